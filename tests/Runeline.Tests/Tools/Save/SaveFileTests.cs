/*
 * Exercises SaveSystem against real files in a fresh folder: loading, replacing, upgrading and
 * deleting slots and settings. The first use of SaveSystem.Instance loads the current slot, so a
 * test that needs a prepared file writes it before touching Instance. ResetInstance drops the copy
 * in memory, which makes the next Instance read from disk again and proves what was really
 * written. StorageFaults makes a chosen storage step fail, and the captured log shows whether the
 * player's data loss was reported.
 */
using Engine;

namespace Runeline.Tests.Tools.Save;

public class SaveFileTests : IDisposable
{
    readonly string folder;
    readonly StringWriter log = new();

    /// <summary>
    /// The runtime is reset before the folder is made, and the log goes to a string so that
    /// warnings can be asserted.
    /// </summary>
    public SaveFileTests()
    {
        RunelineRuntime.ResetAll();
        folder = TestDataFolder.Fresh();
        Log.Output = log;
    }

    /// <summary>
    /// Log.Output is static and outlives the test, so it has to be put back for whichever test runs
    /// next.
    /// </summary>
    public void Dispose() => Log.Output = Console.Error;

    string SlotFile(int i) => Path.Combine(folder, $"save{i}.dat");

    [Fact]
    public void A_missing_slot_is_made_and_written_at_once()
    {
        // Nothing is saved explicitly here; getting Instance is enough to create the file.
        var save = SaveSystem.Instance;
        Assert.Equal(SaveJson.Write(SaveSystem.NewSaveData()), File.ReadAllText(SlotFile(0)));
        Assert.True(save.TutorialEnable);
    }

    /// <summary>
    /// The cases are a text cut short, a value of the wrong type, no JSON, a repeated property, and
    /// a list with two entries for one key. The last is valid JSON but could not fill a table keyed
    /// by name.
    /// </summary>
    [Theory]
    [InlineData("{\"totalMagicPoint\":5,")]
    [InlineData("{\"totalMagicPoint\":\"five\"}")]
    [InlineData("not json at all")]
    [InlineData("{\"totalMagicPoint\":5,\"totalMagicPoint\":6}")]
    [InlineData("{\"enviCollectTimes\":[{\"key\":\"forest\",\"times\":1},{\"key\":\"forest\",\"times\":2}]}")]
    public void A_bad_slot_file_is_set_aside_and_the_game_starts_from_a_new_slot(string text)
    {
        File.WriteAllText(SlotFile(0), text);
        var save = SaveSystem.Instance;

        // The bad text survives unchanged under a second name, so the player's data can still be
        // recovered by hand after the slot is replaced.
        Assert.Equal(text, File.ReadAllText(SlotFile(0) + ".unreadable"));
        Assert.Equal(SaveJson.Write(SaveSystem.NewSaveData()), File.ReadAllText(SlotFile(0)));
        Assert.Equal(0, save.TotalMagicPoint);
        Assert.Contains("save0.dat", log.ToString());
        Assert.Null(SaveSystem.GetSaveDataFromJson(text));
    }

