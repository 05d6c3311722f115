using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes on only the balls or bricks that were targets on the previous trigger and are not now: those that just left the area.</summary>
public class ExitAreaEffectTriggerEffect : BallEffectTriggerEffectBase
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
            found |= AreaMemory.Leavers(triggerProperty.targetBalls, lastEnterBalls, triggerBalls, true);
        }
        if (checkBrick)
        {
            AreaMemory.ForgetGoneBricks(lastEnterBricks);
            found |= AreaMemory.Leavers(triggerProperty.targetBricks, lastEnterBricks, triggerBricks, true);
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
