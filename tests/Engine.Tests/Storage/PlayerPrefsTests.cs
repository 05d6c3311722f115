/*
 * Checks that PlayerPrefs holds changes in memory until Flush writes them, and that a damaged file
 * is never lost. Reset plays the part of a restart: it drops what is in memory, and the next
 * access loads the file again. StorageFaults breaks single renames to show that a failed save can
 * be repeated and that a damaged file still in place blocks saving.
 */
namespace Engine.Tests.Storage;

[Collection("process-wide state")]
public class PlayerPrefsTests : IDisposable
{
    readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Preferences_survive_a_reload_once_flushed()
    {
        PlayerPrefs.SetInt("lastSaveIndex", 2);
        PlayerPrefs.SetInt("plot_intro", 1);
        PlayerPrefs.SetInt("gone", 5);
        PlayerPrefs.DeleteKey("gone");
        PlayerPrefs.Flush();

        PlayerPrefs.Reset();

        Assert.Equal(2, PlayerPrefs.GetInt("lastSaveIndex"));
        Assert.Equal(1, PlayerPrefs.GetInt("plot_intro"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(7, PlayerPrefs.GetInt("gone", 7));
    }

    [Fact]
    public void Unflushed_changes_are_not_on_disk_and_a_failed_flush_can_be_retried()
    {
        PlayerPrefs.SetInt("lastSaveIndex", 1);
        PlayerPrefs.Flush();
        PlayerPrefs.SetInt("lastSaveIndex", 2);
        StorageFaults.FailNth(StorageOperation.Rename, 1);
        // The failed flush must keep the change pending, otherwise the retry would have nothing to
        // write.
        Assert.Throws<IOException>(PlayerPrefs.Flush);
        PlayerPrefs.Flush();
        PlayerPrefs.SetInt("lastSaveIndex", 0);

        PlayerPrefs.Reset();

        // 1 would mean that the retry saved nothing, and 0 that an unflushed change had reached
        // the disk.
        Assert.Equal(2, PlayerPrefs.GetInt("lastSaveIndex"));
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_game_starts_with_defaults()
    {
        // Damaged in two ways: the closing brace is missing and the value is text where a number
        // belongs.
        File.WriteAllText(data.File(PlayerPrefs.FileName), "{\"lastSaveIndex\": \"two\"");
        Log.Output = TextWriter.Null;
        try
        {
            // This first access loads the file, so the damage is met here and answered with the
            // default.
            Assert.Equal(0, PlayerPrefs.GetInt("lastSaveIndex"));
        }
        finally
        {
            Log.Output = Console.Error;
        }
        Assert.True(File.Exists(data.File(PlayerPrefs.FileName + ".unreadable")));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_written_over()
    {
        var path = data.File(PlayerPrefs.FileName);
        File.WriteAllText(path, "{\"lastSaveIndex\": \"two\"");
        // The one failing rename is met by the attempt to set the file aside during loading.
        StorageFaults.FailNth(StorageOperation.Rename, 1);
        Log.Output = TextWriter.Null;
        try
        {
            Assert.Equal(0, PlayerPrefs.GetInt("lastSaveIndex"));
            PlayerPrefs.SetInt("lastSaveIndex", 1);
            // Flush refuses because the damaged file still holds the name; the value set stays
            // readable in memory.
            Assert.Throws<IOException>(PlayerPrefs.Flush);
            Assert.Equal(1, PlayerPrefs.GetInt("lastSaveIndex"));
            Assert.Equal("{\"lastSaveIndex\": \"two\"", File.ReadAllText(path));

            // The next start tries again, and this time the file moves aside.
            PlayerPrefs.Reset();
            Assert.Equal(0, PlayerPrefs.GetInt("lastSaveIndex"));
            PlayerPrefs.SetInt("lastSaveIndex", 2);
            PlayerPrefs.Flush();
        }
        finally
        {
            Log.Output = Console.Error;
        }
        Assert.True(File.Exists(path + ".unreadable"));
        PlayerPrefs.Reset();
        Assert.Equal(2, PlayerPrefs.GetInt("lastSaveIndex"));
    }
}
