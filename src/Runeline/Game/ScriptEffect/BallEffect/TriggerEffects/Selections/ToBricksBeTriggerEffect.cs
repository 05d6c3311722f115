using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target brick, aimed from the trigger centre at that brick alone.</summary>
public class ToBricksBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? directionEffect;

    /// <summary>Also skip bricks that are switched off.</summary>
    public bool skipDestroyedBrick = true;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBrick> bricks = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerProperty.targetBricks == null)
            return;
        // The nodes below may change the caller's list; walk the bricks as they were.
        bricks.Clear();
        bricks.AddRange(triggerProperty.targetBricks);
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists() || (skipDestroyedBrick && !brick.IsActiveAndEnabled))
                continue;
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.SetTriggerSpeed(brick.Center - triggerProperty.triggerCenter);
            tempProperty.SetTargetBrick(brick);
            directionEffect?.OnTrigger(tempProperty);
        }
    }
}
