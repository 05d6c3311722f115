/*
 * Checks when a ball effect's hooks run and what the records and hits it feeds end up holding. The
 * tests build an effect from a template, sometimes tie child effects to it, attach it to a ball,
 * and then either call a hook directly or ask the ball for its hit. The counters on the effects
 * show which hooks got through. Order matters throughout: a step between attaching, marking and
 * reading changes what counts as active, so the calls to BallField.Step are part of what is
 * tested.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class HookTests
{
    /// <summary>
    /// The child is tied to the main effect before the main one goes on the ball, and only the main
    /// one is handed to the ball. Hooks called on the main effect are expected to reach the child
    /// through that tie.
    /// </summary>
    static CountingDurationEffect Attached(SimpleReflectionBall ball, out CountingDurationEffect child)
    {
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        child = Make(Template<CountingDurationEffect>("child"));
        main.AddAffiliateEffect(child);
        ball.AddBallEffect(main, false);
        return main;
    }

    [Fact]
    public void An_effect_attached_at_the_very_start_of_a_battle_takes_its_hooks_at_once()
    {
        var ball = Ball();
        MainGameUpdater.Instance.BattleReset();
        var main = Attached(ball, out var child);

        // No step has run since the effect was attached, yet the exit must count once on the main
        // effect and once on the child it passes the call to.
        main.OnExit();

        Assert.Equal(1, main.activeExits);
        Assert.Equal(1, child.activeExits);
    }

    [Fact]
    public void A_marked_effect_keeps_its_gated_hooks_until_the_battle_clock_moves_and_a_disabled_one_still_takes_hits()
    {
        var ball = Ball();
        var main = Attached(ball, out var child);
        main.OnExit();
        // The mark made here does not close the gate at once. The exit that follows still counts,
        // which brings the total to 2.
        main.UnattachBall();
        main.OnExit();
        Assert.Equal(2, main.activeExits);

        // Once a step has run, the marked effect no longer counts exits, so the total stays at 2
        // after the third call.
        BallField.Step();
        main.OnExit();
        Assert.Equal(2, main.activeExits);

        // A fresh pair is needed because the first main effect is already marked and its counters
        // are no longer zero.
        var other = Attached(ball, out var otherChild);
        other.DisableEffect();
        other.OnExit();
        // Exit and hit take different paths: the disabled effect drops the exit (0) but still
        // counts the hit (1) and passes it to its child (1).
        other.OnHitBricks(new List<ReflectionBrick>(), 1f);
        Assert.Equal(0, other.activeExits);
        Assert.Equal(1, other.activeHits);
        Assert.Equal(1, otherChild.activeHits);
    }

    [Fact]
    public void Every_trigger_record_of_a_step_carries_the_main_effect_and_a_new_build_empties_the_shared_target_lists()
    {
        var ball = Ball(2, 1, 1);
        var main = Attached(ball, out var child);
        ball.Position = new Vector2(1, 2);

        var first = child.GeneralBaseTriggerProperty();
        // A null entry will do, since only the length of the list is looked at. Building the
        // second record must empty the list that the first record still refers to.
        first.targetBricks!.Add(null!);
        var second = main.GeneralBaseTriggerProperty();

        // The child built this record, yet the source named in it is the main effect, not the
        // child.
        Assert.Same(main, first.sourceBallEffect);
        Assert.Same(ball, second.triggerBall);
        Assert.Equal(new Vector2(1, 2), second.triggerCenter);
        Assert.Equal(2f, second.mainStatus!.Red);
        Assert.Empty(first.targetBricks);
    }

    [Fact]
    public void A_child_with_its_own_colour_shows_it_on_its_damage_while_the_main_effect_keeps_its_colour()
    {
        var ball = Ball();
        var main = Make(
            Template<CountingDurationEffect>(
                "main",
                e =>
                {
                    e.duration = 8;
                    e.mainColor = new Color(1, 0, 0, 1);
                }
            )
        );
        var tinted = Make(Template<CountingDurationEffect>("tinted", e => e.mainColor = new Color(0, 0, 1, 1)));
        // No colour is set here, so the damage of this child has to take the red of the main
        // effect.
        var plain = Make(Template<CountingDurationEffect>("plain"));
        main.AddAffiliateEffect(tinted);
        main.AddAffiliateEffect(plain);
        // Set on the main effect alone, then read back from the plain child's damage record, so
        // the value has to come from the main effect.
        main.EnchantSource = EnchantSpellSourceType.Right;
        ball.AddBallEffect(main, false);

        Assert.Equal(new Color(0, 0, 1, 1), tinted.GeneralDamageProperty().damageColor);
        Assert.Equal(new Color(1, 0, 0, 1), plain.GeneralDamageProperty().damageColor);
        Assert.Equal(new Color(1, 0, 0, 1), main.GeneralDamageProperty().damageColor);
        Assert.Equal(EnchantSpellSourceType.Right, plain.GeneralDamageProperty().enchantSource);
    }

    [Fact]
    public void The_largest_damage_replacement_wins_and_additions_and_multipliers_come_on_top()
    {
        var ball = Ball();
        // Builds one hit effect from its damage text. Leaving out the multiplier leaves that field
        // as the template has it.
        BallHitPropertyEffect Hit(string value, bool replace, string? multi = null) =>
            Make(
                Template<BallHitPropertyEffect>(
                    "hit",
                    e =>
                    {
                        e.duration = 8;
                        e.hitDamage = StatusValueFunction.Parse(value);
                        e.replaceHitDamage = replace;
                        if (multi != null)
                            e.hitDamageMulti = StatusValueFunction.Parse(multi);
                    }
                )
            );
        // The replacements 50 and 30 compete and 50 wins. The third effect adds 10, and its
        // multiplier of 1 raises the factor from 1 to 2, giving (50 + 10) * 2 = 120.
        foreach (var effect in new[] { Hit("50", true), Hit("30", true), Hit("10", false, "1") })
            ball.AddBallEffect(effect, false);
        // The base of 5 must not show in the result, because a replacement takes its place.
        ball.baseDamage = 5;
        BallField.Step();

        var hit = ball.GenerateHitProperty();

        Assert.Equal((50f + 10f) * 2f, hit.Damage);
    }

    [Fact]
    public void The_hit_look_goes_to_the_highest_priority_first_come_and_a_winner_without_a_look_still_colours_the_hit()
    {
        var ball = Ball();
        var spark = new SceneObject("spark").AddComponent<PositionFx>();
        var flash = new SceneObject("flash").AddComponent<PositionFx>();
        BallHitPropertyEffect Look(PositionFx? fx, int priority, Color colour, bool addition = false) =>
            Make(
                Template<BallHitPropertyEffect>(
                    "look",
                    e =>
                    {
                        e.duration = 8;
                        e.hitFx = fx;
                        e.hitFxPriority = priority;
                        e.mainColor = colour;
                        e.additionHitFx = addition;
                    }
                )
            );
        var red = new Color(1, 0, 0, 1);
        var blue = new Color(0, 0, 1, 1);
        var green = new Color(0, 1, 0, 1);
        // Spark and flash tie at priority 1, so the one attached first wins. The green one has the
        // highest priority, 3, but as an addition it stays out of the contest and lands in the
        // list of extra looks.
        foreach (var effect in new[] { Look(spark, 1, red), Look(flash, 1, blue), Look(flash, 3, green, addition: true) })
            ball.AddBallEffect(effect, false);
        BallField.Step();

        var hit = ball.GenerateHitProperty();
        Assert.Same(spark, hit.hitFx);
        Assert.Equal(red, hit.hitColor);
        Assert.Equal(new[] { flash }, hit.additionHitFxs);

        // Priority 2 beats the spark's 1 even with no look to show. The hit then has a null look
        // and the winner's blue, with no fallback to the spark.
        ball.AddBallEffect(Look(null, 2, blue), false);
        BallField.Step();

        hit = ball.GenerateHitProperty();
        Assert.Null(hit.hitFx);
        Assert.Equal(2, hit.hitFxPriority);
        Assert.Equal(blue, hit.hitColor);
    }

    [Theory]
    // Marked in this step, the effect still passes the step's activity gate; only the moment's own
    // check holds the hit back.
    [InlineData(false, 15f)]
    [InlineData(true, 5f)]
    public void A_hit_change_that_asks_for_activity_now_is_held_back_by_a_mark_made_earlier_in_the_step(bool checkNow, float damage)
    {
        var ball = Ball();
        var heavy = Make(
            Template<BallHitPropertyEffect>(
                "heavy",
                e =>
                {
                    e.duration = 8;
                    e.hitDamage = StatusValueFunction.Parse("10");
                    // Selects which check the hit uses. With false the marked effect still adds
                    // its 10 to the base of 5, giving 15; with true it is held back and 5 remains.
                    e.checkActiveNotFrame = checkNow;
                }
            )
        );
        ball.AddBallEffect(heavy, false);
        ball.baseDamage = 5;
        BallField.Step();
        Assert.True(heavy.IsFrameActive);

        // Marks the effect without a further step, so IsFrameActive stays true and the two kinds
        // of check give different answers.
        heavy.UnattachBall();

        Assert.True(heavy.IsFrameActive);
        Assert.Equal(damage, ball.GenerateHitProperty().Damage);
    }
}
