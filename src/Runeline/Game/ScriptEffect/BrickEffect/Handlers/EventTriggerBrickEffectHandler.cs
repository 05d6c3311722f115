using System.Globalization;
using System.Text;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// A brick effect that fires node trees on its brick's events: a new or leaving stack, every step, a
/// period, a hit, the brick's fall, or a trigger reaching the brick.
/// </summary>
public class EventTriggerBrickEffectHandler : BrickEffectHandlerBase, IContentChecked
{
    public const string MAX_STACK_KEY = "$BS%";

    public BrickTriggerEffect? triggerOnStackNew;
    public BrickTriggerEffect? triggerOnStackRemove;
    public BrickTriggerEffect? triggerOnDestroy;

    /// <summary>Fired every step with the step length as the record's time factor.</summary>
    public BrickTriggerEffect? triggerOverTime;
    public BrickTriggerEffect? triggerOnDamaged;

    /// <summary>Which damage kinds fire <see cref="triggerOnDamaged"/>.</summary>
    public DamageTriggerCondition damageTriggerCondition = new();
    public BrickTriggerEffect? triggerByPeriod;
    public BrickTriggerEffect? triggerByAffect;

    /// <summary>Seconds of game time between two firings of <see cref="triggerByPeriod"/>.</summary>
    public float triggerInterval;

    /// <summary>How many of the strongest stacks the step, period, hit, fall and affect records carry; 0 means all.</summary>
    public int maxStack;

    [NonSerialized]
    public float nextPassTimeTrigger;

    [NonSerialized]
    readonly List<ReflectionBrick> targetBricks = new();

    /// <summary>Exactly the owner brick, rebuilt at each read.</summary>
    public List<ReflectionBrick> TargetBricks
    {
        get
        {
            targetBricks.Clear();
            if (OwnerBrick != null)
                targetBricks.Add(OwnerBrick);
            return targetBricks;
        }
    }

    int RecordStacks => maxStack == 0 ? int.MaxValue : maxStack;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    protected void Fire(BrickTriggerEffect? slot, TriggerProperty record)
    {
        if (slot != null && IsActive)
            slot.Trigger(record);
    }

    public override void OnNew()
    {
        base.OnNew();
        // Handlers of one template start at random points of their period, so they do not tick together.
        nextPassTimeTrigger = GameTime + EngineRandom.Range(0f, triggerInterval);
    }

    public override void OnNewStack(BrickEffectAttribute attribute)
    {
        base.OnNewStack(attribute);
        if (triggerOnStackNew != null && IsActive)
            Fire(triggerOnStackNew, GenerateBaseTriggerProperty(attribute));
    }

    public override void OnRemoveStack(BrickEffectAttribute attribute)
    {
        base.OnRemoveStack(attribute);
        if (triggerOnStackRemove != null && IsActive)
            Fire(triggerOnStackRemove, GenerateBaseTriggerProperty(attribute).SetDamageProperty(attribute.damageProperty));
    }

    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        if (triggerOverTime != null && IsActive)
            Fire(triggerOverTime, GenerateBaseTriggerProperty(RecordStacks).SetTimeFactor(deltaTime));
        if (triggerByPeriod != null && IsActive && GameTime > nextPassTimeTrigger)
        {
            nextPassTimeTrigger += triggerInterval;
            Fire(triggerByPeriod, GenerateBaseTriggerProperty(RecordStacks));
        }
    }

    public override void OnBrickDamaged(float damage, DamageTriggerType damageType)
    {
        base.OnBrickDamaged(damage, damageType);
        if (triggerOnDamaged != null && IsActive && damageTriggerCondition.CheckTriggerProperty(damageType))
            Fire(triggerOnDamaged, GenerateBaseTriggerProperty(RecordStacks).SetTriggerDamage(damage));
    }

    public override void OnBrickDestroy()
    {
        if (triggerOnDestroy != null && IsActive)
        {
            var hp = OwnerBrick?.CurrentHp ?? 0f;
            Fire(triggerOnDestroy, GenerateBaseTriggerProperty(RecordStacks).SetTriggerDamage(-hp));
        }
        base.OnBrickDestroy();
    }

    public override void AffectBy(TriggerProperty triggerProperty)
    {
        base.AffectBy(triggerProperty);
        if (triggerByAffect != null && IsActive)
            Fire(triggerByAffect, GenerateBaseTriggerProperty(RecordStacks).SetSourceBallEffect(triggerProperty.sourceBallEffect));
    }

    public virtual void CheckContent(ContentCheck check)
    {
        // The hit slot fires inside the brick's damage; a tree that hits its own brick with a kind the
        // slot answers to fires the slot again, without end.
        if (
            triggerOnDamaged != null
            && SelfHitKind(triggerOnDamaged, 0) is DamageTriggerType kind
            && damageTriggerCondition.CheckTriggerProperty(kind)
        )
            check.Error(
                $"triggerOnDamaged deals {kind} damage to its own brick, which fires triggerOnDamaged again without end: narrow the targets or leave {kind} out of damageTriggerCondition"
            );
    }

    // The kind of a damage the tree deals to the record's own targets, following only nodes that keep them.
    static DamageTriggerType? SelfHitKind(BrickTriggerEffect node, int depth)
    {
        if (depth > 32)
            return null;
        switch (node)
        {
            case DamageBrickTriggerEffect d:
                return d.useTimeFactor ? DamageTriggerType.Dot
                    : d.isIndirect ? DamageTriggerType.Indirect
                    : DamageTriggerType.Direct;
            case DamageCombineBrickTriggerEffect c:
                return c.isIndirect ? DamageTriggerType.Indirect : DamageTriggerType.Direct;
            case TriggerDamageBrickTriggerEffect
            or RateDamageBrickTriggerEffect
            or DamageByAbsorbBrickTriggerEffect
            or ProphecyDamageByAbsorbBrickTriggerEffect:
                return DamageTriggerType.Direct;
            case MultiBrickTriggerEffect m:
                for (var i = 0; i < m.subEffects.Count; i++)
                    if (m.subEffects[i] != null && SelfHitKind(m.subEffects[i], depth + 1) is DamageTriggerType k)
                        return k;
                return null;
            case CounterBrickTriggerEffect n:
                return Next(n.subEffect, depth);
            case MaxCloneLimitBrickTriggerEffect n:
                return Next(n.subEffect, depth);
            case ConvertAbsorbTriggerEffect n:
                return Next(n.subEffect, depth);
            case AbsorbDamageToTriggerDamageBrickTriggerEffect n:
                return Next(n.subEffect, depth);
            case ConbineSetDamageTriggerEffect n:
                return Next(n.subEffect, depth);
            default:
                return null;
        }
    }

    static DamageTriggerType? Next(BrickTriggerEffect? node, int depth) => node == null ? null : SelfHitKind(node, depth + 1);

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(MAX_STACK_KEY, maxStack.ToString(CultureInfo.InvariantCulture));
    }
}
