/*
 * Checks how effects attached to a ball change its speed and its flow of time, by reading the ball
 * or the time manager after simulated steps. Each test builds effects from templates with the
 * shared bench helpers, adds them to a fresh ball, advances it with MoveStep and compares the
 * result with a figure worked out by hand. Speed is read from the ball's SpeedLevel, local time
 * from the delta that a logging effect receives, and global time from the manager's total scale.
 * One test runs no steps and only checks the text a time scale writes about itself.
 */
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class MovementTests
{
    /// <summary>
    /// The defaults are neutral: a multiplier of 1 and a final addition of 0 leave only the plain
    /// addition. The lifetime of 10 outlasts the few steps these tests run.
    /// </summary>
    static SpeedBallEffect Speed(float add, float mul = 1, float abs = 0) =>
        Make(
            Template<SpeedBallEffect>(
                "speed",
                e =>
                {
                    e.duration = 10;
                    e.speedModify = add;
                    e.speedMultipy = mul;
                    e.speedModifyNoMulti = abs;
                }
            )
        );

    /// <summary>
    /// Groups speed effects under one root that has no speed part of its own. Callers add only the
    /// root to the ball, so its children are combined with each other before the result joins the
    /// ball's other effects.
    /// </summary>
    static BallEffectBase Tree(params BallEffectBase[] children)
    {
        var root = Make(Template<CountingDurationEffect>("root", e => e.duration = 10));
        foreach (var child in children)
            root.AddAffiliateEffect(child);
        return root;
    }

    [Fact]
    public void Speed_levels_add_multiply_and_add_again_within_a_tree_and_only_add_between_trees_up_to_the_cap()
    {
        var ball = Ball();
        // Within the tree the additions are summed, then multiplied, then the unmultiplied part is
        // added: (2 + 1) x 1.5 x 1 + 1 = 5.5.
        ball.AddBallEffect(Tree(Speed(2, 1.5f), Speed(1, 1, 1)), false);
        MoveStep();
        Assert.Equal(5.5f, ball.SpeedLevel, 3);

        // A second equal tree would bring the sum to 5.5 + 5.5 = 11, so the 9 expected below is
        // the cap.
        ball.AddBallEffect(Tree(Speed(2, 1.5f), Speed(1, 1, 1)), false);
        MoveStep();
        Assert.Equal(9f, ball.SpeedLevel);
    }

    [Fact]
    public void Stacks_an_assigned_level_and_the_ball_spell_count_shape_a_speed_effects_part()
    {
        var ball = Ball();
        var stacked = Speed(2);
        stacked.useStack = true;
        stacked.stackString = "haste";
        stacked.stackTimes = 3;
        var assigned = Speed(5);
        // The assigned level replaces the template's 5 instead of adding to it, and the clone made
        // at the end must carry it too.
        assigned.AssignSpeedModify(-1.5f);
        var counted = Make(
            Template<SpellCountSpeedBallEffect>(
                "counted",
                e =>
                {
                    e.duration = 10;
                    e.speedMultipy = 1;
                }
            )
        );
        ball.AddBallEffect(stacked, false);
        ball.AddBallEffect(assigned, false);
        ball.AddBallEffect(Tree(Speed(3), counted), false);
        MoveStep();

        // 2 x 3 stacks, -1.5 assigned, and the tree without spell effects multiplied by 0.
        Assert.Equal(4.5f, ball.SpeedLevel, 3);
        var copy = (SpeedBallEffect)assigned.Clone(false);
        Assert.Equal(-1.5f, copy.SpeedModify);
    }

    [Fact]
    public void Time_scales_multiply_the_balls_step_and_a_scaled_lifetime_lasts_longer_in_world_time()
    {
        var ball = Ball();
        TimeScaleBallEffect Scale(float scale, float duration, bool scaled) =>
            Make(
                Template<TimeScaleBallEffect>(
                    "time",
                    e =>
                    {
                        e.timeScale = scale;
                        e.duration = duration;
                        e.timeScaleAffactDuration = scaled;
                    }
                )
            );
        // The two factors multiply to 0.5 x 0.4 = 0.2. Only the first effect's own lifetime runs
        // on the slowed time; the other ends after 0.1 s of world time.
        var half = Scale(0.5f, 4, true);
        var fifth = Scale(0.4f, 0.1f, false);
        var log = new SceneObject("log").AddComponent<LogEffect>();
        ball.AddBallEffect(half, false);
        ball.AddBallEffect(fifth, false);
        ball.AddBallEffect(log, false);
        MoveStep(0.02f);
        Assert.Equal(0.02f * 0.2f, log.lastDelta, 5);

        // The clock is read after one step has already passed. The limit of 20 s ends the loop if
        // the effect never comes off, and the range check then fails.
        var start = BallField.GameTime;
        while (!half.unattached && BallField.GameTime - start < 20)
            MoveStep(0.02f);
        Assert.True(fifth.unattached);
        // 4 s of the ball's time at 0.5 (0.2 while the short one lasted): a little over 8 s of the world's.
        Assert.InRange(BallField.GameTime - start, 8f, 8.2f);
    }

    [Fact]
    public void A_time_scale_hands_over_to_its_follow_up_one_step_after_it_ends()
    {
        var ball = Ball();
        var next = Template<TimeScaleBallEffect>("next", e => e.duration = 1);
        var first = Make(
            Template<TimeScaleBallEffect>(
                "first",
                e =>
                {
                    e.duration = 0.05f;
                    e.afterEffect = next;
                }
            )
        );
        ball.AddBallEffect(first, false);
        for (var i = 0; i < 6; i++)
            MoveStep();
        Assert.DoesNotContain(first, ball.ballEffects);
        // The follow-up on the ball is a new instance, so it is recognised by the template it came
        // from and not by reference.
        Assert.Single(ball.ballEffects, e => e.OriginPrefab == next);
    }

    [Theory]
    // Unscaled lifetimes show the world time they last; halves round up as the player reads the figure.
    [InlineData(4f, 0.5f, false, "x0.5 for 2 s")]
    [InlineData(4f, 0.5f, true, "x0.5 for 4 s")]
    [InlineData(0.7f, 0.5f, false, "x0.5 for 0.4 s")]
    public void A_time_scale_description_shows_its_factor_and_the_lifetime_in_world_time(float duration, float scale, bool scaled, string expected)
    {
        var effect = Template<TimeScaleBallEffect>(
            "time",
            e =>
            {
                e.duration = duration;
                e.timeScale = scale;
                e.timeScaleAffactDuration = scaled;
            }
        );
        // Both placeholders are filled in place through the ref argument. With the flag off the
        // lifetime is multiplied by the factor, 4 x 0.5 = 2 and 0.7 x 0.5 = 0.35, shown as 0.4;
        // with it on, 4 stays 4.
        var text = new StringBuilder("$VX% for $VD% s");
        effect.ProcessValueKeyword(ref text);
        Assert.Equal(expected, text.ToString());
    }

    [Theory]
    [InlineData("sync", 0.5f)]
    [InlineData("", 0.15f)]
    public void Global_time_scales_sharing_a_sync_text_slow_the_game_once(string sync, float expected)
    {
        var ball = Ball();
        GlobalTimeScaleBallEffect Scale(float scale) =>
            Make(
                Template<GlobalTimeScaleBallEffect>(
                    "global",
                    e =>
                    {
                        e.timeScale = scale;
                        e.syncString = sync;
                    }
                )
            );
        var first = Scale(0.5f);
        ball.AddBallEffect(first, false);
        ball.AddBallEffect(Scale(0.3f), false);
        var manager = GameManager.Instance!.InGameTimeScaleManager;
        // Dividing by the base leaves just the effects' share. With a shared sync text only the
        // first factor counts, 0.5; otherwise both do, 0.5 x 0.3 = 0.15.
        Assert.Equal(expected, manager.GetTotalScale() / GetBase(manager), 4);

        ball.DestroySelf();
        MoveStep();
        EngineHost.RunFrame(0.02f);
        Assert.DoesNotContain(first, manager.Scalers);
    }

    // The world's own factor, without any registered scaler.
    static float GetBase(InGameTimeScaleManager manager)
    {
        // Works on a copy, because removing scalers changes the manager's own collection during
        // the loop. They are put back in the same order, so the caller finds the same scalers
        // registered afterwards.
        var scalers = new List<IGameTimeScaler>(manager.Scalers);
        foreach (var s in scalers)
            manager.RemoveTimeScaleMultipy(s);
        var total = manager.GetTotalScale();
        foreach (var s in scalers)
            manager.AddTimeScaleMultipy(s);
        return total;
    }
}
