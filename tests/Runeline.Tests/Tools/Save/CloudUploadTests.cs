/*
 * Checks when a slot write also counts as a cloud upload, using NextCloudSaveTime as the only
 * witness. An upload moves that time to five seconds after the current unscaled time; a refused
 * one leaves it untouched. Uploading needs CloudLogin, a finished login comparison and a clock
 * past the last limit, so the tests change these one at a time and save after each change.
 */
using Engine;

namespace Runeline.Tests.Tools.Save;

public class CloudUploadTests
{
    readonly string folder;

    public CloudUploadTests()
    {
        RunelineRuntime.ResetAll();
        folder = TestDataFolder.Fresh();
    }

    /// <summary>
    /// Steps the clock in quarter-second frames. The small tolerance keeps rounding from adding a
    /// frame, and a time already reached does nothing.
    /// </summary>
    static void AdvanceTo(float seconds)
    {
        while (Time.unscaledTime < seconds - 1e-4f)
            Time.BeginFrame(0.25f);
    }

    [Fact]
    public void Slot_writes_upload_at_most_once_in_five_seconds_and_only_after_the_login_comparison()
    {
        var save = SaveSystem.Instance;
        save.CloudLogin = true;
        AdvanceTo(1f);
        save.Save();
        Assert.Equal(0f, save.NextCloudSaveTime);

        CloudSystem.Instance.FinishLoginComparison();
        save.Save();
        // Saved at 1 s, so the next upload is due at 1 + 5 = 6. The save at 4 s is too early; the
        // one at 7 s moves it to 12.
        Assert.Equal(6f, save.NextCloudSaveTime, 3);
        AdvanceTo(4f);
        save.Save();
        Assert.Equal(6f, save.NextCloudSaveTime, 3);
        AdvanceTo(7f);
        save.Save();
        Assert.Equal(12f, save.NextCloudSaveTime, 3);

        save.CloudLogin = false;
        AdvanceTo(20f);
        save.Save();
        Assert.Equal(12f, save.NextCloudSaveTime, 3);
    }

    [Fact]
    public void A_slot_started_afresh_after_a_bad_file_waits_for_the_next_comparison()
    {
        var save = SaveSystem.Instance;
        save.CloudLogin = true;
        CloudSystem.Instance.FinishLoginComparison();
        File.WriteAllText(Path.Combine(folder, "save1.dat"), "{broken");
        AdvanceTo(1f);
        // Loading the broken slot replaces it with new data, which cancels the comparison finished
        // above. Otherwise an empty slot could be uploaded over a good cloud copy.
        save.SetCurrentSaveIndex(1);
        save.Save();
        Assert.Equal(0f, save.NextCloudSaveTime);

        CloudSystem.Instance.FinishLoginComparison();
        save.Save();
        Assert.Equal(6f, save.NextCloudSaveTime, 3);
    }
}
