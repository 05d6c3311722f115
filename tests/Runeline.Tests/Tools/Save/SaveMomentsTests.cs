/*
 * Checks when a run snapshot is written, and that resuming it restores the managers of a started
 * TestGame. Most round trips go the same way: set values, call SaveTempReady or SaveTempUpgrade,
 * wreck the live values, replace currentTempSaveData, then call LoadTempFromFile and
 * ResumeTempSave in that order. Loading only fills the record; resuming copies it into the
 * managers. The wrecking matters, because without it a restore that did nothing would still pass.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Tools.Save;

public class SaveMomentsTests
{
    readonly string folder;

    public SaveMomentsTests()
    {
        // The reset comes first, so the path read next is the one this test's game will use.
        TestGame.Reset();
        folder = Application.PersistentDataPath;
    }

    [Fact]
    public void A_run_snapshot_on_disk_sends_the_launch_to_its_resume()
    {
        // The file has to be there before the launch, which looks for it during the first frame. A
        // tempSaveTiming of 2 is Upgrade.
        File.WriteAllText(Path.Combine(folder, "tempsave0.dat"), "{\"tempSaveTiming\":2,\"tempMoonPhase\":3}");
        TestGame.Start();
        EngineHost.RunFrame(0.02f);
        Assert.IsType<ResumeTempSaveGameFlowState>(TestGame.State);
        Assert.Equal(TempSaveTiming.Upgrade, SaveSystem.Instance.GetTempSaveTiming());
    }

    [Fact]
    public void A_resumed_run_shows_the_style_of_its_own_school()
    {
        // School 1 is DexSchool. The two styles get different colours, so the image shows which of
        // them was applied.
        File.WriteAllText(Path.Combine(folder, "tempsave0.dat"), "{\"tempSaveTiming\":1,\"currentGameMagicSchool\":1}");
        var game = TestGame.Start(g =>
        {
            var status = g.playerStatusManager;
            status.armedStyle = status.SceneObject.AddComponent<ArmedPlayerStyle>();
            status.armedStyle.dataAsset = new MagicLevelSchoolItem { iconColor = Color.red };
            status.dexStyle = status.SceneObject.AddComponent<DexPlayerStyle>();
            status.dexStyle.dataAsset = new MagicLevelSchoolItem { iconColor = Color.green };
            status.styleImage = new SceneObject("Style").AddComponent<Image>();
        });
        EngineHost.RunFrame(0.02f);
        Assert.IsType<ResumeTempSaveGameFlowState>(TestGame.State);
        Assert.Equal(MagicSchool.DexSchool, game.GeneralResourceManager.CurrentGameMagicSchool);
        Assert.Equal(Color.green, game.playerStatusManager.styleImage!.color);
    }

    [Fact]
    public void A_snapshot_during_the_tutorial_writes_no_run_file_and_one_after_it_resumes_the_run()
    {
        var game = TestGame.Start();
        var save = SaveSystem.Instance;
        game.tutorialManager.duraingTutorial = true;
        // Leaving the tutorial must not offer a half-taught run to resume, so no file appears.
        save.SaveTempReady();
        Assert.False(File.Exists(save.CurrentTempSavePath));

        game.tutorialManager.duraingTutorial = false;
        game.enemyManager.currentMoonPhase = 4;
        game.enemyManager.enviEnemyCounter = 2;
        game.enemyManager.totalEnemyCounter = 9;
        // This is above the largest signed 32-bit value, so it shows that the seed is stored and
        // read as unsigned.
        game.enemyManager.lastRandomValue = 4000000000u;
        game.enemyManager.lastRandomWithTutorial = true;
        game.enemyManager.currentGameWorldLevelData.timeflowLevel = 2;
        game.magicPointManager.revivePenaltyTimes = 1;
        game.generalResourceManager.currentGameMagicBallIndex = 2;
        game.achievementManager.lastAchievements.Add("ach_first_name");
        save.SaveTempUpgrade();

        // From here on the live values differ from the saved ones, so whatever matches below came
        // through the file.
        game.enemyManager.currentMoonPhase = 0;
        game.enemyManager.enviEnemyCounter = 0;
        game.enemyManager.totalEnemyCounter = 0;
        game.enemyManager.enemyRandom.SetSeed(5);
        game.enemyManager.currentGameWorldLevelData = new WorldLevelData();
        game.magicPointManager.revivePenaltyTimes = 0;
        game.generalResourceManager.currentGameMagicBallIndex = 0;
        game.achievementManager.lastAchievements.Clear();
        // The record in memory is replaced too; otherwise it could supply the values without the
        // file being read.
        save.currentTempSaveData = new TempSaveData();
        save.LoadTempFromFile();
        Assert.Equal(TempSaveTiming.Upgrade, save.GetTempSaveTiming());
        save.ResumeTempSave();

        Assert.Equal(4, game.enemyManager.currentMoonPhase);
        // The route goes on from the same roll, past the enemies already beaten.
        Assert.Equal((2, 9), (game.enemyManager.EnviEnemyCounter, game.enemyManager.TotalEnemyCounter));
        Assert.Equal(4000000000u, game.enemyManager.enemyRandom.CurrenntValue);
        // lastRandomWithTutorial was stored with the roll and comes back as loadWithTutorial.
        Assert.True(game.enemyManager.loadWithTutorial);
        Assert.Equal(2, game.enemyManager.currentGameWorldLevelData.timeflowLevel);
        Assert.Equal(1, game.magicPointManager.RevivePenaltyTimes);
        Assert.Equal(2, game.generalResourceManager.currentGameMagicBallIndex);
        Assert.Contains("ach_first_name", game.achievementManager.LastAchievements);
    }

    /// <summary>
    /// The snapshot holds only enviType values, so resuming looks the places up in allEnvis; a type
    /// missing there could not be found. The last one passed becomes the current place.
    /// </summary>
    [Fact]
    public void A_resumed_run_is_back_in_the_place_it_was_left_in()
    {
        var game = TestGame.Start();
        var save = SaveSystem.Instance;
        var home = new EnvironmentSO { enviType = EnviType.Home };
        var forest = new EnvironmentSO { enviType = EnviType.Forest };
        game.enemyManager.allEnvis = [home, forest];
        game.enemyManager.passedEnvis = [home, forest];
        save.SaveTempReady();

        game.enemyManager.passedEnvis.Clear();
        save.currentTempSaveData = new TempSaveData();
        save.LoadTempFromFile();
        save.ResumeTempSave();

        Assert.Equal([home, forest], game.enemyManager.passedEnvis);
        Assert.Same(forest, game.enemyManager.CurrentEnvi);

        // One left before it passed anywhere is back at the start.
        game.enemyManager.startEnvi = home;
        game.enemyManager.passedEnvis.Clear();
        save.SaveTempReady();
        save.currentTempSaveData = new TempSaveData();
        save.LoadTempFromFile();
        save.ResumeTempSave();
        // With no places passed there is no last one to return to, so startEnvi is used.
        Assert.Same(home, game.enemyManager.CurrentEnvi);
    }

    [Fact]
    public void A_resumed_run_keeps_the_mana_cores_and_ball_changes_it_had_left()
    {
        // A base of 3 cores makes the saved 1 differ from a full set, so a resume that simply
        // refilled them would fail.
        var game = TestGame.Start(g => g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaCore, value = 3 }));
        var save = SaveSystem.Instance;
        var status = game.playerStatusManager;
        status.CurrentManaCore = 1;
        status.remainChangeBall = 2;
        save.SaveTempReady();

        status.ResetManaCore();
        status.remainChangeBall = 0;
        save.currentTempSaveData = new TempSaveData();
        save.LoadTempFromFile();
        save.ResumeTempSave();
        Assert.Equal((1, 2), (status.CurrentManaCore, status.RemainChangeBall));
    }

    /// <summary>
    /// The current place is the starting one, so there is no progress worth resuming. Both kinds of
    /// snapshot skip the run file here, and HasTempSave stays false.
    /// </summary>
    [Fact]
    public void A_battle_made_ready_at_the_start_writes_the_slot_but_no_run_to_resume()
    {
        var game = TestGame.Start();
        var home = new EnvironmentSO { enviType = EnviType.Home, isStartEnvi = true };
        game.enemyManager.startEnvi = home;
        game.enemyManager.CurrentEnvi = home;
        var save = SaveSystem.Instance;
        // Removing the slot first means that finding it later proves it was written again.
        File.Delete(save.CurrentSavePath);

        save.SaveTempReady();
        save.Save();
        save.SaveTempUpgrade();
        Assert.False(File.Exists(save.CurrentTempSavePath));
        Assert.True(File.Exists(save.CurrentSavePath));
        Assert.False(save.HasTempSave);
    }

    [Fact]
    public void Journal_records_are_numbered_from_the_list_before_them()
    {
        var game = TestGame.Start();
        game.languageManager = game.SceneObject.AddComponent<LanguageManager>();
        // The component is added after the game has started, so its awake step is called by hand.
        game.languageManager.OnManagerAwake();
        var save = SaveSystem.Instance;
        for (var i = 0; i < 3; i++)
            save.RecordJournal();
        var third = save.JournalRecords[2];
        // The index is the length of the list before adding, and the name counts from one: the
        // third record has index 2 and is called Adventure 3.
        Assert.Equal(("Adventure 3", 2, 0L), (third.recordName, third.recordIndex, third.durationTime));

        save.OverrideRecordName(2, "The long road");
        // There is no record 9; the call is ignored and adds nothing to the list.
        save.OverrideRecordName(9, "nobody");
        Assert.Equal(["Adventure 1", "Adventure 2", "The long road"], save.JournalRecords.Select(r => r.recordName));
    }

    [Fact]
    public void Slots_cannot_be_switched_or_deleted_during_a_run()
    {
        var game = TestGame.Start();
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = 6;
        save.Save();
        // From here a run is in progress, and switching or deleting would pull its slot away, so
        // both calls below must do nothing.
        TestGame.PlayToMain(game);
        save.SetCurrentSaveIndex(2);
        save.DeleteSave(0);
        Assert.Equal(0, save.CurrentSaveIndex);
        Assert.Equal(6, save.TotalMagicPoint);
        Assert.Contains("\"totalMagicPoint\":6", SaveSystem.GetSaveJson(0));
    }
}
