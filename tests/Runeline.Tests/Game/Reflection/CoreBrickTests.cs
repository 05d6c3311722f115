/*
 * Checks how damage and destruction travel between sub-bricks, their core and the enemy. Damage to
 * a brick shows in the enemy's step damage at once, scaled by the brick's ratio, while
 * FieldEnemy.EndStep commits the hits and settles the fall of a plain core. The sub-bricks follow
 * their core only after a delay. Each test therefore builds its bricks, runs a frame that starts
 * them, and only then deals damage; the second class does so in a started game and moves the clock
 * by hand.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class CoreBrickTests
{
    readonly FieldEnemy enemy;

    public CoreBrickTests()
    {
        EngineHost.ResetAll();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        MainGameUpdater.Instance.GameTime = 1f;
        enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
    }

    [Fact]
    public void A_core_passes_each_brick_s_share_to_the_enemy_and_credits_magic_points_only_for_its_own_hit_points()
    {
        var sub = Bricks.Make(enemy, 100f, new Vector2(1, 0));
        sub.hpDamageRatio = 0.5f;
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 30f, sub);
        EngineHost.RunFrame(0.02f);
        Assert.Same(core, sub.OwnerCore);

        sub.Damage(20f, Bricks.Hit());
        // The ratio of 0.5 turns 20 damage into 10 for the enemy, and a sub-brick's damage earns
        // no magic points.
        Assert.Equal(10f, enemy.stepDamage);
        Assert.Equal(0f, enemy.magicPointDamage);
        Assert.Same(core, enemy.LastDamagedCore);

        core.Damage(20f, Bricks.Hit());
        enemy.EndStep();
        core.Damage(20f, Bricks.Hit());
        // The core has 30 hit points: the first hit credits 20, the second only the 10 that were
        // left, not the full 20.
        Assert.Equal(30f, enemy.magicPointDamage);
    }

    [Fact]
    public void A_fallen_core_takes_its_bricks_with_it_after_the_delay_and_tells_the_enemy_once()
    {
        var sub = Bricks.Make(enemy, 100f, new Vector2(1, 0));
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 30f, sub);
        EngineHost.RunFrame(0.02f);

        core.Damage(50f, Bricks.Hit());
        enemy.EndStep();
        // A second commit of the fallen core must not report it to the enemy again.
        enemy.EndStep();
        Assert.Equal(1, enemy.coreDestroyedCalls);
        Assert.True(sub.SceneObject.ActiveSelf);

        // Runs 1.4 s in all, long enough for the delay to pass.
        for (var i = 0; i < 70; i++)
            EngineHost.RunFrame(0.02f);

        Assert.True(core.CoreDestroyed);
        Assert.False(sub.SceneObject.ActiveSelf);
        Assert.True(sub.HasCompleteDestroy);
        Assert.Equal(1, enemy.coreDestroyedCalls);
    }

    [Fact]
    public void The_last_core_of_any_kind_to_fall_ends_the_enemy()
    {
        // Damage cannot use up infinite hit points, so this core stands until it is forced down.
        var union = Bricks.Core<UnionCoreBrick>(enemy, float.PositiveInfinity);
        var plain = Bricks.Core<CoreReflectionBrick>(enemy, 10f);
        EngineHost.RunFrame(0.02f);

        plain.Damage(10f, Bricks.Hit());
        enemy.EndStep();
        // Only the 10 damage arrives: FieldEnemy still finds the union core alive and does not add
        // its maximum hit points.
        Assert.Equal(1000f - 10f, enemy.hp);

        union.ForceDestroyBrick();
        Assert.Equal(2, enemy.coreDestroyedCalls);
        // EndStep had cleared the step damage, so this is just the full maximum that FieldEnemy
        // adds once no core lives.
        Assert.Equal(enemy.maxHp, enemy.stepDamage);
    }

    [Fact]
    public void An_independent_core_holds_its_group_s_hit_points_and_passes_on_no_more_than_it_had()
    {
        var sub = Bricks.Make(enemy, 500f, new Vector2(1, 0));
        var core = Bricks.Core<IndenpendentCoreBrick>(enemy, 50f, sub);
        var other = Bricks.Core<IndenpendentCoreBrick>(enemy, 50f);
        EngineHost.RunFrame(0.02f);

        sub.Damage(80f, Bricks.Hit());

        // Of the 80 damage the enemy receives the 50 that the core held, while the sub-brick loses
        // the whole 80 from its 500.
        Assert.Equal(50f, enemy.stepDamage);
        Assert.Equal(0f, core.CurrentHp);
        Assert.True(core.HasDestroyed);
        Assert.True(other.IsAlive);
        Assert.Equal(420f, sub.TempHp);
    }
}

[Collection("Engine")]
public class CoreDestroyInBattleTests
{
    public CoreDestroyInBattleTests() => Runeline.Tests.Game.Managers.TestGame.Reset();

    /// <summary>
    /// The two rows lie on either side of the delay: after 1.0 s the sub-brick still stands, after
    /// 1.3 s it has fallen.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.3f, false)]
    public void A_core_revived_within_the_delay_keeps_its_bricks(float reviveAfter, bool bricksStand)
    {
        var game = Runeline.Tests.Game.Managers.TestGame.Start();
        Runeline.Tests.Game.Managers.TestGame.PlayToMain(game);
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        var sub = Bricks.Make(enemy, 100f, new Vector2(1, 0));
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 30f, sub);
        EngineHost.RunFrame(0.02f);
        var clock = MainGameUpdater.Instance;

        core.Damage(50f, Bricks.Hit());
        enemy.EndStep();
        var t = 0f;
        // The small margin stops rounding in the summed steps from adding an extra one: 20 steps
        // for 1.0 s, 26 for 1.3 s.
        for (; t < reviveAfter - 1e-4f; t += 0.05f)
            clock.GameFlowUpdate(0.05f);
        Assert.Equal(bricksStand, sub.IsFrameAlive);

        core.ReviveBrick();
        // Two more seconds outlast the delay, so a fall still pending after the revival would show
        // up here. In the second row the revival has to bring the fallen sub-brick back.
        for (var i = 0; i < 40; i++)
            clock.GameFlowUpdate(0.05f);

        Assert.True(sub.IsFrameAlive);
        Assert.True(sub.SceneObject.ActiveSelf);
        Assert.True(core.IsFrameAlive);
    }
}
