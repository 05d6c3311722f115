/*
 * Checks rotators on both the frame clock and game time, along with components that act when their
 * object is switched on. Objects are assembled completely before Spawn, so that start poses,
 * parents and lists are in place when the components wake. Angles are compared in degrees from 0
 * to 360, counter-clockwise, so a clockwise turn reads as 360 less the turn.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;
using Runeline.Tools;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Tools.Objects;

public class RotatorAndSwitchTests
{
    public RotatorAndSwitchTests() => TestGame.Reset();

    static float ZDegrees(Quaternion q) => MathTools.RotationToAngle(q) * Angles.Rad2Deg;

    /// <summary>
    /// The child takes the parent's space without keeping its world pose, so with no offset of its
    /// own it starts out aligned with the parent. Spawning the parent brings the child along.
    /// </summary>
    static (SceneObject parent, SceneObject child) Pair()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        return (parent, child);
    }

    [Fact]
    public void Frame_clock_rotators_turn_from_their_start_pose_and_stop_with_the_time_scale()
    {
        var (parent, child) = Pair();
        parent.Transform.Rotation = Angles.FromZ(30);
        var turner = child.AddComponent<ConstContinueRotator>();
        turner.rotationSpeed = 100;
        var spinner = parent.AddComponent<SimpleRotator>();
        // A speed of zero holds the parent still, so the child's turn is measured alone.
        spinner.speed = 0;
        parent.Spawn();
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(0.05f);
        // The parent's 30 degrees plus 100 degrees a second for half a second.
        Assert.Equal(30 + 50, ZDegrees(child.Transform.Rotation), 2);
        // With time stopped, a further frame must add nothing.
        Time.timeScale = 0;
        EngineHost.RunFrame(0.05f);
        Assert.Equal(30 + 50, ZDegrees(child.Transform.Rotation), 2);
    }

    [Fact]
    public void A_rotator_turns_about_its_world_axis_after_the_start_pose()
    {
        var o = new SceneObject("Coin");
        // The start pose already points the object's up along -X, which is the line of the turning
        // axis.
        o.Transform.Rotation = Angles.FromZ(90);
        var turner = o.AddComponent<ConstContinueRotator>();
        turner.axis = Vector3.UnitX;
        turner.rotationSpeed = 90;
        o.Spawn();
        EngineHost.RunFrame(1f / 3f);
        EngineHost.RunFrame(1f / 3f);
        EngineHost.RunFrame(1f / 3f);
        var up = o.Transform.Up;
        // A quarter turn about world X leaves a vector along X where it is, so up stays (-1, 0,
        // 0). Were the turn applied before the start pose, up would end at (0, 0, 1).
        Assert.Equal(-1, up.X, 4);
        Assert.Equal(0, up.Y, 4);
        Assert.Equal(0, up.Z, 4);
    }

    [Fact]
    public void A_simple_rotator_spins_clockwise_and_a_kept_child_does_not_follow()
    {
        var (parent, child) = Pair();
        var spinner = parent.AddComponent<SimpleRotator>();
        spinner.speed = 60;
        var keep = child.AddComponent<KeepWorldRotation>();
        parent.Spawn();
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(0.1f);
        // One second at 60 degrees, clockwise.
        Assert.Equal(360 - 60, ZDegrees(parent.Transform.Rotation), 2);
        Assert.Equal(0, ZDegrees(child.Transform.Rotation), 2);
        // The child holds the world rotation it started with, which here happens to be none; the
        // option to force identity is off, so it is not what produced the zero.
        Assert.False(keep.keepToIdentity);
    }

    [Fact]
    public void A_curve_scaler_pulses_on_game_time_from_its_start_scale()
    {
        var o = new SceneObject("Ring");
        o.Transform.LocalScale = new Vector3(2);
        var scaler = o.AddComponent<CurveScaler>();
        scaler.scaleDuration = 2;
        scaler.curve = Curve.Linear(0, 1, 1, 3);
        o.Spawn();
        // An engine frame lets the scaler start and take its start scale before game time moves.
        EngineHost.RunFrame(0.02f);
        MainGameUpdater.Instance.GameFlowUpdate(1);
        // One of two seconds is half way, where the curve reads 2; times the start scale of 2 that
        // makes 4.
        Assert.Equal(new Vector3(4), o.Transform.LocalScale);
    }

    [Fact]
    public void Random_enable_shows_exactly_one_of_its_set_each_time_it_is_switched_on()
    {
        var o = new SceneObject("Glyph");
        var pick = o.AddComponent<RandomEnable>();
        for (var i = 0; i < 3; i++)
        {
            var v = new SceneObject("v" + i);
            v.Transform.SetParent(o.Transform, false);
            pick.randomList.Add(v);
        }
        o.Spawn();
        // The choice is random, so which object shows is left open; the rule is that one and no
        // more is active after every switch-on.
        for (var round = 0; round < 5; round++)
        {
            Assert.Single(pick.randomList, v => v.ActiveSelf);
            o.SetActive(false);
            o.SetActive(true);
        }
    }

    [Fact]
    public void Particles_started_on_enable_switch_off_after_their_time()
    {
        var o = new SceneObject("Burst");
        var starter = o.AddComponent<ParticleStartOnEnable>();
        var sparks = new SceneObject("Sparks");
        sparks.Transform.SetParent(o.Transform, false);
        starter.targetParticle = sparks.AddComponent<ParticleSystem>();
        // Without this the particles could play by themselves, and the check below would prove
        // nothing about the starter.
        starter.targetParticle.playOnAwake = false;
        starter.enableTime = 0.1f;
        o.Spawn();
        Assert.True(starter.targetParticle.IsPlaying);
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(0.02f);
        // At 0.06 of 0.1 seconds the object is still on; four more frames bring 0.14, past the
        // limit.
        Assert.True(sparks.ActiveSelf);
        for (var i = 0; i < 4; i++)
            EngineHost.RunFrame(0.02f);
        Assert.False(sparks.ActiveSelf);
    }

    [Fact]
    public void The_phone_anchor_takes_the_switched_object_keeping_its_local_pose()
    {
        var o = new SceneObject("Layout");
        var switcher = o.AddComponent<PlatfromTransformSwitcher>();
        var phone = new SceneObject("PhoneAnchor");
        phone.Transform.SetParent(o.Transform, false);
        phone.Transform.LocalPosition = new Vector3(0, 5, 0);
        var button = new SceneObject("Button");
        button.Transform.SetParent(o.Transform, false);
        button.Transform.LocalPosition = new Vector3(1, 0, 0);
        switcher.targetTransform = button.Transform;
        switcher.phoneTransform = phone.Transform;
        o.Spawn();
        Assert.Same(phone.Transform, button.Transform.Parent);
        // The button keeps its local (1, 0, 0) under an anchor at (0, 5, 0). Keeping the world
        // position instead would have left it at (1, 0, 0).
        Assert.Equal(new Vector3(1, 5, 0), button.Transform.Position);
    }

    [Fact]
    public void A_trail_mover_carries_its_object_along_the_generated_path()
    {
        var o = new SceneObject("Icon");
        var mover = o.AddComponent<TrailTMover>();
        mover.trail = o.AddComponent<Runeline.Tools.Trails.BezierTrail>();
        mover.targetTransform = o.Transform;
        o.Spawn();
        // The path is generated from the two end points here, so this must come before ApplyT.
        mover.SetUp(Vector3.Zero, new Vector3(4, 2, 0));
        mover.ApplyT(0.5f);
        // With no bend configured on the trail, half way along is the midpoint of the ends.
        Assert.Equal(new Vector3(2, 1, 0), o.Transform.Position);
        mover.ApplyT(1);
        Assert.Equal(new Vector3(4, 2, 0), o.Transform.Position);
    }
}