    [Fact]
    public void Bad_settings_are_set_aside_and_out_of_range_indexes_take_their_defaults()
    {
        var settingsFile = Path.Combine(folder, "system", "system.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(settingsFile)!);
        File.WriteAllText(settingsFile, "{\"currentLanguageIndex\":");
        var save = SaveSystem.Instance;
        save.LoadSystemData();
        Assert.True(File.Exists(settingsFile + ".unreadable"));
        Assert.Equal(2, save.TargetFpsIndex);

        // Index 9 and index -1 both come back as 2, while the valid volume of 0.3 is kept, so one
        // bad field does not discard the others. versionCheck is 2 so that the step for older
        // settings, which also sets the frame rate to 2, plays no part.
        File.WriteAllText(settingsFile, "{\"currentLanguageIndex\":9,\"targetFpsIndex\":-1,\"masterVolume\":0.3,\"versionCheck\":2}");
        save.LoadSystemData();
        Assert.Equal(2, save.CurrentLanguageIndex);
        Assert.Equal(2, save.TargetFpsIndex);
        Assert.Equal(0.3f, save.MasterVolume);
    }

    /// <summary>
    /// The three steps cover writing the new content, flushing it and renaming it into place. The
    /// old slot stays whole only if it is not touched before the rename succeeds.
    /// </summary>
    [Theory]
    [InlineData(StorageOperation.Write)]
    [InlineData(StorageOperation.Flush)]
    [InlineData(StorageOperation.Rename)]
    public void A_save_that_fails_at_any_step_keeps_the_old_slot_and_warns(StorageOperation step)
    {
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = 10;
        save.Save();
        var before = File.ReadAllText(SlotFile(0));

        save.TotalMagicPoint = 20;
        // The first matching operation from here on fails, so the save of 10 above is unaffected.
        StorageFaults.FailNth(step, 1);
        save.Save();

        Assert.Equal(before, File.ReadAllText(SlotFile(0)));
        Assert.Contains("previous file is kept", log.ToString());
        // Memory still holds 20, so the instance is dropped to show that the disk has 10.
        SaveSystem.ResetInstance();
        Assert.Equal(10, SaveSystem.Instance.TotalMagicPoint);

        // The failure is used up by now; a later save must go through and not be blocked by what
        // the failed one left behind.
        SaveSystem.Instance.TotalMagicPoint = 30;
        SaveSystem.Instance.Save();
        SaveSystem.ResetInstance();
        Assert.Equal(30, SaveSystem.Instance.TotalMagicPoint);
    }

    /// <summary>
    /// A failed read says nothing about the content, unlike a text that does not parse. The slot on
    /// disk may be perfectly good, so it must be neither renamed nor replaced.
    /// </summary>
    [Fact]
    public void A_slot_that_cannot_be_read_at_start_is_neither_set_aside_nor_written_over()
    {
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = 10;
        save.Save();
        var before = File.ReadAllText(SlotFile(0));

        SaveSystem.ResetInstance();
        StorageFaults.FailNth(StorageOperation.Read, 1);
        save = SaveSystem.Instance;
        Assert.Equal(0, save.TotalMagicPoint);
        save.TotalMagicPoint = 1;
        // The game runs on with default data that never came from this slot. Writing it would
        // destroy the real progress, so Save leaves the file as it was.
        save.Save();
        Assert.Equal(before, File.ReadAllText(SlotFile(0)));
        Assert.False(File.Exists(SlotFile(0) + ".unreadable"));

        // Once reading works again, the 10 saved earlier is back.
        SaveSystem.ResetInstance();
        Assert.Equal(10, SaveSystem.Instance.TotalMagicPoint);
    }

    [Fact]
    public void A_slot_that_is_not_utf8_is_set_aside()
    {
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, so decoding has to fail instead of
        // silently putting in replacement characters.
        File.WriteAllBytes(SlotFile(0), [0x7B, 0xFF, 0xFE, 0x7D]);
        Assert.Equal(0, SaveSystem.Instance.TotalMagicPoint);
        Assert.True(File.Exists(SlotFile(0) + ".unreadable"));
        Assert.Equal(SaveJson.Write(SaveSystem.NewSaveData()), File.ReadAllText(SlotFile(0)));
    }

    [Fact]
    public void Settings_written_where_the_folder_cannot_be_made_leave_the_game_running()
    {
        var save = SaveSystem.Instance;
        StorageFaults.FailNth(StorageOperation.CreateFolder, 1);
        // No settings file exists yet, so loading makes defaults and tries to write them. The
        // folder fails, but the defaults stay usable in memory.
        save.LoadSystemData();
        Assert.False(File.Exists(save.SystemSavePath));
        Assert.Equal(2, save.TargetFpsIndex);
        // The failure was for one attempt only, so this save makes the folder and the file.
        save.SaveSystemData();
        Assert.True(File.Exists(save.SystemSavePath));
    }

    /// <summary>
    /// The text has no versionCheck, which reads as 0, the oldest version. Loading takes it to 3,
    /// and AfterLoadUpgradeSave takes the last step to 4, so that method has to be called
    /// separately after a load.
    /// </summary>
    [Fact]
    public void An_old_slot_steps_up_its_version_and_names_its_journal()
    {
        File.WriteAllText(
            SlotFile(0),
            "{\"magicSchool\":0,\"journalRecord\":[{\"recordIndex\":0,\"passedEnvis\":[0,3,0]},{\"recordIndex\":1}],"
                + "\"achievementIntDatas\":[{\"achievementString\":\"ach_kill_name\",\"value\":40}]}"
        );
        var save = SaveSystem.Instance;
        Assert.Equal(3, save.currentSaveData.versionCheck);
        // Without the upgrade, 0 would read as ArmorSchool and the missing tutorialEnable as
        // false; both results come from the version steps.
        Assert.Equal(MagicSchool.DexSchool, save.MagicSchool);
        Assert.True(save.TutorialEnable);
        // Neither record has a name in the file, so the upgrade numbers them from one.
        Assert.Equal(["Adventure 1", "Adventure 2"], save.JournalRecords.Select(r => r.recordName));
        Assert.Equal([EnviType.DemoEnd, EnviType.Desert, EnviType.DemoEnd], save.JournalRecords[0].passedEnvis);

        save.AfterLoadUpgradeSave();
        Assert.Equal(4, save.currentSaveData.versionCheck);
        Assert.Equal(40, Assert.Single(save.AchievementIntSave).value);
    }

    [Fact]
    public void Old_settings_gain_the_default_frame_rate_in_memory_only()
    {
        var settingsFile = Path.Combine(folder, "system", "system.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(settingsFile)!);
        const string old = "{\"targetFpsIndex\":0,\"damageText\":false,\"versionCheck\":1}";
        File.WriteAllText(settingsFile, old);
        var save = SaveSystem.Instance;
        save.LoadSystemData();
        Assert.Equal(2, save.TargetFpsIndex);
        // The version step overrides the stored false as well, not just the frame rate.
        Assert.True(save.DamageText);
        // The upgrade is not written back on load; the file keeps its old text until the settings
        // are next saved.
        Assert.Equal(old, File.ReadAllText(settingsFile));
    }

    [Fact]
    public void A_cloud_text_that_is_no_save_leaves_the_slot_alone_and_an_empty_text_empties_it()
    {
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = 9;
        save.Save();
        var good = File.ReadAllText(SlotFile(0));

        // The text is parsed before the slot is written, so a cut-off download changes neither the
        // file nor the values in memory.
        Assert.False(save.OverrideSave("{\"totalMagicPoint\":", 0));
        Assert.Equal(good, File.ReadAllText(SlotFile(0)));
        Assert.Equal(9, save.TotalMagicPoint);

        // Slot 0 is the current one, so the new values are live at once, without a reload.
        Assert.True(save.OverrideSave("{\"totalMagicPoint\":77,\"versionCheck\":4}", 0));
        Assert.Equal(77, save.TotalMagicPoint);

        Assert.True(save.OverrideSave("", 1));
        Assert.Equal("", File.ReadAllText(SlotFile(1)));
    }

    [Fact]
    public void Deleting_a_slot_drops_its_run_but_taking_a_cloud_copy_keeps_it()
    {
        var save = SaveSystem.Instance;
        // Slots 1 and 2 each get a run file, one for the delete and one for the cloud copy.
        File.WriteAllText(Path.Combine(folder, "tempsave1.dat"), "{\"tempSaveTiming\":1}");
        File.WriteAllText(Path.Combine(folder, "tempsave2.dat"), "{\"tempSaveTiming\":1}");
        save.TotalMagicPoint = 5;
        save.Save();

        save.DeleteSave(1);
        Assert.Equal("", File.ReadAllText(SlotFile(1)));
        Assert.False(File.Exists(Path.Combine(folder, "tempsave1.dat")));

        save.OverrideSave("", 2);
        Assert.True(File.Exists(Path.Combine(folder, "tempsave2.dat")));

        // The current slot cannot be left empty while the game uses it, so new data is written at
        // once, unlike slot 1 above.
        save.DeleteSave(0);
        Assert.Equal(SaveJson.Write(SaveSystem.NewSaveData()), File.ReadAllText(SlotFile(0)));
    }

    /// <summary>
    /// Names that are empty are ignored, and hiding a monster that was never met creates no entry.
    /// That leaves just slime and golem, hence the count of 2 at the end.
    /// </summary>
    [Fact]
    public void Collection_counters_survive_a_save_and_a_reload()
    {
        var save = SaveSystem.Instance;
        save.EncountEnemy("slime");
        save.EncountEnemy("slime");
        save.DefeatEnemy("slime");
        save.DefeatEnemy("golem");
        save.EncountEnemy("");
        save.DefeatEnemy("");
        save.CollectArtifact("ember");
        save.CollectArtifact("");
        save.CollectEnvi("forest");
        save.SetHideHolograph("slime", false);
        save.SetHideHolograph("ghost", false);
        save.Save();

        SaveSystem.ResetInstance();
        save = SaveSystem.Instance;
        Assert.Equal(
            (2, 1, 1, false),
            (save.GetEncounterTimes("slime"), save.GetDefeatTimes("slime"), save.GetPerfectDefeatTimes("slime"), save.GetHideHolograph("slime"))
        );
        // Golem was defeated without being met first, so the defeat also counts as one encounter.
        // Its holograph flag was never set and stays true.
        Assert.Equal(
            (1, 1, 1, true),
            (save.GetEncounterTimes("golem"), save.GetDefeatTimes("golem"), save.GetPerfectDefeatTimes("golem"), save.GetHideHolograph("golem"))
        );
        Assert.Equal(0, save.GetEncounterTimes("ghost"));
        Assert.Equal(1, save.GetArtifactCollectTimes("ember"));
        Assert.Equal(1, save.GetEnviCollectTimes("forest"));
        Assert.Equal(2, save.MonsterCollectSave.Count);
    }

    [Fact]
    public void Switching_slots_reloads_each_from_its_file_and_remembers_the_choice()
    {
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = 3;
        save.Save();
        save.SetCurrentSaveIndex(1);
        Assert.Equal(0, save.TotalMagicPoint);
        Assert.Equal(1, PlayerPrefs.GetInt("lastSaveIndex"));
        save.TotalMagicPoint = 8;
        save.SetCurrentSaveIndex(0);
        // The 3 comes from the file of slot 0; the 8 set in memory for slot 1 must not follow the
        // switch.
        Assert.Equal(3, save.TotalMagicPoint);
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));
    }

