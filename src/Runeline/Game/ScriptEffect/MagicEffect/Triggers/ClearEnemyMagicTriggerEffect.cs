using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Clears the enemy's projectiles from the field, pushed away from the magic, with an effect at each.</summary>
public sealed class ClearEnemyMagicTriggerEffect : MagicTriggerEffect
{
    public MagicTriggerEffect? subEffect;

    [NonSerialized]
    public TriggerProperty tempProperty;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var balls = GameManager.Instance?.ballManager?.TempAllBalls;
        if (balls == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.triggerMagic = triggerProperty.triggerMagic;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            // The list is taken once a frame, so a shot that went in an earlier step of this frame is still in it.
            if (ball.faction != ReflectionFaction.Enemy || ball.completeDestroy)
                continue;
            tempProperty.triggerCenter = ball.Position;
            tempProperty.triggerSpeed = ball.Speed;
            subEffect?.Trigger(new TriggerProperty(tempProperty));
            ball.DestroyByClear(ball.Position - triggerProperty.triggerCenter);
        }
    }
}
