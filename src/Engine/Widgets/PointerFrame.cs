using System.Numerics;

namespace Engine;

/// <summary>
/// One frame of pointer and typing input as the interface sees it, filled by the input layer: where the
/// first touch (mouse, finger or pen) is, which buttons went down or up during the frame, the wheel,
/// and the text typed. Positions are window pixels from the top-left corner, y down, in the same pixels
/// as <see cref="Screen.width"/>.
/// </summary>
public struct PointerFrame
{
    public Vector2 position;

    /// <summary>False when no finger touches and the mouse is outside the window.</summary>
    public bool present;

    /// <summary>Buttons held at the end of the frame.</summary>
    public PointerButtons down;

    /// <summary>Buttons that went down during the frame (also when they came up again in it).</summary>
    public PointerButtons pressed;

    /// <summary>Buttons that came up during the frame.</summary>
    public PointerButtons released;

    /// <summary>Wheel movement in notches; y above 0 scrolls up (content moves down).</summary>
    public Vector2 wheel;

    /// <summary>Characters typed this frame, in order; controls such as backspace come in <see cref="keys"/>.</summary>
    public ReadOnlyMemory<char> text;

    /// <summary>Editing keys pressed this frame.</summary>
    public EditKeys keys;
}

[Flags]
public enum PointerButtons
{
    None = 0,

    /// <summary>Left mouse button, a finger or a pen tip: the one the interface answers.</summary>
    Primary = 1,
    Secondary = 2,
    Middle = 4,
}

/// <summary>The keys a text field reacts to besides typed characters.</summary>
[Flags]
public enum EditKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Left = 4,
    Right = 8,
    Home = 16,
    End = 32,
    Enter = 64,
    Escape = 128,
}
