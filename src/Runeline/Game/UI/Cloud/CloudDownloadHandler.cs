using Engine;

namespace Runeline;

/// <summary>
/// The window that fetches the cloud's slots and offers, one at a time in slot order, each slot whose cloud
/// text differs from this device's. It holds the pointer while it is open. Esc and the back key put the
/// choice off: the window closes with both copies of every slot not yet chosen left as they are, and this
/// device's slots wait to go up until a later sync has offered them again.
/// </summary>
public sealed class CloudDownloadHandler : Component, IEscapeWindow
{
    public SceneObject? downloadingObj;
    public CloudSaveSelector? saveSelector;

    [NonSerialized]
    readonly List<CloudSaveSelectData> currentDatas = new();

    public bool IsOpen => SceneObject.ActiveSelf;

    protected override void OnStart() => saveSelector?.SetOnCloseAction(NextSelect);

    public void StartLoading()
    {
        SceneObject.SetActive(true);
        downloadingObj?.SetActive(true);
        saveSelector?.SceneObject.SetActive(false);
        GameManager.Instance?.SceneManager?.WindowOpened(this);
    }

    /// <summary>
    /// Takes the differing slots once the fetch is back, if the window is still open. Once it has been put
    /// off, the comparison is done only when nothing differs: a cloud copy the player has not seen is not
    /// written over by this device's next upload.
    /// </summary>
    public void ShowSelects(List<CloudSaveSelectData> datas)
    {
        if (!IsOpen)
        {
            if (datas.Count == 0)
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

    /// <summary>Closes the window without a choice: the slots not yet chosen keep both copies, and uploads keep waiting.</summary>
    public void PutOff()
    {
        currentDatas.Clear();
        SceneObject.SetActive(false);
        CloudSystem.Instance.BeginLoginComparison();
    }

    public void ReciveEsc() => PutOff();

    public void ReciveBack() => PutOff();

    protected override void OnDisable() => GameManager.Instance?.SceneManager?.WindowClosed(this);

    public void OnSelectorClosed() => NextSelect();
}
