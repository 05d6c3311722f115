using System.Numerics;

namespace Runeline;

/// <summary>
/// One sample of the player's touches, in world units: where the first touch began, where it was at the
/// previous sample and where it is now, whether it and a second touch are down, and what changed since
/// the sampler's previous sample.
/// </summary>
public struct TouchInfo
{
    public Vector2 startTouchPosition;
    public Vector2 lastTouchPosition;

    /// <summary>The first touch now; while no touch is down, its last position.</summary>
    public Vector2 touchPosition;

    public bool isTouch;
    public bool isTouchChange;

    /// <summary>A second touch is down while the first is down.</summary>
    public bool isSecondTouch;

    public bool isSecondChange;

    /// <summary>The first touch is down on the interface's touch target.</summary>
    public bool isTouchInteractive;

    public readonly bool IsTouchDown => isTouch && isTouchChange;

    public readonly bool IsTouchUp => !isTouch && isTouchChange;

    public readonly bool IsSecondTouchDown => isSecondTouch && isSecondChange;
}
