using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Tools.Save;

/// <summary>
/// A data folder that takes no writes: the slot and the run on disk stay as they were, the battle goes
/// on, and the player is told in the next menu or pause.
/// </summary>
public class StorageTroubleTests : IDisposable
{
    public enum Trouble
    {
        ReadOnlyFolder,
        FullDisk,
        SecondCopy,
    }

    readonly string folder;
    readonly StringWriter log = new();
    FileStream? firstCopy;

    public StorageTroubleTests()
    {
        TestGame.Reset();
        folder = Application.PersistentDataPath;
        Log.Output = log;
    }

    public void Dispose()
    {
        Log.Output = Console.Error;
        firstCopy?.Dispose();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        TestGame.Reset();
    }

    string Slot => Path.Combine(folder, "save0.dat");
    string Run => Path.Combine(folder, "tempsave0.dat");

    void MakeTrouble(Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.ReadOnlyFolder:
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                // A process that may write anywhere ignores the folder's mode; the engine then refuses for it.
                if (CanWriteThere())
                    StorageFaults.DenyChanges = true;
                break;
            case Trouble.FullDisk:
                StorageFaults.DiskFull = true;
                break;
            case Trouble.SecondCopy:
                // The first copy holds the folder, as its running process does; this copy starts after it.
                firstCopy = new FileStream(
                    Path.Combine(folder, DataFolderLock.FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                );
                Assert.False(DataFolderLock.Acquire());
                break;
        }
    }

    void EndTrouble()
    {
        StorageFaults.Reset();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        firstCopy?.Dispose();
        firstCopy = null;
    }

    bool CanWriteThere()
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    static string Expected(string key) => LanguageManager.Instance?.GetString(key, false, false) ?? key;

    [Theory]
    [InlineData(Trouble.ReadOnlyFolder)]
    [InlineData(Trouble.FullDisk)]
    [InlineData(Trouble.SecondCopy)]
    public void A_folder_that_takes_no_writes_keeps_the_saves_on_it_and_the_battle_goes_on(Trouble trouble)
    {
        var kept = SaveSystem.NewSaveData();
        kept.totalMagicPoint = 77;
        kept.tutorialEnable = false;
        File.WriteAllText(Slot, SaveJson.Write(kept));
        File.WriteAllText(Run, SaveJson.Write(new TempSaveData { currentCoin = 12 }));
        Directory.CreateDirectory(Path.Combine(folder, "system"));
        File.WriteAllText(
            Path.Combine(folder, "system", "system.dat"),
            SaveJson.Write(new SystemSaveData { currentLanguageIndex = 2, versionCheck = SaveSystem.SYSTEM_VERSION })
        );
        var slotBefore = File.ReadAllBytes(Slot);
        var runBefore = File.ReadAllBytes(Run);
        MakeTrouble(trouble);

        WarningWindowHandler warning = null!;
        var game = TestGame.Start(g =>
        {
            warning = new SceneObject("Warning").AddComponent<WarningWindowHandler>();
            warning.mainObj = new SceneObject("Panel");
            warning.titleText = new SceneObject("Title").AddComponent<Text>();
            warning.descText = new SceneObject("Text").AddComponent<Text>();
            g.floatingUiManager.warningWindowHandler = warning;
        });
        // Through the menu into a battle: the battle's start writes the slot and the run, and both fail.
        TestGame.PlayToMain(game);
        var save = SaveSystem.Instance;
        Assert.Equal(77, save.TotalMagicPoint);
        Assert.Equal(slotBefore, File.ReadAllBytes(Slot));
        Assert.Equal(runBefore, File.ReadAllBytes(Run));
        Assert.Contains("warning:", log.ToString());
        TestGame.Run(1f);
        Assert.IsType<MainGameFlowState>(TestGame.State);

        // A second copy is told at once in the menu; a failed write waits for the pause.
        var descKey = trouble == Trouble.SecondCopy ? SaveSystem.STORAGE_IN_USE_KEY : SaveSystem.STORAGE_FAILED_KEY;
        Assert.Equal(trouble == Trouble.SecondCopy, warning.IsOpen);
        warning.CloseWindow();
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(TestGame.State);
        Assert.Equal(trouble != Trouble.SecondCopy, warning.IsOpen);
        Assert.True(warning.titleText!.text.Length > 0);
        Assert.Equal(Expected(SaveSystem.STORAGE_WARNING_TITLE_KEY), warning.titleText!.text);
        Assert.Equal(Expected(descKey), warning.descText!.text);
        Assert.False(save.StorageWarningPending);
        warning.CloseWindow();

        // Told once, not at every pause, until another write fails.
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ResumeCounterUp);
        Assert.IsType<MainGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.False(warning.IsOpen);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ResumeCounterUp);

        // Room again: the next save keeps the progress that was loaded. A second copy saves nothing for
        // as long as it runs, even once the first has closed.
        EndTrouble();
        save.TotalMagicPoint += 1;
        save.Save();
        Assert.Equal(trouble == Trouble.SecondCopy, File.ReadAllBytes(Slot).AsSpan().SequenceEqual(slotBefore));
        Assert.Equal(trouble == Trouble.SecondCopy ? 77 : 78, SaveJson.Read<SaveData>(File.ReadAllText(Slot)).totalMagicPoint);
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp") || f.Contains(".unreadable"));
    }

    [Fact]
    public void A_run_that_ends_on_a_full_disk_keeps_its_points_and_journal_for_the_next_save()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var save = SaveSystem.Instance;
        var before = save.TotalMagicPoint;
        game.magicPointManager.magicPointThisGame = 40;
        StorageFaults.DiskFull = true;

        // Given up from the pause: the run is settled, and the slot written at its end does not land.
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(TestGame.State);
        save.Save();
        // The scene comes back after the run.
        game.SendEvent(GameFlowEvent.GameManagerAwake);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        Assert.Equal(before + 40, save.TotalMagicPoint);
        Assert.Single(save.JournalRecords);
        Assert.Empty(SaveJson.Read<SaveData>(File.ReadAllText(Slot)).journalRecord);

        // With room again the next write keeps the run.
        StorageFaults.Reset();
        save.Save();
        var onDisk = SaveJson.Read<SaveData>(File.ReadAllText(Slot));
        Assert.Equal(before + 40, onDisk.totalMagicPoint);
        Assert.Single(onDisk.journalRecord);
    }

    [Fact]
    public void On_a_full_disk_the_shipped_menu_opens_with_the_warning_in_words()
    {
        StorageFaults.DiskFull = true;
        Screen.SetSize(720, 1280);
        RunelineGame.Start();
        for (var i = 0; i < 30 && TestGame.State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(1f / 60);

        // The first start writes a new slot and new settings, and neither lands.
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        var warning = GameManager.Instance!.FloatingUiManager.warningWindowHandler;
        Assert.NotNull(warning);
        Assert.True(warning!.IsOpen);
        Assert.Equal("Progress not saved", warning.titleText!.text);
        Assert.StartsWith("The game could not write to its data folder", warning.descText!.text);
        Assert.False(File.Exists(Slot));
    }
}
