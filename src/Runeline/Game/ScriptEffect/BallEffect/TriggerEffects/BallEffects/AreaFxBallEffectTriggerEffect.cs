using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Shows a visual at the trigger centre at the size of the trigger's area.</summary>
public class AreaFxBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public PositionFx? positionAreaFx;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        positionAreaFx?.NewFx(triggerProperty.triggerCenter).SetScale(triggerProperty.areaScale);
    }
}
