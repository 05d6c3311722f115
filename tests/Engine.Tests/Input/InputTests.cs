/*
 * Feeds pointer, key, wheel and text events into InputQueue and checks the snapshot that Input
 * then exposes. Queued events take effect when Frame runs the engine, so the tests queue, step a
 * frame and read, and must read the touch again after each frame. The engine state is shared by
 * the process, so it is reset both before and after a test.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Input;

using Input = Engine.Input;

/// <summary>
/// Joins the collection that has parallel running disabled, because the queue, the snapshot and the
/// clock are shared.
/// </summary>
[Collection("process-wide state")]
public class InputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so each starts from a
    /// reset engine. With the flag set, a failing hook throws out of the frame and fails the test
    /// instead of only being logged.
    /// </summary>
    public InputTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    public void Dispose() => EngineHost.ResetAll();

    static void Frame() => EngineHost.RunFrame(1f / 60);

    static readonly Vector2 A = new(100, 200);
    static readonly Vector2 B = new(140, 260);

    [Theory]
    [InlineData(PointerSource.MouseLeft)]
    [InlineData(PointerSource.Finger)]
    [InlineData(PointerSource.Pen)]
    public void A_press_and_release_within_one_frame_is_seen_down_then_up(PointerSource source)
    {
        // Both events arrive before any frame. The release has to wait for the following frame, or
        // a quick tap would never be seen as down.
        InputQueue.PointerDown(source, A);
        InputQueue.PointerUp(source, A);

        Frame();
        var t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Began, t.phase);
        Assert.True(t.IsDown);
        Assert.Equal(A, t.startPosition);

        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.False(Input.GetTouch(0).IsDown);

        Frame();
        Assert.Equal(TouchPhase.None, Input.GetTouch(0).phase);
    }

    [Fact]
    public void A_held_touch_reports_moved_and_stationary_with_start_last_and_current_positions()
    {
        InputQueue.PointerDown(PointerSource.Finger, A, id: 7);
        Frame();
        InputQueue.PointerMove(PointerSource.Finger, B, id: 7);
        Frame();
        var t = Input.GetTouch(0);
        // The last position is the one from the frame before: still A in the frame that moves to
        // B, then B once the finger rests.
        Assert.Equal((TouchPhase.Moved, A, A, B), (t.phase, t.startPosition, t.lastPosition, t.position));

        Frame();
        t = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Stationary, B, B), (t.phase, t.lastPosition, t.position));

        // The release brings its own position, one unit off B on both axes, and the ended touch
        // must report that point rather than the last move.
        InputQueue.PointerUp(PointerSource.Finger, B + Vector2.One, id: 7);
        Frame();
        t = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Ended, B + Vector2.One), (t.phase, t.position));
    }

    [Fact]
    public void The_second_touch_counts_only_while_the_first_is_held()
    {
        // Held alone, the right button reads as mouse button 1 but makes no touch.
        InputQueue.PointerDown(PointerSource.MouseRight, B);
        Frame();
        Assert.Equal(0, Input.touchCount);
        Assert.True(Input.GetMouseButton(1));
        InputQueue.PointerUp(PointerSource.MouseRight, B);
        Frame();

        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        Frame();
        InputQueue.PointerDown(PointerSource.MouseRight, A);
        Frame();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).phase);
        Assert.Equal(PointerSource.MouseRight, Input.GetTouch(1).source);
        Assert.Equal(2, Input.touchCount);

        // Only the left button is released, yet the second touch must end in the same frame, since
        // it depends on the first.
        InputQueue.PointerUp(PointerSource.MouseLeft, A);
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).phase);

        // The right button is still down, yet with no first touch it is nobody's second touch.
        Frame();
        Assert.Equal(0, Input.touchCount);
        // A new first touch does not revive the old second one: the right button, held since
        // before, would need a fresh press.
        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        Frame();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.None, Input.GetTouch(1).phase);
    }

    [Fact]
    public void Two_fingers_and_space_map_to_the_second_touch()
    {
        InputQueue.PointerDown(PointerSource.Finger, A, id: 1);
        InputQueue.PointerDown(PointerSource.Finger, B, id: 2);
        // The third finger is down too but gets neither slot. When finger 2 lifts, slot 1 reports
        // the end of that touch instead of passing to finger 3.
        InputQueue.PointerDown(PointerSource.Finger, B * 2, id: 3);
        Frame();
        Assert.Equal((A, B), (Input.GetTouch(0).position, Input.GetTouch(1).position));
        InputQueue.PointerUp(PointerSource.Finger, B, id: 2);
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).phase);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
        InputQueue.PointerUp(PointerSource.Finger, A, id: 1);
        // Lifts the remaining fingers so that the mouse and space part starts with no touch held.
        InputQueue.PointerUp(PointerSource.Finger, B * 2, id: 3);
        Frame();

        InputQueue.MouseMove(A);
        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        InputQueue.KeyDown(Key.Space);
        Frame();
        Assert.Equal(PointerSource.SpaceKey, Input.GetTouch(1).source);
        Assert.True(Input.GetKeyDown(Key.Space));
        // The space key brings no position, so its touch follows the mouse: moving the mouse alone
        // takes it from A to B.
        InputQueue.MouseMove(B);
        Frame();
        Assert.Equal((TouchPhase.Moved, B), (Input.GetTouch(1).phase, Input.GetTouch(1).position));
        InputQueue.KeyUp(Key.Space);
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).phase);
        Assert.True(Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Losing_focus_lets_go_of_touches_buttons_and_keys()
    {
        InputQueue.PointerDown(PointerSource.MouseLeft, A);
        InputQueue.KeyDown(Key.Escape);
        Frame();
        InputQueue.PointerDown(PointerSource.MouseRight, A);
        Frame();
        // No release events are queued here. Losing focus must itself end what is held: touches
        // become Cancelled rather than Ended, while the key still reports a key-up for that frame.
        Application.SetFocus(false);
        Frame();

        Assert.Equal(TouchPhase.Cancelled, Input.GetTouch(0).phase);
        Assert.Equal(TouchPhase.Cancelled, Input.GetTouch(1).phase);
        Assert.False(Input.GetKey(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetMouseButton(0));
        // The releases that come after focus returns refer to presses already let go.
        InputQueue.PointerUp(PointerSource.MouseLeft, A);
        InputQueue.KeyUp(Key.Escape);
        Frame();
        Assert.Equal(TouchPhase.None, Input.GetTouch(0).phase);
        Assert.False(Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Keys_wheel_and_text_last_one_frame_and_key_repeats_are_not_new_presses()
    {
        // A second key-down without a key-up stands for auto-repeat. Wheel steps within one frame
        // add up, 1 + 2 = 3, and text pieces join in the order they came.
        InputQueue.KeyDown(Key.A);
        InputQueue.KeyDown(Key.A);
        InputQueue.Wheel(new Vector2(0, 1));
        InputQueue.Wheel(new Vector2(0, 2));
        InputQueue.Text("ру");
        InputQueue.Text("n");
        Frame();
        Assert.True(Input.GetKeyDown(Key.A));
        Assert.Equal(new Vector2(0, 3), Input.wheelDelta);
        Assert.Equal("руn", Input.inputString);

        InputQueue.KeyDown(Key.A);
        Frame();
        Assert.True(Input.GetKey(Key.A));
        Assert.False(Input.GetKeyDown(Key.A));
        Assert.Equal(Vector2.Zero, Input.wheelDelta);
        Assert.Equal("", Input.inputString);
    }

    [Fact]
    public void Pen_pressure_and_presence_are_read_on_the_pens_touch()
    {
        InputQueue.PenProximity(true);
        InputQueue.PointerDown(PointerSource.Pen, A, pressure: 0.25f);
        Frame();
        Assert.True(Input.penPresent);
        Assert.Equal(0.25f, Input.GetTouch(0).pressure);
        // Pressure changes here without any pointer event, and must reach both the pen-wide
        // reading and the touch the pen holds.
        InputQueue.PenPressure(0.8f);
        Frame();
        Assert.Equal(0.8f, Input.penPressure);
        Assert.Equal(0.8f, Input.GetTouch(0).pressure);
        InputQueue.PointerUp(PointerSource.Pen, A);
        InputQueue.PenProximity(false);
        Frame();
        Assert.False(Input.penPresent);
    }

    [Fact]
    public void Reading_the_snapshot_does_not_allocate()
    {
        InputQueue.PointerDown(PointerSource.Finger, A, id: 1);
        Frame();
        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                for (var i = 0; i < 100; i++)
                {
                    InputQueue.PointerMove(PointerSource.Finger, A + new Vector2(i, 0), id: 1);
                    InputQueue.MouseMove(B);
                    // Calls the input step directly instead of running a whole frame, so that only
                    // the queue and the snapshot are measured.
                    Input.BeginFrame();
                    _ = Input.GetTouch(0);
                }
            })
        );
    }
}
