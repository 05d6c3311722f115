using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a new trail line at the trigger centre, ending the segment drawn so far there.</summary>
public class NewLineBeTrigger : BallEffectTriggerBase
{
    public MainLineDrawer? lineDrawer;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Draw(triggerProperty);

    bool Draw(TriggerProperty triggerProperty)
    {
        var c = triggerProperty.triggerCenter;
        if (lineDrawer != null)
        {
            lineDrawer.NextSegment(c);
            lineDrawer.NewLine(c);
        }
        return true;
    }
}
