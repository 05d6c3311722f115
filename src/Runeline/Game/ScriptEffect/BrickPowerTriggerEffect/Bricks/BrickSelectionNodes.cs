using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A node that narrows or replaces the target bricks and hands the record to its sub-node.</summary>
public abstract class SelectBrickPowerTriggerEffectBase : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    protected TriggerProperty tempProperty = new(null);

    public override void Interrupt() => subEffect?.Interrupt();

    /// <summary>Narrows the received targets by <paramref name="keep"/>, fires, and gives the caller its targets back.</summary>
    protected void FireNarrowed(TriggerProperty triggerProperty, Func<ReflectionBrick, bool> keep)
    {
        tempProperty.CopyFrom(triggerProperty);
        var bricks = triggerProperty.targetBricks!;
        for (var i = bricks.Count - 1; i >= 0; i--)
            if (!keep(bricks[i]))
                bricks.RemoveAt(i);
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    /// <summary>Fires with the received record's targets set to <paramref name="bricks"/>, and gives the caller its targets back.</summary>
    protected void FireWithTargets(TriggerProperty triggerProperty, List<ReflectionBrick>? bricks)
    {
        tempProperty.CopyFrom(triggerProperty);
        triggerProperty.SetTargetBricks(bricks);
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }

    /// <summary>Fires with a scratch copy whose targets are <paramref name="bricks"/>; the caller's lists are untouched.</summary>
    protected void FireScratch(TriggerProperty triggerProperty, List<ReflectionBrick>? bricks)
    {
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.SetTargetBricks(bricks);
        subEffect?.OnTrigger(tempProperty);
    }

    protected static Enemy? CurrentEnemy => GameManager.Instance?.EnemyManager.CurrentEnemy;
}

/// <summary>Keeps the targets that stand this step, or those that have fallen.</summary>
public sealed class SelectAliveBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public bool selectAlive;

    Func<ReflectionBrick, bool>? keep;

    public override void OnTrigger(TriggerProperty triggerProperty) => FireNarrowed(triggerProperty, keep ??= b => b.IsAlive == selectAlive);
}

/// <summary>Keeps the targets at full committed hit points, or those below.</summary>
public sealed class SelectFullHpBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public bool selectFull;

    Func<ReflectionBrick, bool>? keep;

    public override void OnTrigger(TriggerProperty triggerProperty) =>
        FireNarrowed(triggerProperty, keep ??= b => (b.CurrentHp == b.MaxHp) == selectFull);
}

/// <summary>Keeps the targets that hold a stack of a brick effect.</summary>
public sealed class SelectEffectBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;

    Func<ReflectionBrick, bool>? keep;

    public override void OnTrigger(TriggerProperty triggerProperty) =>
        FireNarrowed(triggerProperty, keep ??= b => brickEffect != null && b.HasBrickEffect(brickEffect));
}

/// <summary>Targets every brick of the current enemy that stands this step.</summary>
public sealed class SelectAllBrickBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty) => FireScratch(triggerProperty, CurrentEnemy?.AliveBricks);
}

/// <summary>Targets every core of the current enemy, fallen ones included.</summary>
public sealed class SelectAllCoreBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    [NonSerialized]
    readonly List<ReflectionBrick> temp = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        temp.Clear();
        var cores = CurrentEnemy?.CoreBricks;
        if (cores != null)
            for (var i = 0; i < cores.Count; i++)
                temp.Add(cores[i]);
        FireScratch(triggerProperty, temp);
    }
}

/// <summary>
/// Targets the brick that fired: the power's own brick, which a power's record names but does not target.
/// A power's flash before it acts hangs below this, or it would light nothing.
/// </summary>
public sealed class SelectTriggerBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    [NonSerialized]
    readonly List<ReflectionBrick> temp = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        temp.Clear();
        if (triggerProperty.triggerBrick != null)
            temp.Add(triggerProperty.triggerBrick);
        FireWithTargets(triggerProperty, temp);
    }
}

/// <summary>Targets every core of the enemy that owns the power's brick.</summary>
public sealed class SelectCoresPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    [NonSerialized]
    readonly List<ReflectionBrick> temp = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        temp.Clear();
        var cores = triggerProperty.sourceBrickPower?.OwnerBrick?.OwnerEnemy?.CoreBricks;
        if (cores != null)
            for (var i = 0; i < cores.Count; i++)
                temp.Add(cores[i]);
        FireWithTargets(triggerProperty, temp);
    }
}

/// <summary>Targets the bricks of one core, and the core itself when asked.</summary>
public sealed class SelectCoreSubBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public CoreReflectionBrick? targetCore;
    public bool includeCore;

    [NonSerialized]
    readonly List<ReflectionBrick> tempBricks = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempBricks.Clear();
        if (targetCore != null)
        {
            tempBricks.AddRange(targetCore.subBricks);
            if (includeCore)
                tempBricks.Add(targetCore);
        }
        FireWithTargets(triggerProperty, tempBricks);
    }
}

/// <summary>Targets the bricks of a group.</summary>
public sealed class SelectBrickGroupBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public BrickGroup? targetGroup;

    public override void OnTrigger(TriggerProperty triggerProperty) => FireWithTargets(triggerProperty, targetGroup?.Bricks);
}

/// <summary>Targets the bricks of the current enemy's group of that number, on a scratch record.</summary>
public sealed class SelectBrickGroupIndexBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public int targetGroupIndex;

    public override void OnTrigger(TriggerProperty triggerProperty) => FireScratch(triggerProperty, CurrentEnemy?.GetGroup(targetGroupIndex)?.Bricks);
}

/// <summary>Targets the bricks of the current enemy's group of that number, in the received record.</summary>
public sealed class BrickGroupIndexBrickPowerTriggerEffect1 : SelectBrickPowerTriggerEffectBase
{
    public int groupIndex;

    public override void OnTrigger(TriggerProperty triggerProperty) => FireWithTargets(triggerProperty, CurrentEnemy?.GetGroup(groupIndex)?.Bricks);
}
