using Engine;

namespace Runeline;

/// <summary>The armed or the dexterous way of play behind the player's resources.</summary>
public abstract class PlayerStyleBase : Component
{
    /// <summary>This style's share of the attribute that lets the player avoid ailments.</summary>
    public float avoidAilment;

    [NonSerialized]
    protected float mana;

    [NonSerialized]
    protected readonly Dictionary<ICostResourceObj, float> reserveManaDict = new(ReferenceEqualityComparer.Instance);

    public float AvoidAilment => avoidAilment;

    /// <summary>A style adds only its ailment avoidance to the attributes.</summary>
    public float GetGameAttribute(GameAttribute attr) => attr == GameAttribute.AvoidAilment ? avoidAilment : 0f;

    /// <summary>Mana one launch costs.</summary>
    public virtual float LaunchMana => 0f;

    /// <summary>The least a line costs, in drawing units.</summary>
    public virtual float DrawMinCost => 0f;

    public virtual bool ResourceEnoughLaunch() => mana > 0f;

    /// <summary>Reserves for the object (replacing its earlier reservation): a launch by the launch cost, a line by its minimum.</summary>
    public virtual void ReserveResource(ICostResourceObj obj, float units)
    {
        var value = obj.CostType switch
        {
            ChangeResourceType.Draw => DrawMinCost * units,
            ChangeResourceType.Launch => LaunchMana * units,
            _ => units,
        };
        ReserveStore(obj)[obj] = value;
    }

    public virtual void CancelReserve(ICostResourceObj obj) => ReserveStore(obj).Remove(obj);

    /// <summary>Spends what is left of the object's reservation, once; returns what was taken.</summary>
    public virtual float FinishReserve(ICostResourceObj obj)
    {
        var store = ReserveStore(obj);
        if (!store.Remove(obj, out var reserved))
            return 0f;
        return SpendReserved(obj, reserved);
    }

    public virtual bool IsStillReserve(ICostResourceObj obj) => ReserveStore(obj).TryGetValue(obj, out var v) && v > 0;

    /// <summary>The store that holds the object's reservation.</summary>
    protected virtual Dictionary<ICostResourceObj, float> ReserveStore(ICostResourceObj obj) => reserveManaDict;

    /// <summary>Spends a settled reservation from the object's resource; returns what was taken.</summary>
    protected virtual float SpendReserved(ICostResourceObj obj, float value) => SpendMana(value);

    /// <summary>Takes mana, never below 0; returns what was taken.</summary>
    protected float SpendMana(float value)
    {
        var before = mana;
        mana = MathF.Max(0f, mana - value);
        return before - mana;
    }
}
