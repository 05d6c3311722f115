using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Lets each target through once: either until it leaves the targets and comes back, or until the memory
/// is cleared. A kind it does not limit reaches its nodes as an empty list.
/// </summary>
public class RepeatLimitBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>A target passes again once it has been off the targets for a trigger.</summary>
    public bool resetWhenExit = true;
    public bool limitBricks = true;
    public bool limitBalls;

    [NonSerialized]
    readonly List<ReflectionBrick> repeatBricks = new();

    [NonSerialized]
    readonly List<ReflectionBall> repeatBalls = new();

    [NonSerialized]
    readonly List<ReflectionBrick> originBricks = new();

    [NonSerialized]
    readonly List<ReflectionBall> originBalls = new();

    [NonSerialized]
    readonly List<ReflectionBrick> passedBricks = new();

    [NonSerialized]
    readonly List<ReflectionBall> passedBalls = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public void ClearRepeatList()
    {
        repeatBricks.Clear();
        repeatBalls.Clear();
    }

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        if (limitBricks)
        {
            originBricks.Clear();
            originBricks.AddRange(tempProperty.targetBricks!);
            Limit(originBricks, repeatBricks, passedBricks);
        }
        if (limitBalls)
        {
            originBalls.Clear();
            originBalls.AddRange(tempProperty.targetBalls!);
            Limit(originBalls, repeatBalls, passedBalls);
        }
        for (var i = 0; i < subEffects.Count; i++)
        {
            triggerProperty.SetTargetBricks(passedBricks);
            triggerProperty.SetTargetBalls(passedBalls);
            subEffects[i]?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempProperty);
        }
    }

    void Limit<T>(List<T> origin, List<T> repeat, List<T> passed)
    {
        passed.Clear();
        for (var i = 0; i < origin.Count; i++)
            if (!repeat.Contains(origin[i]))
                passed.Add(origin[i]);
        if (resetWhenExit)
        {
            repeat.Clear();
            repeat.AddRange(origin);
        }
        else
            repeat.AddRange(passed);
    }
}
