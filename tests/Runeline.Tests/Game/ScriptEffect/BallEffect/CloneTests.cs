/*
 * Runs clone effects on a live field and checks the balls, links and carried effects they leave.
 * Split starts the field, launches the main ball and attaches an effect made from a template; the
 * test then calls Steps to let the clone delay pass before it looks at the result. Balls are read
 * through the GameManager singleton, so TestField.Start has to come before anything else. Several
 * tests also check that the template keeps its own values when an instance splits.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class CloneTests
{
    static StatusValueFunction Const(float value) => new(new ConstValue { value = value });

    static List<ReflectionBall> Balls() => GameManager.Instance!.BallManager.AllBalls;

    /// <summary>
    /// Radians from the positive X axis, between -pi and pi. The ball's (-2, 2) lies at about
    /// 2.356, so even the widest copy at +0.4 stays below pi and plain subtraction of angles holds.
    /// </summary>
    static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    /// <summary>The field with one main ball flying left and up, carrying the split; steps run until it splits.</summary>
    static (MainReflectionBall ball, T split) Split<T>(Action<T> configure, float cloneDelay = 0.05f)
        where T : CloneBallEffect, new()
    {
        // The field must exist before the ball is launched on it. No step is run in this method,
        // so callers can still add balls or read state before the split.
        TestField.Start();
        var mover = TestField.Ball(new Vector2(0, 0), new Vector2(-2, 2));
        var template = Template<T>(
            "split",
            e =>
            {
                // Set ahead of configure, so a test can override either value.
                e.duration = 5;
                e.cloneDelay = cloneDelay;
                configure(e);
            }
        );
        // The instance, not the template, is attached and returned; the template is reached
        // through OriginPrefab.
        var split = Make(template);
        var ball = (MainReflectionBall)mover.ball!;
        ball.AddBallEffect(split, false);
        return (ball, split);
    }

    static void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            BallField.Step();
    }

    [Fact]
    public void A_fork_fans_its_copies_out_to_both_sides_in_widening_steps_and_leaves_the_ball_on_its_path()
    {
        var (ball, split) = Split<ForkCloneBallEffect>(e =>
        {
            // An angle of 0.6 shared by three copies gives the step of 0.2 that the assertions
            // below count in.
            e.cloneTimes = Const(3);
            e.cloneAngle = Const(0.6f);
        });
        Steps(5);

        // Removing the ball from a new list leaves the manager's own list alone and keeps the
        // copies in the order they were made.
        var copies = new List<ReflectionBall>(Balls());
        copies.Remove(ball);
        Assert.Equal(3, copies.Count);
        var own = Angle(ball.OriginSpeed);
        Assert.Equal(Angle(new Vector2(-2, 2)), own, 3);
        // Moving left: +0.2, -0.2, +0.4 radians in the order the copies were made.
        Assert.Equal(0.2f, Angle(copies[0].OriginSpeed) - own, 3);
        Assert.Equal(-0.2f, Angle(copies[1].OriginSpeed) - own, 3);
        Assert.Equal(0.4f, Angle(copies[2].OriginSpeed) - own, 3);
        Assert.True(split.hasClone);
        // Each copy carries its own copy of the split, which never splits again.
        foreach (var copy in copies)
        {
            var carried = Assert.IsType<ForkCloneBallEffect>(Assert.Single(copy.ballEffects));
            Assert.NotSame(split, carried);
            Assert.True(carried.hasClone);
        }
        // Long enough for a copied split to fire if it still could; the count stays at the ball
        // plus three copies.
        Steps(10);
        Assert.Equal(4, Balls().Count);
        // A flag set on the template would be handed to later instances, which would then never
        // split.
        Assert.False(split.OriginPrefab.GetComponent<ForkCloneBallEffect>()!.hasClone);
    }

    [Fact]
    public void A_split_makes_no_more_main_balls_than_its_cap_allows()
    {
        var (ball, _) = Split<ForkCloneBallEffect>(e =>
        {
            // Five copies are asked for, but the cap counts the original too: 3 allows the ball
            // and two copies.
            e.cloneTimes = Const(5);
            e.maxClone = Const(3);
            e.cloneAngle = Const(0.6f);
        });
        Steps(5);
        Assert.Equal(3, GameManager.Instance!.BallManager.MainBallCount);
        Assert.Contains(ball, Balls());
    }

    [Fact]
    public void A_linked_split_with_more_balls_in_play_than_its_cap_spares_the_players_ball()
    {
        var (ball, split) = Split<LinkCloneBallEffect>(e =>
        {
            // With two main balls in play the room is 1 - 2 = -1. A negative count must link
            // nothing and must not lead to the original being removed as surplus.
            e.cloneTimes = Const(2);
            e.maxClone = Const(1);
            e.closingEffect = new SceneObject("close").AddComponent<EmptyEffectTrigger>();
            e.triggingDistance = 100;
        });
        // A second main ball makes the cap's room negative.
        TestField.Ball(new Vector2(2, 0), new Vector2(1, 2));
        Steps(30);

        Assert.Empty(split.currentLinkedBalls);
        Assert.False(ball.willDestroy);
        Assert.Contains(ball, Balls());
    }

    [Fact]
    public void A_linked_copy_that_comes_back_close_after_the_delay_closes_with_a_burst_at_its_place_and_goes()
    {
        var closing = new SceneObject("close").AddComponent<RecordingTrigger>();
        var (ball, split) = Split<LinkCloneBallEffect>(e =>
        {
            e.cloneTimes = Const(1);
            e.closingEffect = closing;
            e.triggingDelay = 0.2f;
            e.triggingDistance = 2;
        });
        // The copy is already linked and near the ball here, yet the 0.2 delay has not passed, so
        // nothing may have fired.
        Steps(3);
        var copy = Assert.Single(split.currentLinkedBalls);
        Assert.Empty(closing.centres);

        Steps(12);
        var centre = Assert.Single(closing.centres);
        // By now the copy may be only marked or already removed, depending on the step in which it
        // closed, so either state counts.
        Assert.True(copy.willDestroy || !copy.Exists());
        // The ball's position is read after all the steps, not at the moment of the burst, so the
        // check allows a distance of 2 * 0.24 + 0.5 = 0.98 instead of asking for equality.
        Assert.True((centre - ball.Position).Length() < 2 * 0.24f + 0.5f);
        Assert.Contains(ball, Balls());
    }

    [Fact]
    public void A_sequence_split_spreads_the_balls_speeds_with_the_ball_itself_fastest()
    {
        var speedTemplate = Template<SpeedBallEffect>("speed", e => e.duration = 5);
        var (ball, _) = Split<SequenceCloneBallEffect>(e =>
        {
            e.cloneTimes = Const(2);
            e.totalSpeedModify = Const(2);
            e.speedEffect = speedTemplate;
        });
        Steps(3);

        // Gathers the level given to each of the three balls; sorting makes the check independent
        // of the order of balls and effects.
        var levels = new List<float>();
        foreach (var b in Balls())
        foreach (var effect in b.ballEffects)
            if (effect is SpeedBallEffect speed)
                levels.Add(speed.assignedSpeedModify);
        levels.Sort();
        Assert.Equal(new[] { -1f, 1f, 2f }, levels);
        // The assigned level is checked on the ball itself only after one more step.
        BallField.Step();
        Assert.Equal(2f, ball.SpeedLevel);
        // NaN marks a level that was never assigned, so the shared speed template was not written
        // to while its instances were.
        Assert.True(float.IsNaN(speedTemplate.assignedSpeedModify));
    }

    [Fact]
    public void Every_ball_of_a_prism_split_takes_up_a_drawn_effect_with_the_childs_turn_and_the_prism_leaves()
    {
        // As the only entry in the list it is certain to be drawn, which keeps the test free of
        // chance.
        var drawn = Template<CountingDurationEffect>("drawn", e => e.duration = 5);
        var childA = Template<CountingDurationEffect>("childA", e => e.duration = 5);
        var childB = Template<CountingDurationEffect>("childB", e => e.duration = 5);
        var (ball, split) = Split<PrismCloneBallEffect>(e =>
        {
            e.cloneTimes = Const(2);
            e.randomEffectsList.Add(drawn);
            e.randomAffiliatedList.Add(childA);
            e.randomAffiliatedList.Add(childB);
        });
        Steps(3);

        Assert.True(split.unattached);
        var own = Assert.Single(ball.ballEffects, e => e.OriginPrefab == drawn);
        // The ball itself has index 2: the list wraps round to its first entry.
        Assert.Equal(childA, Assert.Single(own.affiliatedEffects).OriginPrefab);
        // Two copies and the ball itself; the prism leaves the ball but takes no ball with it.
        Assert.Equal(3, Balls().Count);
    }

    [Fact]
    public void Clearing_the_field_after_a_linked_split_leaves_no_ball_line_or_effect_behind()
    {
        var line = new SceneObject("line").AddComponent<LinkFx>();
        var (_, split) = Split<LinkCloneBallEffect>(e =>
        {
            e.cloneTimes = Const(2);
            e.linkFx = line;
        });
        Steps(3);
        Assert.Equal(2, split.currentLinkFxs.Count);
        // Lines and effects are collected before the field is cleared, since afterwards there are
        // no balls left through which to reach them.
        var lines = new List<LinkFx>(split.currentLinkFxs);
        var effects = new List<BallEffectBase>();
        foreach (var b in Balls())
            effects.AddRange(b.ballEffects);
        // One split effect on each of the three balls, the original and two copies.
        Assert.Equal(3, effects.Count);

        GameManager.Instance!.ClearGameField(Vector2.Zero, true);
        // Twenty seconds of game time, so that removals which take several frames can finish
        // before the checks.
        for (var i = 0; i < 40; i++)
            EngineHost.RunFrame(0.5f);

        Assert.Empty(Balls());
        Assert.All(lines, l => Assert.False(l.Exists()));
        Assert.All(effects, e => Assert.False(e.Exists()));
    }
}

/// <summary>A trigger that records where it fired.</summary>
sealed class RecordingTrigger : BallEffectTriggerBase
{
    /// <summary>
    /// One entry for each firing, in order, so a test can check both how often and where the
    /// trigger went off.
    /// </summary>
    public readonly List<Vector2> centres = new();

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        centres.Add(triggerProperty.triggerCenter);
        return true;
    }
}
