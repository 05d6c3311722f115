/*
 * Checks how a ReflectionBrick takes damage, heals, falls, revives and finds its neighbours, and
 * how much of each hit reaches the enemy. Most tests build a brick and core with Formation, call
 * Damage, which changes TempHp and the enemy's stepDamage at once, and then call the enemy's
 * EndStep, which commits CurrentHp and completes a fall. Probe powers, nodes and defences record
 * what they are told, so the order of the damage steps can be read from their lists. A second
 * class starts a whole game, since its effects reach the bricks through the game's
 * GlobalEffectManager.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class BrickDamageTests
{
    readonly FieldEnemy enemy;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this runs before every one
    /// of them. The resets come first because the clock and the enemy set up afterwards have to
    /// outlast them.
    /// </summary>
    public BrickDamageTests()
    {
        EngineHost.ResetAll();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        // Effect lists are cached per game time; a battle's steps run past 0.
        MainGameUpdater.Instance.GameTime = 1f;
        enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
    }

    /// <summary>A started brick under a started core, so its hits reach the enemy.</summary>
    (ReflectionBrick brick, CoreReflectionBrick core) Formation(float brickHp, float ratio = 1f)
    {
        var brick = Bricks.Make(enemy, brickHp, new Vector2(1, 0));
        brick.hpDamageRatio = ratio;
        var core = Bricks.Core<CoreReflectionBrick>(enemy, 100f, brick);
        EngineHost.RunFrame(0.02f);
        return (brick, core);
    }

    [Fact]
    public void A_hit_lowers_the_step_hit_points_at_once_and_the_committed_ones_at_the_step_end()
    {
        var (brick, _) = Formation(25f, ratio: 0.5f);
        // The brick loses the full 10, from 25 to 15, while the enemy gets 10 times the ratio of
        // 0.5, which is 5. The enemy's own hit points drop from 1000 to 995 only at the step end.
        brick.Damage(10f, Bricks.Hit());

        Assert.Equal(15f, brick.TempHp);
        Assert.Equal(25f, brick.CurrentHp);
        Assert.Equal(5f, enemy.stepDamage);

        enemy.EndStep();
        Assert.Equal(15f, brick.CurrentHp);
        Assert.Equal(995f, enemy.hp);
    }

    [Fact]
    public void A_killing_hit_passes_only_what_the_brick_had_and_it_falls_once_at_the_step_end()
    {
        var (brick, _) = Formation(25f);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        var onDestroy = new SceneObject("Node").AddComponent<ProbeNode>();
        var hit = Bricks.Hit();
        hit.onDestroy = new List<DamagePropertyTrigger> { onDestroy };

        // Of 40 damage the brick can absorb 25, which is all the enemy gets; the remaining 15 is
        // handed to the onDestroy trigger.
        brick.Damage(40f, hit);
        Assert.Equal(25f, enemy.stepDamage);
        Assert.Equal(new[] { 15f }, onDestroy.received);
        // The brick stops offering edges as soon as it has fallen within the step, so balls pass
        // through it before the fall is committed.
        Assert.Empty(brick.GeneratePossibleEdges(new Vector2(0, 0), 0.1f, new Vector2(1, 0)));

        // A further hit in the same step must neither charge the enemy again nor fire onDestroy a
        // second time.
        brick.Damage(40f, hit);
        Assert.Equal(25f, enemy.stepDamage);
        Assert.Single(onDestroy.received);

        // The second EndStep shows that the fall is carried out once. CurrentHp keeps the
        // overshoot, 25 - 40 = -15, while TempHp reads 0 for a fallen brick.
        enemy.EndStep();
        enemy.EndStep();
        Assert.Equal(-15f, brick.CurrentHp);
        Assert.Equal(0f, brick.TempHp);
        Assert.True(brick.HasDestroyed && brick.HasCompleteDestroy);
        Assert.Equal(1, enemy.brickDestroyedCalls);
        Assert.Equal(1, power.calls.Count(c => c == "destroyed"));
        Assert.False(brick.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_hit_leaves_the_brick_standing_on_the_smallest_amount()
    {
        var (brick, _) = Formation(25f);
        var onDestroy = new SceneObject("Node").AddComponent<ProbeNode>();
        var hit = Bricks.Hit();
        hit.kindness = true;
        hit.onDestroy = new List<DamagePropertyTrigger> { onDestroy };

        brick.Damage(40f, hit);
        enemy.EndStep();

        // float.Epsilon is the smallest positive float, so the brick still counts as alive
        // although next to nothing is left of it.
        Assert.Equal(float.Epsilon, brick.CurrentHp);
        Assert.True(brick.IsFrameAlive);
        Assert.Empty(onDestroy.received);
    }

    [Fact]
    public void Linked_bricks_share_a_hit_but_only_the_brick_hit_reacts_and_a_fallen_one_passes_on_nothing_but_0()
    {
        var (brick, core) = Formation(100f);
        var heard = new SceneObject("CoreDamage").AddComponent<ProbePower>();
        core.coreDamageBrickPower = heard;
        var linkedA = Bricks.Make(enemy, 100f, new Vector2(2, 0));
        var linkedDead = Bricks.Make(enemy, 5f, new Vector2(3, 0));
        // Bricks from Bricks.Make are given the core by hand here, so that their shares of a hit
        // are heard by the same core.
        linkedA.OwnerCore = brick.OwnerCore;
        linkedDead.OwnerCore = brick.OwnerCore;
        var linkedPower = new SceneObject("Power").AddComponent<ProbePower>();
        linkedA.brickPowers.Add(linkedPower);
        brick.linkedBricks.Add(linkedA);
        brick.linkedBricks.Add(linkedDead);
        EngineHost.RunFrame(0.02f);
        // Takes this brick from 5 to -3 before the real hit. What that left in stepDamage and in
        // the core's list is cleared next, so only the shared hit is measured.
        linkedDead.Damage(8f, Bricks.Hit());
        enemy.stepDamage = 0;
        heard.damages.Clear();

        // The 30 is split over three bricks, 10 each. The fallen one still counts in the division
        // but passes on nothing, so the enemy gets 20 and not 30.
        brick.Damage(30f, Bricks.Hit());

        Assert.Equal(90f, brick.TempHp);
        Assert.Equal(90f, linkedA.TempHp);
        Assert.Equal(-3f, linkedDead.TempHp);
        Assert.Equal(20f, enemy.stepDamage);
        // The core hears every share in list order, the fallen brick's as 0.
        Assert.Equal(new[] { 10f, 0f, 10f }, heard.damages);
        // Powers on a linked brick stay silent, since only the brick actually struck reacts.
        Assert.Empty(linkedPower.damages);

        var kind = Bricks.Hit();
        kind.kindness = true;
        // Kindness keeps a living brick at the smallest amount; it must not lift one that has
        // already fallen back to life.
        brick.Damage(30f, kind);
        Assert.False(linkedDead.IsAlive);
    }

    [Fact]
    public void Absorption_works_on_the_incoming_hit_and_defence_on_what_the_nodes_made_of_it()
    {
        var (brick, _) = Formation(100f);
        var shield = new SceneObject("Shield").AddComponent<ProbeDefence>();
        shield.absorb = 8f;
        shield.rate = 0.5f;
        brick.AddBrickEffect(shield);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        var raise = new SceneObject("Node").AddComponent<ProbeNode>();
        raise.setProcessed = 20f;
        var hit = Bricks.Hit();
        hit.beforeDamage = new List<DamagePropertyTrigger> { raise };

        // The shield is asked with the incoming 10 and absorbs 8. The node then raises the hit to
        // 20, so 20 - 8 = 12 remains, and the defence rate of 0.5 halves that to 6. The brick ends
        // at 94 and its power hears 6.
        brick.Damage(10f, hit);

        Assert.Equal(94f, brick.TempHp);
        Assert.Equal(new[] { 10f }, shield.damagedWith);
        Assert.Equal(new[] { 6f }, power.damages);
    }

    [Fact]
    public void Nothing_lands_while_the_enemy_moves()
    {
        var (brick, _) = Formation(100f);
        enemy.moving = true;

        brick.Damage(10f, Bricks.Hit());

        Assert.Equal(100f, brick.TempHp);
        Assert.Equal(0f, enemy.stepDamage);
        // While the enemy moves, the brick reports endless equivalent hit points, in line with no
        // hit being able to wear it down.
        Assert.Equal(float.PositiveInfinity, brick.EquivalenceHp);
    }

    /// <summary>
    /// Each row is one run of the theory. In the second, infinity minus infinity would give NaN;
    /// the third sends an infinite hit while the enemy moves, when nothing may land.
    /// </summary>
    public static TheoryData<float, float, bool> NonFiniteHits =>
        new()
        {
            // brick hit points, damage, enemy moving
            { 100f, float.NaN, false },
            { float.PositiveInfinity, float.PositiveInfinity, false },
            { 100f, float.PositiveInfinity, true },
        };

    [Theory]
    [MemberData(nameof(NonFiniteHits))]
    public void A_hit_that_comes_to_no_number_deals_nothing_and_never_poisons_hit_points(float hp, float damage, bool moving)
    {
        var (brick, _) = Formation(hp);
        enemy.moving = moving;

        brick.Damage(damage, Bricks.Hit());
        enemy.EndStep();

        // A NaN that once got into hit points would stay through every later sum, so both the
        // brick and the enemy, which starts at 1000, must be unchanged after the commit.
        Assert.Equal(hp, brick.CurrentHp);
        Assert.Equal(1000f, enemy.hp);
    }

    [Fact]
    public void An_infinite_hit_breaks_a_breakable_brick_and_passes_its_hit_points()
    {
        var (brick, _) = Formation(30f);
        brick.Damage(float.PositiveInfinity, Bricks.Hit());
        // The enemy's share is capped by what the brick had, so it stays a finite 30.
        Assert.Equal(30f, enemy.stepDamage);
        Assert.False(brick.IsAlive);
    }

    [Fact]
    public void Healing_gives_the_enemy_only_what_the_brick_gained_and_nothing_for_an_unbreakable_one()
    {
        var (brick, _) = Formation(50f, ratio: 0.5f);
        brick.Damage(30f, Bricks.Hit());
        // The brick stands at 20 and is capped at 50, so it gains 30 of the 100 offered; with the
        // ratio of 0.5 the enemy is healed by 15.
        brick.Heal(100f, true);
        Assert.Equal(50f, brick.TempHp);
        Assert.Equal(15f, enemy.healed);

        var (wall, _) = Formation(float.PositiveInfinity);
        enemy.healed = 0;
        // An infinite brick cannot gain anything, and the difference of two infinities is NaN, so
        // the enemy has to be given a plain 0.
        wall.Heal(10f, true);
        Assert.Equal(0f, enemy.healed);
    }

    [Fact]
    public void A_one_way_brick_reflects_balls_coming_against_it_and_lets_balls_through_the_other_way()
    {
        var (brick, _) = Formation(10f);
        var source = new SceneObject("From");
        source.Transform.Position = new Vector3(1, -2, 0);
        brick.directionCheckFrom = source.Transform;
        var below = new Vector2(1, -0.2f);

        // The source lies below the brick. A ball moving down, towards the source, meets edges;
        // one moving up, away from it, gets none.
        Assert.NotEmpty(brick.GeneratePossibleEdges(below, 0.1f, new Vector2(0, -1)));
        Assert.Empty(brick.GeneratePossibleEdges(below, 0.1f, new Vector2(0, 1)));
    }

    [Fact]
    public void Offered_edges_carry_the_brick_and_its_vetoes()
    {
        var (brick, _) = Formation(10f);
        var asked = 0;
        brick.RegisterBeforeReflection(_ => ++asked > 0);
        brick.RegisterBeforeReflection(_ => false);

        var edges = brick.GeneratePossibleEdges(new Vector2(0.8f, 0), 0.1f, new Vector2(1, 0));

        Assert.NotEmpty(edges);
        Assert.All(edges, e => Assert.Same(brick, e.ownerBrick));
        // One handler answers true and the other false, and the result is true, so a single true
        // is enough. Calling a plain multicast delegate would return the last handler's false.
        // Neither handler reads its argument, so null will do.
        Assert.True(edges[0].beforeReflection!(null!));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Reviving_a_standing_brick_tops_it_up_at_once_and_a_fallen_one_stands_again_whole()
    {
        var (brick, _) = Formation(50f);
        brick.SetHpScale(2f);
        brick.Damage(30f, Bricks.Hit());
        // The scale doubles the maximum from 50 to 100. For a standing brick the revival writes
        // CurrentHp directly, with no EndStep in between.
        brick.ReviveBrick();
        Assert.Equal(100f, brick.CurrentHp);

        brick.Damage(200f, Bricks.Hit());
        enemy.EndStep();
        Assert.False(brick.SceneObject.ActiveSelf);

        brick.ReviveBrick();
        Assert.True(brick.SceneObject.ActiveSelf);
        Assert.Equal(100f, brick.CurrentHp);
        Assert.False(brick.HasDestroyed || brick.HasCompleteDestroy);
    }

    [Fact]
    public void A_forced_destruction_takes_the_brick_s_effects_with_it_so_a_revived_brick_starts_bare()
    {
        var (brick, _) = Formation(50f);
        var shield = new SceneObject("Shield").AddComponent<ProbeDefence>();
        shield.rate = 0.5f;
        brick.AddBrickEffect(shield);

        brick.ForceDestroyBrick();
        Assert.Equal(1, shield.destroyed);
        Assert.Null(brick.GetCurrentEffect(shield.key));
        Assert.True(brick.HasCompleteDestroy);

        brick.ReviveBrick();
        // The brick's effect list is cached per game time, so the clock has to move on for the
        // rate to be worked out anew. A rate of 1 means damage goes through unreduced.
        MainGameUpdater.Instance.GameTime = 2f;
        Assert.Equal(1f, brick.TotalDefenceRate);
    }

    [Fact]
    public void An_effect_may_bring_another_onto_its_brick_while_the_step_end_expires_stacks()
    {
        var (brick, _) = Formation(50f);
        var first = new SceneObject("First").AddComponent<ProbeDefence>();
        var second = new SceneObject("Second").AddComponent<ProbeDefence>();
        // The handler adds to the brick's effects while CheckDestroy is going through them.
        // Changing a List during a foreach over it throws, so the brick must cope with its effects
        // growing at that moment.
        first.onCheck = () => brick.AddBrickEffect(second);
        brick.AddBrickEffect(first);

        brick.CheckDestroy(false);

        Assert.Same(second, brick.GetCurrentEffect(second.key));
    }

    [Fact]
    public void A_splash_reaches_the_living_neighbours_within_its_radius_and_never_the_brick_hit()
    {
        var (brick, _) = Formation(10f);
        var near = Bricks.Make(enemy, 10f, new Vector2(1.3f, 0));
        var fallen = Bricks.Make(enemy, 10f, new Vector2(0.7f, 0));
        var far = Bricks.Make(enemy, 10f, new Vector2(2f, 0));
        EngineHost.RunFrame(0.02f);
        fallen.DirectDestroy(false);

        // The neighbour's centre is 0.3 away, beyond the radius of 0.25, yet it is found: distance
        // is taken to its sides. The fallen brick lies just as far on the other side and is left
        // out only because it is down.
        var found = brick.FindNearBricks(0.25f);

        Assert.Equal(new[] { near }, found);
        Assert.True(brick.IsTouchBall(new Vector2(1.05f, 0.05f), 0.01f));
        Assert.False(far.IsTouchBall(new Vector2(1.05f, 0.05f), 0.01f));
    }

    [Fact]
    public void A_splash_passes_over_a_large_brick_whose_sides_are_all_beyond_its_radius()
    {
        var (brick, _) = Formation(10f);
        // The large brick shares its centre with the one hit, so a search by centre distance or by
        // overlap would wrongly find it at 0.25. Only its sides count, and these come within reach
        // at 1.3.
        var large = Bricks.Make(enemy, 10f, new Vector2(1, 0));
        ((RectBrickCollider)large.brickCollider!).size = new Vector2(10, 10);
        EngineHost.RunFrame(0.02f);

        Assert.Empty(brick.FindNearBricks(0.25f));
        Assert.Contains(large, brick.FindNearBricks(1.3f));
    }
}

/// <summary>
/// The bricks here have no core, so the checks stay with the bricks and their powers and do not
/// look at the enemy.
/// </summary>
[Collection("Engine")]
public class GlobalBrickEffectTests
{
    public GlobalBrickEffectTests() => Runeline.Tests.Game.Managers.TestGame.Reset();

    /// <summary>
    /// Picks bricks by their tag, so two otherwise like bricks differ only in whether the global
    /// effect chooses them.
    /// </summary>
    sealed class TaggedBricks : BrickGlobalEffectCondition
    {
        public override bool CheckBrick(ReflectionBrick brick) => brick.globalCheckString == "shelled";
    }

    [Fact]
    public void An_enemy_wide_defence_guards_only_the_bricks_it_chooses_and_knows_which_brick_it_guards()
    {
        var game = Runeline.Tests.Game.Managers.TestGame.Start();
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        var shelled = Bricks.Make(enemy, 100f);
        shelled.globalCheckString = "shelled";
        var bare = Bricks.Make(enemy, 100f, new Vector2(1, 0));
        var global = new SceneObject("Shell").AddComponent<BrickEffectGlobalEffect>();
        global.brickEffectCondition = global.SceneObject.AddComponent<TaggedBricks>();
        var shell = new SceneObject("Shell Handler").AddComponent<ProbeDefence>();
        shell.rate = 0.5f;
        // One handler serves the whole enemy; there is no copy per brick. That is why it has to be
        // told through tempOwnerBrick which brick it is guarding.
        global.currentAllBrickEffects.Add(shell);
        game.GlobalEffectManager.enemyEffectList.Add(global);
        EngineHost.RunFrame(0.02f);
        MainGameUpdater.Instance.GameTime = 1f;

        Assert.Equal(1f, bare.TotalDefenceRate);
        Assert.Equal(0.5f, shelled.TotalDefenceRate);
        Assert.Same(shelled, shell.tempOwnerBrick);
        Assert.Contains(shell, shelled.AllBrickEffects);
        Assert.DoesNotContain(shell, bare.AllBrickEffects);
    }

    [Fact]
    public void Fatigue_makes_hits_land_harder_as_the_battle_drags_on_while_powers_hear_the_unfatigued_amount()
    {
        var game = Runeline.Tests.Game.Managers.TestGame.Start(g => g.enemyManager.survivorValueByLevel.Add(1f));
        var enemy = new SceneObject("Enemy").AddComponent<FieldEnemy>();
        var brick = Bricks.Make(enemy, 100f);
        var power = new SceneObject("Power").AddComponent<ProbePower>();
        brick.brickPowers.Add(power);
        var fatigue = new SceneObject("Fatigue").AddComponent<FatigueDefenceGlobalEffect>();
        fatigue.fatigueTimeBase = 10f;
        game.GlobalEffectManager.enemyEffectList.Add(fatigue);
        EngineHost.RunFrame(0.02f);
        // Half of the fatigue base of 10 has passed, which makes the factor 1 + 5 / 10 = 1.5.
        MainGameUpdater.Instance.BattleTime = 5f;

        brick.Damage(10f, Bricks.Hit());
        var steady = Bricks.Hit();
        steady.ignoreFatigue = true;
        brick.Damage(10f, steady);

        // The first hit lands as 15 and the steady one, which ignores fatigue, as 10, so 100 falls
        // to 75. Powers hear the landed amount divided by the factor: 15 / 1.5 = 10 for the first
        // and 10 / 1.5, about 6.67, for the second.
        Assert.Equal(75f, brick.TempHp, 3);
        Assert.Equal(10f, power.damages[0], 3);
        Assert.Equal(10f / 1.5f, power.damages[1], 3);
    }
}
