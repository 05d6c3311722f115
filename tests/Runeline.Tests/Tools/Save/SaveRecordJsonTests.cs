/*
 * Pins down the exact JSON text of slots, settings, journal records and run snapshots, and how
 * incomplete text is read. Whole strings are compared, so renaming, reordering or adding a saved
 * field makes a test fail, which is the cue to think about files players already have. Odd
 * spellings in the keys are part of the format and must stay. Reading is checked apart from
 * upgrading: SaveJson.Read only fills in values and does not raise versions.
 */
using Engine;

namespace Runeline.Tests.Tools.Save;

public class SaveRecordJsonTests
{
    public SaveRecordJsonTests()
    {
        RunelineRuntime.ResetAll();
        TestDataFolder.Fresh();
    }

    /// <summary>
    /// A new slot starts at versionCheck 4, the value that old slots reach after their upgrades, so
    /// no step is applied to it later.
    /// </summary>
    [Fact]
    public void A_new_slot_is_written_compact_with_every_key_in_file_order()
    {
        Assert.Equal(
            "{\"totalMagicPoint\":0,\"maxWorldLevel\":0,\"currentWorldLevel\":0,\"customWorldLevel\":false,\"currentMagicBallIndex\":0,"
                + "\"magicSchool\":1,\"worldLevelData\":{\"survivorLevel\":0,\"attackSpeedLevel\":0,\"unyieldingLevel\":0,\"timeflowLevel\":0,"
                + "\"specialPowerLevel\":0},\"enviCollectTimes\":[],\"artifactCollectTimes\":[],\"monsterCollectTimes\":[],"
                + "\"achievementIntDatas\":[],\"achievementFloatDatas\":[],\"journalRecord\":[],\"completeAchievementCount\":0,"
                + "\"activedAchievementOption\":[],\"tutorialEnable\":true,\"otherTutorial\":[],\"versionCheck\":4}",
            SaveJson.Write(SaveSystem.NewSaveData())
        );
    }

