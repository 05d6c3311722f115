using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Shows an effect at the trigger centre, facing the trigger direction when there is one.</summary>
public sealed class PositionFxBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public PositionFx? positionFx;
    public BrickPowerTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (positionFx != null)
        {
            var fx = positionFx.NewFx(triggerProperty.triggerCenter);
            if (triggerProperty.triggerSpeed != Vector2.Zero)
                fx.SetDirection(triggerProperty.triggerSpeed);
        }
        subEffect?.OnTrigger(triggerProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
