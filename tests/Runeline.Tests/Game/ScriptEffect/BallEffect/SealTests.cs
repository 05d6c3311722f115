/*
 * Checks when seals open on a ball and what becomes of the effect they hold. Seal wraps a held
 * effect, which may itself be a seal, and the test adds only the outermost one to the ball. The
 * field is then stepped until the opening condition is met: a bounce, a delay, a stack count, the
 * absence of same-side effects or a brick in range. On opening, the held effect should move onto
 * the ball, while a seal removed unopened should take it along. The counters on the held effect
 * and the ball's effect list show which of these happened.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class SealTests
{
    /// <summary>A main ball flying up at the top wall, a little over half a second away.</summary>
    static MainReflectionBall BallUnderWall()
    {
        // The field must be closed so that there is a top wall for the collision seals to bounce
        // on. The ball starts 3 units below it and flies straight up.
        TestField.Start(closed: true);
        return (MainReflectionBall)TestField.Ball(new Vector2(0, TestField.Top - 3f), new Vector2(0, 5)).ball!;
    }

    /// <summary>
    /// The seal is given its held effect before it is returned, so it is never added to a ball
    /// empty. Its source marks it as a left seal, while the effect from Held is marked as left.
    /// </summary>
    static T Seal<T>(BallEffectBase held, Action<T>? configure = null)
        where T : SealBallEffect, new()
    {
        var seal = Make(Template(typeof(T).Name, configure));
        seal.enchantSource = EnchantSpellSourceType.LeftSeal;
        seal.SetSealBallEffect(held);
        return seal;
    }

    static CountingDurationEffect Held()
    {
        var held = Make(Template<CountingDurationEffect>("held", e => e.duration = 20));
        held.enchantSource = EnchantSpellSourceType.Left;
        return held;
    }

    /// <summary>
    /// The condition is tested before each step, so stepping stops right after the step that met
    /// it. Reaching the limit does not fail by itself; callers assert the condition afterwards.
    /// </summary>
    static void StepUntil(Func<bool> done, int max = 200)
    {
        for (var i = 0; i < max && !done(); i++)
            BallField.Step();
    }

    [Fact]
    public void Two_seals_open_one_bounce_after_the_other_and_the_freed_rune_carries_the_warmth_it_gathered()
    {
        var ball = BallUnderWall();
        var held = Held();
        // The ceiling of 5 is far above the 0.24 gathered in this test, so it does not clip the
        // result.
        var warmth = Template<DynamicStatusBallEffect>("warmth", e => e.maxStatusVector = new Vector3(5, 5, 5));
        var inner = Seal<CollisionSealTriggerBallEffect>(held);
        var outer = Seal<CollisionSealTriggerBallEffect>(
            inner,
            e =>
            {
                e.dynamicStatus = warmth;
                e.dynamicIncStatus = new Vector3(0.1f, 0, 0);
            }
        );
        ball.AddBallEffect(outer, false);

        StepUntil(() => outer.unsealed);
        Assert.True(outer.unsealed);
        Assert.False(inner.unsealed);
        Assert.Contains(inner, ball.ballEffects);
        // Being released from the outer seal counts as one unsealing for the inner one, even
        // though it is still closed itself.
        Assert.Equal(1, inner.unsealTimes);
        var grown = Assert.IsType<DynamicStatusBallEffect>(Assert.Single(inner.affiliatedEffects));
        // Kept 2.4 s (the ball flies 1.2 units a second): 0.1 red for each second.
        Assert.InRange(grown.red, 0.23f, 0.25f);

        // The next bounce can be a whole field's length away, hence the higher limit.
        StepUntil(() => inner.unsealed, 2000);
        BallField.Step();
        // The innermost effect has counted both seals around it. The extra step before this gives
        // the opened seals time to leave the ball's list.
        Assert.Equal(2, held.unsealTimes);
        Assert.Contains(held, ball.ballEffects);
        Assert.DoesNotContain(outer, ball.ballEffects);
        Assert.DoesNotContain(inner, ball.ballEffects);
        Assert.Equal(EnchantSpellSourceType.Left, held.enchantSource);
        Assert.True(held.IsActive());
    }

    [Fact]
    public void A_timer_seal_opens_at_the_first_step_past_its_delay_and_a_cloned_ball_opens_at_the_same_moment()
    {
        TestField.Start();
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0.1f, 0)).ball!;
        var held = Held();
        var seal = Seal<TimerSealTriggerBallEffect>(held, e => e.unsealDelay = 0.5f);
        ball.AddBallEffect(seal, false);
        // The opening time is fixed as a point in game time when the seal is added, which is why
        // the clone can share it.
        var opensAt = seal.unsealTime;

        BallField.Step();
        var clone = ball.Clone();
        var copy = Assert.IsType<TimerSealTriggerBallEffect>(Assert.Single(clone.ballEffects));
        Assert.Equal(opensAt, copy.unsealTime);
        Assert.NotNull(copy.sealedEffect);
        // The clone must hold its own copy, or the two balls would release one and the same
        // effect.
        Assert.NotSame(held, copy.sealedEffect);
        // A new ball joins the steps from the next rendered frame.
        BallField.EndFrame();

        StepUntil(() => seal.unsealed);
        Assert.True(BallField.GameTime > opensAt);
        // The allowance is one step of 0.02 s plus a little for rounding.
        Assert.True(BallField.GameTime - opensAt <= 0.021f);
        Assert.True(copy.unsealed);
    }

    [Fact]
    public void A_stack_seal_opens_with_the_stack_that_reaches_its_count()
    {
        TestField.Start();
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0.1f, 0)).ball!;
        StackSealTriggerBallEffect Stacked() =>
            Seal<StackSealTriggerBallEffect>(
                Held(),
                e =>
                {
                    e.unsealStack = 3;
                    e.stackString = "seal";
                }
            );
        // Later seals with the same stack text add to this one, so it is the one to watch: it
        // stands at 2 after the second and opens at 3 within the call that adds the third, without
        // a step.
        var first = Stacked();
        ball.AddBallEffect(first, false);
        ball.AddBallEffect(Stacked(), false);
        Assert.False(first.unsealed);
        ball.AddBallEffect(Stacked(), false);
        Assert.True(first.unsealed);
        Assert.Contains(first.sealedEffect!, ball.ballEffects);
    }

    [Fact]
    public void A_seal_opening_into_a_seal_of_its_own_stack_text_hands_it_on_instead_of_swallowing_it()
    {
        TestField.Start();
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0.1f, 0)).ball!;
        var inner = Seal<SealBallEffect>(Held(), e => e.stackString = "seal");
        var outer = Seal<SealBallEffect>(inner, e => e.stackString = "seal");
        ball.AddBallEffect(outer, false);

        // Opened directly, since the plain seal is used here without a trigger. Had the inner seal
        // been merged as a stack, the outer one would show 2 stacks and the inner would not be in
        // the ball's list.
        outer.Unseal();

        Assert.Contains(inner, ball.ballEffects);
        Assert.Equal(1, outer.StackTimes);
        Assert.False(inner.unattached);
    }

    [Fact]
    public void A_seal_taken_off_unopened_lets_its_held_rune_go_with_it()
    {
        TestField.Start();
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0.1f, 0)).ball!;
        var held = Held();
        var seal = Seal<SealBallEffect>(held);
        ball.AddBallEffect(seal, false);
        BallField.Step();

        ball.DestroySelf();
        BallField.Step();
        EngineHost.RunFrame(0.02f);

        Assert.False(held.Exists());
        // The held effect never came onto the ball, so it must vanish without its detach callback
        // having run.
        Assert.Equal(0, held.unattaches);
    }

    [Fact]
    public void A_same_side_seal_opens_once_its_ball_carries_nothing_of_its_spells_side()
    {
        TestField.Start();
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0.1f, 0)).ball!;
        // This effect stands for the spell's own side. The seal's held effect has the same source
        // but is not on the ball, so it must not keep the seal shut.
        var left = Held();
        ball.AddBallEffect(left, false);
        var seal = Seal<SameSourceSealTriggerBallEffect>(Held());
        ball.AddBallEffect(seal, false);
        BallField.Step();
        BallField.Step();
        Assert.False(seal.unsealed);

        left.UnattachImmed();
        BallField.Step();
        Assert.False(seal.unsealed);
        // Gone from the ball at the end of that step, so the next one opens the seal.
        BallField.Step();
        Assert.True(seal.unsealed);
    }

    [Fact]
    public void A_range_seal_waits_for_a_special_brick_in_reach_and_then_turns_the_ball_at_it()
    {
        var game = TestField.Start();
        var enemy = Foe();
        // At 1.5 units this brick lies well within the reach of 3, so only its ordinary type can
        // keep the seal closed during the first five steps.
        var plain = Bricks.Make(enemy, 10, new Vector2(1.5f, 0));
        EngineHost.RunFrame(0.02f);
        var ball = (MainReflectionBall)TestField.Ball(Vector2.Zero, new Vector2(0, 0.1f)).ball!;
        var reach = new CircleRange { radius = new Runeline.Tools.Values.StatusValueFunction(new Runeline.Tools.Values.ConstValue { value = 3 }) };
        var seal = Seal<RangeSealTriggerBallEffect>(
            Held(),
            e =>
            {
                e.searchRange = reach;
                e.excludeNormal = true;
                e.directToBrick = true;
            }
        );
        ball.AddBallEffect(seal, false);
        for (var i = 0; i < 5; i++)
            BallField.Step();
        Assert.False(seal.unsealed);

        var special = Bricks.Make(enemy, 10, new Vector2(-1.5f, 0));
        special.brickType = BrickType.Special;
        EngineHost.RunFrame(0.02f);
        BallField.Step();

        Assert.True(seal.unsealed);
        // The special brick is to the left, so a ball that was flying straight up must now head
        // towards negative X with almost no vertical part.
        Assert.True(ball.OriginSpeed.X < 0);
        Assert.Equal(0f, ball.OriginSpeed.Y, 2);
        Assert.True(plain.IsAlive);
    }
}
