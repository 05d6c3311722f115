using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Bends the owner ball's path towards a direction, keeping its speed.</summary>
public class AccRotaBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Pull per second of a continuous trigger, in world units per second.</summary>
    public Vector2 rotaAcc;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.sourceBallEffect?.OwnerBall?.Mover?.AccRotation(triggerProperty.timeFactor * rotaAcc);
    }
}
