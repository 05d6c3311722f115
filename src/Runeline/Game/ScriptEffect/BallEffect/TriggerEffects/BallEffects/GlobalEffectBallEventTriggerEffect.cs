using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a field-wide effect at the trigger ball, or refreshes the one already running.</summary>
public class GlobalEffectBallEventTriggerEffect : BallEffectTriggerEffectBase
{
    public GlobalEffect? globalEffect;
    public int stackTimes = 1;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        if (globalEffect == null || ball == null)
            return;
        var at = ball.Position;
        globalEffect.NewEffect(at.X, at.Y, stackTimes);
    }
}
