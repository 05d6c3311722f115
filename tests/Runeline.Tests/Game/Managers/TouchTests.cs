/*
 * Feeds queued pointer and key input through rendered frames and checks what InputHandler makes of
 * it, along with two users of touch: the time boost and the UI touch target. The usual order is to
 * queue input, run a frame so that it takes effect, then call GenerateTouchInfo. That call also
 * moves the handler's own state on, because down and up are found by comparing with the previous
 * sample. Some tests therefore take a sample and ignore its result. Expected positions are in
 * pixels, except where a main camera exists and turns them into field positions.
 */
using System.Numerics;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

public class TouchTests
{
    /// <summary>
    /// xUnit builds a new test class instance for each test, so each one starts with a handler that
    /// has seen no touch.
    /// </summary>
    readonly InputHandler handler = new();

    public TouchTests() => TestGame.Reset();

    static void Frame() => EngineHost.RunFrame(0.02f);

    static readonly Vector2 A = new(100, 200);
    static readonly Vector2 B = new(150, 260);

    [Fact]
    public void A_touch_is_reported_down_held_and_lifted_once_each_with_its_positions()
    {
        InputQueue.PointerDown(PointerSource.Finger, A, id: 1);
        Frame();
        var down = handler.GenerateTouchInfo();
        Assert.True(down.IsTouchDown);
        Assert.Equal(A, down.startTouchPosition);
        Assert.Equal(A, down.touchPosition);
        // There is no earlier sample on the down frame, so the last position is zero and not the
        // press position.
        Assert.Equal(Vector2.Zero, down.lastTouchPosition);
        Assert.False(handler.GenerateTouchInfo().isTouchChange); // a second sample in the same frame sees no change

        InputQueue.PointerMove(PointerSource.Finger, B, id: 1);
        Frame();
        var held = handler.GenerateTouchInfo();
        Assert.True(held.isTouch);
        Assert.False(held.isTouchChange);
        Assert.Equal(A, held.startTouchPosition);
        // The last position is the one from the previous sample, so it trails the current one: A
        // while the touch is already at B.
        Assert.Equal(A, held.lastTouchPosition);
        Assert.Equal(B, held.touchPosition);

        InputQueue.PointerUp(PointerSource.Finger, B, id: 1);
        Frame();
        var up = handler.GenerateTouchInfo();
        Assert.True(up.IsTouchUp);
        Assert.Equal(B, up.touchPosition);
        // The held sample already saw B, so last and current agree on the lift, while the start
        // stays at A for the whole touch.
        Assert.Equal(B, up.lastTouchPosition);
        Assert.Equal(A, up.startTouchPosition);
        Frame();
        Assert.False(handler.GenerateTouchInfo().isTouchChange);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_down_for_one_frame_then_up()
    {
        InputQueue.Click(A);
        Frame();
        var first = handler.GenerateTouchInfo();
        Assert.True(first.IsTouchDown);
        Assert.Equal(A, first.touchPosition);
        // Press and release were queued together. The release shows up only a frame later, so code
        // that samples once a frame sees both edges.
        Frame();
        Assert.True(handler.GenerateTouchInfo().IsTouchUp);
    }

    [Fact]
    public void A_touch_pressed_and_moved_within_one_frame_starts_where_it_was_pressed()
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        InputQueue.MouseMove(B);
        // Both events land in the same frame. The start must come from the press event at A, since
        // the sampled position is already B.
        Frame();
        var down = handler.GenerateTouchInfo();
        Assert.True(down.IsTouchDown);
        Assert.Equal(A, down.startTouchPosition);
        Assert.Equal(B, down.touchPosition);
    }

    [Theory]
    [InlineData(PointerSource.MouseRight)]
    [InlineData(PointerSource.SpaceKey)]
    public void A_second_touch_counts_only_while_the_first_is_held(PointerSource second)
    {
        // Space arrives as a key event and the right button as a pointer event, so each case needs
        // its own way to press.
        void Press()
        {
            if (second == PointerSource.SpaceKey)
                InputQueue.KeyDown(Key.Space);
            else
                InputQueue.PointerDown(second, B);
        }

        // Alone it is no second touch.
        Press();
        Frame();
        var alone = handler.GenerateTouchInfo();
        Assert.False(alone.isTouch);
        Assert.False(alone.isSecondTouch);
        if (second == PointerSource.SpaceKey)
            InputQueue.KeyUp(Key.Space);
        else
            InputQueue.PointerUp(second, B);
        // The lone press is released and a frame passes, so that the later press counts as a new
        // one.
        Frame();

        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        Frame();
        // The result is ignored, but the sample is needed: it makes the first touch a held one
        // before the second is pressed.
        handler.GenerateTouchInfo();
        Press();
        Frame();
        var both = handler.GenerateTouchInfo();
        Assert.True(both.IsSecondTouchDown);
        Frame();
        Assert.False(handler.GenerateTouchInfo().IsSecondTouchDown);

        // Lifting the first touch while the second stays ends the second.
        InputQueue.PointerUp(PointerSource.MouseLeft, A);
        Frame();
        var lifted = handler.GenerateTouchInfo();
        Assert.True(lifted.IsTouchUp);
        // The second input is still pressed here. It ends only because the first touch is gone,
        // and isSecondChange reports that ending.
        Assert.False(lifted.isSecondTouch);
        Assert.True(lifted.isSecondChange);
    }

