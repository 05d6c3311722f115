using Engine;

namespace Runeline;

/// <summary>
/// The account window of the settings: log in with this device, offer or enter a link code, fetch the
/// slots again, log out. Without a service address it says so and offers nothing.
/// </summary>
public sealed class CloudHandler : Component
{
    /// <summary>Shown while logged out: the login button and the code entry.</summary>
    public SceneObject? noFildGroup;

    /// <summary>Shown while logged in: the link, sync and logout buttons.</summary>
    public SceneObject? haveFildGroup;

    /// <summary>Shown instead of both groups when no service address is set.</summary>
    public SceneObject? noServiceGroup;

    public LinkCodeDisplayer? codeDisplayer;
    public LinkCodeLinkWindow? linkCodeWondow;
    public SceneObject? loadingObj;

    static CloudSystem Cloud => CloudSystem.Instance;

    bool Busy => loadingObj != null && loadingObj.ActiveSelf;

    protected override void OnStart() => linkCodeWondow?.SetOnSuccess(OnLinkSuccess);

    protected override void OnEnable() => UpdateLoginGroup();

    public void OpenWindow()
    {
        SceneObject.SetActive(true);
        UpdateLoginGroup();
    }

    public void CloseWindow() => SceneObject.SetActive(false);

    public void UpdateLoginGroup()
    {
        var hasService = !string.IsNullOrEmpty(CloudClient.ServiceAddress);
        var loggedIn = Cloud.IsClientLoggedIn();
        noServiceGroup?.SetActive(!hasService);
        noFildGroup?.SetActive(hasService && !loggedIn);
        haveFildGroup?.SetActive(hasService && loggedIn);
    }

    static void SetCloudLogin(bool on)
    {
        SaveSystem.Instance.CloudLogin = on;
        SaveSystem.Instance.SaveSystemData();
    }

    public void TryLogin()
    {
        if (Busy)
            return;
        // A login made meanwhile (the launch's) answers nothing, so the window only catches up.
        if (Cloud.IsClientLoggedIn())
        {
            UpdateLoginGroup();
            return;
        }
        loadingObj?.SetActive(true);
        Cloud.Login(
            () =>
            {
                loadingObj?.SetActive(false);
                SetCloudLogin(true);
                UpdateLoginGroup();
                // Read before writing: a slot the cloud lacks is uploaded, the others are offered.
                Cloud.DownloadAllSave(uploadMissing: true);
            },
            () => loadingObj?.SetActive(false)
        );
    }

    public void StartLink()
    {
        if (!Cloud.IsClientLoggedIn())
            return;
        codeDisplayer?.OpenWindow();
        Cloud.LinkToRandomID(
            code =>
            {
                SetCloudLogin(true);
                codeDisplayer?.SetCode(code);
            },
            _ => codeDisplayer?.CloseWindow()
        );
    }

    public void StartEnterCode() => linkCodeWondow?.Open();

    public void ManualSync() => Cloud.DownloadAllSave();

    public void Logout()
    {
        if (!Cloud.IsClientLoggedIn())
        {
            SetCloudLogin(false);
            UpdateLoginGroup();
            return;
        }
        Cloud.Logout(() =>
        {
            UpdateLoginGroup();
            loadingObj?.SetActive(false);
        });
        SetCloudLogin(false);
        loadingObj?.SetActive(true);
    }

    void OnLinkSuccess()
    {
        UpdateLoginGroup();
        Cloud.DownloadAllSave();
    }
}
