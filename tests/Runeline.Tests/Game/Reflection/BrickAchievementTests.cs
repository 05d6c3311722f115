/*
 * Checks when a ReflectionBrick reports to its three achievements and with what value. The
 * constructor starts a game that knows those achievements, runs a frame and sets the game clock to
 * 1, and the test then moves that clock by hand to pass the one-second gap between soft damage
 * reports. Each brick comes from Brick, which places it under a core of its own, and Reported
 * reads back what has arrived.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Reflection;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the engine and the
/// game clock are static and shared.
/// </summary>
[Collection("Engine")]
public class BrickAchievementTests
{
    readonly GameManager game;
    readonly FieldEnemy enemy;

    public BrickAchievementTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
            g.achievementManager.achievements = [
                Record(ReflectionBrick.BLADEBACK_ACHIEVEMENT_KEY),
                Record(ReflectionBrick.CHOOSE_SOFT_ACHIEVEMENT_KEY),
                Record(ReflectionBrick.HAMMER_TURTLE_ACHIEVEMENT_KEY),
            ]
        );
        EngineHost.RunFrame(0.02f);
        MainGameUpdater.Instance.GameTime = 1f;
        enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
    }

    // An achievement that keeps the highest value reported to it.
    static AchievementSO Record(string key) =>
        new()
        {
            nameKey = key,
            requestType = AchievementRequestType.GreaterThan,
            requestValue = 1000,
            valueType = Runeline.ValueType.Floating,
        };

    /// <summary>
    /// Null means nothing has been reported, which keeps that case apart from a reported 0. The key
    /// must be one of those registered in the constructor.
    /// </summary>
    float? Reported(string key)
    {
        var a = game.achievementManager.achievementRequestDict[key];
        return a.HasValue ? a.AchievementValue : null;
    }

    ReflectionBrick Brick(float hp)
    {
        var brick = Bricks.Make(enemy, hp, new Vector2(1, 0));
        Bricks.Core<CoreReflectionBrick>(enemy, 100f, brick);
        EngineHost.RunFrame(0.02f);
        return brick;
    }

    [Fact]
    public void A_kind_hit_that_spares_a_brick_a_hammer_blow_and_soft_damage_reach_their_achievements()
    {
        var spared = Brick(25f);
        var kind = Bricks.Hit();
        kind.kindness = true;
        // A hit of 40 would break a brick of 25; being kind, it spares the brick, and that is
        // counted as 1.
        spared.Damage(40f, kind);
        Assert.Equal(1f, Reported(ReflectionBrick.BLADEBACK_ACHIEVEMENT_KEY));

        var soft = Brick(100f);
        soft.softAchievement = true;
        soft.Damage(30f, Bricks.Hit());
        Assert.Equal(30f, Reported(ReflectionBrick.CHOOSE_SOFT_ACHIEVEMENT_KEY));
        // Within the same second the damage is kept for the next report.
        soft.Damage(50f, Bricks.Hit());
        Assert.Equal(30f, Reported(ReflectionBrick.CHOOSE_SOFT_ACHIEVEMENT_KEY));
        Assert.Equal(50f, soft.achievementDamageRecorder);

        // The held-back damage goes out with the first step past the timer, even without a further hit.
        MainGameUpdater.Instance.GameTime = 1.5f;
        soft.OnPassTime(0.02f);
        Assert.Equal(50f, soft.achievementDamageRecorder);
        // The last report went out at 1, so 1.5 is too early and 2.1 is past the second. The
        // report carries the held 50, not a running total of 80.
        MainGameUpdater.Instance.GameTime = 2.1f;
        soft.OnPassTime(0.02f);
        Assert.Equal(50f, Reported(ReflectionBrick.CHOOSE_SOFT_ACHIEVEMENT_KEY));
        Assert.Equal(0f, soft.achievementDamageRecorder);

        Assert.Null(Reported(ReflectionBrick.HAMMER_TURTLE_ACHIEVEMENT_KEY));
        // The brick is destroyed without passing through Damage; the hits above left this
        // achievement untouched.
        Brick(10f).DirectDestroy(false);
        Assert.Equal(1f, Reported(ReflectionBrick.HAMMER_TURTLE_ACHIEVEMENT_KEY));
    }
}
