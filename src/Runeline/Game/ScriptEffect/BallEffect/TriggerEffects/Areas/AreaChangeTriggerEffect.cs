using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Compares the balls or bricks a trigger targets with those of the previous trigger and passes on the
/// ones a subclass picks from that change, when there are any.
/// </summary>
public abstract class AreaChangeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;
    public bool checkBall;
    public bool checkBrick;

    [NonSerialized]
    readonly List<ReflectionBall> lastEnterBalls = new();

    [NonSerialized]
    readonly List<ReflectionBrick> lastEnterBricks = new();

    [NonSerialized]
    readonly List<ReflectionBall> triggerBalls = new();

    [NonSerialized]
    readonly List<ReflectionBrick> triggerBricks = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    /// <summary>Fills <paramref name="into"/> with the picked targets and remembers the current ones; true when any were picked.</summary>
    protected abstract bool Pick<T>(List<T>? targets, List<T> memory, List<T> into);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (!checkBall && !checkBrick)
            return;
        var found = false;
        if (checkBall)
        {
            AreaMemory.ForgetGoneBalls(lastEnterBalls);
            found |= Pick(triggerProperty.targetBalls, lastEnterBalls, triggerBalls);
        }
        if (checkBrick)
        {
            AreaMemory.ForgetGoneBricks(lastEnterBricks);
            found |= Pick(triggerProperty.targetBricks, lastEnterBricks, triggerBricks);
        }
        if (!found)
            return;
        tempProperty.CopyFrom(triggerProperty);
        if (checkBall)
            tempProperty.SetTargetBalls(triggerBalls);
        if (checkBrick)
            tempProperty.SetTargetBricks(triggerBricks);
        subEffect?.OnTrigger(tempProperty);
    }
}
