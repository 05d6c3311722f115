/*
 * Tests brick powers other than the plain charge cycle, together with the gates, brick groups and
 * revive effect that they work with. Most tests build a BrickEffectField, attach a power through
 * the Power helper, then advance time either by stepping the field or by calling OnPassTime by
 * hand. Probe effects record what was fired, and Gate supplies a condition that the test opens
 * itself. Where a test drives OnPassTime directly, the timings follow exactly from the amounts
 * passed in.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Enemies;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;
using Runeline.Tools.Generators;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowers;

public sealed class PowerKindTests
{
    /// <summary>Counts its firings and keeps their records.</summary>
    sealed class Probe : BrickPowerTriggerEffectBase
    {
        public readonly List<TriggerProperty> records = new();

        public override void OnTrigger(TriggerProperty triggerProperty) => records.Add(triggerProperty);

        public override void Interrupt() { }
    }

    sealed class Gate : PowerConditionBase
    {
        public bool open;

        public override bool CheckCondition(BrickPower power) => open;

        public override void UpdateCondition(Enemy enemy, float deltaTime) { }
    }

    /// <summary>
    /// Runs setup before Init, so the power is initialised with its final settings. Adding it to
    /// brickPowers makes it one of the brick's own powers, so stepping the field can reach it;
    /// OnReady is left to the tests that need it.
    /// </summary>
    static T Power<T>(ReflectionBrick brick, Action<T>? setup = null)
        where T : BrickPower, new()
    {
        var power = brick.SceneObject.AddComponent<T>();
        setup?.Invoke(power);
        brick.brickPowers.Add(power);
        power.Init(brick);
        return power;
    }

    static Probe NewProbe() => new SceneObject("Probe").AddComponent<Probe>();

    [Fact]
    public void A_core_s_damage_power_charges_only_while_the_core_is_switched_on()
    {
        using var f = new BrickEffectField();
        var power = f.core.SceneObject.AddComponent<TriggerBrickPower>();
        power.triggerInterval = 10f;
        power.ignoreCycleSpeed = true;
        f.core.coreDamageBrickPower = power;
        power.Init(f.core);
        power.OnReady();

        // Time goes in through the core and not the power, since it is the core's forwarding that
        // is under test. The second half second must not be added once the object is inactive.
        f.core.OnPassTime(0.5f);
        Assert.Equal(0.5f, power.TriggerTimer, 4);

        f.core.SceneObject.SetActive(false);
        f.core.OnPassTime(0.5f);
        Assert.Equal(0.5f, power.TriggerTimer, 4);
    }

    /// <summary>
    /// The answers follow from a running sum that keeps its remainder. At 0.3 per question the sum
    /// reaches 1.2 on the fourth, answers yes and keeps 0.2, so the next yes comes after three more
    /// questions, at 1.1. Dropping the remainder would move that second yes to the eighth question.
    /// Equal bounds take the chance out of the range.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, "FFFTFFT")]
    [InlineData(1f, 1f, "TTTT")]
    [InlineData(0f, 0f, "FFFF")]
    public void A_random_charge_answers_yes_at_a_steady_rate(float low, float high, string answers)
    {
        using var f = new BrickEffectField();
        var charge = new SceneObject("Charge").AddComponent<RandomChargeBooleanCondition>();
        charge.randomRange = new Vector2(low, high);

        var seen = string.Concat(answers.Select(_ => charge.CheckCondition() ? 'T' : 'F'));
        Assert.Equal(answers, seen);
    }

    /// <summary>
    /// Each refusal below breaks a single gate while the other two would pass: first the damage
    /// kind, then the group membership, then the cooldown.
    /// </summary>
    [Fact]
    public void Hit_gates_by_kind_cooldown_group_and_all_of_them()
    {
        using var f = new BrickEffectField(bricks: 2);
        var obj = new SceneObject("Gates");
        var kind = obj.AddComponent<DamageTypeTriggerCondition>();
        kind.triggerByDirect = true;
        var cool = obj.AddComponent<CooldownTriggerCondition>();
        cool.cooldown = 2f;
        var group = obj.AddComponent<BrickGroup>();
        group.bricks.Add(f.bricks[0]);
        var inGroup = obj.AddComponent<InBrickGroupTriggerCondition>();
        inGroup.group = group;
        var all = obj.AddComponent<AndTriggerCondition>();
        all.conditions.AddRange(new TriggerConditionBase[] { kind, cool, inGroup });
        Step();

        Assert.True(all.CanTrigger(f.bricks[0], DamageTriggerType.Direct));
        Assert.False(all.CanTrigger(f.bricks[0], DamageTriggerType.None));
        Assert.False(all.CanTrigger(f.bricks[1], DamageTriggerType.Direct));
        // The cooldown starts on this explicit call; the earlier successful CanTrigger did not
        // start it. After 1.9 of its 2 seconds it still blocks, and at 2.1 it lets hits through.
        cool.StartCooldown();
        Step(1.9f);
        Assert.False(all.CanTrigger(f.bricks[0], DamageTriggerType.Direct));
        Step(0.2f);
        Assert.True(all.CanTrigger(f.bricks[0], DamageTriggerType.Direct));
    }

    [Fact]
    public void A_group_keeps_the_bricks_it_found_at_its_first_read()
    {
        using var f = new BrickEffectField(bricks: 2);
        var group = new SceneObject("Group").AddComponent<BrickGroup>();
        group.bricks.AddRange(f.bricks);
        f.bricks[1].SceneObject.SetActive(false);

        // Reading Bricks filters out the inactive brick and fixes the result. Switching that brick
        // on afterwards does not bring it in, so a group must not be read before its bricks are in
        // their intended state.
        Assert.Equal(new[] { f.bricks[0] }, group.Bricks);
        f.bricks[1].SceneObject.SetActive(true);
        Assert.Equal(new[] { f.bricks[0] }, group.Bricks);
    }

    [Fact]
    public void A_shell_breaks_for_a_while_when_a_weak_brick_falls_and_for_good_with_the_last()
    {
        using var f = new BrickEffectField(bricks: 2);
        var group = new SceneObject("Weak").AddComponent<BrickGroup>();
        group.bricks.AddRange(f.bricks);
        var shell = group.SceneObject.AddComponent<WeaknessPowerCondition>();
        shell.weaknessGroup = group;
        shell.breakShellTime = 2f;
        // An update of zero length lets the condition take in the group while both bricks stand,
        // so the later fall is seen as a change.
        shell.UpdateCondition(f.enemy, 0f);
        Assert.True(shell.CheckCondition(null!));

        f.bricks[0].DirectDestroy(true);
        shell.UpdateCondition(f.enemy, 0.02f);
        Assert.False(shell.CheckCondition(null!));
        Assert.Equal(0f, shell.GetProgress());
        // The wait is taken from the BreakShellTime property and not from the 2f set above, so the
        // halves below match the time the condition really uses.
        var time = shell.BreakShellTime;
        shell.UpdateCondition(f.enemy, time / 2);
        Assert.Equal(0.5f, shell.GetProgress(), 4);
        // The extra 0.01 carries the timer past its end, clear of float rounding.
        shell.UpdateCondition(f.enemy, time / 2 + 0.01f);
        Assert.True(shell.CheckCondition(null!));

        // With no weak brick left the shell does not recover: 10 seconds is five times the
        // configured break time and the condition is still closed.
        f.bricks[1].DirectDestroy(true);
        shell.UpdateCondition(f.enemy, 0.02f);
        shell.UpdateCondition(f.enemy, 10f);
        Assert.False(shell.CheckCondition(null!));
    }

    [Fact]
    public void A_passive_power_fires_the_list_of_its_gate_at_ready_and_on_every_change()
    {
        using var f = new BrickEffectField();
        var gate = new SceneObject("Gate").AddComponent<Gate>();
        var on = NewProbe();
        var off = NewProbe();
        var power = Power<PassiveBrickPower>(
            f.bricks[0],
            p =>
            {
                p.powerCondition = gate;
                p.activeEffects.Add(on);
                p.deactiveEffects.Add(off);
            }
        );

        // The gate is closed at this point, so OnReady fires the deactive list at once. Opening
        // the gate fires nothing by itself; the change is noticed in the next step, which fires
        // the active list.
        power.OnReady();
        Assert.Single(off.records);
        gate.open = true;
        Step();
        Assert.Single(on.records);
        Assert.Same(power, on.records[0].sourceBrickPower);
    }

    [Fact]
    public void A_kept_projectile_is_relaunched_only_a_wait_after_it_has_gone_and_never_without_a_direction()
    {
        using var f = new BrickEffectField();
        var down = new SceneObject("Down").AddComponent<AssignDirectionGenerator>();
        down.dir = -Vector2.UnitY;
        var keeper = Power<KeepProjectileBrickPower>(
            f.bricks[0],
            p =>
            {
                p.relaunchTimer = 1f;
                p.startTimr = 0.5f;
                p.speedBase = 2f;
                p.projectile = Runeline.Tests.Game.Reflection.BallField.Template<SimpleReflectionBall>("Shot");
                p.launchDir = down;
            }
        );
        keeper.OnReady();

        // The wait starts at startTimr, so 0.5 + 0.4 = 0.9 of the 1 second is done and nothing has
        // been launched. The next 0.2 passes the mark and launches from the brick's centre.
        keeper.OnPassTime(0.4f);
        Assert.Null(keeper.CurrentProjectile);
        Assert.Equal(0.9f, keeper.ProgressValue, 4);
        keeper.OnPassTime(0.2f);
        var shot = keeper.CurrentProjectile;
        Assert.NotNull(shot);
        Assert.Equal(f.bricks[0].Center, shot.Position);
        Assert.Equal(1f, keeper.ProgressValue);

        // While the shot exists, progress stays full and time does not count towards another
        // launch, however long it lives.
        keeper.OnPassTime(3f);
        Assert.Same(shot, keeper.CurrentProjectile);

        SceneObject.Destroy(shot.SceneObject);
        // The destroy is carried out here, so the keeper finds its projectile gone on the next
        // call.
        World.Current.ProcessDestroys();
        // After a loss the wait runs from zero, without the head start of startTimr: 0.5 gives
        // half progress, and another 0.5 relaunches.
        keeper.OnPassTime(0.5f);
        Assert.Equal(0.5f, keeper.ProgressValue, 4);
        keeper.OnPassTime(0.5f);
        Assert.NotSame(shot, keeper.CurrentProjectile);
        Assert.NotNull(keeper.CurrentProjectile);

        // A generator that gives no direction makes the power skip its launch and wait again.
        SceneObject.Destroy(keeper.CurrentProjectile!.SceneObject);
        World.Current.ProcessDestroys();
        keeper.launchDir = new SceneObject("None").AddComponent<MultiDirectionGenerator>();
        // The full second has passed, yet nothing is launched and progress falls back to 0, which
        // shows that the skipped launch used up the wait.
        keeper.OnPassTime(1f);
        Assert.False(keeper.CurrentProjectile.Exists());
        Assert.Equal(0f, keeper.ProgressValue);
    }

    [Fact]
    public void A_dodge_moves_the_enemy_elsewhere_lets_the_ball_pass_and_waits_its_cooldown()
    {
        using var f = new BrickEffectField();
        // The enemy stands at the first place.
        var places = new List<Vector2> { Vector2.Zero, new(-2, 0), new(2, 0) };
        var dodge = Power<LightningDodgeBrickPower>(
            f.core,
            p =>
            {
                p.doggePos = places;
                p.dodgeColddown = 1f;
                p.dodgeDuration = 0.1f;
            }
        );
        // The hits land on a pane while the dodge belongs to the core, so the power has to answer
        // for the enemy's other bricks too.
        var pane = f.bricks[0];
        var before = pane.TempHp;

        // Damage over time does not set off a dodge, so its 5 points are taken as usual.
        pane.Damage(5, Hit(DamageTriggerType.Dot));
        Assert.False(f.enemy.IsMoving);
        Assert.Equal(5f, before - pane.TempHp);

        Step();
        // A direct hit starts the dodge and is itself avoided: the loss stays at the 5 points from
        // the earlier tick.
        pane.Damage(5, Hit());
        Assert.True(f.enemy.IsMoving);
        Assert.Equal(5f, before - pane.TempHp);
        Steps(10);
        // The place where the enemy already stands is not a valid target, so either of the other
        // two may come up.
        Assert.Contains(new Vector2(f.enemy.Transform.Position.X, f.enemy.Transform.Position.Y), new[] { places[1], places[2] });

        // Within the cooldown balls reflect and hits land.
        Assert.False(pane.BeforeReflection(null!));
        Assert.True(dodge.ProgressValue > 0f);
    }

    [Fact]
    public void A_switch_wraps_its_index_and_an_interrupt_to_the_current_power_fires_nothing_of_its_own()
    {
        using var f = new BrickEffectField();
        var interrupted = NewProbe();
        var switcher = Power<SwitchBrickPower>(
            f.bricks[0],
            p =>
            {
                for (var i = 0; i < 3; i++)
                    p.powers.Add(new SceneObject("Power " + i).AddComponent<PassiveBrickPower>());
                p.triggerOnInterrupt = interrupted;
                p.interruptToIndex = 1;
            }
        );

        // Three powers make the index wrap, so 4 becomes 4 - 3 = 1.
        switcher.PowerIndex = 4;
        Assert.Equal(1, switcher.PowerIndex);
        // The switch already stands at interruptToIndex, so there is no change to announce and
        // triggerOnInterrupt stays silent. From index 2 the same call moves to 1 and fires it
        // once.
        switcher.Interrupt();
        Assert.Empty(interrupted.records);
        switcher.PowerIndex = 2;
        switcher.Interrupt();
        Assert.Equal(1, switcher.PowerIndex);
        Assert.Single(interrupted.records);
    }

    [Fact]
    public void A_watching_power_answers_a_fallen_brick_only_during_the_battle()
    {
        using var f = new BrickEffectField(bricks: 2, brickHp: 10);
        var group = new SceneObject("Watched").AddComponent<BrickGroup>();
        group.bricks.AddRange(f.bricks);
        var fell = NewProbe();
        Power<RegisterBrickPower>(
            f.core,
            p =>
            {
                p.registerTargetGroup = group;
                p.destroyedTrigger.Add(fell);
            }
        );

        // Twenty damage against 10 hit points fells the brick, but the game has not entered
        // MainGameFlowState, so the watcher must stay quiet. The second fall, after the switch, is
        // reported with the fallen brick in its record.
        f.bricks[0].Damage(20, Hit());
        Step();
        Assert.Empty(fell.records);

        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        f.bricks[1].Damage(20, Hit());
        Step();
        Assert.Same(f.bricks[1], Assert.Single(fell.records).triggerBrick);
    }

    [Fact]
    public void Flames_revive_every_fallen_core_as_their_first_flight_lands_and_heal_the_enemy()
    {
        using var f = new BrickEffectField(bricks: 0, coreHp: 100);
        var second = f.enemyField.Core(f.enemy, 100, new Vector2(2, 0));
        var third = f.enemyField.Core(f.enemy, 100, new Vector2(4, 0));
        EngineHost.RunFrame(0.02f);
        second.OwnerEnemy = third.OwnerEnemy = f.enemy;
        // The two flights have different lengths, 0.5 and 1 second, so the moment of revival can
        // be told apart from the moment of completion.
        var flame = new SceneObject("Flame").AddComponent<MoveFx>();
        flame.updateMode = UpdateMode.ManualUpdate;
        flame.defaultMoveTime = 0.5f;
        var ember = new SceneObject("Ember").AddComponent<MoveFx>();
        ember.updateMode = UpdateMode.ManualUpdate;
        ember.defaultMoveTime = 1f;
        f.enemy.maxHp = 300;
        f.enemy.ResetHp();
        // The enemy has to be well below its maximum, or the healing would have no room to show.
        f.enemy.BeDamaged(200);
        var revive = new SceneObject("Revive").AddComponent<FlameReviveAllCoreEventEffect>();
        revive.moveFxs.AddRange(new[] { flame, ember });
        revive.reviveHealRatio = 0.5f;
        second.DirectDestroy(true);
        third.DirectDestroy(true);
        Step();
        var hp = f.enemy.CurrentHp;

        revive.OnStart();
        Assert.False(revive.IsComplete());
        // At 0.6 the shorter flight has landed and both cores are back, while the longer one still
        // holds completion until 1.1.
        revive.OnPassTime(0.6f);
        Assert.True(second.IsAlive);
        Assert.True(third.IsAlive);
        Assert.False(revive.IsComplete());
        revive.OnPassTime(0.5f);
        Assert.True(revive.IsComplete());
        // Two revived cores of 100 hit points at a ratio of 0.5 account for 2 * 100 * 0.5 = 100.
        Assert.Equal(hp + 100f, f.enemy.CurrentHp, 2);
    }
}
