using Engine;

namespace Runeline;

/// <summary>
/// The game's side of the cloud copy of the save slots: it uploads slot texts through the engine's
/// client and knows whether the comparison of this device's slots with the cloud after login has
/// finished. Until it has, nothing is uploaded by itself, so a fresh slot cannot replace the cloud's progress.
/// </summary>
public sealed class CloudSystem
{
    /// <summary>The cloud key of each slot, by slot index.</summary>
    public static readonly string[] SLOT_KEYS = ["M0", "M1", "M2"];

    static CloudSystem? instance;

    bool loginComparisonFinished;
    int comparisonCount;

    public static CloudSystem Instance => instance ??= new CloudSystem();

    internal static void ResetInstance() => instance = null;

    /// <summary>The slots on this device have been compared with the cloud's since the login.</summary>
    public bool LoginComparisonFinished => loginComparisonFinished;

    /// <summary>How many comparisons have finished in this process.</summary>
    public int ComparisonCount => comparisonCount;

    /// <summary>A login has started: automatic uploads wait for its comparison.</summary>
    public void BeginLoginComparison() => loginComparisonFinished = false;

    /// <summary>The slots were compared (and any cloud slot taken): automatic uploads may go on.</summary>
    public void FinishLoginComparison()
    {
        loginComparisonFinished = true;
        comparisonCount++;
    }

    /// <summary>Uploads the text that the slot's file holds now; a later write does not change it.</summary>
    public void UploadSlot(int index, Action? onSuccess = null, Action<CloudError>? onError = null)
    {
        var data = new Dictionary<string, string> { [SLOT_KEYS[index]] = SaveSystem.GetSaveJson(index) };
        CloudClient.UpdateUserData(data, onSuccess, onError);
    }

    /// <summary>Uploads the texts of all three slot files in one request.</summary>
    public void UploadAllSlots(Action? onSuccess = null, Action<CloudError>? onError = null)
    {
        var data = new Dictionary<string, string>();
        for (var i = 0; i < SLOT_KEYS.Length; i++)
            data[SLOT_KEYS[i]] = SaveSystem.GetSaveJson(i);
        CloudClient.UpdateUserData(data, onSuccess, onError);
    }
}
