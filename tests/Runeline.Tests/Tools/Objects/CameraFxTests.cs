/*
 * Checks how camera effects are mixed: shakes, zooms and turns filed with a CameraFxController,
 * the base size kept by a CameraFitter, and ScreenShake components working without the mixer. A
 * test files requests, advances the engine with Run and reads the camera's local transform or
 * orthographic size. Requests age on the scaled clock, except manual ones, whose time is passed in
 * through ManualUpdate. Frame is an eighth of a second, and a request still shows when its age
 * equals its duration, which explains the frame counts below.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class CameraFxTests
{
    readonly Camera camera;
    readonly CameraFxController mixer;
    readonly CameraFitter fitter;

    public CameraFxTests()
    {
        // The screen size is set before the fitter exists, and the closing Run gives the
        // components a frame to start, so each test begins with a fitted camera. The camera hangs
        // under a rig, so its local position is the effect offset alone.
        Reset();
        Screen.SetSize(1080, 1920);
        var rig = Spawn("Rig");
        rig.Transform.LocalPosition = new Vector3(0, 0, -50);
        camera = Add<Camera>("Camera", rig.Transform);
        fitter = camera.SceneObject.AddComponent<CameraFitter>();
        fitter.targetCamera = camera;
        mixer = Add<CameraFxController>();
        mixer.targetCamera = camera;
        mixer.cameraFitter = fitter;
        Run();
    }

    /// <summary>
    /// With the default constant curve the offset equals x for the whole life, so tests can compare
    /// positions directly.
    /// </summary>
    static CameraShakeRequest Shake(float x, float duration, Curve? curve = null) =>
        new()
        {
            shakeDirection = new Vector2(x, 0),
            shakeCurve = curve ?? Curve.Constant(1),
            shakeDuration = duration,
        };

    static CameraScaleRequest Zoom(float factor, float duration) => new() { scaleCurve = Curve.Constant(factor), scaleDuration = duration };

    float X => camera.Transform.LocalPosition.X;

    [Fact]
    public void A_shake_holds_the_camera_off_centre_for_its_whole_life_and_lets_go_the_frame_after()
    {
        mixer.RequestShake(Shake(0.2f, 0.5f));
        // A duration of 0.5 is four frames of 0.125. The fourth frame still shows the shake at age
        // 0.5, and the fifth removes it.
        for (var i = 0; i < 4; i++)
        {
            Run();
            Near(0.2f, X);
        }
        Run();
        Near(0, X);
        Assert.Empty(mixer.shakeRequests);
    }

    [Fact]
    public void Shakes_of_every_kind_add_up_and_opposite_ones_leave_only_the_game_time_offset()
    {
        mixer.RequestShake(Shake(0.3f, 1));
        mixer.RequestShake(Shake(-0.3f, 1));
        mixer.RequestManualShake(Shake(0.1f, 10), 0);
        // The manual shake was stamped 0 and lasts 10, so game time 1 leaves it active. The two
        // ordinary shakes cancel out, leaving 0.1.
        mixer.ManualUpdate(1);
        Run();
        Near(0.1f, X);

        // A swing a quarter turn in adds its full size on top.
        var swing = new SineCameraShakeRequest
        {
            shakeDirection = new Vector2(0.5f, 0),
            shakeCurve = Curve.Constant(1),
            shakeSpeed = MathF.PI / 2 / Frame,
            shakeDuration = 1,
        };
        mixer.RequestShake(swing);
        Run();
        Near(0.6f, X);

        mixer.ClearManualRequest();
        // The swing lasts eight frames and has already used one, so eight more carry it past its
        // end.
        Run(8);
        Near(0, X, 1e-3f);
    }

    [Fact]
    public void Game_time_shakes_hold_their_offset_until_the_next_manual_update()
    {
        mixer.RequestManualShake(Shake(0.4f, 1), 5);
        // Age is 5.5 - 5 = 0.5, within the duration of 1. Engine frames do not age it, so the
        // offset stays for three frames until 6.5 makes the age 1.5.
        mixer.ManualUpdate(5.5f);
        Run(3);
        Near(0.4f, X);
        mixer.ManualUpdate(6.5f);
        Run();
        Near(0, X);
    }

    [Fact]
    public void While_the_clock_is_stopped_nothing_expires()
    {
        mixer.RequestShake(Shake(0.2f, Frame));
        Time.timeScale = 0;
        Run(10);
        Near(0.2f, X);
        Time.timeScale = 1;
        // Two frames are needed: the first brings the age up to exactly one frame, which still
        // shows, and the second ends it.
        Run(2);
        Near(0, X);
    }

    [Fact]
    public void Zooms_multiply_the_fitted_size_and_hand_it_back_once_when_they_end()
    {
        var baseSize = fitter.BaseCameraSize;
        mixer.RequestScale(Zoom(0.5f, 0.25f));
        mixer.RequestScale(Zoom(2, 0.25f));
        Run();
        // The factors multiply, 0.5 * 2 = 1, so the size stays at the base.
        Near(baseSize, camera.orthographicSize);

        // The first two zooms are still in their last frame here and cancel out, so 0.8 shows
        // alone.
        mixer.RequestScale(Zoom(0.8f, 0.25f));
        Run();
        Near(0.8f * baseSize, camera.orthographicSize);
        Run(2);
        Near(baseSize, camera.orthographicSize);
        // Once the last zoom has ended, the mixer no longer writes the size, so a value set by
        // other code stays.
        camera.orthographicSize = 3;
        Run();
        Assert.Equal(3, camera.orthographicSize);
    }

    [Fact]
    public void A_turn_is_applied_while_it_lives_and_afterwards_the_rotation_is_left_to_others()
    {
        mixer.RequestRota(
            new CameraRotaRequest
            {
                axis = Vector3.UnitZ,
                rotaCurve = Curve.Constant(10),
                rotaDuration = 0.25f,
            }
        );
        Run();
        Near(10, camera.Transform.LocalEulerAngles.Z, 1e-3f);
        Run(2);
        // The comparison is exact: when the turn ends, the mixer writes the identity rotation once
        // and then stops writing.
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        camera.Transform.LocalRotation = tilt;
        Run();
        Assert.Equal(tilt, camera.Transform.LocalRotation);
    }

    [Fact]
    public void A_turn_without_an_axis_leaves_the_camera_upright()
    {
        mixer.RequestRota(new CameraRotaRequest { rotaCurve = Curve.Constant(10), rotaDuration = 1 });
        Run();
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
    }

    [Fact]
    public void A_request_without_duration_shows_its_curve_end_for_one_frame()
    {
        // Filed during the frame, as game code does, so that the mix sees it at age 0.
        var caller = Add<DuringFrame>();
        // At age 0 with duration 0 the curve is read at its end, where it is 1, so the full 0.5
        // shows.
        caller.action = () => mixer.RequestShake(Shake(0.5f, 0, Curve.Linear(0, 0, 1, 1)));
        Run();
        Near(0.5f, X);
        Run();
        Near(0, X);
    }

    [Fact]
    public void Stand_alone_shakers_add_up_and_the_camera_follows_the_one_still_running()
    {
        // The mixer is removed so that only the two ScreenShake components move the camera.
        SceneObject.Destroy(mixer.SceneObject);
        var shortShake = Add<ScreenShake>();
        shortShake.amp = new Vector3(0.1f, 0, 0);
        shortShake.duration = 0.25f;
        var longShake = Add<ScreenShake>();
        longShake.amp = new Vector3(0, 0.2f, 0);
        longShake.duration = 1;
        Run();
        shortShake.Shake();
        longShake.Shake();
        // Shake moves the camera at once, before any frame has run.
        Near(new Vector3(0.1f, 0.2f, 0), camera.Transform.LocalPosition);
        Run(3);
        Near(new Vector3(0, 0.2f, 0), camera.Transform.LocalPosition);
        Run(8);
        Near(Vector3.Zero, camera.Transform.LocalPosition);
    }

    /// <summary>
    /// Half the view width is size * width / height: 8 * 1080 / 1920 = 4.5, and 10 * 1080 / 2400 =
    /// 4.5 as well. The wide window would need only about 2.5 for that, yet the size stays at 8, so
    /// it does not shrink below 8 there.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 8)]
    [InlineData(1080, 2400, 10)]
    [InlineData(1920, 1080, 8)]
    public void The_fitter_keeps_the_target_width_in_view_and_refits_when_the_window_changes(int width, int height, float size)
    {
        Screen.SetSize(width, height);
        Run();
        Near(size, fitter.BaseCameraSize);
        Near(size, camera.orthographicSize);
    }
}

/// <summary>Runs an action in the next frame's updates, before the late updates.</summary>
sealed class DuringFrame : Component
{
    public Action? action;

    protected override void Update()
    {
        var a = action;
        // Cleared before the call, so the action runs once and may set a new one for the next
        // frame.
        action = null;
        a?.Invoke();
    }
}
