using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the owner ball steadily, optionally faster the faster it flies, with one extra turn at the start.</summary>
public class RotationBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians per second of a continuous trigger (per trigger for a one-off), counter-clockwise.</summary>
    public float rotationAngle;

    /// <summary>Multiples of <see cref="rotationAngle"/> turned once, on the first trigger.</summary>
    public float startRota;

    /// <summary>Above 0: the turn grows with the ball's speed, by speed ÷ this (world units per second).</summary>
    public float boostBySpeedBase;

    [NonSerialized]
    bool isStart = true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var mover = triggerProperty.sourceBallEffect?.OwnerBall?.Mover;
        if (mover == null)
            return;
        if (startRota != 0 && isStart)
        {
            isStart = false;
            mover.Rota(startRota * rotationAngle);
        }
        var angle = rotationAngle;
        if (boostBySpeedBase > 0)
            angle *= triggerProperty.sourceBallEffect!.OwnerBall!.Speed.Length() / boostBySpeedBase;
        mover.Rota(angle * triggerProperty.timeFactor);
    }
}
