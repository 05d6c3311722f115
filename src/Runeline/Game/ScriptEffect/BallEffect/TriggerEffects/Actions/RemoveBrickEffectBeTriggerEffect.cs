using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes every stack of a brick effect off each target brick: a cleanse.</summary>
public class RemoveBrickEffectBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (brickEffect == null || bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].RemoveBrickEffect(brickEffect);
    }
}
