/*
 * Pins down how a ball merges, replaces and removes effects as AddBallEffect is called. Effects
 * that share a stackString merge into the one already there, unless the newcomer replaces it,
 * while effects from the same spell source clear one another. Removal has two stages that the
 * tests keep apart: an effect is first marked unattached and stays in BallEffects, then
 * CheckDestroy drops it. Merged copies follow another path and are destroyed at the end of the
 * frame.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class StackingTests
{
    /// <summary>
    /// Each call builds its own template, so the effects have nothing in common but the stackString
    /// "frost"; merging therefore goes by that string and not by name or template. A maxStack of 0
    /// sets no limit in these tests, where counts reach 4.
    /// </summary>
    static CountingDurationEffect Stack(string name, bool replace = false, int maxStack = 0) =>
        Make(
            Template<CountingDurationEffect>(
                name,
                e =>
                {
                    e.duration = 8;
                    e.stackString = "frost";
                    e.replaceOldStack = replace;
                    e.maxStack = maxStack;
                }
            )
        );

    [Fact]
    public void A_replacing_stack_takes_the_old_count_plus_one_and_sees_the_ball_in_its_stack_hook()
    {
        var ball = Ball();
        var old = Stack("old");
        ball.AddBallEffect(old, false);
        ball.AddBallEffect(Stack("more"), false);
        ball.AddBallEffect(Stack("more"), false);
        // The first effect counts as 1 and the two merged ones add 1 each.
        Assert.Equal(3, old.StackTimes);

        var fresh = Stack("fresh", replace: true);
        ball.AddBallEffect(fresh, false);

        // The old count of 3 plus the newcomer itself gives 4.
        Assert.Equal(4, fresh.StackTimes);
        Assert.Same(ball, fresh.ballSeenOnStack);
        Assert.True(old.unattached);
        // Until this call the old effect is marked but still listed, so the list is compared only
        // afterwards.
        ball.CheckDestroy();
        Assert.Equal(new BallEffectBase[] { fresh }, ball.BallEffects);
        Assert.Equal(1, old.unattaches);
        // The stack entry must outlive the old effect's removal, because the fresh one now holds
        // the same string.
        Assert.Contains("frost", ball.currentEffectStack);
    }

    [Fact]
    public void A_stack_is_capped_when_read_and_refills_the_duration_each_time()
    {
        var ball = Ball();
        var first = Stack("first", maxStack: 3);
        ball.AddBallEffect(first, false);
        // Leaves 1 of the 8 seconds, so the full 8 read at the end can only come from the refill
        // on merging.
        first.CostDuration(7);
        for (var i = 0; i < 4; i++)
            ball.AddBallEffect(Stack("more"), false);

        // The field counts the four merges uncapped, while the property, which reads 1 for a lone
        // effect, would give 5 and is held to maxStack. The cap is applied on reading and does not
        // stop the field from growing.
        Assert.Equal(3, first.StackTimes);
        Assert.Equal(4, first.stackTimes);
        Assert.Equal(8f, first.remainingDuration);
    }

    /// <summary>
    /// Between the mark and CheckDestroy the leaving effect is still in the list with a matching
    /// stackString. Were it to take the merge, the newcomer would vanish with it; instead next
    /// starts as an effect of its own.
    /// </summary>
    [Fact]
    public void A_new_stack_does_not_feed_an_effect_already_marked_for_removal()
    {
        var ball = Ball();
        var going = Stack("going");
        ball.AddBallEffect(going, false);
        going.UnattachBall();

        var next = Stack("next");
        ball.AddBallEffect(next, false);
        ball.CheckDestroy();

        Assert.Equal(1, going.StackTimes);
        Assert.Equal(new BallEffectBase[] { next }, ball.BallEffects);
        Assert.True(next.isStart);
    }

    /// <summary>
    /// The copy outlives the AddBallEffect call, so code holding it in the same frame can still use
    /// it, but isStart stays false. Destroying it takes its affiliate along.
    /// </summary>
    [Fact]
    public void A_merged_copy_goes_at_the_end_of_the_frame_with_its_affiliates_and_never_attaches()
    {
        var ball = Ball();
        ball.AddBallEffect(Stack("first"), false);
        var copy = Stack("copy");
        var carried = Make(Template<CountingDurationEffect>("carried"));
        copy.AddAffiliateEffect(carried);

        ball.AddBallEffect(copy, false);
        Assert.False(copy.isStart);
        Assert.True(copy.Exists());
        BallField.EndFrame();

        Assert.False(copy.Exists());
        Assert.False(carried.Exists());
    }

    /// <summary>
    /// Two removals overlap here: the template removal marks the effect, then the ball destroys
    /// itself before cleanup has run. The counters must still read 1 for both the effect and its
    /// affiliate, so a second pass must not repeat the hook.
    /// </summary>
    [Fact]
    public void Effects_taken_off_by_template_run_their_removal_once_even_when_the_ball_goes_in_the_same_step()
    {
        var ball = Ball();
        var template = Template<CountingDurationEffect>("ward", e => e.duration = 8);
        var effect = Make(template);
        effect.EnchantSource = EnchantSpellSourceType.Left;
        var child = Make(Template<CountingDurationEffect>("rim"));
        effect.AddAffiliateEffect(child);
        ball.AddBallEffect(effect, false);

        ball.RemoveBallEffectByOrigin(template);
        Assert.Contains(effect, ball.BallEffects);
        ball.DestroySelf();
        ball.CheckDestroy();

        Assert.Equal(1, effect.unattaches);
        Assert.Equal(1, child.unattaches);
        Assert.Empty(ball.BallEffects);
    }

    [Fact]
    public void An_effect_from_a_spell_clears_the_earlier_main_effects_of_that_spell_unless_they_opt_out()
    {
        var ball = Ball();
        var first = Make(Template<CountingDurationEffect>("first", e => e.duration = 8));
        var stays = Make(
            Template<CountingDurationEffect>(
                "stays",
                e =>
                {
                    e.duration = 8;
                    e.sourceClear = false;
                }
            )
        );
        var right = Make(Template<CountingDurationEffect>("right", e => e.duration = 8));
        // The source must be set before adding, since the clearing compares it as a new effect
        // arrives. These effects have no stackString set, so source is what links them.
        first.EnchantSource = stays.EnchantSource = EnchantSpellSourceType.Left;
        right.EnchantSource = EnchantSpellSourceType.Right;
        ball.AddBallEffect(first, false);
        ball.AddBallEffect(stays, false);
        ball.AddBallEffect(right, false);

        var second = Make(Template<CountingDurationEffect>("second", e => e.duration = 8));
        second.EnchantSource = EnchantSpellSourceType.Left;
        ball.AddBallEffect(second, false);
        ball.CheckDestroy();

        // Right survives because its source differs, and stays because its sourceClear is false,
        // although it shares Left with the newcomer.
        Assert.Equal(new BallEffectBase[] { stays, right, second }, ball.BallEffects);
    }
}
