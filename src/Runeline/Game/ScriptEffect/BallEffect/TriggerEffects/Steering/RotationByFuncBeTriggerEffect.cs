using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Turns the owner ball at a rate its value function gives.</summary>
public class RotationByFuncBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians per second of a continuous trigger, counter-clockwise.</summary>
    public StatusValueFunction? rotationAngleFunc;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var mover = triggerProperty.sourceBallEffect?.OwnerBall?.Mover;
        if (mover == null || rotationAngleFunc == null)
            return;
        mover.Rota(Value(rotationAngleFunc, triggerProperty) * triggerProperty.timeFactor);
    }
}
