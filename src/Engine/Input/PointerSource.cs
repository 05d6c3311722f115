namespace Engine;

/// <summary>What produced a touch: the player's finger, a pen, a mouse button or a key standing in for a finger.</summary>
public enum PointerSource
{
    None,
    Finger,
    Pen,
    MouseLeft,
    MouseRight,
    MouseMiddle,

    /// <summary>The Space key, which acts as a second finger at the mouse pointer.</summary>
    SpaceKey,
}
