/*
 * Checks effects that change a spell's status under a condition: a prophecy stack, spent mana,
 * flight direction, caps set at run time, another effect on the ball, or a zone on the field. In
 * each case the conditional effect hangs as an affiliate under a main effect, and the main
 * effect's GetSpellStatus yields the sum over the ball's own colours. That status is kept for the
 * frame, so a test that changes a condition after reading it calls ForceUpdateStatus before
 * reading again.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class StatusKindTests
{
    /// <summary>
    /// The increment is multiplied by the stack: with 3 the blue is 1 + 1 × 3 = 4, and with no
    /// prophecy in playerEffectList it stays at the ball's 1.
    /// </summary>
    [Fact]
    public void A_prophecy_status_grows_with_the_players_prophecy_stack_and_is_nothing_without_one()
    {
        var ball = Ball(1, 1, 1);
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        main.AddAffiliateEffect(Make(Template<ProphecyIncStatusBallEffect>("foretold", e => e.incBlue = 1)));
        ball.AddBallEffect(main, false);
        Assert.Equal(1f, main.GetSpellStatus().blue);

        var prophecy = new SceneObject("prophecy").AddComponent<ProphecyGlobalEffect>();
        prophecy.Stack = 3;
        GameManager.Instance!.GlobalEffectManager.playerEffectList.Add(prophecy);
        main.ForceUpdateStatus();

        Assert.Equal(4f, main.GetSpellStatus().blue);
    }

    [Fact]
    public void A_mana_infusion_adds_for_the_mana_its_enchant_spent_and_a_copy_keeps_that_amount()
    {
        var ball = Ball(1, 1, 1);
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        var infusion = Make(
            Template<ManaInfusionIncStatusBallEffect>(
                "infusion",
                e =>
                {
                    e.incRed = 0.1f;
                    e.manaConsumeRate = 0.5f;
                }
            )
        );
        main.AddAffiliateEffect(infusion);
        ball.AddBallEffect(main, false);
        // Set after attaching but before the status is first read, so no forced update is needed.
        infusion.consumedMana = 20f;

        var copy = (ManaInfusionIncStatusBallEffect)infusion.Clone(false);

        // The red is 1 + 0.1 × 20 = 3. The manaConsumeRate of 0.5 is no factor in this sum;
        // consumedMana already holds the amount spent.
        Assert.Equal(3f, main.GetSpellStatus().red, 4);
        Assert.Equal(20f, copy.consumedMana);
    }

    /// <summary>
    /// Hangs the children under a new main effect before it joins the ball, so the whole tree
    /// attaches in one go. The children must be made instances, not templates, and the main effect
    /// is returned because the status is read from it.
    /// </summary>
    static CountingDurationEffect Rooted(ReflectionBall ball, params BallEffectBase[] children)
    {
        var main = Make(Template<CountingDurationEffect>("main", e => e.duration = 8));
        foreach (var child in children)
            main.AddAffiliateEffect(child);
        ball.AddBallEffect(main, false);
        return main;
    }

    [Theory]
    // Flying up along the rune's direction earns the increment; flying down earns only the gravity share.
    [InlineData(1f, 0f, 3f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(-1f, -1f, 2f)]
    [InlineData(1f, 1f, 4f)]
    [InlineData(1f, -1f, 3f)]
    public void A_direction_status_adds_while_the_ball_flies_its_way_and_a_share_more_while_it_falls_with_gravity(
        float velocityY,
        float gravityY,
        float red
    )
    {
        var ball = Ball(1, 1, 1);
        var main = Rooted(
            ball,
            Make(
                Template<DirectionIncStatusBallEffect>(
                    "upwind",
                    e =>
                    {
                        e.incRed = 2;
                        e.direction = new Vector2(0, 1);
                        e.gravityDirFactor = 0.5f;
                    }
                )
            )
        );
        // Speed and gravity are set before the first status read, so the value is worked out from
        // them without forcing an update.
        ball.Mover!.SetSpeed(new Vector2(0, velocityY));
        ball.frameGravity = new Vector2(0, gravityY);

        // With an increment of 2 and a factor of 0.5, flight along the direction adds 2 and
        // movement along gravity adds 1, independently. Down with gravity down gives 1 + 1 = 2, up
        // with gravity up gives 1 + 2 + 1 = 4, and up against gravity gives 1 + 2 = 3.
        Assert.Equal(red, main.GetSpellStatus().red, 4);
    }

    [Fact]
    public void A_dynamic_status_adds_nothing_until_set_and_then_no_more_than_its_caps()
    {
        var ball = Ball(1, 1, 1);
        // The vector's components map to red, blue and green in that order, and a cap of 0 lets
        // nothing through for its colour.
        var dynamic = Make(Template<DynamicStatusBallEffect>("tide", e => e.maxStatusVector = new Vector3(2, 5, 0)));
        var main = Rooted(ball, dynamic);
        Assert.Equal((1f, 1f, 1f), (main.GetSpellStatus().red, main.GetSpellStatus().blue, main.GetSpellStatus().green));

        dynamic.SetIncStatus(new Vector3(4, 3, 6));
        main.ForceUpdateStatus();

        var status = main.GetSpellStatus();
        // Each component is limited separately: (4, 3, 6) under caps (2, 5, 0) becomes (2, 3, 0),
        // which is added to the ball's 1 in each colour.
        Assert.Equal((3f, 4f, 1f), (status.red, status.blue, status.green));
    }

    [Fact]
    public void A_requesting_multiplier_counts_only_on_a_ball_that_carries_the_requested_effect_as_a_main_effect()
    {
        var requested = Template<CountingDurationEffect>("requested", e => e.duration = 8);
        var ball = Ball(2, 1, 1);
        FinalStatusBallEffect Doubling() =>
            Make(
                Template<RequestEffectFinalStatusBallEffect>(
                    "doubling",
                    e =>
                    {
                        e.finalRed = 2;
                        e.requestEffect = requested;
                    }
                )
            );
        // The requested effect is present here too, but as an affiliate of main, which does not
        // satisfy the request, so red stays at 2. Adding it to the ball directly below doubles the
        // red to 4.
        var main = Rooted(ball, Doubling(), Make(requested));
        Assert.Equal(2f, main.GetSpellStatus().red);

        ball.AddBallEffect(Make(requested), false);
        main.ForceUpdateStatus();

        Assert.Equal(4f, main.GetSpellStatus().red);
    }

    [Fact]
    public void A_safe_zone_is_left_where_its_effect_ends_and_only_balls_inside_it_gain()
    {
        var ball = Ball(1, 1, 1);
        var zone = Make(
            Template<EverlandBallEffect>(
                "haven",
                e =>
                {
                    e.duration = 8;
                    e.incGreen = 2;
                    // The radius is a parsed expression; the constant 1 makes the point checked
                    // below, 0.5 from the centre, lie inside.
                    e.landRadiusFunc = StatusValueFunction.Parse("1");
                }
            )
        );
        ball.AddBallEffect(zone, false);
        // The ball must be moved before the effect is taken off, because the zone is left at the
        // place where the ball is then.
        ball.Position = new Vector2(2, 3);
        zone.UnattachBall();
        BallField.Step();
        var zones = GameManager.Instance!.GeneralFuncManager;
        Assert.True(zones.CheckWithinEverland(new Vector2(2.5f, 3)));

        // These effects come from templates of their own, not the one that left the zone, and the
        // gain of 2 is their own incGreen. Where the ball stands decides whether it applies.
        var inside = Make(Template<EverlandBallEffect>("haven", e => e.incGreen = 2));
        var outside = Make(Template<EverlandBallEffect>("haven", e => e.incGreen = 2));
        var near = Rooted(ball, inside);
        var far = BallField.Spawn<SimpleReflectionBall>(new Vector2(-3, -3));
        var farMain = Rooted(far, outside);
        BallField.Step();
        near.ForceUpdateStatus();
        farMain.ForceUpdateStatus();

        Assert.Equal(3f, near.GetSpellStatus().green);
        // The far ball is compared with its own final green, so the check does not rest on the
        // colours a spawned ball starts with.
        Assert.Equal(far.FinalStatus.Green, farMain.GetSpellStatus().green);
    }
}
