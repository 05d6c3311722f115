using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires every listed node in turn.</summary>
public sealed class MultiPropertyTrigger : DamagePropertyTrigger
{
    public List<DamagePropertyTrigger> subEffects = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Trigger(triggerProperty);
    }
}

/// <summary>Branches on a chance.</summary>
public sealed class ChanceDamageTriggerEffect : DamagePropertyTrigger
{
    /// <summary>From 0 to 1.</summary>
    public float chance;
    public DamagePropertyTrigger? trueTrigger;
    public DamagePropertyTrigger? falseTrigger;

    public override void Trigger(TriggerProperty triggerProperty) =>
        (EngineRandom.value < chance ? trueTrigger : falseTrigger)?.Trigger(triggerProperty);
}

/// <summary>Branches on the damage's check tag.</summary>
public sealed class CheckStringDamageTriggerEffect : DamagePropertyTrigger
{
    public string? checkString;
    public DamagePropertyTrigger? trueTrigger;
    public DamagePropertyTrigger? falseTrigger;

    public override void Trigger(TriggerProperty triggerProperty) =>
        (triggerProperty.checkString == checkString ? trueTrigger : falseTrigger)?.Trigger(triggerProperty);
}

/// <summary>Branches on whether the player's attribute reaches a threshold.</summary>
public sealed class IfAttrubuteDamagePropertyTrigger : DamagePropertyTrigger
{
    public GameAttribute attrType;
    public float attrThreashold;
    public DamagePropertyTrigger? trueEffect;
    public DamagePropertyTrigger? falseEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var value = GameManager.Instance?.GetGameAttribute(attrType) ?? 0f;
        (value >= attrThreashold ? trueEffect : falseEffect)?.Trigger(triggerProperty);
    }
}

/// <summary>Hands the record on when the hit is at least <see cref="damageThreshold"/>.</summary>
public sealed class TriggerDamageThresholdTrigger : DamagePropertyTrigger
{
    public float damageThreshold;
    public DamagePropertyTrigger? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (triggerProperty.triggerDamage >= damageThreshold)
            subEffect?.Trigger(triggerProperty);
    }
}

/// <summary>Narrows the targets to the player's marked brick when the hit reaches it.</summary>
public sealed class CheckMarkDamageTriggerEffect : DamagePropertyTrigger
{
    public DamagePropertyTrigger? subEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var marked = GameManager.Instance?.GeneralFuncManager.GetMarkedBrick();
        if (marked == null || triggerProperty.targetBricks == null || !triggerProperty.targetBricks.Contains(marked))
            return;
        temp.CopyFrom(triggerProperty);
        temp.SetTargetBrick(marked);
        subEffect?.Trigger(temp);
    }
}

/// <summary>Fires its sub-node later with the record as it was, showing an effect at the hit meanwhile.</summary>
public sealed class DelayDamagePropertyTrigger : DamagePropertyTrigger
{
    /// <summary>Seconds of game time.</summary>
    public float delay;
    public DamagePropertyTrigger? subEffect;
    public PositionFx? posFx;
    public bool cancelOnEnemyMove = true;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        posFx?.NewFx(triggerProperty.triggerCenter);
        var snapshot = new TriggerProperty(triggerProperty.triggerObj);
        snapshot.CopyFrom(triggerProperty);
        MainGameUpdater.Instance.RegisterDelayAction(delay, () => subEffect?.Trigger(snapshot), null, cancelOnEnemyMove);
    }
}

/// <summary>Flies an effect to a point near the hit and, when it lands, fires its sub-node there.</summary>
public sealed class MoveFxDelayDamagePropertyTrigger : DamagePropertyTrigger
{
    /// <summary>Seconds of game time.</summary>
    public float delay;
    public MoveFx? moveFx;
    public Tools.Generators.PointGeneratetorBase? targetPos;
    public DamagePropertyTrigger? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var snapshot = new TriggerProperty(triggerProperty.triggerObj);
        snapshot.CopyFrom(triggerProperty);
        if (targetPos != null)
        {
            targetPos.Randomize();
            snapshot.triggerCenter = targetPos.CalNextPoint(triggerProperty.triggerCenter);
        }
        FxRef<MoveFx> flight = moveFx?.NewFx(triggerProperty.triggerCenter, snapshot.triggerCenter).SetMoveTime(delay);
        MainGameUpdater.Instance.RegisterDelayAction(delay, () => subEffect?.Trigger(snapshot), () => flight.Fx?.Terminate(), false);
    }
}

/// <summary>Aims the record in a random direction.</summary>
public sealed class RandomDirectionDamagePropertyTrigger : DamagePropertyTrigger
{
    public DamagePropertyTrigger? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var d = Unit(InUnitDisc());
        triggerProperty.triggerSpeed = d == System.Numerics.Vector2.Zero ? System.Numerics.Vector2.UnitY : d;
        subEffect?.Trigger(triggerProperty);
    }
}

/// <summary>Aims the record at a point sweeping along the player's side of the field.</summary>
public sealed class EnemyProjectileDirectionDamagePropertyTrigger : DamagePropertyTrigger
{
    /// <summary>How far to either side the aim sweeps, in world units.</summary>
    const float SWEEP = 4.5f;

    /// <summary>Height of the player's side, in world units.</summary>
    const float PLAYER_SIDE = -6f;

    public DamagePropertyTrigger? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var u = Unit(InUnitDisc());
        var t = Time.time;
        var c = triggerProperty.triggerCenter;
        triggerProperty.triggerSpeed = new System.Numerics.Vector2(SWEEP * MathF.Sin(t) + u.X - c.X, u.Y + PLAYER_SIDE - c.Y);
        subEffect?.Trigger(triggerProperty);
    }
}

/// <summary>
/// Takes nodes of its own check tag out of the damage's hit and fall lists before its sub-node deals
/// damage, so that damage does not fire this node again.
/// </summary>
public sealed class RemoveOnDamageDamagePropertyTrigger : DamagePropertyTrigger
{
    public DamagePropertyTrigger? subEffect;
    public string checkString = "";

    [NonSerialized]
    readonly List<DamagePropertyTrigger> onDamageTemp = new();

    [NonSerialized]
    readonly List<DamagePropertyTrigger> onDestroyTemp = new();

    public bool IsSameTrigger(DamagePropertyTrigger other) => other is RemoveOnDamageDamagePropertyTrigger same && same.checkString == checkString;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var taken = triggerProperty.damageProperty;
        var damage = new DamageProperty(taken)
        {
            onDamage = Without(taken.onDamage, onDamageTemp),
            onDestroy = Without(taken.onDestroy, onDestroyTemp),
        };
        var record = new TriggerProperty(triggerProperty.triggerObj);
        record.CopyFrom(triggerProperty);
        record.damageProperty = damage;
        subEffect?.Trigger(record);
    }

    List<DamagePropertyTrigger>? Without(List<DamagePropertyTrigger>? nodes, List<DamagePropertyTrigger> into)
    {
        if (nodes == null)
            return null;
        into.Clear();
        for (var i = 0; i < nodes.Count; i++)
            if (!IsSameTrigger(nodes[i]))
                into.Add(nodes[i]);
        return into;
    }
}
