/*
 * Exercises ball effects that own trigger slots by calling their event methods directly or by
 * running steps with MoveStep, then reading what a probe trigger counted. Host builds a template,
 * puts a ProbeTrigger on the template's own SceneObject, lets the test wire the slots, and then
 * makes an instance and usually attaches it to the ball. Wiring is done on the template before the
 * instance is made, while firings are read from the instance's probe. Time, count and duration are
 * fields of the instance, so several tests set them by hand instead of waiting.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>A trigger that records its firings and answers as told.</summary>
class ProbeTrigger : BallEffectTriggerBase
{
    /// <summary>
    /// Returned by both trigger methods after they have counted the call, so a false answer still
    /// shows up as a firing. Tests flip it on the instance's probe to play a failing trigger.
    /// </summary>
    public bool result = true;

    /// <summary>
    /// Kept out of serialization along with the other tallies. The clone test relies on this kind
    /// of state starting afresh: the clone's probe reads 0 while its source stands at 1.
    /// </summary>
    [NonSerialized]
    public int singles;

    [NonSerialized]
    public int continues;

    [NonSerialized]
    public int unattaches;

    /// <summary>
    /// Keeps the records as they were handed over, without the copying that ProbeNode does.
    /// Continue calls are counted but leave no record.
    /// </summary>
    [NonSerialized]
    public readonly List<TriggerProperty> records = new();

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        singles++;
        records.Add(triggerProperty);
        return result;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        continues++;
        return result;
    }

    public override void OnUnattach() => unattaches++;
}

public class TriggerHostTests
{
    /// <summary>
    /// Gives the template 10 seconds before configure runs, so the cost tests count down from 10
    /// and a test may still override it. With attach false the instance is returned without
    /// touching the ball, for tests that attach it by another route or need it detached.
    /// </summary>
    static EventTriggerBallEffect Host(SimpleReflectionBall ball, Action<EventTriggerBallEffect, ProbeTrigger> configure, bool attach = true)
    {
        var template = Template<EventTriggerBallEffect>(
            "host",
            e =>
            {
                e.duration = 10f;
                configure(e, e.SceneObject.AddComponent<ProbeTrigger>());
            }
        );
        var host = Make(template);
        if (attach)
            ball.AddBallEffect(host, false);
        return host;
    }

    /// <summary>
    /// Looks the probe up by type, which suits hosts carrying a single ProbeTrigger. The
    /// out-of-duration test has two on one object and reads its slot instead.
    /// </summary>
    static ProbeTrigger Probe(EventTriggerBallEffect host) => host.SceneObject.GetComponent<ProbeTrigger>()!;

    static readonly SimpleEdge Wall = new(new Vector2(-1, 1), new Vector2(1, 1));

    /// <summary>
    /// A count of 2 lets two reflections pass between firings: calls 1 and 2 are counted, 3 fires,
    /// 4 and 5 are counted, 6 fires.
    /// </summary>
    [Fact]
    public void A_skip_count_of_two_fires_on_every_third_counted_reflection_and_a_failed_chance_keeps_the_count()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onReflectionTrigger = t;
                e.triggerCount = StatusValueFunction.Parse("2");
            }
        );
        var probe = Probe(host);
        var fired = new List<int>();
        for (var i = 1; i <= 6; i++)
        {
            host.OnReflection(Vector2.Zero, Wall);
            // The list length equals the firings noted so far, so this holds just for a call
            // during which the probe's tally moved.
            if (probe.singles > fired.Count)
                fired.Add(i);
        }
        Assert.Equal(new[] { 3, 6 }, fired);

        // Changed on the live instance. A chance of -1 cannot pass, so the seventh reflection must
        // leave both the count and the two earlier firings as they were.
        host.triggerChance = StatusValueFunction.Parse("-1");
        var before = host.currentCount;
        host.OnReflection(Vector2.Zero, Wall);
        Assert.Equal(before, host.currentCount);
        Assert.Equal(2, probe.singles);
    }

    /// <summary>
    /// The remap is linear and clamped: 0 seconds since the last success gives a chance of -1, 1
    /// second gives 0, and 2 seconds or more gives 1. Both outcomes are therefore certain and the
    /// test needs no luck.
    /// </summary>
    [Fact]
    public void A_host_below_the_root_reads_its_chance_for_itself_with_its_own_time_since_success()
    {
        var ball = Ball();
        var root = Make(Template<DurationBallEffect>("root", e => e.duration = 10f));
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onReflectionTrigger = t;
                // Sure after two seconds without a success, hopeless right after one.
                e.triggerChance = new StatusValueFunction(
                    new EfficiencyValue
                    {
                        efficiency = new TriggerTimerEfficiency
                        {
                            valueRemap = new Remaper
                            {
                                from = new Vector2(0, 2),
                                to = new Vector2(-1, 1),
                                clamp = true,
                            },
                        },
                    }
                );
            },
            attach: false
        );
        // The host reaches the ball under root and is not added by itself, so the chance has to be
        // read from the host's own timer, not from the effect at the top.
        root.AddAffiliateEffect(host);
        ball.AddBallEffect(root, false);
        var probe = Probe(host);

        Assert.False(host.OnCountTrigger(probe));
        // Moving the stamp back by 2 has the same effect on the timer as two seconds of play,
        // without running steps that could trigger something else.
        host.lastSuccessTime -= 2f;
        Assert.Equal(2f, host.GetTriggerTimer(), 3);
        Assert.True(host.OnCountTrigger(probe));
        Assert.Equal(1, probe.singles);
    }

    /// <summary>
    /// Each reflection costs 4 of the 10 seconds: 10, 6, 2, and the third uses up the rest. The
    /// out-of-duration slot pays the same cost when it fires, which must not run the effect out a
    /// second time.
    /// </summary>
    [Fact]
    public void Running_out_fires_the_out_of_duration_slot_once_even_when_that_firing_costs_duration_too()
    {
        var ball = Ball();
        ProbeTrigger? outOfTime = null;
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onReflectionTrigger = t;
                outOfTime = e.SceneObject.AddComponent<ProbeTrigger>();
                e.onOutOfDuration = outOfTime;
                e.durationCostOnTrigger = StatusValueFunction.Parse("4");
            }
        );
        // The captured outOfTime sits on the template, because the lambda runs there. The firing
        // has to be read from the instance, hence the way through its slot.
        var outSlot = (ProbeTrigger)host.onOutOfDuration!;

        for (var i = 0; i < 3; i++)
            host.OnReflection(Vector2.Zero, Wall);
        // The effect has already run out here. Two more costs must neither fire the slot again nor
        // push the remaining time below 0.
        host.CostDuration(1f);
        host.CostDuration(1f);

        Assert.Equal(1, outSlot.singles);
        Assert.Equal(0f, host.remainingDuration);
        Assert.True(host.unattached);
    }

    /// <summary>
    /// The first attach fires at once although triggerCount is 3, so the attach slot does not wait
    /// for the skip count. Count and timer are then set to values that a fresh start would not
    /// produce, to show that the clone carries them over.
    /// </summary>
    [Fact]
    public void A_clone_goes_on_with_its_count_and_timer_without_firing_its_attach_slot_while_an_inherited_duration_still_fires_it()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onAttachTrigger = t;
                e.periodTrigger = t;
                e.triggerCount = StatusValueFunction.Parse("3");
                e.startWithInterval = true;
                e.triggerIntervalBaseValue = 0.5f;
            }
        );
        Assert.Equal(1, Probe(host).singles);
        host.currentCount = 1;
        host.nextTriggerTimer = 0.2f;

        var clone = (EventTriggerBallEffect)host.Clone(false);
        // Attaching with true continues a running effect: the attach slot stays silent. The heir
        // below is attached with false and fires it.
        clone.OnAttach(ball, true);
        Assert.Equal(0, Probe(clone).singles);
        Assert.Equal(1, clone.currentCount);
        Assert.Equal(0.2f, clone.nextTriggerTimer);

        var heir = Host(ball, (e, t) => e.onAttachTrigger = t, attach: false);
        heir.totalDuration = heir.remainingDuration = 3f;
        // With this set, attaching leaves the 3 seconds assigned above in place instead of
        // starting from the template's 10.
        heir.hasSetDuration = true;
        heir.OnAttach(ball, false);
        Assert.Equal(1, Probe(heir).singles);
        Assert.Equal(3f, heir.remainingDuration);
    }

    /// <summary>
    /// While the probe answers false, the 1 second interval does not begin and three steps give
    /// three firings. The fourth step succeeds and starts the interval, so the fifth is silent and
    /// the tally stays at 4.
    /// </summary>
    [Fact]
    public void The_period_fires_at_the_first_step_and_a_success_only_period_retries_every_step_until_it_succeeds()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.periodTrigger = t;
                e.triggerIntervalBaseValue = 1f;
                e.intervalOnlySuccess = true;
            }
        );
        var probe = Probe(host);
        probe.result = false;
        MoveStep();
        MoveStep();
        MoveStep();
        Assert.Equal(3, probe.singles);

        probe.result = true;
        MoveStep();
        MoveStep();
        Assert.Equal(4, probe.singles);
        // The range leaves room for the one step that has passed since the interval of 1 was
        // started.
        Assert.InRange(host.nextTriggerTimer, 0.97f, 1f);
    }

    /// <summary>
    /// The probe answers false throughout. The first exit still costs 4 and leaves 6, yet the
    /// success stamp does not move; with costOnlySuccess the same exit is free.
    /// </summary>
    [Fact]
    public void A_failing_trigger_still_pays_unless_only_success_pays_and_cost_modifiers_multiply()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onExitTrigger = t;
                e.durationCostOnTrigger = StatusValueFunction.Parse("4");
            }
        );
        Probe(host).result = false;
        var stamp = host.lastSuccessTime;
        host.OnExit();
        Assert.Equal(6f, host.remainingDuration);
        Assert.Equal(stamp, host.lastSuccessTime);

        host.costOnlySuccess = true;
        host.OnExit();
        Assert.Equal(6f, host.remainingDuration);

        host.costOnlySuccess = false;
        // Two rates of 0.5 multiply to 0.25, so the cost of 4 becomes 1 and 6 drops to 5. Were
        // they to add up to 1, the full 4 would be paid and 2 would be left.
        for (var i = 0; i < 2; i++)
            host.AddAffiliateEffect(Make(Template<TriggerCostRateBallEffect>("rate", r => r.triggerCostRate = 0.5f)));
        host.OnExit();
        Assert.Equal(5f, host.remainingDuration);
    }

    [Fact]
    public void Only_brick_edges_fire_the_before_reflection_slot_with_that_brick_as_the_first_aim()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.beforeReflectionTrigger = t;
                e.onlyBrick = true;
            }
        );
        var probe = Probe(host);
        var brick = new SceneObject("brick").AddComponent<ReflectionBrick>();
        // BeforeReflection takes its edge by ref, and a static readonly field cannot be passed
        // that way, so the wall goes into a local.
        var wall = Wall;
        host.BeforeReflection(ref wall, Vector2.Zero);
        Assert.Equal(0, probe.singles);

        var brickEdge = Wall.SetOwnerBrick(brick);
        host.BeforeReflection(ref brickEdge, Vector2.Zero);
        Assert.Equal(1, probe.singles);
        Assert.Same(brick, probe.records[0].originTargetBrick);
    }

    /// <summary>
    /// One probe sits in two slots and its tallies tell them apart: singles counts firings of the
    /// unattach slot, unattaches counts the OnUnattach calls passed on to the trigger.
    /// </summary>
    [Fact]
    public void The_unattach_slot_fires_once_in_the_effect_life_and_never_on_a_disabled_effect()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, t) =>
            {
                e.onUnattachTrigger = t;
                e.continueTrigger = t;
            }
        );
        var probe = Probe(host);
        host.OnUnattach(default);
        // A reset does not arm the unattach slot again, so the second OnUnattach adds nothing to
        // either tally.
        host.ResetEffect();
        host.OnUnattach(default);
        Assert.Equal(1, probe.singles);
        Assert.Equal(1, probe.unattaches);

        var off = Host(ball, (e, t) => e.onUnattachTrigger = t);
        off.DisableEffect();
        off.OnUnattach(default);
        Assert.Equal(0, Probe(off).singles);
    }

    /// <summary>
    /// The incoming copy is detached in both halves, so what decides the firing is whether the
    /// effect receiving the stack is on a ball. The shared stackString lets the copies stack.
    /// </summary>
    [Fact]
    public void Copies_stacking_inside_a_spell_fire_nothing_until_the_rune_is_on_a_ball()
    {
        var ball = Ball();
        void Stackable(EventTriggerBallEffect e, ProbeTrigger t)
        {
            e.stackString = "ember";
            e.onStackTrigger = t;
        }
        var inSpell = Host(ball, Stackable, attach: false);
        inSpell.IncStack(Host(ball, Stackable, attach: false));
        // The stack itself has grown to 2, so the silence checked next is not due to a refused
        // stack.
        Assert.Equal(2, inSpell.StackTimes);
        Assert.Equal(0, Probe(inSpell).singles);

        var onBall = Host(ball, Stackable);
        onBall.IncStack(Host(ball, Stackable, attach: false));
        Assert.Equal(1, Probe(onBall).singles);
    }

    /// <summary>
    /// The enchant slot gets a bridge without a triggerEffect and the exit slot one with a node.
    /// The single record at the end must come from the exit, and the enchant call has to pass
    /// without throwing.
    /// </summary>
    [Fact]
    public void A_slot_bridged_straight_to_a_node_runs_it_and_an_empty_bridge_does_nothing()
    {
        var ball = Ball();
        var host = Host(
            ball,
            (e, _) =>
            {
                var bridge = e.SceneObject.AddComponent<BallEventEffectTrigger>();
                bridge.triggerEffect = e.SceneObject.AddComponent<ProbeNode>();
                e.onExitTrigger = bridge;
                e.onEnchantTrigger = e.SceneObject.AddComponent<BallEventEffectTrigger>();
            }
        );
        host.OnEnchant();
        host.OnExit();
        Assert.Single(host.SceneObject.GetComponent<ProbeNode>()!.records);
    }

    /// <summary>
    /// A move of 0 seconds brings the game time no further than the mark, so nothing fires. The
    /// interval of 0.001 is far shorter than a step, so a host that caught up on missed periods
    /// would fire many times in the one step.
    /// </summary>
    [Fact]
    public void A_line_host_period_waits_until_the_game_time_has_passed_its_mark_and_fires_once_per_step()
    {
        var ball = Ball();
        var host = Make(
            Template<DrawLineTriggerBallEffect>(
                "trail",
                e =>
                {
                    e.duration = 10f;
                    e.triggerInterval = 0.001f;
                    e.periodTrigger = e.SceneObject.AddComponent<ProbeTrigger>();
                }
            )
        );
        ball.AddBallEffect(host, false);
        var probe = (ProbeTrigger)host.periodTrigger!;

        host.OnEndOfMove(0f);
        Assert.Equal(0, probe.singles);
        MoveStep();
        Assert.Equal(1, probe.singles);
    }

    /// <summary>
    /// decOnExit makes leaving the event that confirms. The group goes on the ball before the host
    /// is attached, and the second exit must not confirm again.
    /// </summary>
    [Fact]
    public void An_achievement_host_confirms_its_ball_check_once_however_often_the_ball_leaves()
    {
        var ball = Ball();
        var group = new AchievementCheckGroup();
        ball.achievementCheckGroup = group;
        var host = Make(Template<AchievementTriggerBallEffect>("check", e => e.decOnExit = true));
        ball.AddBallEffect(host, false);

        host.OnExit();
        host.OnExit();

        Assert.Equal(1, group.confirmCount);
    }

    /// <summary>
    /// The first stage has 10 - 4 = 6 seconds left, and isInherit passes those 6 on in place of the
    /// second stage's own 20.
    /// </summary>
    [Fact]
    public void A_second_stage_trigger_swaps_the_effect_for_a_fresh_copy_of_its_stage_that_keeps_the_time_left()
    {
        var ball = Ball();
        var stage = Template<CountingDurationEffect>("stage two", e => e.duration = 20f);
        var first = Make(Template<CountingDurationEffect>("stage one", e => e.duration = 10f));
        ball.AddBallEffect(first, false);
        first.CostDuration(4f);
        var swap = new SceneObject("swap").AddComponent<TransformEffectTrigger>();
        swap.defaultTransformTo = stage;
        swap.isInherit = true;

        Assert.True(swap.OnSingleTrigger(first.GeneralBaseTriggerProperty()));

        Assert.True(first.unattached);
        var second = Assert.IsType<CountingDurationEffect>(ball.ballEffects[^1]);
        // The new effect must be a copy that remembers its template. If the stage itself were
        // attached, the inherited time would be written into the shared template.
        Assert.NotSame(stage, second);
        Assert.Same(stage, second.OriginPrefab);
        Assert.Equal(6f, second.remainingDuration);
        Assert.Equal(20f, stage.duration);
    }
}
