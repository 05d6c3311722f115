/*
 * Checks nodes that stand between a trigger and the nodes under them: counters, sequences, repeat
 * limits, proc repeats and nodes that narrow targets. A test puts a ProbeNode in the node's slot,
 * calls OnTrigger by hand and reads from probe.records how often the probe ran and with which
 * targets. Several nodes change the caller's record while they work, so the tests also check that
 * its lists come back as they were.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>Nodes that decide how often and on which targets the nodes under them run.</summary>
public class FlowNodeTests
{
    public FlowNodeTests()
    {
        // xUnit creates the class anew for each test, so each one starts by setting up its own
        // ball.
        Ball();
    }

    static TriggerProperty Record() => new TriggerProperty(null).SetMainStatus(new SimpleStatus(1, 1, 1));

    /// <summary>
    /// The probe is put on the same object but not wired in, because the slot differs from node to
    /// node: the caller must assign it before triggering.
    /// </summary>
    static T Node<T>(out ProbeNode probe)
        where T : BallEffectTriggerEffectBase, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        probe = obj.AddComponent<ProbeNode>();
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_counter_of_three_runs_its_node_on_every_third_trigger()
    {
        var counter = Node<CounterBeTriggerEffect>(out var probe);
        counter.counterTimes = 3;
        counter.subEffect = probe;
        var ran = new List<int>();
        for (var i = 1; i <= 6; i++)
        {
            counter.OnTrigger(Record());
            // The probe's record count grows only when the node lets a trigger through, so i is
            // noted just for those triggers.
            if (probe.records.Count > ran.Count)
                ran.Add(i);
        }
        Assert.Equal(new[] { 3, 6 }, ran);
    }

    [Fact]
    public void A_sequence_holds_its_first_node_for_one_interval_then_swings_two_intervals_each_way()
    {
        var sequence = Node<SequenceBeTriggerEffect>(out var first);
        var second = sequence.SceneObject.AddComponent<ProbeNode>();
        sequence.subEffect1 = first;
        sequence.subEffect2 = second;
        sequence.interval = 1f;
        var seen = new List<int>();
        foreach (var t in new[] { 0f, 0.6f, 1.2f, 1.8f, 2.4f, 3.0f })
        {
            // Time is set by hand. With an interval of 1 the first node runs at 0 and 0.6, and the
            // second from 1.2 up to 3.0, as it holds for two intervals.
            MainGameUpdater.Instance.GameTime = t;
            var before = second.records.Count;
            sequence.OnTrigger(Record());
            // Only the second probe is looked at; a 1 means that it did not run on this trigger.
            seen.Add(second.records.Count > before ? 2 : 1);
        }
        Assert.Equal(new[] { 1, 1, 2, 2, 2, 2 }, seen);
    }

    [Fact]
    public void A_repeat_limit_lets_a_brick_through_only_when_it_was_not_a_target_the_trigger_before()
    {
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        var a = Bricks.Make(enemy, 10f);
        var b = Bricks.Make(enemy, 10f);
        var c = Bricks.Make(enemy, 10f);
        var limit = Node<RepeatLimitBeTriggerEffect>(out var probe);
        limit.subEffects.Add(probe);
        var record = Record();

        foreach (var targets in new[] { new[] { a, b }, new[] { a, c }, new[] { a, b } })
        {
            // One record serves all three triggers and its list is refilled in place, so the node
            // must remember earlier targets by itself and not through this list.
            record.targetBricks!.Clear();
            record.targetBricks.AddRange(targets);
            limit.OnTrigger(record);
            Assert.Equal(targets, record.targetBricks);
        }

        // Each trigger is compared with what came in the time before, not with what was let
        // through. In the second, a is held back and c passes; in the third, a is still held back,
        // because it was among the second trigger's targets although it did not pass, and b is
        // free again.
        Assert.Equal(new[] { new[] { a, b }, new[] { c }, new[] { b } }, probe.records.Select(r => r.targetBricks!.ToArray()).ToArray());
        Assert.All(probe.records, r => Assert.Empty(r.targetBalls!));
    }

    [Fact]
    public void Proc_repeats_put_each_brick_on_once_per_whole_proc_and_give_the_callers_list_back()
    {
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        var a = Bricks.Make(enemy, 10f);
        var procs = Node<ProcChanceBeTriggerEffect>(out var probe);
        procs.subEffect = probe;
        // Two whole procs are certain and the remaining 0.5 may add a third, so the test accepts 2
        // or 3.
        var record = Record().SetProcFactor(2.5f);
        record.targetBricks!.Add(a);
        var afterProcs = 0;
        record.afterProc = () => afterProcs++;

        procs.OnTrigger(record);

        // The probe runs once, with the brick repeated in the list, rather than once for each
        // proc.
        var passed = Assert.Single(probe.records).targetBricks!;
        Assert.InRange(passed.Count, 2, 3);
        // The callback runs once for each proc, so it must match the number of repeats.
        Assert.Equal(passed.Count, afterProcs);
        Assert.Equal(new[] { a }, record.targetBricks);
    }

    /// <summary>Empties every list of the record it receives, as a node that narrows targets in place would.</summary>
    sealed class ListWiper : BallEffectTriggerEffectBase
    {
        public override void OnTrigger(TriggerProperty triggerProperty)
        {
            base.OnTrigger(triggerProperty);
            triggerProperty.targetBricks?.Clear();
            triggerProperty.targetBalls?.Clear();
            triggerProperty.attributes?.Clear();
        }
    }

    public static TheoryData<string> RestoringNodes() =>
        new()
        {
            nameof(ProcChanceBeTriggerEffect),
            nameof(RepeatLimitBeTriggerEffect),
            nameof(AvoidCoreBeTriggerEffect),
            nameof(RandomSelectBeTriggerEffect),
        };

    /// <summary>
    /// Puts the node below into the slot that the given kind uses. The default arm builds the
    /// random selection, so a name added to RestoringNodes without its own case would be tested as
    /// that kind.
    /// </summary>
    static BallEffectTriggerEffectBase Restoring(string kind, SceneObject obj, BallEffectTriggerEffectBase below)
    {
        switch (kind)
        {
            case nameof(ProcChanceBeTriggerEffect):
                var procs = obj.AddComponent<ProcChanceBeTriggerEffect>();
                procs.subEffect = below;
                return procs;
            case nameof(RepeatLimitBeTriggerEffect):
                var limit = obj.AddComponent<RepeatLimitBeTriggerEffect>();
                limit.subEffects.Add(below);
                return limit;
            case nameof(AvoidCoreBeTriggerEffect):
                var avoid = obj.AddComponent<AvoidCoreBeTriggerEffect>();
                avoid.subEffect = below;
                return avoid;
            default:
                var pick = obj.AddComponent<RandomSelectBeTriggerEffect>();
                // With two bricks in the record, a limit of 1 forces the node to narrow the list,
                // which is what it then has to undo.
                pick.maxTarget = StatusValueFunction.Parse("1");
                pick.subEffects.Add(below);
                return pick;
        }
    }

    [Theory]
    [MemberData(nameof(RestoringNodes))]
    public void A_node_that_narrows_the_callers_record_gives_back_every_list_a_node_below_emptied(string kind)
    {
        var enemy = new SceneObject("enemy").AddComponent<FieldEnemy>();
        var a = Bricks.Make(enemy, 10f);
        var b = Bricks.Make(enemy, 10f);
        var obj = new SceneObject(kind);
        var wiper = obj.AddComponent<ListWiper>();
        var node = Restoring(kind, obj, wiper);
        var ball = Ball();
        var attribute = new BrickEffectAttribute();
        // A factor of 1 is one whole proc, so the proc node is sure to run the wiper.
        var record = Record().SetProcFactor(1f).AddTargetBall(ball);
        record.targetBricks!.AddRange(new[] { a, b });
        record.attributes!.Add(attribute);

        node.OnTrigger(record);

        // The wiper has emptied the lists it was handed, so these hold only if the node puts the
        // contents back after the nodes below have run.
        Assert.Equal(new[] { a, b }, record.targetBricks);
        Assert.Equal(new ReflectionBall[] { ball }, record.targetBalls);
        Assert.Equal(new[] { attribute }, record.attributes);
    }

    [Fact]
    public void Counts_read_the_effect_as_it_was_when_the_record_was_made_but_a_delayed_repeat_reads_it_as_it_is()
    {
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 5));
        Ball().AddBallEffect(root, false);
        var seconds = new StatusValueFunction(new SecondsLeft());
        var repeat = Node<RepeatBeTriggerEffect>(out var repeated);
        repeat.repeatTimes = seconds;
        repeat.subEffect = repeated;
        var later = Node<DelayRepeatBeTriggerEffect>(out var delayed);
        later.triggerTimes = seconds;
        later.triggerEffect = delayed;
        // The snapshot says 2 seconds are left while the live effect has 5, so the number of runs
        // tells which of the two was read.
        var record = Record().SetSourceBallEffect(root).SetEfficiency(new SnapshotEfficiency { remainDuration = 2 });

        repeat.OnTrigger(record);
        later.OnTrigger(record);
        // The delayed node spreads its runs over later steps, so the field is moved on before
        // counting.
        for (var i = 0; i < 10; i++)
            MoveStep();

        Assert.Equal(2, repeated.records.Count);
        Assert.Equal(5, delayed.records.Count);
    }
}
