/*
 * Checks the global effects that start from an enemy's state and the values its defeat reports.
 * Effect builds effect templates that are handed to the resource manager while the game is being
 * configured, and the tests then ask the effect manager whether one is running. Tally puts an
 * achievement into the manager's table, and Sent reads what reached it. The tests drive the fight
 * with game steps and direct hook calls.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The effects an enemy starts on its own and the achievements its defeat reports.</summary>
public class EnemyHookTests
{
    /// <summary>
    /// The endless duration keeps an effect from running out during a test, so a missing effect
    /// means that it was not started.
    /// </summary>
    static GlobalEffect Effect<T>(string unique)
        where T : GlobalEffect, new()
    {
        var effect = new SceneObject(typeof(T).Name).AddComponent<T>();
        effect.duration = float.PositiveInfinity;
        effect.uniqueString = unique;
        return effect;
    }

    // A float achievement that adds up every report, so a test reads what was sent.
    static AchievementSO Tally(GameManager game, string key)
    {
        var a = new AchievementSO
        {
            nameKey = key,
            requestType = AchievementRequestType.Total,
            requestValue = 1e9f,
            valueType = ValueType.Floating,
        };
        // Writes straight into the manager's table, replacing an entry under the same key. The
        // target of a billion lies far above anything these tests send.
        game.AchievementManager.achievementRequestDict[key] = a;
        return a;
    }

    /// <summary>
    /// Reads an achievement without a report as 0, so it cannot tell silence from a reported zero.
    /// The tests here expect values above zero.
    /// </summary>
    static float Sent(AchievementSO a) => a.HasValue ? a.AchievementValue : 0f;

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 0f, false)]
    public void The_weak_point_opens_once_after_the_last_finite_special_brick_falls(bool firstRunLesson, float weakPoint, bool opens)
    {
        var weak = Effect<GlobalEffect>("weak point");
        using var f = new EnemyField(g =>
        {
            g.generalResourceManager.weakPointEffect = weak;
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.WeakPoint, value = weakPoint });
        });
        SaveSystem.Instance.TutorialEnable = firstRunLesson;
        var enemy = f.Enemy(100);
        var core = f.Core(enemy, 100, Vector2.Zero);
        // This shell can fall, while the second special brick has endless hit points and never
        // would. The weak point must therefore open without waiting for the second.
        var shell = f.Brick(enemy, 10, new Vector2(0, 1), core, special: true);
        f.Brick(enemy, float.PositiveInfinity, new Vector2(0, -1), core, special: true);
        f.Ready(enemy);
        enemy.ResetHp();
        var manager = f.game.GlobalEffectManager;

        // A step with the shell still standing shows that the effect comes from its fall and not
        // from the start of the battle.
        EnemyField.Step();
        Assert.False(manager.CheckUnique(weak));
        shell.ForceDestroyBrick();
        EnemyField.Step();
        Assert.Equal(opens, manager.CheckUnique(weak));
        if (!opens)
            return;
        // The same running instance after another step shows that the effect was not started
        // again.
        var running = manager.GetUniqueEffect(weak)!;
        EnemyField.Step();
        Assert.Same(running, manager.GetUniqueEffect(weak));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void A_raised_survivor_level_wears_down_every_enemy_that_takes_the_scale(int survivor, bool ignoreHpScale, bool wears)
    {
        var fatigue = (FatigueDefenceGlobalEffect)Effect<FatigueDefenceGlobalEffect>("fatigue");
        using var f = new EnemyField(g => g.generalResourceManager.fatigueGlobalEffect = fatigue);
        // The survivor level is the first value and the others stay at zero, so they cannot be the
        // cause of the effect.
        f.game.EnemyManager.currentGameWorldLevelData = new WorldLevelData(survivor, 0, 0, 0, 0);
        var enemy = f.Enemy(100);
        enemy.ignoreHpScale = ignoreHpScale;
        f.Core(enemy, 100, Vector2.Zero);
        f.Ready(enemy);

        // The hook at the end of the entrance state is called directly. The effect starts only
        // with a survivor level above zero on an enemy that does not ignore the scale.
        enemy.OnEnemyEnterStateExit();
        Assert.Equal(wears, f.game.GlobalEffectManager.CheckUnique(fatigue));
    }

    [Fact]
    public void A_defeat_reports_its_time_the_gap_since_the_first_core_fell_and_the_battles_tallies()
    {
        using var f = new EnemyField();
        var fast = Tally(f.game, "ach_crystal10s_name");
        var net = Tally(f.game, "ach_onenet_name");
        var control = Tally(f.game, "ach_damagecontrol_name");
        var sunny = Tally(f.game, "ach_sunnyday_name");
        var enemy = f.Enemy(1000);
        enemy.noDualSwordAchievement = true;
        enemy.buterflyAchievement = true;
        enemy.damageControlAchievement = true;
        enemy.sunneyDayAchievement = true;
        var first = f.Core(enemy, 10, Vector2.Zero);
        var second = f.Core(enemy, 10, new Vector2(1, 0));
        f.Ready(enemy);
        enemy.ResetHp();
        var achievements = f.game.AchievementManager;
        // Five are counted before the entrance and two after it, so the report must be 2 and not
        // 7.
        achievements.IncTempAchievement("ach_damagecontrol_name", false, 5f);
        enemy.AfterEnemyFirstEnter();
        achievements.IncTempAchievement("ach_damagecontrol_name", false, 2f);
        achievements.IncTempAchievement("ach_sunnyday_name", false, 3f);

        // Battle time is set by hand, so the first core falls at about 4 s and the second at about
        // 6.5 s without playing out the seconds between.
        MainGameUpdater.Instance.BattleTime = 4f;
        EnemyField.HitCore(first, 10);
        EnemyField.Step();
        MainGameUpdater.Instance.BattleTime = 6.5f;
        EnemyField.HitCore(second, 10);
        EnemyField.Step();

        Assert.Equal(1, f.flow.Count(GameFlowEvent.EnemyDefeated));
        // The time of defeat is about 6.5 s and the gap since the first fall 6.5 - 4 = 2.5 s. The
        // ranges leave room for the steps of 0.02 s.
        Assert.InRange(Sent(fast), 6.5f, 6.55f);
        Assert.InRange(Sent(net), 2.5f, 2.55f);
        Assert.Equal(2f, Sent(control));
        Assert.Equal(3f, Sent(sunny));
    }
}
