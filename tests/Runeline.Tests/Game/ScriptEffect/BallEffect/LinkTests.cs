/*
 * Covers effects that tie a ball to something else: a companion ball launched beside it, a line
 * back to a fixed point, and a repeat that depends on its main effect. Each test attaches the
 * effect to a ball on a fresh field, then reads the state the effect set up or lets steps pass
 * first. The link remembers the place where it was attached, so moving the ball afterwards is what
 * gives its band a length.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class LinkTests
{
    [Fact]
    public void A_companion_sets_off_beside_its_ball_with_its_own_effect_and_goes_when_the_rune_ends()
    {
        // Created only for what its constructor does; the test then works through the static
        // members. It has to come before the first Spawn.
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        ball.Mover!.SetSpeed(new Vector2(0, 4));
        // Lasts 5 against the companion's 0.1, so when the wisp goes it is not because its own
        // effect ran out.
        var glow = Template<CountingDurationEffect>("glow", e => e.duration = 5);
        var companion = Make(
            Template<LinkProjectileBallEffect>(
                "companion",
                e =>
                {
                    e.duration = 0.1f;
                    e.launchingBall = BallField.Template<SimpleReflectionBall>("wisp");
                    // Half of the ball's speed of (0, 4) gives the wisp (0, 2).
                    e.velcityMul = 0.5f;
                    e.projLinkEffect = glow;
                }
            )
        );
        ball.AddBallEffect(companion, false);

        var wisp = companion.currentLinkBall!;
        Assert.NotNull(wisp);
        Assert.Equal(new Vector2(0, 2), wisp.OriginSpeed);
        // The wisp carries a copy of the effect, so it is matched by the template it came from and
        // not by reference.
        Assert.Single(wisp.ballEffects, e => e.OriginPrefab == glow);

        for (var i = 0; i < 10; i++)
            BallField.Step();
        BallField.EndFrame();
        Assert.False(wisp.Exists());
        Assert.True(ball.Exists());
    }

    [Fact]
    public void A_link_copied_to_a_cloned_ball_keeps_the_point_it_was_tied_to()
    {
        TestField.Start();
        var ball = TestField.Ball(new Vector2(1, 1), new Vector2(0, 3)).ball!;
        var link = Make(Template<LinkBallEffect>("link", e => e.duration = 5));
        ball.AddBallEffect(link, false);
        // The ball moves up and away from (1, 1) before it is cloned. A copy that took its point
        // from the clone's place would therefore show a different one.
        for (var i = 0; i < 5; i++)
            BallField.Step();

        var clone = ball.Clone();

        var copy = Assert.IsType<LinkBallEffect>(Assert.Single(clone.ballEffects));
        Assert.Equal(new Vector2(1, 1), copy.linkPosition);
    }

    [Fact]
    public void An_ouroboros_repeats_only_for_spells_and_only_below_its_limit()
    {
        var ball = Ball();
        // The repeat count and the projectile flag sit on the root, while the limit of 2 sits on
        // the child. The child has to look at its main effect to answer.
        OuroborosBallEffect Ouroboros(int times, bool projectile)
        {
            var root = Make(Template<CountingDurationEffect>("root", e => e.duration = 5));
            root.isProjectileEffect = projectile;
            root.ouroborosTimes = times;
            var ouroboros = Make(
                Template<OuroborosBallEffect>(
                    "ouroboros",
                    e =>
                    {
                        e.duration = 5;
                        e.ouroborosLimit = 2;
                    }
                )
            );
            root.AddAffiliateEffect(ouroboros);
            ball.AddBallEffect(root, false);
            return ouroboros;
        }

        // One repeat is below the limit of 2. Two is already too many, and a projectile is refused
        // even at zero.
        Assert.True(Ouroboros(1, false).CanOuroboros);
        Assert.False(Ouroboros(2, false).CanOuroboros);
        Assert.False(Ouroboros(0, true).CanOuroboros);
    }

    [Fact]
    public void A_link_lays_its_band_from_the_tied_point_to_the_ball_and_the_band_finds_what_lies_along_it()
    {
        new BallField();
        var enemy = Foe();
        // A brick is a cell across (0.24): the near one's lower edge is 0.48 from the band's line.
        var near = Bricks.Make(enemy, 10, new Vector2(2, 0.6f));
        var far = Bricks.Make(enemy, 10, new Vector2(2, 3));
        EngineHost.RunFrame(0.02f);
        // The width of 0.5 counts to each side of the line: the near brick's edge at 0.48 is
        // inside, though it would be outside if the width were split in half. The far brick at
        // height 3 is well beyond it.
        var band = new LineRange
        {
            length = new Runeline.Tools.Values.StatusValueFunction(new Runeline.Tools.Values.ConstValue { value = 3 }),
            width = new Runeline.Tools.Values.StatusValueFunction(new Runeline.Tools.Values.ConstValue { value = 0.5f }),
        };
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var link = Make(
            Template<LinkBallEffect>(
                "link",
                e =>
                {
                    e.duration = 5;
                    e.lineRange = band;
                }
            )
        );
        ball.AddBallEffect(link, false);
        // Attached at the origin and then moved by hand, the ball leaves a gap of 3 for the band
        // to cover.
        ball.Position = new Vector2(3, 0);

        link.OnLinkEffect(0.02f);

        // The link writes into this very range object, which the template also holds, so the
        // results can be read from the local variable.
        Assert.Equal(Vector2.Zero, band.center);
        Assert.Equal(new Vector2(3, 0), band.speed);
        Assert.Equal(3f, band.assignedLength);
        Assert.True(band.IsBrickInRange(near, null, null));
        Assert.False(band.IsBrickInRange(far, null, null));
        Assert.True(band.IsBallInRange(ball, null, null));
    }
}
