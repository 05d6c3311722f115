using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// The armed or the dexterous way of play behind the player's resources: owns mana, the pool of borrowed mana
/// that flows back, the mana reservations of launches and lines, and the mana damage counted against an
/// enemy's magic-point reward. Each style adds its second resource and its own spending rules.
/// </summary>
public abstract class PlayerStyleBase : Component
{
    public const string SCHOOL_DRAW_REPLACE_KEY = "#SD%";
    public const string SCHOOL_DRAWMAX_REPLACE_KEY = "#SDM%";
    public const string BorrowAchievementKey = "ach_borrow_name";

    /// <summary>The school's meta-progression item, shown by the school info window.</summary>
    public MagicLevelSchoolItem? schoolItem;

    /// <summary>Text key put in place of "#SD%" during a game.</summary>
    public string schoolDrawKey = "";

    /// <summary>Text key put in place of "#SDM%" during a game.</summary>
    public string schoolDrawMaxKey = "";

    /// <summary>Material of the second-resource bars under this style.</summary>
    public Material? secondResourceBarMat;

    /// <summary>Colour of the drawing resource in the cursor hints.</summary>
    public Color drawResourceColor = Color.white;

    /// <summary>This style's share of the attribute that lets the player avoid ailments.</summary>
    public float avoidAilment;

    /// <summary>Shown at the touch when a line cannot start or go on.</summary>
    public PositionFx? outOfResourceFx;

    /// <summary>Mana damage that cancels an enemy's whole magic-point reward; must be above 0.</summary>
    public float magicPoineManaDamageBase;

    /// <summary>Shown where a line first costs more than its reservation.</summary>
    public PositionFx? overMinDrawFx;

    /// <summary>Mana per second flowing back from the pool of borrowed mana.</summary>
    public float manaRegRate;

    /// <summary>The school item whose icon and colour the status display shows.</summary>
    public MagicLevelSchoolItem? dataAsset;

    [NonSerialized]
    protected float mana;

    /// <summary>The mana maximum taken from the attributes at the last new game or upgrade reset.</summary>
    [NonSerialized]
    protected float manaMax;

    /// <summary>Mana damage counted against the current enemy's magic-point reward.</summary>
    [NonSerialized]
    protected float damagedMana;

    /// <summary>Borrowed mana still to flow back; never negative.</summary>
    [NonSerialized]
    protected float manaRegeneration;

    [NonSerialized]
    protected readonly Dictionary<ICostResourceObj, float> reserveManaDict = new(ReferenceEqualityComparer.Instance);

    // ---- plain properties ------------------------------------------------------------------------

    /// <summary>Every write is clamped to [0, <see cref="ManaMax"/>].</summary>
    public float Mana
    {
        get => mana;
        set => mana = MathF.Max(0f, MathF.Min(value, manaMax));
    }

    public float ManaMax => manaMax;

    /// <summary>Mana once the pool has flowed back.</summary>
    public float WillMana => mana + manaRegeneration;

    public float ManaLost => manaMax - mana;

    public float ManaRate => manaMax != 0 ? mana / manaMax : 0f;

    /// <summary>Mana left once every reservation is paid, at least 0.</summary>
    public float ReservedMana => MathF.Max(0f, mana - SumOf(reserveManaDict));

    public float ManaRegeneration => manaRegeneration;
    public float DamagedMana => damagedMana;
    public MagicLevelSchoolItem? SchoolItem => schoolItem;
    public MagicLevelSchoolItem? DataAsset => dataAsset;
    public Material? SecondResourceBarMat => secondResourceBarMat;
    public Color DrawResourceColor => drawResourceColor;
    public float AvoidAilment => avoidAilment;
    public PositionFx? OutOfResourceFx => outOfResourceFx;
    public PositionFx? OverMinDrawFx => overMinDrawFx;

    // ---- the contract of a style -----------------------------------------------------------------

    public virtual void ProcessValueKeyword(ref StringBuilder sb)
    {
        var language = LanguageManager.Instance;
        if (language == null)
            return;
        sb.Replace(SCHOOL_DRAWMAX_REPLACE_KEY, language.GetString(schoolDrawMaxKey));
        sb.Replace(SCHOOL_DRAW_REPLACE_KEY, language.GetString(schoolDrawKey));
    }

    public abstract float SecondRecource { get; }
    public abstract float SecondRecourceMax { get; }

    /// <summary>The second resource left after its reservations.</summary>
    public abstract float SecondRecourceReserved { get; }

    /// <summary>Resource per unit of drawn line length.</summary>
    public abstract float DrawUnitResource { get; }

    /// <summary>Mana that one ball launch costs.</summary>
    public abstract float LaunchMana { get; }

    /// <summary>Drawing resource reserved per unit of a line's minimum cast.</summary>
    public abstract float DrawMinCost { get; }

    /// <summary>One game step: borrowed mana flows back, and what does not fit is lost.</summary>
    public virtual void OnGamePassTime(float deltaTime)
    {
        if (manaRegeneration <= 0)
            return;
        var flow = MathF.Min(manaRegRate * deltaTime, manaRegeneration);
        Mana = mana + flow;
        manaRegeneration -= flow;
    }

