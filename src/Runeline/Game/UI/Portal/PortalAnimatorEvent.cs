using Engine;

namespace Runeline;

/// <summary>Called by the portal's appearance once it has played: the first-run guide may go on from there.</summary>
public sealed class PortalAnimatorEvent : Component
{
    public void OnPortalStartEndEvent() => GameManager.Instance?.SendEvent(GameFlowEvent.PortalOpen);
}
