using Engine;

namespace Runeline;

/// <summary>Holds the pointer pictures of the desktop: the resting one, the one while pressed, and whether it is pressed.</summary>
public sealed class CursorIconHandler : Component
{
    public Sprite? defaultCursor;
    public Sprite? clickCursor;

    [NonSerialized]
    public bool isDown;
}
