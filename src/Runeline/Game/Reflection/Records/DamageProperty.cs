using System.Numerics;
using Engine;
using Runeline.Tools.Statuses;

namespace Runeline.Game.Reflection;

/// <summary>
/// What travels with every damage dealt to a brick: the source's status, the node lists the damage fires,
/// the push, the tint of its number and its kind. Copying the record copies every field, but the three
/// node lists stay shared with the record it was copied from.
/// </summary>
public struct DamageProperty
{
    public IStatus? status;

    /// <summary>A kind damage never destroys: the brick's hit points stop at the smallest positive float.</summary>
    public bool kindness;
    public List<DamagePropertyTrigger>? onDestroy;

    /// <summary>Fired before the damage is applied; these nodes may change the processed damage.</summary>
    public List<DamagePropertyTrigger>? beforeDamage;
    public List<DamagePropertyTrigger>? onDamage;

    /// <summary>Push given with the damage, in world units per second; a brick it destroys sends its destroy effect off with it.</summary>
    public Vector2 damageForce;

    /// <summary>The enemy side's fatigue defence is not applied.</summary>
    public bool ignoreFatigue;
    public EnchantSpellSourceType enchantSource;
    public Color damageColor;
    public DamageTriggerType damageType;

    /// <summary>Tag compared by check nodes.</summary>
    public string? checkString;

    /// <summary>The main effect of the enchantment that dealt this damage.</summary>
    public BallEffectBase? sourceSpellEffect;

    /// <summary>Absorbing brick effects are skipped.</summary>
    public bool ignoreAbsorb;

    public DamageProperty(IStatus? status)
    {
        this.status = status;
        enchantSource = EnchantSpellSourceType.Unique;
        damageColor = new Color(0, 0, 0, 1);
        damageType = DamageTriggerType.None;
    }

    public DamageProperty(DamageProperty cloneFrom)
    {
        this = cloneFrom;
    }

    public DamageProperty SetDamageForce(Vector2 dir)
    {
        damageForce = dir;
        return this;
    }
}
