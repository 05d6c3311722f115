using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A wave from the trigger centre: each target brick is reached later the farther it lies, one brick per run.</summary>
public class DelayByDistanceBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>Seconds of game time the wave takes to cover <see cref="baseDistance"/>.</summary>
    public float delayTime;

    /// <summary>World units covered in <see cref="delayTime"/>; not above 0 gives no delay.</summary>
    public StatusValueFunction? baseDistance;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null || baseDistance == null)
            return;
        var b = Value(baseDistance, triggerProperty);
        var nodes = subEffects;
        for (var i = 0; i < bricks.Count; i++)
        {
            var kept = new TriggerProperty(null);
            kept.CopyFrom(triggerProperty);
            kept.SetTargetBrick(bricks[i]);
            var distance = Vector2.Distance(bricks[i].Center, triggerProperty.triggerCenter);
            var delay = b > 0 ? distance * delayTime / b : 0f;
            MainGameUpdater.Instance.RegisterDelayAction(
                delay,
                () =>
                {
                    for (var j = 0; j < nodes.Count; j++)
                        nodes[j]?.OnTrigger(kept);
                }
            );
        }
    }

    /// <summary>The chain effect arrives after <see cref="delayTime"/>, whatever the distance.</summary>
    public override void ShowChainFx(ReflectionBrick brick, Vector2 center) => ChainFx?.NewFx(center, brick.Center).SetMoveTime(delayTime);
}
