/*
 * Checks how timed effects lose, refill and pass on their duration, and when they report that it
 * has run out. Tests attach CountingDurationEffect instances to a ball, spend time through
 * CostDuration, Consume or whole game steps, and compare the time left with the number of notices.
 * Infinite durations get cases of their own, because plain arithmetic on them would yield NaN.
 */
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class DurationTests
{
    [Fact]
    public void Running_out_tells_the_effect_once_even_when_it_spends_again_and_again_after_a_refill()
    {
        var ball = Ball();
        var effect = Make(
            Template<CountingDurationEffect>(
                "bomb",
                e =>
                {
                    e.duration = 1;
                    e.stackString = "bomb";
                    e.onlyCostDurationByTrigger = true;
                    // The effect calls CostDuration again from inside its own notice. Unless it
                    // already counts as run out by then, the two methods would call each other
                    // without end.
                    e.spendAgainWhenOut = true;
                }
            )
        );
        var child = Make(Template<CountingDurationEffect>("fuse", e => e.duration = 5));
        effect.AddAffiliateEffect(child);
        ball.AddBallEffect(effect, false);

        // Leaves 0.4, so no notice yet. The next cost crosses zero and sends it; the third finds
        // the effect already out and must stay silent.
        effect.CostDuration(0.6f);
        Assert.Equal(0, effect.outOfDuration);
        effect.CostDuration(0.6f);
        effect.CostDuration(0.6f);
        Assert.Equal(1, effect.outOfDuration);
        // The child has 5 seconds of its own, so its notice can only come from its parent running
        // out.
        Assert.Equal(1, child.outOfDuration);
        Assert.True(effect.unattached);

        // Stacking refills the full second and arms the notice again, so the next overspend counts
        // as a second one.
        effect.IncStack(effect);
        Assert.Equal(1f, effect.remainingDuration);
        effect.CostDuration(2f);
        Assert.Equal(2, effect.outOfDuration);
    }

    [Fact]
    public void An_effect_drains_with_each_move_step_at_the_rate_the_balls_cost_effects_set()
    {
        var ball = Ball();
        var plain = Make(Template<CountingDurationEffect>("plain", e => e.duration = 1));
        var own = Make(
            Template<CountingDurationEffect>(
                "own",
                e =>
                {
                    e.duration = 1;
                    e.ignoreBallEffectCostRate = true;
                }
            )
        );
        var triggered = Make(
            Template<CountingDurationEffect>(
                "triggered",
                e =>
                {
                    e.duration = 1;
                    e.onlyCostDurationByTrigger = true;
                }
            )
        );
        // Two instances of this are attached, and their rates multiply: 0.5 * 0.5 makes ordinary
        // effects drain at a quarter of the speed.
        var slow = Template<BallDurationCostRateBallEffect>(
            "slow",
            e =>
            {
                e.duration = float.PositiveInfinity;
                e.ballDurationCostRate = 0.5f;
            }
        );
        foreach (var effect in new BallEffectBase[] { plain, own, triggered, Make(slow), Make(slow) })
            ball.AddBallEffect(effect, false);

        // Ten steps of 0.02 make 0.2 s: plain pays a quarter of it, own pays it in full because it
        // ignores the rate, and triggered pays nothing.
        for (var i = 0; i < 10; i++)
            MoveStep();

        Assert.Equal(1f - 0.2f / 4, plain.remainingDuration, 4);
        Assert.Equal(0.8f, own.remainingDuration, 4);
        Assert.Equal(1f, triggered.remainingDuration);

        // 55 steps in all make 1.1 s, past own's single second, while plain has spent only 0.275.
        for (var i = 0; i < 45; i++)
            MoveStep();
        Assert.Equal(1, own.outOfDuration);
        Assert.DoesNotContain(own, ball.BallEffects);
        Assert.Contains(plain, ball.BallEffects);
    }

    [Theory]
    [InlineData(8f, 2.4f, 0.4f, false)]
    [InlineData(8f, 1.6f, -0.4f, true)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, false)]
    public void Consuming_spends_a_share_of_the_full_duration_and_an_infinite_one_stays(float duration, float left, float expected, bool ends)
    {
        var ball = Ball();
        var effect = Make(Template<CountingDurationEffect>("spell", e => e.duration = duration));
        ball.AddBallEffect(effect, false);
        // Changes only the time left; the full duration, from which the share is taken, stays as
        // made.
        effect.SetRemainDuration(left);

        // A quarter of 8 is 2, so 2.4 leaves 0.4 and 1.6 ends at -0.4: the remainder is not
        // clamped at zero.
        effect.Consume(0.25f);

        Assert.Equal(expected, effect.remainingDuration, 4);
        Assert.Equal(ends, effect.outOfDuration == 1);
        Assert.Equal(ends, effect.unattached);
    }

    [Fact]
    public void An_infinite_duration_stays_whole_and_active_whatever_is_spent()
    {
        var ball = Ball();
        var effect = Make(Template<CountingDurationEffect>("aura", e => e.duration = float.PositiveInfinity));
        ball.AddBallEffect(effect, false);

        // Infinity minus infinity is NaN, as is infinity divided by infinity, so both the cost and
        // the remaining rate need a path of their own for endless effects.
        effect.CostDuration(float.PositiveInfinity);
        effect.Consume(1f);
        MoveStep();

        Assert.Equal(float.PositiveInfinity, effect.remainingDuration);
        Assert.Equal(1f, effect.GetRemainDurationRate());
        Assert.True(effect.IsActive());
        Assert.Equal(0, effect.outOfDuration);
    }

    [Fact]
    public void A_finite_duration_passes_to_the_effect_that_inherits_it_and_an_infinite_one_does_not()
    {
        var ball = Ball();
        var finite = Make(Template<CountingDurationEffect>("finite", e => e.duration = 6));
        var endless = Make(Template<CountingDurationEffect>("endless", e => e.duration = float.PositiveInfinity));
        ball.AddBallEffect(finite, false);
        ball.AddBallEffect(endless, false);
        // Spends 2 of 6, so that the heir's total and remaining time differ and both can be
        // checked.
        finite.CostDuration(2);

        var heir = Make(Template<CountingDurationEffect>("heir", e => e.duration = 1));
        var other = Make(Template<CountingDurationEffect>("other", e => e.duration = 1));
        // Done before the heirs join the ball: attaching them afterwards must not reset the
        // inherited time to their own 1 second.
        finite.InheritTo(heir);
        endless.InheritTo(other);
        ball.AddBallEffect(heir, false);
        ball.AddBallEffect(other, false);

        Assert.Equal(6f, heir.totalDuration);
        Assert.Equal(4f, heir.remainingDuration);
        Assert.Equal(1f, other.remainingDuration);
    }
}
