using Engine;

namespace Runeline;

/// <summary>Called by the portal's appearance once it has played: the first-run guide may go on from there.</summary>
public sealed class PortalAnimatorEvent : Component
{
    /// <summary>The guide's lesson on the portal, started here when set.</summary>
    public TutorialPlotObject? tutorialPortal;

    public void OnPortalStartEndEvent()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (tutorialPortal != null)
            game.TutorialManager?.StartTutorial(tutorialPortal);
        // The guide also waits for this to offer the portal lesson itself.
        game.SendEvent(GameFlowEvent.PortalOpen);
    }
}
