/*
 * Exercises small scene components: movers, rotators, scalers, switchers and orbiting objects.
 * Tests build an object, advance a clock and compare the transform with a value worked out by
 * hand. Two clocks matter: EngineHost.RunFrame drives engine frames, while
 * MainGameUpdater.GameFlowUpdate drives game time, and a component on one must not react to the
 * other. Time scale and screen size are static, so a test that changes them affects whatever runs
 * next until they are set again.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;
using Runeline.Tools;
using Runeline.Tools.Objects;
using Runeline.Tools.Transitors;

namespace Runeline.Tests.Tools.Objects;

public class ObjectToolTests
{
    public ObjectToolTests() => TestGame.Reset();

    /// <summary>
    /// The component is added before the object is spawned, so it is present when the object enters
    /// the scene; its fields are set by the caller afterwards.
    /// </summary>
    static T Spawned<T>(string name = "Obj")
        where T : Component, new()
    {
        var o = new SceneObject(name);
        var c = o.AddComponent<T>();
        o.Spawn();
        return c;
    }

    static void Frames(int n, float dt = 0.02f)
    {
        for (var i = 0; i < n; i++)
            EngineHost.RunFrame(dt);
    }

    /// <summary>
    /// The transitor is wired up before spawning, and its 0.1 seconds equal five of the default
    /// 0.02 second frames.
    /// </summary>
    static TransitorTargetMover Mover()
    {
        var o = new SceneObject("Panel");
        var mover = o.AddComponent<TransitorTargetMover>();
        var transitor = o.AddComponent<CurveTransitor>();
        transitor.moveTime = 0.1f;
        mover.transitor = transitor;
        o.Spawn();
        return mover;
    }

    [Fact]
    public void A_move_jumps_to_the_target_depth_at_once_glides_in_x_and_y_and_calls_back_once()
    {
        var mover = Mover();
        var arrived = 0;
        mover.StartMoveTo(new Vector3(10, 0, -3), () => arrived++);
        // No frame has run yet: depth is set inside the call, while x and y still stand at the
        // start.
        Assert.Equal(new Vector3(0, 0, -3), mover.Transform.Position);
        Frames(3);
        // After 0.06 of 0.1 seconds the mover must be under way but not there; the wide range
        // leaves the shape of the curve open.
        Assert.InRange(mover.Transform.Position.X, 1, 9);
        Frames(5);
        Assert.True((new Vector3(10, 0, -3) - mover.Transform.Position).LengthSquared() < 1e-10f);
        // Eight frames have passed, three more than the move needs, so a callback repeated after
        // arrival would show up here.
        Assert.Equal(1, arrived);
        Assert.True(mover.arrived);
    }

    [Fact]
    public void A_stopped_move_stays_put_without_calling_back_and_a_new_move_brings_its_own_callback()
    {
        var mover = Mover();
        var log = new List<string>();
        mover.StartMoveTo(new Vector3(10, 0, 0), () => log.Add("first"));
        Frames(2);
        mover.StopMove();
        var where = mover.Transform.Position;
        // Long enough for the stopped move to have ended, had it gone on.
        Frames(10);
        Assert.Equal(where, mover.Transform.Position);
        mover.StartMoveTo(new Vector3(0, 5, 0), () => log.Add("second"));
        Frames(10);
        // The first callback must be dropped by the stop, not held back and fired when the second
        // move arrives.
        Assert.Equal(new[] { "second" }, log);
    }

    [Fact]
    public void A_conveyor_wraps_items_around_its_range()
    {
        var group = Spawned<LoopMoveGroup>();
        group.xSpeed = 15f;
        group.xRange = new Vector2(-5, 5);
        var item = new SceneObject("Cloud");
        item.Transform.LocalPosition = new Vector3(4.9f, 0, 0);
        item.Spawn();
        group.targetTransforms.Add(item.Transform);
        EngineHost.RunFrame(0.02f);
        // One frame moves the item 15 * 0.02 = 0.3, to 5.2. That is past the upper end, so the
        // range's length of 10 is taken off, giving -4.8; the overshoot of 0.2 is kept and not cut
        // to -5.
        Assert.Equal(-4.8f, item.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_game_time_rotator_turns_with_game_time_and_stands_still_otherwise()
    {
        var rotator = Spawned<ConstGameContinueRotator>("Seal");
        rotator.rotationSpeed = 90;
        EngineHost.RunFrame(0.02f);
        // Engine frames alone pass no game time, so the angle must still be zero.
        Frames(10);
        Assert.Equal(0, MathTools.RotationToAngle(rotator.Transform.Rotation), 4);
        var clock = MainGameUpdater.Instance;
        for (var i = 0; i < 10; i++)
            clock.GameFlowUpdate(0.1f);
        // Clockwise: a quarter turn reads as 270 degrees counter-clockwise.
        Assert.Equal(270f, MathTools.RotationToAngle(rotator.Transform.Rotation) * Angles.Rad2Deg, 2);
        // Dropping the registered updates also ends the rotator: its object is gone after the next
        // engine frame.
        clock.ClearAdditionUpdates();
        EngineHost.RunFrame(0.02f);
        Assert.False(rotator.SceneObject.Exists());
    }

    [Fact]
    public void A_scaler_reaches_exactly_its_target_on_unscaled_time_even_while_the_game_is_paused()
    {
        var scaler = Spawned<TransformScaler>("Icon");
        scaler.Transform.LocalScale = new Vector3(2);
        // Over half a second the scale goes from 2 to 4, which fits a factor of 2 on the starting
        // scale.
        scaler.ScaleTo(2, 0.5f);
        Time.timeScale = 0;
        // Twelve frames make 0.48 seconds, just short of the end; the thirteenth brings 0.52 and
        // must land on 4 exactly, without overshoot.
        Frames(12, 0.04f);
        Assert.True(scaler.scaling);
        Assert.NotEqual(new Vector3(4), scaler.Transform.LocalScale);
        EngineHost.RunFrame(0.04f);
        Assert.False(scaler.scaling);
        Assert.Equal(new Vector3(4), scaler.Transform.LocalScale);
    }

    [Fact]
    public void Every_sequence_switcher_advances_one_shared_counter()
    {
        var shown = new List<int>();
        for (var n = 0; n < 2; n++)
        {
            var o = new SceneObject("Flowers" + n);
            var seq = o.AddComponent<SequenceEnable>();
            for (var i = 0; i < 3; i++)
            {
                var t = new SceneObject("t" + i);
                t.Transform.SetParent(o.Transform, false);
                seq.targetObjs.Add(t);
            }
            o.Spawn();
            // Read after spawning, since it is then that the sequence picks which object to show.
            shown.Add(seq.targetObjs.FindIndex(t => t.ActiveSelf));
            Assert.Single(seq.targetObjs, t => t.ActiveSelf);
        }
        // The second switcher continues where the first left off. With a counter of its own it
        // would show 1 again.
        Assert.Equal(new[] { 1, 2 }, shown);
    }

    [Fact]
    public void Window_scaling_follows_the_aspect_ratio_and_refits_only_on_change()
    {
        // Set before the template is instantiated, because the fit is expected at once and without
        // a frame.
        Screen.SetSize(1080, 1920);
        var template = new SceneObject("covers");
        var scale = template.AddComponent<ScaleWithWindow>();
        scale.widthOccupy = 0;
        scale.baseScaleWidth = 0.5625f;
        scale.posXWithScale = 2;
        scale.posXBase = 1;
        var placed = SceneObject.Instantiate(template);
        // The aspect ratio 1080 / 1920 = 0.5625 equals the base width, so the scale is 1 and x is
        // 1 + 2 * 1 = 3.
        Assert.Equal(Vector3.One, placed.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 0, 0), placed.Transform.LocalPosition);
        // A marker scale: it survives the next frame only if an unchanged screen causes no refit.
        placed.Transform.LocalScale = new Vector3(7, 7, 7);
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new Vector3(7, 7, 7), placed.Transform.LocalScale);
        Screen.SetSize(2160, 1920);
        EngineHost.RunFrame(0.016f);
        // The aspect ratio is now 1.125, twice the base of 0.5625.
        Assert.Equal(2f, placed.Transform.LocalScale.X, 4);
        // The screen size is static, so it is put back for later tests.
        Screen.SetSize(1080, 1920);
    }

    [Fact]
    public void Objects_behind_the_reference_shrink_as_if_further_away()
    {
        var reference = Spawned<RandomZOffset>("Reference");
        var scaler = Spawned<FakeDistanceScaler>("Tree");
        scaler.referenceTransform = reference.Transform;
        scaler.referenceDistance = 10;
        scaler.Transform.Position = new Vector3(0, 0, 5);
        EngineHost.RunFrame(0.02f);
        // The tree lies 5 deeper than the reference, which counts as 10 away: 10 / (10 + 5).
        Assert.Equal(10f / 15f, scaler.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_delay_map_staggers_the_scale_of_a_grid()
    {
        var anim = Spawned<ScaleGroupAnim>("Tiles");
        // Two pixels across: left starts at once, right half a progress later.
        anim.delayTex = new Texture(2, 1, new byte[] { 0, 0, 0, 255, 255, 0, 0, 255 });
        anim.delayTexSize = new Vector2(2, 1);
        anim.objAreaSize = new Vector2(2, 2);
        anim.maxDelayProgress = 0.5f;
        anim.progress = 0.75f;
        // The area is 2 wide around zero, so these two places are the centres of its left and
        // right halves, one per pixel.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var tile = new SceneObject("tile");
            tile.Transform.LocalPosition = new Vector3(x, 0, 0);
            tile.Spawn(anim.Transform);
            anim.targetObjs.Add(tile.Transform);
        }
        EngineHost.RunFrame(0.02f);
        // Each tile shows the progress less its own delay: 0.75 - 0 on the left and 0.75 - 0.5 =
        // 0.25 on the right.
        Assert.Equal(0.75f, anim.targetObjs[0].LocalScale.X, 4);
        Assert.Equal(0.25f, anim.targetObjs[1].LocalScale.X, 4);
    }

    [Fact]
    public void Orbiting_motes_sit_on_their_ellipse_at_their_own_offset()
    {
        var controller = Spawned<ParameticController>("Orbit");
        controller.Speed = MathF.PI;
        var mote = new SceneObject("Mote");
        var oval = mote.AddComponent<OvalParameticObj>();
        oval.width = 2;
        oval.height = 1;
        oval.tOffset = MathF.PI / 2;
        mote.Spawn(controller.Transform);
        controller.parameticObjs.Add(oval);
        Frames(25, 0.02f);
        var p = mote.Transform.LocalPosition;
        // Half a second at speed pi gives pi / 2, and the offset brings it to pi, so the mote is
        // at x = 2 * cos(pi) = -2 and y = sin(pi) = 0.
        Assert.Equal(-2, p.X, 3);
        Assert.Equal(0, p.Y, 3);
    }
}
