using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Goes on only while the trigger ball is in the player's near zone, below the near line.</summary>
public class IsTriggerBallInNearAreaTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        var area = Game?.AreaManager;
        if (ball == null || area == null || !area.IsInNearArea(ball.Position))
            return;
        subEffect?.OnTrigger(triggerProperty);
    }
}
