using Engine;

namespace Runeline;

/// <summary>What the settlement's two windows ask of their shared show-and-hide animator.</summary>
public static class SettlementWindowAnimation
{
    /// <summary>Whether the animator has left its resting state for the opening; false without one to play.</summary>
    public static bool HasBegun(Animator? animator) =>
        animator != null && animator.IsActiveAndEnabled && animator.controller != null && !animator.IsInState(animator.controller.defaultState);
}
