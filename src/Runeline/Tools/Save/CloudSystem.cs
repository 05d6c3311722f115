using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>
/// The game's side of the cloud copy of the save slots: logging in with this device, offering and using
/// link codes, uploading slot texts, fetching them and offering each slot that differs, and logging out.
/// Every call made while logged out does nothing. Until the slots on this device have been compared with
/// the cloud's after a login, nothing is uploaded by itself, so a fresh slot cannot replace the cloud's progress.
/// </summary>
public sealed class CloudSystem
{
    /// <summary>Title key of every cloud error window.</summary>
    public const string ERROR_TITLE_KEY = "ui_setting_savecloud_error";

    /// <summary>The text of the warning when a cloud slot is not a valid save.</summary>
    public const string BAD_SLOT_KEY = "ui_setting_savecloud_badslot";

    /// <summary>The cloud key of a slot, by slot index.</summary>
    public const string SAVE_KEY_FORMAT = "M{0}";

    /// <summary>The cloud key of each slot, by slot index.</summary>
    public static readonly string[] SLOT_KEYS = ["M0", "M1", "M2"];

    static CloudSystem? instance;

    Action? linkSuccessAction;
    Action? linkFailureAction;

    bool loginComparisonFinished;
    int comparisonCount;

    public static CloudSystem Instance => instance ??= new CloudSystem();

    internal static void ResetInstance() => instance = null;

    /// <summary>The slots on this device have been compared with the cloud's since the login.</summary>
    public bool LoginComparisonFinished => loginComparisonFinished;

    /// <summary>How many comparisons have finished in this process.</summary>
    public int ComparisonCount => comparisonCount;

    /// <summary>A login has started, or a choice was put off: automatic uploads wait for the next comparison.</summary>
    public void BeginLoginComparison() => loginComparisonFinished = false;

    /// <summary>The slots were compared (and any cloud slot taken): automatic uploads may go on.</summary>
    public void FinishLoginComparison()
    {
        loginComparisonFinished = true;
        comparisonCount++;
    }

    public static string SaveKey(int index) => string.Format(CultureInfo.InvariantCulture, SAVE_KEY_FORMAT, index);

    public bool IsClientLoggedIn() => CloudClient.IsLoggedIn;

    /// <summary>
    /// Logs in with this device (making its account if it has none). A link code left on the account from
    /// an earlier offer is withdrawn. Already logged in, neither action runs.
    /// </summary>
    public void Login(Action? onSuccess, Action? onFailure)
    {
        if (IsClientLoggedIn())
            return;
        BeginLoginComparison();
        CloudClient.LoginWithDevice(
            info =>
            {
                onSuccess?.Invoke();
                if (info.CustomId.Length > 0)
                    UnlinkCustomID(info.CustomId);
            },
            error =>
            {
                onFailure?.Invoke();
                ShowErrorLog(error);
            }
        );
    }

    /// <summary>Offers a new link code on this account; a code that another account holds is replaced by a new one.</summary>
    public void LinkToRandomID(Action<string>? onSuccess, Action<CloudError>? onFailure)
    {
        if (!IsClientLoggedIn())
            return;
        var code = GenerateLinkId();
        CloudClient.LinkCustomId(
            code,
            () => onSuccess?.Invoke(code),
            error =>
            {
                if (error.Code == CloudError.IdentifierTaken)
                {
                    Log.Info("ID existed");
                    LinkToRandomID(onSuccess, onFailure);
                    return;
                }
                ShowErrorLog(error);
                onFailure?.Invoke(error);
            }
        );
    }

    /// <summary>
    /// Logs in with a code another device offers and links this device to that account. If the device link
    /// fails, the code login is forgotten, so nothing is uploaded into an account this device never joined.
    /// </summary>
    public void LoginToID(string code, Action? onSuccess, Action? onFailure)
    {
        linkSuccessAction = onSuccess;
        linkFailureAction = onFailure;
        BeginLoginComparison();
        CloudClient.LoginWithCustomId(
            code,
            () =>
                CloudClient.LinkDevice(
                    true,
                    () => linkSuccessAction?.Invoke(),
                    error =>
                    {
                        CloudClient.ForgetAllCredentials();
                        LinkFailed(error);
                    }
                ),
            LinkFailed
        );
    }

    void LinkFailed(CloudError error)
    {
        linkFailureAction?.Invoke();
        ShowErrorLog(error);
    }

    /// <summary>The link code the account offers now, or "" when none; a failed request shows the error, then tells <paramref name="onFailure"/>.</summary>
    public void GetCustomID(Action<string> onComplete, Action? onFailure = null)
    {
        if (!IsClientLoggedIn())
            return;
        CloudClient.GetPlayerInfo(
            info =>
            {
                if (info.CustomId.Length == 0)
                    Log.Info("No CustomID");
                onComplete(info.CustomId);
            },
            error =>
            {
                ShowErrorLog(error);
                onFailure?.Invoke();
            }
        );
    }

