using System.Numerics;

namespace Engine;

/// <summary>What the platform (or a test) reported; the queue keeps them in order until the next frame.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    MouseMove,
    KeyDown,
    KeyUp,
    Wheel,
    Text,
    PenProximity,
    PenPressure,
    FocusLost,
}

/// <summary>One reported input happening, in window pixels.</summary>
public readonly struct InputEvent
{
    public readonly InputEventKind kind;
    public readonly PointerSource source;

    /// <summary>Tells fingers apart; 0 for the mouse and keys.</summary>
    public readonly ulong id;

    public readonly Vector2 position;

    /// <summary>Pressure for pointers and pens, 1 or 0 for pen proximity in and out.</summary>
    public readonly float value;

    public readonly Key key;
    public readonly string? text;

    public InputEvent(
        InputEventKind kind,
        PointerSource source = PointerSource.None,
        ulong id = 0,
        Vector2 position = default,
        float value = 1f,
        Key key = Key.None,
        string? text = null
    )
    {
        this.kind = kind;
        this.source = source;
        this.id = id;
        this.position = position;
        this.value = value;
        this.key = key;
        this.text = text;
    }
}