    /// <summary>
    /// Completing level 2 opens level 3. A maximum of 5 is already higher and stays; a maximum of 2
    /// rises to 3.
    /// </summary>
    [Fact]
    public void A_completed_run_raises_the_highest_world_level_only_past_it()
    {
        var save = SaveSystem.Instance;
        save.CurrentWorldLevel = 2;
        save.MaxWorldLevel = 5;
        save.RecordGameComplete();
        Assert.Equal(5, save.MaxWorldLevel);
        save.MaxWorldLevel = 2;
        save.RecordGameComplete();
        Assert.Equal(3, save.MaxWorldLevel);
    }

    [Fact]
    public void Achievement_values_outlive_a_scene_reload_and_a_write_without_the_game()
    {
        File.WriteAllText(SlotFile(0), "{\"achievementIntDatas\":[{\"achievementString\":\"ach_kill_name\",\"value\":40}],\"versionCheck\":4}");
        var save = SaveSystem.Instance;
        // No game is running, so there is no achievement manager to collect from, and the values
        // already in the slot must be kept.
        save.Save();
        Assert.Equal(40, Assert.Single(save.AchievementIntSave).value);

        var game = Runeline.Tests.Game.Managers.TestGame.Start();
        Assert.Equal(40, game.achievementManager.AchievementIntDict["ach_kill_name"]);
        game.achievementManager.AchievementIntDict["ach_kill_name"] = 41;
        save.Save();

        // A reloaded scene's manager starts empty; the next write must not drop the slot's values.
        SceneObject.Destroy(game.SceneObject);
        EngineHost.RunFrame(0.02f);
        var again = Runeline.Tests.Game.Managers.TestGame.Start();
        again.achievementManager.AchievementIntDict.Clear();
        save.Save();
        // The 41 written while the first manager was alive remains, not the 40 from the file.
        Assert.Equal(41, Assert.Single(save.AchievementIntSave).value);
    }

    /// <summary>
    /// JSON has no number for NaN. The bad entry is left out and the rest is written, so one broken
    /// statistic does not cost the player the whole save.
    /// </summary>
    [Fact]
    public void A_float_achievement_that_is_not_a_number_does_not_stop_the_slot_being_written()
    {
        var game = Runeline.Tests.Game.Managers.TestGame.Start();
        game.achievementManager.AchievementFloatDict["ach_freefall_name"] = float.NaN;
        game.achievementManager.AchievementFloatDict["ach_speed_name"] = 2.5f;
        SaveSystem.Instance.Save();
        Assert.Contains("{\"achievementString\":\"ach_speed_name\",\"value\":2.5}", SaveSystem.GetSaveJson(0));
        Assert.DoesNotContain("ach_freefall_name", SaveSystem.GetSaveJson(0));
    }
}
