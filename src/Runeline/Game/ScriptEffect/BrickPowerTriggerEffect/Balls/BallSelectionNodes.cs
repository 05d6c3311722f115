using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Which balls in play a selection takes.</summary>
public enum SelectBallTarget
{
    All = 0,
    Main = 1,
    MainWithPhantom = 2,
    Phantom = 3,
}

/// <summary>Gathers the balls in play that a <see cref="SelectBallTarget"/> names.</summary>
public static class SelectBallTargetFunc
{
    /// <summary>Refills <paramref name="into"/> from the ball manager's lists; main balls come before phantom balls.</summary>
    public static List<ReflectionBall> GetBalls(SelectBallTarget target, List<ReflectionBall> into)
    {
        into.Clear();
        var manager = GameManager.Instance?.BallManager;
        if (manager == null)
            return into;
        if (target == SelectBallTarget.All)
            into.AddRange(manager.AllBalls);
        if (target is SelectBallTarget.Main or SelectBallTarget.MainWithPhantom)
            into.AddRange(manager.MainBalls);
        if (target is SelectBallTarget.Phantom or SelectBallTarget.MainWithPhantom)
            into.AddRange(manager.PhantomBalls);
        return into;
    }
}

/// <summary>Makes the balls in play of one kind the targets.</summary>
public sealed class SelectAllBallPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public SelectBallTarget selectTarget;
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    readonly List<ReflectionBall> targetBalls = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        SelectBallTargetFunc.GetBalls(selectTarget, targetBalls);
        tempProperty.CopyFrom(triggerProperty);
        triggerProperty.SetTargetBalls(targetBalls);
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Keeps at most a few of the target balls, drawn at random.</summary>
public sealed class RandomSelectBallBpTriggerEffect : BrickPowerTriggerEffectBase
{
    public int maxTarget;
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var balls = triggerProperty.targetBalls!;
        if (maxTarget < balls.Count)
            triggerProperty.SetTargetBalls(Tools.ExtensionTools.RandomSelect(balls, maxTarget));
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Makes the balls inside a range around the trigger centre the targets, and shows the range.</summary>
public sealed class RangeSelectBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public Range? range;
    public float rangeMul = 1f;
    public BrickPowerTriggerEffectBase? subEffect;

    /// <summary>The sub-node fires also when the range holds no ball.</summary>
    public bool triggerWithoutTarget = true;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    object? triggerObj;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (range == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        triggerObj = triggerProperty.triggerObj;
        range.SetCenterAndSpeed(triggerProperty).SetAreaMultipy(rangeMul);
        // A single firing flashes the hint; a continuous one keeps it up.
        range.ShowHint(triggerProperty, triggerProperty.timeFactor == 1f);
        range.ShowRangeFx(triggerProperty);
        tempProperty.SetTargetBalls(range.FindAllBallsInRange(triggerProperty, false));
        if (tempProperty.targetBalls!.Count == 0 && !triggerWithoutTarget)
            return;
        subEffect?.OnTrigger(tempProperty);
    }

    public override void Interrupt()
    {
        if (range != null && triggerObj != null)
            range.FadeOutCurrentRangeHint(triggerObj);
        subEffect?.Interrupt();
    }
}

/// <summary>Keeps the target balls made from the listed templates.</summary>
public sealed class RequestPrefabBallBpTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<ReflectionBall> accessList = new();
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var kept = tempProperty.targetBalls!;
        kept.Clear();
        var balls = triggerProperty.targetBalls;
        if (balls != null)
            for (var i = 0; i < balls.Count; i++)
                if (!kept.Contains(balls[i]) && Listed(balls[i].OriginTemplate))
                    kept.Add(balls[i]);
        subEffect?.OnTrigger(tempProperty);
    }

    bool Listed(ReflectionBall origin)
    {
        for (var i = 0; i < accessList.Count; i++)
            if (accessList[i] != null && accessList[i].OriginTemplate == origin)
                return true;
        return false;
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Drops the target balls of the sides it names; by default every side.</summary>
public sealed class CheckFactionPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;
    public bool removeGeneral = true;
    public bool removeWitch = true;
    public bool removeEmeny = true;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var balls = triggerProperty.targetBalls!;
        for (var i = balls.Count - 1; i >= 0; i--)
        {
            var f = balls[i].Faction;
            if (
                (f == ReflectionFaction.General && removeGeneral)
                || (f == ReflectionFaction.Witch && removeWitch)
                || (f == ReflectionFaction.Enemy && removeEmeny)
            )
                balls.RemoveAt(i);
        }
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Drops the player's balls, the enemy's, or those that are not main balls.</summary>
public sealed class ExcludeBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;
    public bool excludeWitch;
    public bool excludeEnemy;
    public bool excludeNoneMain;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var balls = triggerProperty.targetBalls!;
        for (var i = balls.Count - 1; i >= 0; i--)
        {
            var ball = balls[i];
            if (
                (excludeWitch && ball.Faction == ReflectionFaction.Witch)
                || (excludeEnemy && ball.Faction == ReflectionFaction.Enemy)
                || (excludeNoneMain && !ball.IsMainBall())
            )
                balls.RemoveAt(i);
        }
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    public override void Interrupt() { }
}
