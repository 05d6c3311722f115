/*
 * Single and continuous firings alike hand the trigger centre to the drawer's OnPreRenderLine, and
 * NextSegment isn't called here.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Previews where the trail's current segment would end, at the trigger centre.</summary>
public class PreRendererLineBeTrigger : BallEffectTriggerBase
{
    public MainLineDrawer? lineDrawer;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    bool Draw(TriggerProperty triggerProperty)
    {
        var c = triggerProperty.triggerCenter;
        // With no drawer set nothing is previewed, but the result is still true.
        if (lineDrawer != null)
        {
            lineDrawer.OnPreRenderLine(c);
        }
        return true;
    }
}
