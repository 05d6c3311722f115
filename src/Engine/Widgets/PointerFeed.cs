/*
 * Builds one PointerFrame from the polled Input state, in the form PointerSystem.Process takes.
 * The primary button follows touch 0 and the secondary one mouse button 1, while editing keys are
 * gathered separately by Keys. Nothing is kept here between calls.
 */
namespace Engine;

/// <summary>Turns the frame's input state into the pointer frame the interface answers: touch 0 is the pointer.</summary>
public static class PointerFeed
{
    public static PointerFrame FromInput()
    {
        var touch = Input.GetTouch(0);
        var frame = new PointerFrame
        {
            position = touch.phase == TouchPhase.None ? Input.mousePosition : touch.position,
            wheel = Input.wheelDelta,
            text = Input.inputString.AsMemory(),
        };
        // The right and bottom edges are outside: at a width of 800, x = 799 counts and 800 does
        // not.
        var inside = frame.position.X >= 0 && frame.position.Y >= 0 && frame.position.X < Screen.width && frame.position.Y < Screen.height;
        // A touch held or just lifted keeps the pointer present beyond the window, so a drag that
        // leaves it can go on and end.
        frame.present = touch.IsDown || touch.Released || inside;
        // Held, pressed and released are set independently, so a touch that begins and ends within
        // one frame can report both.
        if (touch.IsDown)
            frame.down |= PointerButtons.Primary;
        if (touch.Began)
            frame.pressed |= PointerButtons.Primary;
        if (touch.Released)
            frame.released |= PointerButtons.Primary;
        if (Input.GetMouseButton(1))
            frame.down |= PointerButtons.Secondary;
        if (Input.GetMouseButtonDown(1))
            frame.pressed |= PointerButtons.Secondary;
        if (Input.GetMouseButtonUp(1))
            frame.released |= PointerButtons.Secondary;
        frame.keys = Keys();
        return frame;
    }

    static EditKeys Keys()
    {
        var keys = EditKeys.None;
        if (Input.GetKeyDown(Key.Backspace))
            keys |= EditKeys.Backspace;
        if (Input.GetKeyDown(Key.Delete))
            keys |= EditKeys.Delete;
        if (Input.GetKeyDown(Key.Left))
            keys |= EditKeys.Left;
        if (Input.GetKeyDown(Key.Right))
            keys |= EditKeys.Right;
        if (Input.GetKeyDown(Key.Home))
            keys |= EditKeys.Home;
        if (Input.GetKeyDown(Key.End))
            keys |= EditKeys.End;
        if (Input.GetKeyDown(Key.Enter))
            keys |= EditKeys.Enter;
        if (Input.GetKeyDown(Key.Escape))
            keys |= EditKeys.Escape;
        return keys;
    }
}