    /// <summary>Withdraws a link code; one that is no longer linked is fine.</summary>
    public void UnlinkCustomID(string code)
    {
        if (!IsClientLoggedIn())
            return;
        CloudClient.UnlinkCustomId(
            code,
            null,
            error =>
            {
                if (error.Code != CloudError.CustomIdNotLinked)
                    ShowErrorLog(error);
            }
        );
    }

    /// <summary>Uploads the text that the slot's file holds now; a later write does not change it.</summary>
    public void UploadSave(int index)
    {
        if (!IsClientLoggedIn() || index < 0 || index >= SLOT_KEYS.Length)
            return;
        var data = new Dictionary<string, string> { [SLOT_KEYS[index]] = SaveSystem.GetSaveJson(index) };
        CloudClient.UpdateUserData(data, () => Log.Info("Save Success"), ShowErrorLog);
    }

    public void UploadCurrentSave() => UploadSave(SaveSystem.Instance.CurrentSaveIndex);

    /// <summary>Uploads the texts of all three slot files in one request; a missing file sends "".</summary>
    public void UploadAllSave()
    {
        if (!IsClientLoggedIn())
            return;
        var data = new Dictionary<string, string>();
        for (var i = 0; i < SLOT_KEYS.Length; i++)
            data[SLOT_KEYS[i]] = SaveSystem.GetSaveJson(i);
        CloudClient.UpdateUserData(data, () => Log.Info("Upload Success"), ShowErrorLog);
    }

    static CloudDownloadHandler? DownloadWindow => GameManager.Instance?.GeneralUiManager?.cloudDownloadHandler;

    /// <summary>
    /// Fetches the cloud's slots and offers, slot by slot, each whose text differs from this device's. With
    /// <paramref name="uploadMissing"/> (a login by hand) a slot that the cloud lacks or holds empty is
    /// uploaded instead, so a reinstalled game never wipes the only copy of a slot.
    /// </summary>
    public void DownloadAllSave(bool uploadMissing = false)
    {
        if (!IsClientLoggedIn())
            return;
        var window = DownloadWindow;
        window?.StartLoading();
        CloudClient.GetUserData(
            data =>
            {
                Log.Info("Download Success");
                var differing = new List<CloudSaveSelectData>();
                var upload = new Dictionary<string, string>();
                for (var i = 0; i < SLOT_KEYS.Length; i++)
                {
                    var local = SaveSystem.GetSaveJson(i);
                    var found = data.TryGetValue(SLOT_KEYS[i], out var cloud);
                    if (uploadMissing && (!found || cloud!.Length == 0))
                    {
                        if (local.Length > 0)
                            upload[SLOT_KEYS[i]] = local;
                        continue;
                    }
                    if (found && cloud != local)
                        differing.Add(new CloudSaveSelectData(i, local, cloud!));
                }
                if (upload.Count > 0)
                    CloudClient.UpdateUserData(upload, () => Log.Info("Upload Success"), ShowErrorLog);
                if (window != null)
                    window.ShowSelects(differing);
                else
                    FinishLoginComparison();
            },
            error =>
            {
                ShowErrorLog(error);
                window?.Close();
            }
        );
    }

    /// <summary>Logs out; with two or more devices on the account this one is unlinked first.</summary>
    public void Logout(Action? onComplete)
    {
        if (!IsClientLoggedIn())
            return;
        CloudClient.GetAccountInfo(
            info =>
            {
                if (info.Devices.Count >= 2)
                    CloudClient.UnlinkDevice(null, null);
                CloudClient.ForgetAllCredentials();
                onComplete?.Invoke();
            },
            error =>
            {
                ShowErrorLog(error);
                CloudClient.ForgetAllCredentials();
                onComplete?.Invoke();
            }
        );
    }

    /// <summary>The warning window with the service's account of what went wrong.</summary>
    public void ShowErrorLog(CloudError error)
    {
        var title = LanguageManager.Instance?.GetString(ERROR_TITLE_KEY, false, false) ?? ERROR_TITLE_KEY;
        GameManager.Instance?.FloatingUiManager?.ShowWarningWindow(title, CloudClient.ErrorReport(error));
    }

    /// <summary>Three groups of four digits joined by "-", from the system's cryptographic source.</summary>
    public static string GenerateLinkId() => CloudClient.NewLinkCode();
}

/// <summary>One slot whose cloud text differs from this device's: the choice the player is offered.</summary>
public readonly record struct CloudSaveSelectData(int index, string localJson, string cloudJson);
