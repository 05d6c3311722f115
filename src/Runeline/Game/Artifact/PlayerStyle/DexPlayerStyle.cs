namespace Runeline;

/// <summary>
/// The dexterous style: stamina pays for drawing and fills again at every relaunch and enemy phase; damage
/// goes straight to mana, and ailments always reach the player.
/// </summary>
public sealed class DexPlayerStyle : PlayerStyleBase
{
    /// <summary>Mana that one ball launch costs.</summary>
    public float launchMana;

    /// <summary>Stamina reserved per unit of a line's minimum cast.</summary>
    public float drawMinCost;

    /// <summary>Stamina per unit of drawn length.</summary>
    public float drawCostPreUnit;

    /// <summary>Stamina maximum before the attribute is added.</summary>
    public float staminaMax;

    /// <summary>Stamina per second.</summary>
    public float staminaRegain;

    [NonSerialized]
    float stamina;

    /// <summary>Reservations of lines; a launch reserves mana in the base store.</summary>
    [NonSerialized]
    readonly Dictionary<ICostResourceObj, float> reserveStaminaDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>Read from the attributes at each use, so a new value counts from the next write.</summary>
    public float StaminaMax => staminaMax + Attribute(GameAttribute.StaminaMax);

    public float StaminaRegain => staminaRegain;

    /// <summary>Every write is clamped to [0, <see cref="StaminaMax"/>].</summary>
    public float Stamina
    {
        get => stamina;
        set => stamina = MathF.Max(0f, MathF.Min(value, StaminaMax));
    }

    public override float SecondRecource => stamina;
    public override float SecondRecourceMax => StaminaMax;
    public override float SecondRecourceReserved => MathF.Max(0f, stamina - SumOf(reserveStaminaDict));
    public override float DrawUnitResource => drawCostPreUnit;
    public override float LaunchMana => launchMana;
    public override float DrawMinCost => drawMinCost;

    public override bool ResourceEnoughLaunch() => mana >= launchMana;

    /// <summary>A line needs more than its minimum to start, but may go on to the last drop.</summary>
    public override bool CanStartDraw() => stamina > drawMinCost;

    public override bool CanContinueDraw() => stamina > 0;

    public override float GetDrawResourceRate()
    {
        var max = StaminaMax;
        return max != 0 ? stamina / max : 0f;
    }

    public override float CostResource(float value, ChangeResourceType type)
    {
        switch (type)
        {
            case ChangeResourceType.Damage:
                return DamageMana(value);
            case ChangeResourceType.Draw:
                return SpendStamina(drawCostPreUnit * value);
            default:
                return SpendMana(value);
        }
    }

    public override void GainResource(float value, ResourceType type)
    {
        if (type == ResourceType.Stamina)
            Stamina = stamina + value;
        else
            Mana = mana + value;
    }

    public override ResourceType ToResourceType(ChangeResourceType type) =>
        type switch
        {
            ChangeResourceType.Draw => ResourceType.Stamina,
            ChangeResourceType.DestroyBrick => ResourceType.None,
            _ => ResourceType.Mana,
        };

    public override bool CanGetResource(ChangeResourceType type) => type != ChangeResourceType.DestroyBrick;

    public override bool SufferAilment() => true;

    public override GameAttribute DrawMaxGameAttribute() => GameAttribute.StaminaMax;

    public override void OnAllBallExit() => damagedMana += launchMana;

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        Stamina = stamina + staminaRegain * deltaTime;
    }

    public override void NewGameReset()
    {
        base.NewGameReset();
        Stamina = StaminaMax;
    }

    public override void UpgradeReset() => NewGameReset();

    public override void ManaCoreReset()
    {
        base.ManaCoreReset();
        Stamina = StaminaMax;
    }

    public override void OnPhaseChangeReset() => Stamina = StaminaMax;

    public override void OnRelaunch() => Stamina = StaminaMax;

    protected override Dictionary<ICostResourceObj, float> ReserveStore(ICostResourceObj obj) =>
        obj.CostType == ChangeResourceType.Draw ? reserveStaminaDict : reserveManaDict;

    protected override float SpendReserved(ICostResourceObj obj, float value) =>
        obj.CostType == ChangeResourceType.Draw ? SpendStamina(value) : SpendMana(value);

    float SpendStamina(float value)
    {
        var before = stamina;
        Stamina = stamina - value;
        return before - stamina;
    }
}
