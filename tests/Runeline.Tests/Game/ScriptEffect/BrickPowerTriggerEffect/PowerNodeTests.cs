/*
 * Tests the effect nodes that a brick power fires: those that pick targets or places and pass them
 * on, and those that heal, change armour or step a switch. Record builds the TriggerProperty a
 * power would hand out, the node under test is triggered with it, and a Probe set as sub-effect
 * copies what it receives. Since one record is passed down and changed along the way, many tests
 * also check that the caller's targets and centre are back afterwards.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;
using static Runeline.Tests.Game.ScriptEffect.BrickEffects.BrickEffectField;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowerTriggerEffects;

public sealed class PowerNodeTests
{
    /// <summary>Notes the centre and targets of every record it gets.</summary>
    sealed class Probe : BrickPowerTriggerEffectBase
    {
        public readonly List<Vector2> centres = new();
        public readonly List<List<ReflectionBrick>> targets = new();

        public int Count => centres.Count;

        public override void OnTrigger(TriggerProperty triggerProperty)
        {
            centres.Add(triggerProperty.triggerCenter);
            // Copied because nodes refill the same list between firings; a missing list is noted
            // as empty.
            targets.Add(new List<ReflectionBrick>(triggerProperty.targetBricks ?? new()));
        }

        public override void Interrupt() { }
    }

    /// <summary>
    /// Setup wires the fields before the node is triggered; each node gets a scene object of its
    /// own.
    /// </summary>
    static T Node<T>(Action<T>? setup = null)
        where T : BrickPowerTriggerEffectBase, new()
    {
        var node = new SceneObject(typeof(T).Name).AddComponent<T>();
        setup?.Invoke(node);
        return node;
    }

    /// <summary>A record as a power of <paramref name="brick"/> hands it out, aimed at <paramref name="targets"/>.</summary>
    static TriggerProperty Record(ReflectionBrick brick, params ReflectionBrick[] targets)
    {
        var record = new TriggerProperty(brick.SceneObject).SetTriggerBrick(brick).SetTriggerCenter(brick.Center);
        record.targetBricks!.AddRange(targets);
        return record;
    }

    [Fact]
    public void Per_target_iteration_centres_on_each_brick_alone_and_gives_the_caller_its_targets_back()
    {
        using var f = new BrickEffectField(bricks: 3);
        var probe = Node<Probe>();
        // The brick left out of the record, the middle one, must not be visited. During each call
        // the sub-effect sees a list of one and that brick's centre, in the order of the record.
        var each = Node<BrickPowerTirggerBrickPowerEffect>(n => n.subEffect = probe);
        var record = Record(f.core, f.bricks[0], f.bricks[2]);

        each.OnTrigger(record);
        Assert.Equal(new[] { f.bricks[0].Center, f.bricks[2].Center }, probe.centres);
        Assert.Equal(new[] { f.bricks[0] }, probe.targets[0]);
        Assert.Equal(new[] { f.bricks[0], f.bricks[2] }, record.targetBricks);
        Assert.Equal(f.core.Center, record.triggerCenter);
    }

    [Fact]
    public void A_delay_fires_later_with_the_targets_of_its_own_firing_and_puts_the_power_s_lists_back()
    {
        using var f = new BrickEffectField(bricks: 2);
        var probe = Node<Probe>();
        var delay = Node<DelayBrickPowerTriggerEffect>(n =>
        {
            n.delayTime = 0.1f;
            n.subEffect = probe;
        });
        var record = Record(f.core, f.bricks[0]);

        // The node has to remember its targets at this moment, since the record is reused before
        // the delay runs out. When it fires late it lends the remembered targets to the record,
        // then restores the newer ones.
        delay.OnTrigger(record);
        Assert.Equal(0, probe.Count);
        // The power fires again with other targets before the delay ends.
        record.targetBricks!.Clear();
        record.targetBricks.Add(f.bricks[1]);
        Steps(6);
        Assert.Equal(new[] { f.bricks[0] }, Assert.Single(probe.targets));
        Assert.Equal(new[] { f.bricks[1] }, record.targetBricks);
    }

    [Fact]
    public void Random_points_in_a_disc_are_shared_by_the_nodes_of_one_draw_and_the_caller_keeps_its_centre()
    {
        using var f = new BrickEffectField();
        var a = Node<Probe>();
        var b = Node<Probe>();
        var circle = Node<CircleRandomLocationBrickPowerTriggerEffect>(n =>
        {
            n.subEffects.Add(a);
            n.subEffects.Add(b);
            n.randomRadius = 2f;
            n.repeat = 3;
        });
        var record = Record(f.bricks[0]);

        circle.OnTrigger(record);
        // One point is drawn per repeat and both sub-effects get it, so three repeats give each
        // probe three centres, equal pair by pair.
        Assert.Equal(3, a.Count);
        Assert.Equal(a.centres, b.centres);
        // Length measures from the world origin, so this bound relies on the disc being centred
        // there.
        Assert.All(a.centres, c => Assert.True(c.Length() <= 2f));
        Assert.Equal(f.bricks[0].Center, record.triggerCenter);
    }

    [Fact]
    public void A_random_pick_of_one_and_a_half_takes_one_or_two_bricks()
    {
        using var f = new BrickEffectField(bricks: 3);
        var probe = Node<Probe>();
        var pick = Node<RandomSelectBrickPowerTriggerEffect>(n =>
        {
            // The whole part is taken for certain and the fraction is the chance of one more
            // brick.
            n.selectNumber = 1.5f;
            n.subEffect = probe;
        });
        var record = Record(f.core, f.bricks.ToArray());

        for (var i = 0; i < 200; i++)
            pick.OnTrigger(record);
        var counts = probe.targets.Select(t => t.Count).ToList();
        Assert.All(counts, c => Assert.InRange(c, 1, 2));
        // Half of 200 draws is 100, with a standard deviation of about 7, so the bounds lie more
        // than five deviations out and a chance failure is very unlikely.
        Assert.InRange(counts.Count(c => c == 2), 60, 140);
        Assert.Equal(3, record.targetBricks!.Count);
    }

    [Fact]
    public void A_nut_call_answers_at_once_while_every_nut_stands_and_calls_the_fallen_one_after_its_delay()
    {
        using var f = new BrickEffectField(bricks: 2);
        var group = new SceneObject("Nut").AddComponent<BrickGroup>();
        group.bricks.Add(f.bricks[1]);
        var called = Node<Probe>();
        var standing = Node<Probe>();
        var nut = Node<NutCallSelectBeTriggerEffect>(n =>
        {
            // The core decides whether the nut counts as standing, while the bricks of the group
            // are what the call passes on as targets.
            n.targetNuts.Add(new NutCallSelectBeTriggerEffect.NutGroup { nutCore = f.bricks[0], nutGroup = group });
            n.subEffect = called;
            n.nutAliveSubEffect = standing;
            n.callDelay = 0.1f;
        });

        nut.OnTrigger(Record(f.core));
        Assert.Equal(1, standing.Count);

        f.bricks[0].DirectDestroy(true);
        // With its core fallen the nut is called, but the sub-effect has to wait for callDelay, so
        // nothing has arrived yet right after the trigger.
        nut.OnTrigger(Record(f.core));
        Assert.Equal(0, called.Count);
        Steps(6);
        Assert.Equal(new[] { f.bricks[1] }, Assert.Single(called.targets));
    }

    [Fact]
    public void Healing_an_unbreakable_brick_leaves_the_enemy_s_hit_points_a_number()
    {
        using var f = new BrickEffectField(bricks: 1);
        // Half of an infinite maximum is infinite, and infinity minus infinity is not a number.
        // Such an amount must not be passed on to the enemy.
        f.bricks[0].maxHp = float.PositiveInfinity;
        f.bricks[0].ResetHp();
        f.enemy.BeDamaged(100);
        Step();
        var heal = Node<HealBrickPowerTriggerEffect>(n =>
        {
            n.rateSource = RateSource.Max;
            n.hpRatio = 0.5f;
        });

        heal.OnTrigger(Record(f.core, f.bricks[0]));
        Step();
        Assert.False(float.IsNaN(f.enemy.CurrentHp));
        // The enemy keeps the 100 damage it took, so the brick's heal adds nothing to it.
        Assert.Equal(900f, f.enemy.CurrentHp);
    }

    [Fact]
    public void A_heal_restores_only_what_a_brick_lost_and_its_enemy_gains_the_same()
    {
        using var f = new BrickEffectField(bricks: 1, brickHp: 100);
        f.bricks[0].Damage(30, Hit());
        Step();
        var enemyBefore = f.enemy.CurrentHp;
        var heal = Node<HealBrickPowerTriggerEffect>(n =>
        {
            n.rateSource = RateSource.Max;
            n.hpRatio = 0.5f;
        });

        // The ratio offers 0.5 * 100 = 50, but the brick lost only 30. The enemy's gain has to
        // follow the 30 actually restored, not the 50 offered.
        heal.OnTrigger(Record(f.core, f.bricks[0]));
        Assert.Equal(100f, f.bricks[0].TempHp);
        Step();
        Assert.Equal(enemyBefore + 30f, f.enemy.CurrentHp, 3);
    }

    [Fact]
    public void The_enemy_wide_armour_changes_every_brick_that_wears_it()
    {
        using var f = new BrickEffectField();
        var armour = Template<GlobalDefenceBrickEffectHandler>();
        Apply(armour, f.bricks[0]);
        // The change is added to the current rate: 1 - 0.2 = 0.8. The text shows the distance from
        // full armour, 20%, and not the rate itself.
        var change = Node<ChangeGlobalDefenceRateBpTriggerEffect>(n => n.triggerDefenceChange = -0.2f);
        var text = new SceneObject("Rate").AddComponent<Text>();
        change.rateText = text;
        Step();

        change.OnTrigger(Record(f.core));
        Step();
        Assert.Equal(0.8f, f.bricks[0].TotalDefenceRate, 4);
        Assert.Equal("20%", text.text);

        // This node sets the rate to the value of its function instead of adding to it; adding 1
        // to 0.8 would have given 1.8.
        Node<UpdateGlobalDefenceRateBpTriggerEffect>(n => n.defenceFunc = Value("1")).OnTrigger(Record(f.core));
        Step();
        Assert.Equal(1f, f.bricks[0].TotalDefenceRate, 4);
    }

    [Fact]
    public void A_sequence_node_walks_a_switch_round_its_powers()
    {
        using var f = new BrickEffectField();
        var switcher = f.bricks[0].SceneObject.AddComponent<SwitchBrickPower>();
        for (var i = 0; i < 3; i++)
            switcher.powers.Add(new SceneObject("Power").AddComponent<PassiveBrickPower>());
        switcher.Init(f.bricks[0]);
        var next = Node<SequencePowerBpTriggerEffect>(n => n.switchBrickPower = switcher);

        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            next.OnTrigger(Record(f.bricks[0]));
            seen.Add(switcher.PowerIndex);
        }
        // The switch starts at index 0, so the first firing already moves it to 1, and the third
        // wraps from 2 back to 0.
        Assert.Equal(new[] { 1, 2, 0, 1 }, seen);
    }

    [Fact]
    public void Selections_fire_also_when_they_find_nothing_and_leave_the_power_s_targets_as_they_were()
    {
        using var f = new BrickEffectField(bricks: 2);
        f.bricks[1].DirectDestroy(true);
        var probe = Node<Probe>();
        var alive = Node<SelectAliveBrickPowerTriggerEffect>(n =>
        {
            // Asks for fallen bricks, while the record holds just the standing first one. The
            // result is empty, and the sub-effect is still fired with it. The fallen second brick
            // is not picked up, as it was not among the targets.
            n.selectAlive = false;
            n.subEffect = probe;
        });
        var cores = Node<SelectAllCoreBrickPowerTriggerEffect>(n => n.subEffect = probe);
        var record = Record(f.core, f.bricks[0]);

        alive.OnTrigger(record);
        Assert.Empty(probe.targets[0]);
        cores.OnTrigger(record);
        // The core search does not start from the record's targets: it finds the core although the
        // record holds an ordinary brick.
        Assert.Equal(new ReflectionBrick[] { f.core }, probe.targets[1]);
        Assert.Equal(new[] { f.bricks[0] }, record.targetBricks);
    }
}
