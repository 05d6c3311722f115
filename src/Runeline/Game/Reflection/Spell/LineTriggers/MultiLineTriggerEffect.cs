namespace Runeline.Game.Reflection;

/// <summary>Runs several line trigger effects in order.</summary>
public class MultiLineTriggerEffect : LineTriggerEffect
{
    public List<LineTriggerEffect> subEffects = new();

    // Each sub-effect gets its own plain copy of the record, so its changes stay its own.
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        foreach (var effect in subEffects)
            effect.OnTrigger(triggerProperty);
    }
}
