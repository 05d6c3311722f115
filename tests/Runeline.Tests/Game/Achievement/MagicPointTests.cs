/*
 * Checks how magic points turn into levels, what a run's points lose to revives, how they are
 * banked or resumed, and what reached levels unlock. The constructor starts a game with known
 * level costs, and each test then sets the manager's fields directly, calls it and reads the
 * results back. Thresholds in the unlock tests rest on those costs: a total of 250 is exactly
 * level 2, and 2000 is level 5. Banking and resuming also go through the shared SaveSystem
 * instance, so those tests read state from both places.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Achievement;

public class MagicPointTests
{
    readonly GameManager game;
    readonly MagicPointManager points;

    /// <summary>
    /// xUnit builds a new object for each test case, so settings such as maxLevel or the bonus
    /// lists changed in one case do not reach the next through this manager.
    /// </summary>
    public MagicPointTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
        {
            // Level n costs 100 × 1.5^(n−1), rounded. Changing either number shifts the totals
            // expected throughout the tests below.
            g.magicPointManager.magicPointPreLevelBase = 100;
            g.magicPointManager.magicPointPreLevelMulti = 1.5f;
        });
        points = game.magicPointManager;
    }

    /// <summary>
    /// The last row pins where rounding happens: 100 + 150 + 225 + 338 + 506 = 1319, the fifth cost
    /// being 506.25 rounded. Growing the already rounded 338 would give 507 and leave 1319 a point
    /// short of level 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0)]
    [InlineData(99, 0, 0.99f, 0)]
    [InlineData(100, 1, 0f, 0)]
    // Costs 100, 150, 225, then 337.5 rounded to the even 338.
    [InlineData(474, 2, 224f / 225f, 0)]
    [InlineData(600, 3, 125f / 338f, 0)]
    [InlineData(1319, 5, 0f, 0)]
    public void A_total_reaches_the_level_its_rounded_level_costs_pay_for(int total, int level, float progress, int beyond)
    {
        var data = points.CalMagicData(total);
        Assert.Equal(level, data.level);
        Assert.Equal(progress, data.progress, 4);
        Assert.Equal(beyond, data.bonusLeve);
    }

    [Fact]
    public void Points_past_the_last_level_count_whole_further_costs()
    {
        points.maxLevel = 1;
        // Level 1 costs 100; the next cost, 150, repeats beyond it: 375 more is 2.5 of them.
        var data = points.CalMagicData(475);
        Assert.Equal(1, data.level);
        Assert.Equal(2, data.bonusLeve);
        Assert.Equal(0.5f, data.progress, 4);
    }

    /// <summary>
    /// The second row shows the rounding: 10.2 × 0.3 is 3.06, which costs 4 and leaves 6.2. In the
    /// third, 0.06 rounds up to 1, more than the 0.2 held, so the result stops at 0.
    /// </summary>
    [Theory]
    // The share is taken as a 32-bit product: 10 × 0.3 is exactly 3 there, though just above 3 in doubles.
    [InlineData(10f, 7f)]
    [InlineData(10.2f, 6.2f)]
    // Rounding up the share of a fraction would leave a debt; the run keeps nothing instead.
    [InlineData(0.2f, 0f)]
    [InlineData(0f, 0f)]
    public void A_revive_costs_the_rounded_up_share_of_the_run_points_and_never_more_than_they_hold(float before, float after)
    {
        points.reviveConsumeRate = 0.3f;
        points.magicPointThisGame = before;
        points.OnRevive();
        Assert.Equal(after, points.magicPointThisGame, 4);
        Assert.Equal(1, points.RevivePenaltyTimes);
    }

    [Fact]
    public void Revives_lower_the_gain_rate_down_to_its_floor_and_a_new_run_restores_it()
    {
        points.revivePenaltyRate = 0.2f;
        points.revivePenaltyMinRate = 0.5f;
        var rates = new List<float> { points.magicPointPenaltyRate };
        // Four revives at 0.2 each would reach 0.2; the third already meets the floor, since 0.4
        // is below 0.5, and the fourth stays there.
        for (var i = 0; i < 4; i++)
        {
            points.OnRevive();
            rates.Add(points.magicPointPenaltyRate);
        }
        Assert.Equal([1f, 0.8f, 0.6f, 0.5f, 0.5f], rates.Select(r => MathF.Round(r, 4)));
        // The gain is scaled by the rate in force, so 10 points at the floor of 0.5 add 5.
        points.GainMagicPointTemp(default, 10f);
        Assert.Equal(5f, points.magicPointThisGame, 4);

        points.OnNewGame();
        Assert.Equal(0, points.RevivePenaltyTimes);
        Assert.Equal(1f, points.magicPointPenaltyRate);
    }

    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    public void Banking_adds_the_run_points_rounded_half_to_even_to_the_slot(float run, int banked)
    {
        SaveSystem.Instance.TotalMagicPoint = 200;
        points.magicPointThisGame = run;
        points.FinishedMagicPointTemp();
        Assert.Equal(200 + banked, SaveSystem.Instance.TotalMagicPoint);
        // The total from before banking is kept beside the amount added, while the run's own
        // points return to zero.
        Assert.Equal(200, points.LastMagicPoint);
        Assert.Equal(banked, points.MagicPointLastGame);
        Assert.Equal(0f, points.magicPointThisGame);
        // Both cases end at 212 or 214, between the 100 that level 1 needs and the 250 that level
        // 2 needs.
        Assert.Equal(1, points.MagicLevel);
    }

    [Fact]
    public void Reached_levels_grant_their_bonuses_schools_balls_and_runes()
    {
        var adv = new ArtifactSO { type = ArtifactType.AdvMain, artifactNameKey = "rune_adv" };
        var late = new ArtifactSO { type = ArtifactType.Supporter, artifactNameKey = "rune_late" };
        var grown = new ArtifactSO
        {
            type = ArtifactType.Supporter,
            artifactNameKey = "rune_grown",
            baseArtifact = late,
        };
        var dex = new MagicLevelSchoolItem { school = MagicSchool.DexSchool };
        var ball = new MagicLevelBallItem { ballIndex = 1 };
        var power = new MagicLevelAttributeValueItem { attributeType = GameAttribute.Power, value = 0.1f };
        // The index in this list and the next is the level that grants the entry, so index 0 stays
        // null. The same power object stands at levels 1 and 5 to show that repeats add up.
        points.magicLevelBonus =
        [
            null,
            power,
            new MagicLevelAttributeValueItem { attributeType = GameAttribute.SpellSpecialty, value = 1f },
            dex,
            ball,
            power,
        ];
        points.unlockArtifactByMagicLevel = [null, null, null, late, null, null];

        points.TotalMagicPoint = 250; // level 2
        Assert.Equal(0.1f, points.GetAttribute(GameAttribute.Power), 5);
        Assert.False(points.LockByType(adv));
        Assert.False(points.IsSchoolUnlock(MagicSchool.DexSchool));
        // ArmorSchool and ball 0 are open although no entry in the bonus list names them.
        Assert.True(points.IsSchoolUnlock(MagicSchool.ArmorSchool));
        Assert.False(points.IsBallUnlock(1));
        Assert.True(points.IsBallUnlock(0));
        Assert.True(points.LockByLevel(late));
        // The grown rune has no entry of its own in the unlock list; it is locked and opened along
        // with its base rune, late.
        Assert.True(points.LockByLevel(grown));
        Assert.Equal(1, points.GetMagicLevelItemLevel(power));
        Assert.False(dex.IsKnowAchievement);

        points.TotalMagicPoint = 2000; // level 5
        Assert.Equal(0.2f, points.GetAttribute(GameAttribute.Power), 5);
        Assert.True(points.IsSchoolUnlock(MagicSchool.DexSchool));
        Assert.True(points.IsBallUnlock(1));
        Assert.False(points.LockByLevel(grown));
        // This counts the reached entries holding the item, not the level they stand at: one at
        // level 2, two at level 5.
        Assert.Equal(2, points.GetMagicLevelItemLevel(power));
        // The span leaves out the level already held and includes the one reached: from level 2 to
        // level 5 it yields the entries at 3, 4 and 5, in order.
        Assert.Equal([dex, ball, power], points.GetCurrentNewUnlock(250, 2000));
        Assert.Equal([late], points.GetCurrentUnlockArtifact(250, 2000));
    }

    [Theory]
    [InlineData(ArtifactType.Main, false)]
    [InlineData(ArtifactType.Second, false)]
    [InlineData(ArtifactType.Supporter, false)]
    [InlineData(ArtifactType.Magic, false)]
    [InlineData(ArtifactType.AdvMain, true)]
    [InlineData(ArtifactType.Synergy, true)]
    [InlineData(ArtifactType.Passtive, true)]
    [InlineData(ArtifactType.System, true)]
    public void Rune_kinds_without_their_level_bonus_or_a_slot_stay_locked(ArtifactType type, bool locked) =>
        Assert.Equal(locked, points.LockByType(new ArtifactSO { type = type }));

    [Fact]
    public void A_basic_rune_is_open_only_while_an_unlocked_ball_starts_with_it()
    {
        var basic = new ArtifactSO
        {
            type = ArtifactType.Main,
            isBasic = true,
            artifactNameKey = "rune_spark",
        };
        var first = new SceneObject("Ball 0").AddComponent<MagicBallSetting>();
        var second = new SceneObject("Ball 1").AddComponent<MagicBallSetting>();
        // A separate rune object with the same name key, so the match with the basic rune goes by
        // key and not by reference.
        second.defaultRightSpellArtifact.main = new ArtifactSO { type = ArtifactType.Main, artifactNameKey = "rune_spark" };
        game.launchBallManager.magicBallSettings = [first, second];
        points.magicLevelBonus = [null, null, new MagicLevelBallItem { ballIndex = 1 }];
        points.TotalMagicPoint = 0;
        Assert.True(points.IsRuneLocked(basic));
        points.TotalMagicPoint = 250;
        Assert.False(points.IsRuneLocked(basic));
        // A rune that is not marked basic is not held back by the balls, even though neither ball
        // starts with it.
        Assert.False(points.LockByMagicBall(new ArtifactSO { type = ArtifactType.Main, artifactNameKey = "rune_other" }));
    }

    [Fact]
    public void A_ball_level_is_described_by_the_ball_it_opens()
    {
        var table = new LanguageTable();
        table.AddPair("ui_magicball_special", "Special: $C");
        table.AddPair("ball_comet_desc", "leaves a tail");
        table.AddPair("level_ball_desc", "a new ball");
        var obj = new SceneObject("Text");
        var language = obj.AddComponent<LanguageManager>();
        language.languageList = [new LanguageManager.LanguagePair { readFromStreaming = false, table = table }];
        obj.Spawn();
        language.OnManagerAwake();
        var comet = new SceneObject("Ball 1").AddComponent<MagicBallSetting>();
        comet.descKey = "ball_comet_desc";
        game.launchBallManager.magicBallSettings = [new SceneObject("Ball 0").AddComponent<MagicBallSetting>(), comet];

        var item = new MagicLevelBallItem { ballIndex = 1, descKey = "level_ball_desc" };
        Assert.Equal("a new ball", item.DescString());
        // The short text comes from the item's own key, while the detail is that of the ball at
        // ballIndex, with its description put in place of $C.
        Assert.Equal(comet.DescString, item.DetialString());
        Assert.Contains("Special: leaves a tail", item.DetialString());
    }

    [Fact]
    public void A_resumed_run_keeps_its_rounded_run_points_and_the_gain_rate_of_its_revives()
    {
        points.revivePenaltyRate = 0.2f;
        points.magicPointThisGame = 37.4f;
        points.RevivePenaltyTimes = 2;
        SaveSystem.Instance.SaveTempReady();

        // Starting a new run clears the revive count and restores the full rate, so the 2 and the
        // 0.6 (1 − 2 × 0.2) asserted below must come from the resumed save.
        points.OnNewGame();
        SaveSystem.Instance.ResumeTempSave();
        Assert.Equal(37, points.MagicPointThisGame);
        Assert.Equal(2, points.RevivePenaltyTimes);
        Assert.Equal(0.6f, points.magicPointPenaltyRate, 5);
    }
}
