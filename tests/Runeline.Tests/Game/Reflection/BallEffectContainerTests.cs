/*
 * Checks how a ball keeps its attached effects: stacking, clearing by source, choosing a mover,
 * adding up speed levels, and the timing of attach and removal. Effects are made in code,
 * configured, and handed to AddBallEffect on a ball from BallField. Timing matters throughout:
 * BallField.Step moves game time on, while EndFrame ends the rendered frame, and destroyed objects
 * are gone only after that. Where LogEffect is given a log, it shows which hooks reached which
 * effect.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

public class BallEffectContainerTests
{
    /// <summary>
    /// The object is not spawned here. Configuring comes before the effect is returned, so its
    /// fields are set by the time AddBallEffect reads them.
    /// </summary>
    static T Effect<T>(string name, Action<T>? configure = null)
        where T : BallEffectBase, new()
    {
        var effect = new SceneObject(name).AddComponent<T>();
        configure?.Invoke(effect);
        return effect;
    }

    static SimpleReflectionBall NewBall()
    {
        // The instance need not be kept: its constructor resets the world and starts a game, which
        // the static helpers then work in.
        new BallField();
        return BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
    }

    /// <summary>
    /// Each effect starts with a stack of 1. Without replacing, the first one goes to 2 and the
    /// second is discarded at 1. With replacing, the second takes over the count as 2 and the first
    /// is unattached.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 1, 2)]
    public void A_second_stack_of_an_effect_feeds_the_first_or_takes_its_place(bool replaceOldStack, int firstCount, int secondCount)
    {
        var ball = NewBall();
        var first = Effect<LogEffect>("a", e => e.stackString = "burn");
        var second = Effect<LogEffect>(
            "b",
            e =>
            {
                e.stackString = "burn";
                e.replaceOldStack = replaceOldStack;
            }
        );
        ball.AddBallEffect(first, false);
        ball.AddBallEffect(second, false);

        Assert.Equal(firstCount, first.stackTimes);
        Assert.Equal(secondCount, second.stackTimes);
        Assert.Equal(replaceOldStack, ball.BallEffects.Contains(second));
        Assert.Equal(replaceOldStack, first.unattached);
        // A discarded effect still exists until the rendered frame ends, so Exists is asked only
        // afterwards.
        BallField.EndFrame();
        Assert.Equal(replaceOldStack, second.Exists());
    }

    [Fact]
    public void A_stack_is_capped_and_effects_from_different_spells_do_not_stack()
    {
        var ball = NewBall();
        var first = Effect<LogEffect>(
            "a",
            e =>
            {
                e.stackString = "burn";
                e.maxStack = 2;
            }
        );
        ball.AddBallEffect(first, false);
        for (var i = 0; i < 3; i++)
            ball.AddBallEffect(Effect<LogEffect>("more", e => e.stackString = "burn"), false);
        // The stack starts at 1 and maxStack = 2 allows two more. Three are offered, so the count
        // ends at 3 and not at 4.
        Assert.Equal(3, first.stackTimes);

        var left = Effect<LogEffect>(
            "left",
            e =>
            {
                e.stackString = "frost";
                // Both effects share a stack string, and only the differing source keeps them
                // apart.
                e.enchantSource = EnchantSpellSourceType.Left;
            }
        );
        var right = Effect<LogEffect>(
            "right",
            e =>
            {
                e.stackString = "frost";
                e.enchantSource = EnchantSpellSourceType.Right;
            }
        );
        ball.AddBallEffect(left, false);
        ball.AddBallEffect(right, false);
        Assert.Contains(left, ball.BallEffects);
        Assert.Contains(right, ball.BallEffects);
        Assert.Equal(1, left.stackTimes);
    }

    [Fact]
    public void A_new_spell_effect_clears_the_older_effects_of_its_source_that_ask_for_it()
    {
        var ball = NewBall();
        var clears = Effect<LogEffect>(
            "old",
            e =>
            {
                e.enchantSource = EnchantSpellSourceType.Left;
                e.sourceClear = true;
                e.sourceClearString = "main";
            }
        );
        var otherTag = Effect<LogEffect>(
            "tagged",
            e =>
            {
                e.enchantSource = EnchantSpellSourceType.Left;
                e.sourceClear = true;
                e.sourceClearString = "extra";
            }
        );
        var otherSide = Effect<LogEffect>(
            "right",
            e =>
            {
                e.enchantSource = EnchantSpellSourceType.Right;
                e.sourceClear = true;
                e.sourceClearString = "main";
            }
        );
        ball.AddBallEffect(clears, false);
        ball.AddBallEffect(otherTag, false);
        ball.AddBallEffect(otherSide, false);

        // An older effect goes only if it asks for clearing and shares both source and clear
        // string with the new one. "tagged" differs in its string and "right" in its source, so
        // both stay. The new effect fits its own conditions but must not clear itself.
        var fresh = Effect<LogEffect>(
            "new",
            e =>
            {
                e.enchantSource = EnchantSpellSourceType.Left;
                e.sourceClear = true;
                e.sourceClearString = "main";
            }
        );
        ball.AddBallEffect(fresh, false);

        Assert.True(clears.unattached);
        Assert.False(otherTag.unattached);
        Assert.False(otherSide.unattached);
        Assert.False(fresh.unattached);
    }

    /// <summary>
    /// The winner is an index into the priorities, and -1 stands for the ball's own mover. { 1, 1 }
    /// is a tie, so the later one at index 1 wins; { 0, 3, 2 } picks the 3 at index 1; a lone -1 is
    /// too low to replace the ball's own mover.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 1)]
    [InlineData(new[] { 2, -1 }, 0)]
    [InlineData(new[] { -1 }, -1)]
    [InlineData(new[] { 0, 3, 2 }, 1)]
    public void The_mover_effect_with_the_highest_priority_moves_the_ball_the_later_one_on_a_tie(int[] priorities, int winner)
    {
        var ball = NewBall();
        var movers = new List<BallMoverBase>();
        foreach (var priority in priorities)
        {
            var replaced = new SceneObject("orbit").AddComponent<DirectBallMover>();
            movers.Add(replaced);
            ball.AddBallEffect(
                Effect<SwapMover>(
                    "swap",
                    e =>
                    {
                        e.replacedMover = replaced;
                        e.replacePriority = priority;
                    }
                ),
                false
            );
        }
        // The lower-case field is the ball's own mover, while the property gives the one in effect
        // after replacement.
        Assert.Same(winner < 0 ? ball.mover : movers[winner], ball.Mover);
    }

    [Fact]
    public void The_speed_level_is_held_to_nine_and_sets_the_mover_speed_scale()
    {
        var ball = NewBall();
        ball.AddBallEffect(Effect<Haste>("a", e => e.level = 7), false);
        ball.AddBallEffect(Effect<Haste>("b", e => e.level = 5), false);
        // The levels add up to 7 + 5 = 12, which is held to 9. The total is read after a step.
        BallField.Step();
        Assert.Equal(9f, ball.SpeedLevel);

        // Moving the ball is what is expected to hand the level on to the mover as a speed scale.
        ball.Move(0.02f);
        Assert.Equal(Runeline.Tools.MathTools.AdjustmentToMul(9f), ball.mover!.SpeedScale);
    }

    [Fact]
    public void A_removed_effect_keeps_its_hooks_until_the_end_of_the_step_and_a_late_attach_waits_for_the_next_game_time()
    {
        var ball = NewBall();
        var log = new List<string>();
        var going = Effect<LogEffect>("going", e => e.log = log);
        ball.AddBallEffect(going, false);
        // Game time moves past the moment "going" was attached, so it already receives hooks when
        // it is removed.
        BallField.Step();

        ball.RemoveBallEffect(going);
        var late = Effect<LogEffect>("late", e => e.log = log);
        ball.AddBallEffect(late, false);
        log.Clear();
        // Neither change counts yet: the removed effect still gets its hook, and the late one is
        // skipped because it was attached at the current game time.
        ball.BeforeMove(0.02f);
        Assert.Equal(new[] { "going.BeforeMove" }, log);

        // CheckDestroy is the point where the removed effect really leaves the list.
        ball.CheckDestroy();
        Assert.DoesNotContain(going, ball.BallEffects);
        BallField.EndFrame();
        log.Clear();
        BallField.Step();
        Assert.Equal(new[] { "late.BeforeMove" }, log);
    }

    [Fact]
    public void A_delayed_attach_is_dropped_when_its_ball_is_gone()
    {
        var ball = NewBall();
        var kept = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var lost = Effect<LogEffect>("lost");
        var arrives = Effect<LogEffect>("arrives");
        ball.DelayAddBallEffect(0.05f, lost, false);
        kept.DelayAddBallEffect(0.05f, arrives, false);
        // The ball goes away while its attach is still pending. The second ball keeps an attach
        // with the same delay, which proves that the delay does run out within the five steps of
        // 0.02.
        ball.DestroyInstance();
        BallField.EndFrame();

        for (var i = 0; i < 5; i++)
            BallField.Step();
        Assert.DoesNotContain(lost, ball.BallEffects);
        Assert.Contains(arrives, kept.BallEffects);
    }

    [Fact]
    public void Spell_effects_are_counted_once_per_game_time()
    {
        var ball = NewBall();
        BallField.Step();
        ball.AddBallEffect(Effect<LogEffect>("l", e => e.enchantSource = EnchantSpellSourceType.Left), false);
        ball.AddBallEffect(Effect<LogEffect>("m", e => e.enchantSource = EnchantSpellSourceType.Magic), false);
        ball.AddBallEffect(Effect<LogEffect>("s", e => e.enchantSource = EnchantSpellSourceType.LeftSeal), false);
        // Left and Magic count, but LeftSeal does not, so three attached effects give 2.
        Assert.Equal(2, ball.GetSpellCount());
        ball.AddBallEffect(Effect<LogEffect>("r", e => e.enchantSource = EnchantSpellSourceType.Right), false);
        // Game time has not moved since the last call, so the earlier result stands and the new
        // effect shows up only after a step.
        Assert.Equal(2, ball.GetSpellCount());
        BallField.Step();
        Assert.Equal(3, ball.GetSpellCount());
        // The seal is left out of the count but can still be found by its source.
        Assert.True(ball.CheckBallEffectSource(EnchantSpellSourceType.LeftSeal));
    }

    sealed class SwapMover : MoverBallEffect { }

    /// <summary>
    /// Contributes a level chosen by the test, so that the sum over several effects is known.
    /// </summary>
    sealed class Haste : SpeedBallEffect
    {
        public float level;

        public override float GetSpeedLevel() => level;
    }
}
