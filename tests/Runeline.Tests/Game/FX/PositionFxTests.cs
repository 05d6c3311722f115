/*
 * Checks how a pooled position effect is placed, follows its target, picks a facing, drifts and
 * retires. Each test configures a template first and then takes a copy with NewFx, so settings
 * have to be on the template before that call. The assertions read the copy, while the pool is
 * asked about the template. Tests move time with FxScene.Frame and Frames, and the drift test's
 * numbers put one frame at 0.02 s.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

public class PositionFxTests
{
    readonly FxScene scene = new();

    [Fact]
    public void A_spark_is_placed_at_effect_depth_follows_its_target_and_goes_back_to_its_pool_after_its_life()
    {
        var template = FxScene.Template<PositionFx>();
        template.lifeTime = 0.05f;
        template.upperFx = true;
        var ball = FxScene.Target(new Vector3(1, 2, 0));

        var fx = template.NewFx(ball);
        Assert.Equal(new Vector3(1, 2, -4), fx.Transform.Position);
        Assert.True(fx.SceneObject.ActiveInHierarchy);
        ball.Position = new Vector3(3, 4, 0);
        FxScene.Frame();
        // Depth -4 holds only at placement: the first frame copies the target's whole position, z
        // included.
        Assert.Equal(new Vector3(3, 4, 0), fx.Transform.Position);
        // Four frames in all make 0.08 s, which is past the 0.05 s life.
        FxScene.Frames(3);
        Assert.False(fx.InUse);
        Assert.False(fx.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(template));
    }

    /// <summary>
    /// Following has to come before the life check: even with zero life, the copy reaches (5, 5, 0)
    /// in the same frame that retires it.
    /// </summary>
    [Fact]
    public void An_effect_with_no_life_follows_once_and_returns_on_its_first_frame()
    {
        var template = FxScene.Template<PositionFx>();
        template.lifeTime = 0;
        var ball = FxScene.Target(new Vector3(1, 1, 0));
        var fx = template.NewFx(ball);
        ball.Position = new Vector3(5, 5, 0);
        FxScene.Frame();
        Assert.Equal(new Vector3(5, 5, 0), fx.Transform.Position);
        Assert.False(fx.InUse);
    }

    /// <summary>
    /// The sign of x decides, and zero counts as right. The third row has x = -0.1 yet still shows
    /// the right variant, because ignoreRotation overrides the direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, true, false)]
    [InlineData(-0.1f, 1f, true, false, false)]
    [InlineData(-0.1f, 1f, false, false, true)]
    public void Direction_picks_the_left_or_right_variant_unless_rotation_is_ignored(float x, float y, bool left, bool right, bool ignore)
    {
        var template = FxScene.Template<PositionFx>();
        template.ignoreRotation = ignore;
        template.leftObj = FxScene.Child<CountObjController>(template, "Left").SceneObject;
        template.rightObj = FxScene.Child<CountObjController>(template, "Right").SceneObject;
        // Both variants start hidden, so whichever is active at the end was switched on for the
        // copy.
        template.leftObj.SetActive(false);
        template.rightObj.SetActive(false);
        var fx = template.NewFx(Vector2.Zero).SetDirection(new Vector2(x, y));
        Assert.Equal(left, fx.leftObj!.ActiveSelf);
        Assert.Equal(right, fx.rightObj!.ActiveSelf);
        if (ignore)
            Assert.Equal(Quaternion.Identity, fx.Transform.Rotation);
    }

    [Fact]
    public void A_drifting_effect_moves_its_drift_root_by_its_speed()
    {
        var template = FxScene.Template<PositionFx>();
        template.lifeTime = 1;
        template.moveRoot = FxScene.Child<CountObjController>(template, "Drift").Transform;
        var fx = template.NewFx(Vector2.Zero).SetSpeed(new Vector2(2, 0));
        FxScene.Frames(5);
        // Five frames of 0.02 s at speed 2 give 0.2, read from the drift root's local position.
        Assert.Equal(0.2f, fx.moveRoot!.LocalPosition.X, 4);
    }

    [Fact]
    public void Particle_speed_is_given_in_the_world_and_spread_evenly_in_the_particles_own_frame()
    {
        var template = FxScene.Template<PositionFx>();
        template.particle = FxScene.Child<ParticleSystem>(template, "Sparks");
        template.particle.Transform.LocalRotation = Angles.FromZ(90);
        var fx = template.NewFx(Vector2.Zero).SetParticleSpeed(new Vector2(0, 2), MathF.PI / 2);
        var v = fx.particle!.velocityOverLifetime;
        Assert.True(v.enabled);
        // Up in the world is +x for particles turned a quarter left; a quarter-turn spread puts it 45 degrees either side.
        var r = MathF.Sqrt(2);
        // Speed 2 spread from -45 to 45 degrees around local +x gives x = 2 cos 45 = √2 at both
        // ends, and y from -√2 to √2. Min and Max keep the check indifferent to which end is
        // stored as min.
        Assert.Equal(r, MathF.Min(v.x.min, v.x.max), 4);
        Assert.Equal(r, MathF.Max(v.x.min, v.x.max), 4);
        Assert.Equal(-r, MathF.Min(v.y.min, v.y.max), 4);
        Assert.Equal(r, MathF.Max(v.y.min, v.y.max), 4);
    }
}
