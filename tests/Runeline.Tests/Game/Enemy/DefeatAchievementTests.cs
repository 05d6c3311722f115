/*
 * Checks which achievement values a defeat reports, for single enemies, for bosses with several
 * formations and for the manager's own defeat hook. Field registers the seven keys as plain
 * floats, and Value reads one back, with NaN meaning that nothing was reported. The tests put
 * temporary counts in before and after the entrance hook, because only what is gained after it may
 * show up in the report. They then defeat the enemy, let a game step run and compare the expected
 * key, often together with the keys that must stay silent.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.Enemies;

public class DefeatAchievementTests
{
    /// <summary>
    /// Field registers these keys, and the first test walks through them to prove that the others
    /// stay silent. A key left out here would be neither set up nor checked.
    /// </summary>
    static readonly string[] Keys =
    [
        IndividualEnemy.CRYSTAL_ACHIEVEMENT_KEY,
        IndividualEnemy.BUTTERFLY_ACHIEVEMENT_KEY,
        IndividualEnemy.DAMAGE_CONTROL_ACHIEVEMENT_KEY,
        IndividualEnemy.SUNNY_DAY_ACHIEVEMENT_KEY,
        IndividualEnemy.ONLY_FAKE_ACHIEVEMENT_KEY,
        PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY,
        EnemyManager.TRUE_GREAT_ACHIEVEMENT_KEY,
    ];

    // Every key is kept as a float of its own, so a report of any value shows up as it came.
    static EnemyField Field() =>
        new(g =>
            g.achievementManager.achievements = Keys.Select(k => new AchievementSO
                {
                    nameKey = k,
                    requestType = AchievementRequestType.GreaterThan,
                    requestValue = 1000,
                    valueType = ValueType.Floating,
                })
                .ToList()
        );

    /// <summary>
    /// Gives NaN while nothing has been reported for the key, which the tests rely on to tell
    /// silence from a reported zero.
    /// </summary>
    static float Value(EnemyField f, string key) => f.game.AchievementManager.GetAchievementValue(key);

    /// <summary>
    /// Turns on the one flag the case names. An unknown name sets nothing, so such a case would
    /// fail later, when the expected value reads NaN.
    /// </summary>
    static void Flag(IndividualEnemy enemy, string flag)
    {
        switch (flag)
        {
            case "crystal":
                enemy.noDualSwordAchievement = true;
                break;
            case "butterfly":
                enemy.buterflyAchievement = true;
                break;
            case "damage":
                enemy.damageControlAchievement = true;
                break;
            case "sunny":
                enemy.sunneyDayAchievement = true;
                break;
        }
    }

    /// <summary>
    /// Balls join the manager's list in the order of the calls, so the first call in a test decides
    /// which ball stands at the head.
    /// </summary>
    static MainReflectionBall Ball(EnemyField f, bool counts)
    {
        var ball = new SceneObject("Ball").AddComponent<MainReflectionBall>();
        ball.counterMainBall = counts;
        f.game.BallManager.mainBalls.Add(ball);
        return ball;
    }

    // A two-core enemy, entered, whose first core falls at 0.5 s of battle and which is beaten in the step after 1.5 s;
    // the battle's counters hold 7 from before the entrance and gain 2 after it.
    [Theory]
    [InlineData("crystal", IndividualEnemy.CRYSTAL_ACHIEVEMENT_KEY, 1.52f)]
    [InlineData("butterfly", IndividualEnemy.BUTTERFLY_ACHIEVEMENT_KEY, 1.02f)]
    [InlineData("damage", IndividualEnemy.DAMAGE_CONTROL_ACHIEVEMENT_KEY, 2f)]
    [InlineData("sunny", IndividualEnemy.SUNNY_DAY_ACHIEVEMENT_KEY, 2f)]
    public void A_flagged_enemy_reports_its_achievement_when_beaten_and_no_other(string flag, string key, float expected)
    {
        using var f = Field();
        // With 1000 hit points the enemy outlives the fall of its first 10-point core, which
        // leaves a gap between that fall and the defeat to measure.
        var enemy = f.Enemy(1000);
        var first = f.Core(enemy, 10, Vector2.Zero);
        f.Core(enemy, 10, new Vector2(2, 0));
        Flag(enemy, flag);
        f.Ready(enemy);
        enemy.ResetHp();
        var achievements = f.game.AchievementManager;
        foreach (var k in Keys)
            achievements.IncTempAchievement(k, false, 7f);
        // The entrance hook has to come between the two rounds of counting: the counters go from 7
        // to 9, and the report must be the 2 gained since, not 9.
        enemy.AfterEnemyFirstEnter();
        foreach (var k in Keys)
            achievements.IncTempAchievement(k, false, 2f);

        // Battle time need not start at zero here, so the starting value is kept and taken off the
        // one report that is an absolute time.
        var start = MainGameUpdater.Instance.BattleTime;
        // 25 steps of 0.02 s make the 0.5 s before the first core is hit.
        for (var t = 0; t < 25; t++)
            EnemyField.Step();
        EnemyField.HitCore(first, 10);
        // Another 50 steps bring the battle to 1.5 s. The defeat is noticed in the step after
        // that, at 1.52 s, which is 1.02 s after the core fell.
        for (var t = 0; t < 50; t++)
            EnemyField.Step();
        // Neither the fallen core nor the passing time may report anything before the enemy itself
        // is beaten.
        Assert.All(Keys, k => Assert.True(float.IsNaN(Value(f, k)), k));

        enemy.BeDamaged(5000);
        EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        // The crystal value is the battle time at defeat, so the start is subtracted. The
        // butterfly value is a gap and the other two are counter gains, which need no such
        // correction.
        Assert.Equal(expected, Value(f, key) - (key == IndividualEnemy.CRYSTAL_ACHIEVEMENT_KEY ? start : 0f), 2);
        foreach (var k in Keys)
            if (k != key)
                Assert.True(float.IsNaN(Value(f, k)), k);
    }

    [Fact]
    public void One_net_needs_a_core_to_fall_first_and_only_fakes_leading_the_balls_count()
    {
        using var f = Field();
        var enemy = f.Enemy(100);
        f.Core(enemy, 10, Vector2.Zero);
        enemy.buterflyAchievement = true;
        f.Ready(enemy);
        enemy.ResetHp();
        // The counting ball stands third, behind two that do not count. The report still comes, so
        // a counting ball further down the list does not prevent it.
        Ball(f, counts: false);
        Ball(f, counts: false);
        Ball(f, counts: true);
        Ball(f, counts: false);

        // The damage goes to the enemy and not to its core, so it is beaten without a core having
        // fallen first.
        enemy.BeDamaged(500);
        EnemyField.Step();
        // The flag is set, but with no earlier core fall there is no gap to measure and nothing is
        // sent.
        Assert.True(float.IsNaN(Value(f, IndividualEnemy.BUTTERFLY_ACHIEVEMENT_KEY)));
        Assert.Equal(MainGameUpdater.Instance.BattleTime, Value(f, IndividualEnemy.ONLY_FAKE_ACHIEVEMENT_KEY), 3);

        // With a counting ball at the head of the list, no fake ball did it alone.
        using var g = Field();
        var other = g.Enemy(100);
        g.Core(other, 10, Vector2.Zero);
        g.Ready(other);
        other.ResetHp();
        Ball(g, counts: true);
        Ball(g, counts: false);
        other.BeDamaged(500);
        EnemyField.Step();
        Assert.True(float.IsNaN(Value(g, IndividualEnemy.ONLY_FAKE_ACHIEVEMENT_KEY)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fearless_boss_reports_the_battles_counter_since_its_entrance_when_its_last_formation_falls(bool fearless)
    {
        using var f = Field();
        var root = new SceneObject("Boss");
        var boss = root.AddComponent<PhaseEnemy>();
        boss.noFearAchievement = fearless;
        boss.phaseChangeBrickEnterCurve = new CurveAssigner { duration = 0.4f };
        // Two formations of 50 and 80 hit points make two phases, so the boss is beaten only when
        // the second falls.
        foreach (var hp in new[] { 50f, 80f })
        {
            // The formation must not become the manager's current enemy, since that place belongs
            // to the boss that holds it.
            var formation = f.Enemy(hp, current: false);
            f.Core(formation, hp, Vector2.Zero);
            var entrance = formation.SceneObject.AddComponent<WaitScriptAnimation>();
            entrance.waitTime = 0.3f;
            formation.specialEnterAni = entrance;
            boss.phaseSelectEnemys.Add(new EnemyList { enemyList = { formation } });
        }
        f.game.EnemyManager.currentEnemy = boss;
        root.Spawn();
        f.flow.passTime = false;
        EngineHost.RunFrame(0.02f);
        boss.PhaseEnemys[0].ReadyForFlight();
        var achievements = f.game.AchievementManager;
        // Five counted before the entrance and one after it: a fearless boss must report 1, not 6.
        achievements.IncTempAchievement(PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY, false, 5f);
        boss.AfterEnemyFirstEnter();
        achievements.IncTempAchievement(PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY, false, 1f);

        boss.BeDamaged(100000);
        EnemyField.Step();
        // The first formation has fallen but another follows, so this is a change of phase and not
        // yet a defeat.
        Assert.True(float.IsNaN(Value(f, PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY)));
        // Nine seconds of frames leave ample room for the 0.4 s phase curve and the 0.3 s
        // entrance, so that the second blow meets the second formation.
        EnemyField.Frames(9f);
        boss.BeDamaged(100000);
        EnemyField.Step();
        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        if (fearless)
            Assert.Equal(1f, Value(f, PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY));
        else
            Assert.True(float.IsNaN(Value(f, PhaseEnemy.NO_FEAR_ACHIEVEMENT_KEY)));
    }

    // "Truly Great" wants a boss, the fourth moon phase or later, and a basic main rune in both spells.
    [Theory]
    [InlineData(4, true, true, true, 1f)]
    [InlineData(6, true, true, true, 1f)]
    [InlineData(3, true, true, true, float.NaN)]
    [InlineData(4, false, true, true, float.NaN)]
    [InlineData(4, true, true, false, float.NaN)]
    [InlineData(4, true, false, true, float.NaN)]
    public void A_boss_beaten_late_in_the_moon_with_two_basic_main_runes_is_truly_great(
        int moon,
        bool boss,
        bool leftBasic,
        bool rightBasic,
        float expected
    )
    {
        using var f = Field();
        var enemy = f.Enemy(100);
        enemy.SourceSpecies = new EnemySpecies { nameKey = "enemy_test_name", isBoos = boss };
        f.game.EnemyManager.SetMoonPhase(moon);
        f.game.UpgradeManager.LeftSpellArtifact.main = new ArtifactSO { type = ArtifactType.Main, isBasic = leftBasic };
        f.game.UpgradeManager.RightSpellArtifact.main = new ArtifactSO { type = ArtifactType.Main, isBasic = rightBasic };

        // The hook is called directly, with no fight, so the outcome rests on the species, the
        // moon phase and the two main runes set above.
        f.game.EnemyManager.OnCurrentEnemyDefeated();

        // Assert.Equal treats NaN as equal to NaN, so the cases that expect NaN pass only when
        // nothing was reported.
        Assert.Equal(expected, Value(f, EnemyManager.TRUE_GREAT_ACHIEVEMENT_KEY));
    }
}
