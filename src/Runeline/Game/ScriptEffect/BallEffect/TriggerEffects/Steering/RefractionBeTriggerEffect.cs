using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Bends target balls that cross the area around the trigger centre, most for those moving across it, none for those moving straight in or out.</summary>
public class RefractionBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians turned by a ball crossing at right angles.</summary>
    public float refractionAngle;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
        {
            var n = DamageBeTriggerEffect.Unit(balls[i].Position - triggerProperty.triggerCenter);
            var d = DamageBeTriggerEffect.Unit(balls[i].Speed);
            balls[i].Mover?.Rota((n.X * d.Y - n.Y * d.X) * refractionAngle);
        }
    }
}
