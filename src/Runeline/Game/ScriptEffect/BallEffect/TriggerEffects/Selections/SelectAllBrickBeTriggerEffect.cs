using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes every standing brick of the enemy the target, in the caller's list too, so later nodes on that list see them.</summary>
public class SelectAllBrickBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var enemy = Game?.EnemyManager?.CurrentEnemy;
        triggerProperty.SetTargetBricks(enemy?.AliveBricks);
        subEffect?.OnTrigger(triggerProperty);
    }
}
