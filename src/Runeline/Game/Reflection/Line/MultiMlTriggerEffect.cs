namespace Runeline.Game.Reflection;

/// <summary>Runs several line trigger effects in order.</summary>
public class MultiMlTriggerEffect : MainLineTriggerEffect
{
    public List<MainLineTriggerEffect> subTriggers = new();

    // Each sub-trigger gets its own plain copy of the record, so its changes stay its own.
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        foreach (var trigger in subTriggers)
            trigger.OnTrigger(triggerProperty);
    }
}
