using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes on only the balls or bricks that were not targets on the previous trigger: those that just came into the area.</summary>
public class EnterAreaEffectTriggerEffect : BallEffectTriggerEffectBase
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

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (!checkBall && !checkBrick)
            return;
        var found = false;
        if (checkBall)
        {
            AreaMemory.ForgetGoneBalls(lastEnterBalls);
            found |= AreaMemory.Newcomers(triggerProperty.targetBalls, lastEnterBalls, triggerBalls);
        }
        if (checkBrick)
        {
            AreaMemory.ForgetGoneBricks(lastEnterBricks);
            found |= AreaMemory.Newcomers(triggerProperty.targetBricks, lastEnterBricks, triggerBricks);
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
