using Engine;

namespace Runeline;

/// <summary>
/// The window that fetches the cloud's slots and offers, one at a time in slot order, each slot whose cloud
/// text differs from this device's. It holds the pointer while it is open.
/// </summary>
public sealed class CloudDownloadHandler : Component
{
    public SceneObject? downloadingObj;
    public CloudSaveSelector? saveSelector;

    [NonSerialized]
    readonly List<CloudSaveSelectData> currentDatas = new();

    public bool IsOpen => SceneObject.ActiveSelf;

    public IReadOnlyList<CloudSaveSelectData> CurrentDatas => currentDatas;

    protected override void OnStart() => saveSelector?.SetOnCloseAction(NextSelect);

    public void StartLoading()
    {
        SceneObject.SetActive(true);
        downloadingObj?.SetActive(true);
        saveSelector?.SceneObject.SetActive(false);
    }

    /// <summary>Takes the differing slots once the fetch is back, if the window is still open.</summary>
    public void ShowSelects(List<CloudSaveSelectData> datas)
    {
        if (!IsOpen)
        {
            CloudSystem.Instance.FinishLoginComparison();
            return;
        }
        downloadingObj?.SetActive(false);
        currentDatas.Clear();
        currentDatas.AddRange(datas);
        NextSelect();
    }

    public void NextSelect()
    {
        if (currentDatas.Count == 0 || saveSelector == null)
        {
            Close();
            return;
        }
        var next = currentDatas[0];
        currentDatas.RemoveAt(0);
        saveSelector.ShowSelect(next);
    }

    /// <summary>Every differing slot has been decided (or the fetch failed): automatic uploads may go on.</summary>
    public void Close()
    {
        currentDatas.Clear();
        SceneObject.SetActive(false);
        CloudSystem.Instance.FinishLoginComparison();
    }

    public void OnSelectorClosed() => NextSelect();
}
