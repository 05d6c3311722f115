using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets every target through a repeat limit again.</summary>
public class RepeatLimitClearBeTriggerEffect : BallEffectTriggerEffectBase
{
    public RepeatLimitBeTriggerEffect? clearTarget;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        clearTarget?.ClearRepeatList();
    }
}
