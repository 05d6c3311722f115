using Engine;

namespace Runeline;

/// <summary>What the windows that open and close by an animator's bool ask of that animator.</summary>
public static class WindowAnimation
{
    /// <summary>
    /// Whether the animator has left its resting state for the opening; false without one to play. A window
    /// closed before then would never see its closing animation, so it closes at once instead.
    /// </summary>
    public static bool HasBegun(Animator? animator) =>
        animator != null && animator.IsActiveAndEnabled && animator.controller != null && !animator.IsInState(animator.controller.defaultState);
}
