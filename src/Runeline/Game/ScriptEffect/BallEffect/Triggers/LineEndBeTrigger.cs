/*
 * Single and continuous firings share one path, which passes the trigger centre to the drawer's
 * NextSegment.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Ends the trail's current segment at the trigger centre.</summary>
public class LineEndBeTrigger : BallEffectTriggerBase
{
    public MainLineDrawer? lineDrawer;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    bool Draw(TriggerProperty triggerProperty)
    {
        var c = triggerProperty.triggerCenter;
        // An unset drawer is skipped and the firing still succeeds, so success doesn't prove that
        // a segment ended.
        if (lineDrawer != null)
        {
            lineDrawer.NextSegment(c);
        }
        return true;
    }
}
