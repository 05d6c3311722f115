/*
 * Checks how reported values turn into achievement progress, unlocks, saved data and texts. The
 * constructor starts a fresh game with eight achievements, one or more for each kind of goal under
 * test, and the tests report to them by name key through the AchievementManager, directly or by
 * way of battle counters and check or count groups. Results are read back from the achievement
 * objects, which share the game's managers and the SaveSystem instance. Some tests change manager
 * data afterwards and call OnObjectStart again so that it is picked up.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Achievement;

public class AchievementTests
{
    readonly GameManager game;
    readonly AchievementManager manager;

    /// <summary>
    /// The key is built from the word in the same way as in Get. The goal is the value to reach;
    /// compare is used by the TotalLess, TotalGreater and TotalEq kinds, which count the reports
    /// that pass it.
    /// </summary>
    static AchievementSO Make(
        string word,
        AchievementRequestType kind,
        float goal,
        ValueType store = ValueType.Integer,
        float compare = 0f,
        bool hidden = false
    ) =>
        new()
        {
            nameKey = "ach_" + word + "_name",
            requestType = kind,
            requestValue = goal,
            requireValue2 = compare,
            valueType = store,
            hidenArchievement = hidden,
        };

    /// <summary>
    /// xUnit creates a new instance for each test case, so progress from one case does not reach
    /// the next. The achievements are set in the start callback.
    /// </summary>
    public AchievementTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
            g.achievementManager.achievements = [
                Make("quick", AchievementRequestType.LessThan, 5),
                Make("freefall", AchievementRequestType.Total, 100, ValueType.Floating),
                Make("rainbow", AchievementRequestType.Collect, 2),
                Make("under", AchievementRequestType.TotalLess, 2, compare: 5),
                Make("over", AchievementRequestType.TotalGreater, 2, ValueType.Floating, compare: 5),
                Make("exact", AchievementRequestType.TotalEq, 2, compare: 5),
                Make("secret", AchievementRequestType.GreaterThan, 1, hidden: true),
                Make("ans", AchievementRequestType.GreaterThan, 100),
            ]
        );
        manager = game.achievementManager;
        EngineHost.RunFrame(0.02f);
    }

    AchievementSO Get(string word) => manager.achievementRequestDict["ach_" + word + "_name"];

    [Fact]
    public void The_lowest_report_unlocks_a_less_than_goal_and_later_higher_ones_leave_it()
    {
        var quick = Get("quick");
        // An achievement without a report shows "?", not 0.
        Assert.Equal("?", quick.AchievementValueString());
        Assert.False(quick.IsUnlock);
        // The integer store truncates 3.9 to 3, which is under 5. The later 7 is higher than the
        // stored 3 and does not replace it.
        manager.UpdateAchievementValue(quick.nameKey, 3.9f);
        Assert.True(quick.IsUnlock);
        manager.UpdateAchievementValue(quick.nameKey, 7);
        Assert.Equal(3f, quick.AchievementValue);
    }

    [Fact]
    public void Reports_that_are_not_finite_numbers_are_ignored_and_the_slot_stays_writable()
    {
        var freefall = Get("freefall");
        // Tried on an empty slot first, where a stored infinity would also swallow later additions
        // to the total.
        manager.UpdateAchievementValue(freefall.nameKey, float.PositiveInfinity);
        Assert.False(freefall.HasValue);
        manager.UpdateAchievementValue(freefall.nameKey, 2.5f);
        manager.UpdateAchievementValue(freefall.nameKey, float.NaN);
        manager.UpdateAchievementValue(freefall.nameKey, float.NegativeInfinity);
        Assert.Equal(2.5f, freefall.AchievementValue);

        SaveSystem.Instance.Save();
        var text = File.ReadAllText(SaveSystem.Instance.CurrentSavePath);
        // The saved file must hold the plain number, which shows that the rejected reports did not
        // spoil it.
        Assert.Contains("\"ach_freefall_name\",\"value\":2.5", text);
    }

    [Fact]
    public void A_collection_counts_distinct_bits_of_its_reports()
    {
        var rainbow = Get("rainbow");
        // A report acts as a bit number, not as a mask: 3 sent twice sets one bit, and 35 adds
        // none, in line with an int shift taking its count modulo 32 (35 - 32 = 3).
        foreach (var v in new[] { 3f, 3f, 35f })
            manager.UpdateAchievementValue(rainbow.nameKey, v);
        Assert.Equal(1f, rainbow.AchievementValue);
        // The one-time upgrade of old slots re-sends stored values, which must not add bits.
        manager.UpdateAchievementValue(rainbow.nameKey, 4f, isUpgrade: true);
        Assert.Equal(1f, rainbow.AchievementValue);
        // The same 4 as a normal report sets a second bit, which reaches the goal of 2.
        manager.UpdateAchievementValue(rainbow.nameKey, 4f);
        Assert.True(rainbow.IsUnlock);
    }

    [Theory]
    [InlineData("under", new[] { 4.9f, 5f, 1f }, 2f)] // an integer store truncates 4.9 to 4 first
    [InlineData("over", new[] { 5.5f, 5f, 9f }, 2f)]
    [InlineData("exact", new[] { 5f, 5.7f, 6f }, 2f)] // 5.7 is 5 in an integer store
    public void Counting_goals_count_the_reports_that_pass_their_comparison(string word, float[] reports, float count)
    {
        var a = Get(word);
        foreach (var r in reports)
            manager.UpdateAchievementValue(a.nameKey, r);
        Assert.Equal(count, a.AchievementValue);
    }

    [Fact]
    public void Unlocking_reports_the_count_of_visible_unlocked_achievements_and_hidden_ones_do_not_count()
    {
        // A report equal to the goal is enough for a GreaterThan achievement. This one is hidden,
        // so the count sent to "ach_ans_name" stays 0.
        manager.UpdateAchievementValue("ach_secret_name", 1);
        Assert.True(Get("secret").IsUnlock);
        Assert.Equal(0f, Get("ans").AchievementValue);
        manager.UpdateAchievementValue("ach_quick_name", 1);
        // Bits 0 and 1 make the two distinct entries that unlock it; with "quick" that gives 2
        // visible unlocks.
        manager.UpdateAchievementValue("ach_rainbow_name", 0);
        manager.UpdateAchievementValue("ach_rainbow_name", 1);
        Assert.Equal(2f, Get("ans").AchievementValue);
        // Eight are defined and one is hidden.
        Assert.Equal(7, manager.AchievementCount);

        SaveSystem.Instance.Save();
        // Unlike the count above, the saved one includes the hidden achievement: secret, quick and
        // rainbow.
        Assert.Equal(3, SaveSystem.Instance.currentSaveData.completeAchievementCount);
    }

    [Fact]
    public void Battle_counters_add_up_report_and_clear_with_the_next_battle()
    {
        // The counter goes to 6 and then 7, and each new total is reported. Both are above 5, so
        // the achievement counts 2.
        manager.IncTempAchievement("ach_over_name", true, 6);
        manager.IncTempAchievement("ach_over_name", true, 1);
        Assert.Equal(2f, Get("over").AchievementValue);
        // Decreasing a missing counter creates it at 0, not at -3, while clearing a missing one
        // creates nothing.
        manager.DecTempAchievement("ach_absent_name", 3);
        Assert.Equal(0f, manager.achievementTempDict["ach_absent_name"]);
        manager.ClearTempAchievement("ach_never_name");
        Assert.False(manager.achievementTempDict.ContainsKey("ach_never_name"));
        manager.OnBattleReady();
        Assert.Empty(manager.achievementTempDict);
    }

    [Fact]
    public void A_check_group_reports_once_every_ball_confirmed_after_it_closed_and_never_after_a_failure()
    {
        game.ballManager.mainBalls.Add(new SceneObject("Ball").AddComponent<MainReflectionBall>());
        var group = new AchievementCheckGroup();
        group.OpenGroup("ach_secret_name", false);
        group.AddCheck();
        group.AddCheck();
        group.CloseGroup();
        // The first of two confirmations must not report yet. The second completes the closed
        // group, which then reports its number of checks, 2.
        group.ConfirmCheck();
        Assert.False(Get("secret").HasValue);
        group.ConfirmCheck();
        Assert.Equal(2f, Get("secret").AchievementValue);

        var spoiled = new AchievementCheckGroup();
        spoiled.OpenGroup("ach_quick_name", true);
        spoiled.AddCheck();
        spoiled.AddCheck();
        // One failure spoils the group for good: the confirmations and the closing that follow
        // report nothing.
        spoiled.DisableGroup();
        spoiled.ConfirmCheck();
        spoiled.CloseGroup();
        spoiled.ConfirmCheck();
        Assert.False(Get("quick").HasValue);

        var indexed = new AchievementCheckGroup();
        indexed.OpenGroup("ach_over_name", true);
        // With no checks pending, closing reports at once. The index 9 is the value sent; it
        // passes the comparison with 5 and adds one.
        indexed.SetIndex(9);
        indexed.CloseGroup();
        Assert.Equal(1f, Get("over").AchievementValue);
    }

    [Fact]
    public void A_count_group_reports_the_running_count_or_one_from_its_requested_count_on()
    {
        var running = new AchievementCountGroup();
        // A requested count of 0 reports the running count at each event, 1 and then 2, and the
        // achievement keeps the highest.
        running.OpenGroup("ach_secret_name", 0);
        running.AddCount();
        running.AddCount();
        Assert.Equal(2f, Get("secret").AchievementValue);

        var gated = new AchievementCountGroup();
        gated.OpenGroup("ach_under_name", 3);
        gated.AddCount();
        gated.AddCount();
        Assert.False(Get("under").HasValue);
        gated.AddCount();
        gated.AddCount();
        // Each report of 1 is below the comparison value, so both reports from the third event on count.
        Assert.Equal(2f, Get("under").AchievementValue);
    }

    [Fact]
    public void Switching_an_option_tells_every_object_that_follows_it()
    {
        var target = new SceneObject("Mark");
        target.Spawn();
        var follower = new SceneObject("Follower").AddComponent<EnableAchOptionGameObj>();
        follower.optionString = "ach_combostar_option";
        follower.targetObj = target;
        follower.SceneObject.Spawn();
        // The follower needs a frame to start and apply the option's current state, which hides
        // the target.
        EngineHost.RunFrame(0.02f);
        Assert.False(target.ActiveSelf);
        manager.SetOptionActived("ach_combostar_option", true);
        Assert.True(target.ActiveSelf);
        Assert.True(manager.IsOptionActived("ach_combostar_option"));
        manager.SetOptionActived("ach_combostar_option", false);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void An_achievement_with_knowers_stays_unknown_until_one_of_them_is_discovered()
    {
        var quick = Get("quick");
        var freefall = Get("freefall");
        freefall.alwaysKnow = true;
        var level = new MagicLevelItem { relatedAchievement = [quick, freefall] };
        // The achievements listed under a level are its knowers' side of the link: quick becomes
        // known with level 1, whose entry is at index 1 behind an empty index 0. Freefall is
        // listed too, but alwaysKnow overrides that.
        game.magicPointManager.magicLevelBonus = [null, level];
        // The links are built here, so it has to run again after the bonus list is replaced.
        // Rainbow is linked to nothing and is known from the start.
        manager.OnObjectStart();
        Assert.True(Get("rainbow").IsKnow);
        Assert.True(freefall.IsKnow);
        Assert.False(quick.IsKnow);
        // Just enough points to reach the first level.
        game.magicPointManager.TotalMagicPoint = game.magicPointManager.magicPointPreLevelBase;
        Assert.True(quick.IsKnow);
    }

    [Fact]
    public void An_achievement_named_by_a_rune_is_known_once_that_rune_has_been_collected()
    {
        var under = Get("under");
        var rune = new ArtifactSO
        {
            type = ArtifactType.Main,
            artifactNameKey = "rune_test_name",
            relatedAchievement = [under],
        };
        game.upgradeManager.allUpgrades = [rune];
        manager.OnObjectStart();
        Assert.False(under.IsKnow);
        // Collecting goes by the rune's name key, and the achievement is known right away, without
        // another OnObjectStart.
        SaveSystem.Instance.CollectArtifact(rune.artifactNameKey);
        Assert.True(under.IsKnow);
    }

    [Fact]
    public void School_keywords_are_filled_into_the_goal_and_the_description_when_asked_for()
    {
        var table = new LanguageTable();
        table.AddPair("ach_school_desc", "Draw with #SD%");
        table.AddPair("ach_school_request", "Spend #SD%");
        table.AddPair("no_style", "mana");
        var obj = new SceneObject("Text");
        var language = obj.AddComponent<LanguageManager>();
        language.languageList = [new LanguageManager.LanguagePair { readFromStreaming = false, table = table }];
        obj.Spawn();
        // Called by hand once the table is in the list, so that the keys below resolve.
        language.OnManagerAwake();
        // The keyword is looked up in two steps: #SD% stands for this key, and the table turns the
        // key into "mana".
        game.playerStatusManager.noStyleDrawKey = "no_style";

        var school = new AchievementSO { descKey = "ach_school_desc", requestKey = "ach_school_request" };
        // The flag is off by default, which leaves the mark in the text as written.
        Assert.Equal("Draw with #SD%", school.DescString());
        school.replaceStringBySchool = true;
        Assert.Equal("Draw with mana", school.DescString());
        Assert.Equal("Spend mana", school.RequestDescString());
    }
}