    [Fact]
    public void Resetting_decides_whether_a_held_touch_starts_anew()
    {
        // Reset(true) makes the handler take a touch as already held. Nothing is pressed, so the
        // next sample sees a lift.
        handler.Reset(true);
        Frame();
        Assert.True(handler.GenerateTouchInfo().IsTouchUp);

        InputQueue.PointerDown(PointerSource.Pen, A);
        Frame();
        handler.GenerateTouchInfo();
        InputQueue.PointerMove(PointerSource.Pen, B);
        Frame();
        // Reset(false) makes it forget the held touch, so the pen, which is still down, counts as
        // a new press starting at its present position B.
        handler.Reset(false);
        var again = handler.GenerateTouchInfo();
        Assert.True(again.IsTouchDown);
        Assert.Equal(B, again.startTouchPosition);

        // The pen is still down, which matches the held state set here, so no change is reported.
        handler.Reset(true);
        Frame();
        Assert.False(handler.GenerateTouchInfo().isTouchChange);
    }

    [Fact]
    public void Touches_are_reported_where_the_main_camera_sees_them_on_the_field()
    {
        // An orthographic size of 9.6 is half the view height. Half the width is 9.6 * 1080 / 1920
        // = 5.4, which gives the corner offsets below.
        Screen.SetSize(1080, 1920);
        var view = new SceneObject("Camera");
        view.AddComponent<Camera>().orthographicSize = 9.6f;
        view.Transform.Position = new Vector3(1, 2, -10);
        view.Spawn();

        InputQueue.PointerDown(PointerSource.Finger, new Vector2(540, 960));
        Frame();
        var centre = handler.GenerateTouchInfo().touchPosition;
        Assert.Equal(1, centre.X, 3);
        Assert.Equal(2, centre.Y, 3);

        InputQueue.PointerMove(PointerSource.Finger, new Vector2(0, 0));
        Frame();
        var corner = handler.GenerateTouchInfo().touchPosition;
        Assert.Equal(1 - 5.4f, corner.X, 3);
        // Screen y runs downward and field y upward, so pixel (0, 0) is the top left corner: (1 -
        // 5.4, 2 + 9.6) = (-4.4, 11.6).
        Assert.Equal(2 + 9.6f, corner.Y, 3);
    }

    [Fact]
    public void Holding_a_touch_fast_forwards_while_the_boost_is_allowed()
    {
        var obj = new SceneObject("Boost");
        var boost = obj.AddComponent<TimeBoostManager>();
        obj.Spawn();

        InputQueue.PointerDown(PointerSource.Finger, A);
        Frame();
        // Holding a touch is not enough by itself: the scale stays at 1 until TimeScaleEnable is
        // set.
        Assert.Equal(1f, Engine.Time.timeScale);

        boost.TimeScaleEnable = true;
        Frame();
        Assert.Equal(2f, Engine.Time.timeScale);
        InputQueue.PointerUp(PointerSource.Finger, A);
        Frame();
        Assert.Equal(1f, Engine.Time.timeScale);

        // No touch is held from here on, so the double speed comes from BoostToNext alone.
        boost.BoostToNext();
        Frame();
        Assert.Equal(2f, Engine.Time.timeScale);
        boost.TimeScaleEnable = false;
        // No frame runs in between: turning the boost off must restore the scale at once and also
        // cancel the pending boost to next.
        Assert.Equal(1f, Engine.Time.timeScale);
        Assert.False(boost.IsBoostingToNext);
    }

    static SceneObject Panel(Transform canvas, string name, Vector2 size)
    {
        var o = new SceneObject(name, rectTransform: true);
        ((RectTransform)o.Transform).SizeDelta = size;
        o.AddComponent<Image>();
        o.Spawn(canvas);
        return o;
    }

    [Fact]
    public void A_touch_is_interactive_only_on_the_touch_target_and_only_when_asked()
    {
        var ui = new SceneObject("Canvas", rectTransform: true);
        ui.AddComponent<Canvas>();
        ui.AddComponent<PointerSystem>();
        ui.Spawn();
        var target = Panel(ui.Transform, "Target", new Vector2(2000, 4000));
        // The handler's check compares against this object, so it has to be registered with the
        // game's UI manager before any touch is sampled.
        TestGame.Start(g => g.generalUiManager.touchInteractiveTarget = target);
        Frame();

        InputQueue.PointerDown(PointerSource.Finger, new Vector2(540, 960));
        Frame();
        Assert.False(handler.GenerateTouchInfo().isTouchInteractive);

        // The flag is read when sampling, so the same held touch turns interactive without another
        // frame.
        handler.EnableRayCastCover = true;
        Assert.True(handler.GenerateTouchInfo().isTouchInteractive);

        // Something drawn over the target takes the touch.
        Panel(ui.Transform, "Cover", new Vector2(2000, 4000));
        Frame();
        Assert.False(handler.GenerateTouchInfo().isTouchInteractive);
    }
}
