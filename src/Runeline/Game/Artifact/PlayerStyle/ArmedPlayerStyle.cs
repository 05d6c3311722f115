namespace Runeline;

/// <summary>
/// The armed style: a regenerating shield takes damage before mana and keeps ailments away while it holds;
/// drawing lines costs mana.
/// </summary>
public sealed class ArmedPlayerStyle : PlayerStyleBase
{
    /// <summary>Mana that one ball launch costs.</summary>
    public float launchMana;

    /// <summary>Mana reserved per unit of a line's minimum cast.</summary>
    public float drawMinCost;

    /// <summary>Mana per unit of drawn length.</summary>
    public float drawCostPreUnit;

    /// <summary>Shield maximum before the attribute is added.</summary>
    public float shieldMax;

    /// <summary>Shield per second before the attribute is added.</summary>
    public float shieldRegain;

    [NonSerialized]
    float shield;

    /// <summary>Read from the attributes at each use, so a new value counts from the next write.</summary>
    public float ShieldMax => shieldMax + Attribute(GameAttribute.ShieldMax);

    public float ShieldRegain => shieldRegain + Attribute(GameAttribute.ShieldRegain);

    /// <summary>Every write is clamped to [0, <see cref="ShieldMax"/>].</summary>
    public float Shield
    {
        get => shield;
        set => shield = MathF.Max(0f, MathF.Min(value, ShieldMax));
    }

    public override float SecondRecource => shield;
    public override float SecondRecourceMax => ShieldMax;
    public override float SecondRecourceReserved => 0f;
    public override float DrawUnitResource => drawCostPreUnit;
    public override float LaunchMana => launchMana;
    public override float DrawMinCost => drawMinCost;

    public override bool ResourceEnoughLaunch() => mana >= launchMana;

    public override bool CanStartDraw() => mana > 0;

    public override bool CanContinueDraw() => mana > 0;

    public override float GetDrawResourceRate() => manaMax != 0 ? mana / manaMax : 0f;

    public override float CostResource(float value, ChangeResourceType type)
    {
        switch (type)
        {
            case ChangeResourceType.Damage:
                var remaining = shield - value;
                Shield = remaining;
                return remaining >= 0 ? 0f : DamageMana(-remaining);
            case ChangeResourceType.Draw:
                return SpendMana(drawCostPreUnit * value);
            default:
                return SpendMana(value);
        }
    }

    public override void GainResource(float value, ResourceType type) => Mana = mana + value;

    public override ResourceType ToResourceType(ChangeResourceType type) => ResourceType.Mana;

    public override bool SufferAilment() => shield <= 0;

    public override GameAttribute DrawMaxGameAttribute() => GameAttribute.ManaMax;

    public override void OnAllBallExit() => damagedMana += launchMana;

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        Shield = shield + ShieldRegain * deltaTime;
    }

    public override void NewGameReset()
    {
        base.NewGameReset();
        Shield = ShieldMax;
    }

    public override void UpgradeReset() => NewGameReset();

    public override void ManaCoreReset()
    {
        base.ManaCoreReset();
        Shield = ShieldMax;
    }

    public override void OnPhaseChangeReset() => Shield = ShieldMax;
}
