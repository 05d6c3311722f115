using Engine;

namespace Runeline;

/// <summary>Where a second device types the code the first one shows, to join its account.</summary>
public sealed class LinkCodeLinkWindow : Component
{
    public SceneObject? loadingObj;
    public LinkCodeInputField? linkCodeField;

    [NonSerialized]
    Action? onSuccess;

    bool Busy => loadingObj != null && loadingObj.ActiveSelf;

    public void SetOnSuccess(Action action) => onSuccess = action;

    public void Open()
    {
        SceneObject.SetActive(true);
        loadingObj?.SetActive(false);
        linkCodeField?.ClearField();
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Sends the code as typed; the service judges it.</summary>
    public void TryLink()
    {
        if (Busy || linkCodeField == null)
            return;
        loadingObj?.SetActive(true);
        CloudSystem.Instance.LoginToID(
            linkCodeField.GetLinkCode(),
            () =>
            {
                loadingObj?.SetActive(false);
                Close();
                onSuccess?.Invoke();
                SaveSystem.Instance.CloudLogin = true;
                SaveSystem.Instance.SaveSystemData();
            },
            () => loadingObj?.SetActive(false)
        );
    }
}
