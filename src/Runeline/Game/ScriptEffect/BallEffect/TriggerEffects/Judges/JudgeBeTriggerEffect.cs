using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Splits the target bricks by a per-brick judgement: the bricks that pass go down one branch, the rest
/// down the other, the passing branch first.
/// </summary>
public abstract class JudgeBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? trueEffects;
    public BallEffectTriggerEffectBase? failEffects;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBrick> trueBricks = new();

    [NonSerialized]
    readonly List<ReflectionBrick> falseBricks = new();

    public abstract bool Judge(ReflectionBrick brick);

    /// <summary>Whether the judgement has what it tests against; a judge without it passes nothing on.</summary>
    protected virtual bool CanJudge => true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (!CanJudge)
            return;
        tempProperty.CopyFrom(triggerProperty);
        trueBricks.Clear();
        falseBricks.Clear();
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                (Judge(bricks[i]) ? trueBricks : falseBricks).Add(bricks[i]);
        if (trueEffects != null && trueBricks.Count > 0)
        {
            tempProperty.SetTargetBricks(trueBricks);
            trueEffects.OnTrigger(tempProperty);
        }
        if (failEffects != null && falseBricks.Count > 0)
        {
            tempProperty.SetTargetBricks(falseBricks);
            failEffects.OnTrigger(tempProperty);
        }
    }
}