    public virtual void NewGameReset()
    {
        UpdateStaticValue();
        ResetMana();
    }

    public virtual void OnPhaseChangeReset() { }

    public virtual void UpgradeReset() => NewGameReset();

    public virtual void ManaCoreReset() => ResetMana();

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

    /// <summary>Spends from the resource the kind touches; returns what was actually taken.</summary>
    public abstract float CostResource(float value, ChangeResourceType type);

    /// <summary>
    /// A line pays each segment in full; its reservation only records how much of its minimum is still unpaid,
    /// and is dropped once overdrawn (a reservation of exactly 0 stays).
    /// </summary>
    public virtual float CostResourceWithReserve(float value, ICostResourceObj obj)
    {
        var type = obj.CostType;
        if (type == ChangeResourceType.Draw)
        {
            var store = ReserveStore(obj);
            if (store.TryGetValue(obj, out var reserved))
            {
                reserved -= DrawUnitResource * value;
                if (reserved < 0)
                    store.Remove(obj);
                else
                    store[obj] = reserved;
            }
        }
        return CostResource(value, type);
    }

    public abstract void GainResource(float value, ResourceType type);

    /// <summary>Whether effects that a shield blocks reach the player.</summary>
    public abstract bool SufferAilment();

    public abstract bool ResourceEnoughLaunch();
    public abstract bool CanStartDraw();
    public abstract bool CanContinueDraw();

    /// <summary>Fill of the drawing resource, 0 to 1.</summary>
    public abstract float GetDrawResourceRate();

    public virtual void UpdateStaticValue() => manaMax = Attribute(GameAttribute.ManaMax);

    public virtual bool CanGetResource(ChangeResourceType type) => true;

    public virtual void OnRelaunch() { }

    public abstract ResourceType ToResourceType(ChangeResourceType type);

    /// <summary>The attribute that holds this style's drawing maximum.</summary>
    public abstract GameAttribute DrawMaxGameAttribute();

    public abstract void OnAllBallExit();

    /// <summary>The store that holds the object's reservation.</summary>
    protected virtual Dictionary<ICostResourceObj, float> ReserveStore(ICostResourceObj obj) => reserveManaDict;

    /// <summary>Spends a settled reservation from the object's resource; returns what was taken.</summary>
    protected virtual float SpendReserved(ICostResourceObj obj, float value) => SpendMana(value);

    // ---- plain operations ------------------------------------------------------------------------

    public void ResetMana()
    {
        mana = manaMax;
        manaRegeneration = 0;
    }

    public void ClearResource() => Mana = 0;

    /// <summary>Borrows a fraction of the present mana into the pool, to flow back over time; returns the amount.</summary>
    public float CostManaRateWithReg(float rate)
    {
        // A fraction outside 0 to 1 would borrow mana that is not there or drive the pool below 0.
        var borrowed = SpendMana(mana * Math.Clamp(rate, 0f, 1f));
        manaRegeneration += borrowed;
        GameManager.Instance?.achievementManager?.UpdateAchievementValue(BorrowAchievementKey, manaRegeneration);
        return borrowed;
    }

    /// <summary>Credits a change by its reason; a reason that reaches no resource under this style gives nothing.</summary>
    public void GainResource(float value, ChangeResourceType type)
    {
        var resource = ToResourceType(type);
        if (resource != ResourceType.None)
            GainResource(value, resource);
    }

    /// <summary>A style adds only its ailment avoidance to the attributes.</summary>
    public float GetGameAttribute(GameAttribute attr) => attr == GameAttribute.AvoidAilment ? avoidAilment : 0f;

    /// <summary>The share of an enemy's magic-point reward that the mana damage so far leaves, 0 to 1.</summary>
    public float GetMagicPointManaDamagedBase() => 1f - MathF.Min(damagedMana, magicPoineManaDamageBase) / magicPoineManaDamageBase;

    /// <summary>A lost core that the run survives counts as a whole reward's worth of damage.</summary>
    public void OnCoreDestroyed() => damagedMana += magicPoineManaDamageBase;

    public void ResetManaDamage() => damagedMana = 0;

    // ---- for the styles --------------------------------------------------------------------------

    protected static float Attribute(GameAttribute attr) => GameManager.Instance?.GetGameAttribute(attr) ?? 0f;

    /// <summary>Takes mana, clamped; returns what was taken.</summary>
    protected float SpendMana(float value)
    {
        var before = mana;
        Mana = mana - value;
        return before - mana;
    }

    /// <summary>Damage paid from mana: counted in full against the reward; mana left at exactly 0 ends every main ball.</summary>
    protected float DamageMana(float value)
    {
        var taken = SpendMana(value);
        damagedMana += value;
        if (mana == 0)
            GameManager.Instance?.ballManager?.DestroyAllMainBalls();
        return taken;
    }

    protected static float SumOf(Dictionary<ICostResourceObj, float> store)
    {
        var sum = 0f;
        foreach (var pair in store)
            sum += pair.Value;
        return sum;
    }
}