    /// <summary>
    /// Simplified Chinese gives 1, other Chinese gives 0 and the rest gives 2. A script tag
    /// outranks the region, so zh-Hans-HK is 1, while zh-CN has only its region to go by. Case and
    /// an underscore in place of the hyphen make no difference.
    /// </summary>
    [Theory]
    [InlineData("en-GB", 2)]
    [InlineData("zh-Hans", 1)]
    [InlineData("zh-Hant", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh-hant", 0)]
    [InlineData("zh_TW", 0)]
    [InlineData("zh-Hans-HK", 1)]
    [InlineData("zh-CN", 1)]
    public void New_settings_follow_the_system_language(string language, int index)
    {
        // The language is set before the settings are made, because it is read while they are
        // being created.
        Application.SystemLanguage = language;
        SaveSystem.Instance.NewSystemSaveData();
        Assert.Equal(
            "{\"currentLanguageIndex\":"
                + index
                + ",\"cursorUiEnable\":false,\"fullScreen\":true,\"damageText\":true,\"slowMode\":false,"
                + "\"windowSizeIndex\":4,\"targetFpsIndex\":2,\"masterVolume\":0.6,\"bgmVolume\":0.6,\"seVolume\":0.6,\"cameraScale\":1,"
                + "\"penPressure\":0,\"detialRune\":true,\"cloudLogin\":false,\"versionCheck\":2}",
            SaveJson.Write(SaveSystem.Instance.currentSystemSaveData)
        );
    }

    /// <summary>
    /// Nulls never reach the file: a null string becomes an empty one, a null spell an object with
    /// empty parts, and a null list an empty list. Empty strings inside supports are kept, since
    /// dropping them would shift the positions of the others.
    /// </summary>
    [Fact]
    public void A_journal_record_keeps_its_misspelt_keys_and_writes_absent_values_as_empty()
    {
        var record = new JournalRecord
        {
            recordName = null!,
            leftSpell = null!,
            rightSpell = new SpellArtifactsTemp("fire", "", ["a", "b", "", ""]),
            magicNameKey = "nova",
            passedEnvis = null!,
            worldLevel = 3,
            recordIndex = 1,
            recoreTime = 638000000000000000,
            magicSchool = MagicSchool.DexSchool,
        };
        var json = SaveJson.Write(record);
        Assert.Equal(
            "{\"recordName\":\"\",\"leftSpell\":{\"main\":\"\",\"second\":\"\",\"supports\":[]},"
                + "\"rightSpell\":{\"main\":\"fire\",\"second\":\"\",\"supports\":[\"a\",\"b\",\"\",\"\"]},\"magicNameKey\":\"nova\","
                + "\"passedEnvis\":[],\"worldLevel\":3,\"magicPoint\":0,\"reviveTimes\":0,\"recordIndex\":1,\"version\":\"\",\"isComplete\":false,"
                + "\"recoreTime\":638000000000000000,\"durationTime\":0,\"magicSchool\":1,\"magicBallIndex\":0}",
            json
        );
        // Reading the text and writing it again gives the same text, so filling in for nulls
        // happens once and then stays stable.
        Assert.Equal(json, SaveJson.Write(SaveJson.Read<JournalRecord>(json)));
    }

    /// <summary>
    /// Clearing resets the timing, the revive count, the spells and the rune locks. The places
    /// passed, the name key, the coins and the random value are left as they were.
    /// </summary>
    [Fact]
    public void A_cleared_run_record_keeps_its_stale_fields_and_resumes_nothing()
    {
        var save = SaveSystem.Instance;
        var temp = save.currentTempSaveData;
        temp.tempSaveTiming = TempSaveTiming.Upgrade;
        temp.passedEnvis.AddRange([EnviType.Forest, EnviType.Desert]);
        temp.leftSpell = new SpellArtifactsTemp("fire", "ice", ["a", "", "", ""]);
        temp.upgradeLockedRunes = new RuneLockStateSaveData(["x"], ["y"]);
        temp.magicNameKey = "nova";
        temp.currentCoin = 12;
        temp.enemyRandom = 4000000000;
        temp.reviveTimes = 2;
        save.ClearTempSave();

        Assert.Equal(
            "{\"tempSaveTiming\":0,\"tempMagicPoint\":0,\"reviveTimes\":0,\"remainManaCore\":0,\"remainChangeBall\":0,\"tempMoonPhase\":0,"
                + "\"tempEnviEnemyCount\":0,\"tempTotalEnemyCount\":0,\"enemyRandom\":4000000000,\"enemyRandomWithTutorial\":false,"
                + "\"passedEnvis\":[1,3],\"leftSpell\":{\"main\":\"\",\"second\":\"\",\"supports\":[]},"
                + "\"rightSpell\":{\"main\":\"\",\"second\":\"\",\"supports\":[]},\"upgradeLockedRunes\":{\"lockedRunes\":[],\"gotRunes\":[]},"
                + "\"magicNameKey\":\"nova\",\"currentCoin\":12,\"upgradeRandom\":0,\"lastAchievement\":[],\"currentGameMagicSchool\":0,"
                + "\"currentGameMagicBallIndex\":0,\"currentGameWorldLevel\":0,\"currentGameWorldLevelData\":{\"survivorLevel\":0,"
                + "\"attackSpeedLevel\":0,\"unyieldingLevel\":0,\"timeflowLevel\":0,\"specialPowerLevel\":0}}",
            FileStore.ReadText(save.CurrentTempSavePath)
        );
        // The cleared file still exists on disk, so it is the timing of 0 and not a missing file
        // that means there is no run.
        Assert.False(save.HasTempSave);
    }

    /// <summary>
    /// A null list or object is replaced by an empty one, so callers can use it without a null
    /// check. The missing versionCheck reads as 0, which is what marks a slot as old.
    /// </summary>
    [Fact]
    public void Missing_and_null_keys_read_as_zero_and_unknown_keys_are_ignored()
    {
        var data = SaveJson.Read<SaveData>("{\"totalMagicPoint\":7,\"otherTutorial\":null,\"worldLevelData\":null,\"somethingElse\":[1]}");
        Assert.Equal(7, data.totalMagicPoint);
        Assert.Equal(0, data.versionCheck);
        Assert.False(data.tutorialEnable);
        Assert.Equal(MagicSchool.ArmorSchool, data.magicSchool);
        Assert.Empty(data.otherTutorial);
        Assert.Equal(0, data.worldLevelData.GetWorldLevel());

        var settings = SaveJson.Read<SystemSaveData>("{}");
        // Zero here, not the default of 2: defaults come from making new settings or from an
        // upgrade, not from reading.
        Assert.Equal(0, settings.targetFpsIndex);
        Assert.Equal(0f, settings.masterVolume);
    }

    [Fact]
    public void Floats_read_back_to_the_same_32_bit_value()
    {
        // This sum has no short decimal form, so a writer that rounded to a few digits would read
        // back a neighbouring value and fail the exact comparison.
        var data = new AchievementFloatData("ach_x_name", 0.1f + 0.2f);
        Assert.Equal(data.value, SaveJson.Read<AchievementFloatData>(SaveJson.Write(data)).value);
    }
}
