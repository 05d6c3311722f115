using System.Numerics;

namespace Engine;

/// <summary>
/// Where the platform, the autoplayer and tests report input. Nothing here changes what the game
/// reads until the next frame begins and <see cref="Input"/> takes its snapshot.
/// </summary>
public static class InputQueue
{
    public static void PointerDown(PointerSource source, Vector2 position, ulong id = 0, float pressure = 1f) =>
        Input.Enqueue(new InputEvent(InputEventKind.PointerDown, source, id, position, pressure));

    public static void PointerMove(PointerSource source, Vector2 position, ulong id = 0, float pressure = 1f) =>
        Input.Enqueue(new InputEvent(InputEventKind.PointerMove, source, id, position, pressure));

    public static void PointerUp(PointerSource source, Vector2 position, ulong id = 0) =>
        Input.Enqueue(new InputEvent(InputEventKind.PointerUp, source, id, position));

    /// <summary>The system took the pointer away (a finger cancelled by a gesture, for one).</summary>
    public static void PointerCancel(PointerSource source, ulong id = 0) => Input.Enqueue(new InputEvent(InputEventKind.PointerCancel, source, id));

    /// <summary>The mouse pointer moved; touches held by mouse buttons or Space follow it.</summary>
    public static void MouseMove(Vector2 position) => Input.Enqueue(new InputEvent(InputEventKind.MouseMove, position: position));

    /// <summary>A key went down; the system's repeats of a held key are ignored.</summary>
    public static void KeyDown(Key key) => Input.Enqueue(new InputEvent(InputEventKind.KeyDown, key: key));

    public static void KeyUp(Key key) => Input.Enqueue(new InputEvent(InputEventKind.KeyUp, key: key));

    /// <summary>Wheel steps; positive y scrolls up (away from the player), positive x to the right.</summary>
    public static void Wheel(Vector2 delta) => Input.Enqueue(new InputEvent(InputEventKind.Wheel, position: delta));

    /// <summary>Typed text, already composed by the system's input method.</summary>
    public static void Text(string text)
    {
        if (!string.IsNullOrEmpty(text))
            Input.Enqueue(new InputEvent(InputEventKind.Text, text: text));
    }

    public static void PenProximity(bool inRange) =>
        Input.Enqueue(new InputEvent(InputEventKind.PenProximity, PointerSource.Pen, value: inRange ? 1 : 0));

    /// <summary>The pen's pressure from 0 to 1.</summary>
    public static void PenPressure(float pressure) => Input.Enqueue(new InputEvent(InputEventKind.PenPressure, PointerSource.Pen, value: pressure));

    /// <summary>The window lost focus: every touch, button and key is let go.</summary>
    public static void FocusLost() => Input.Enqueue(new InputEvent(InputEventKind.FocusLost));

    /// <summary>A mouse click at one point: pressed and released before the next frame.</summary>
    public static void Click(Vector2 position)
    {
        MouseMove(position);
        PointerDown(PointerSource.MouseLeft, position);
        PointerUp(PointerSource.MouseLeft, position);
    }
}
