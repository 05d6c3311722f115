using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// One of the player's two spells, rebuilt from the runes in its slot: the numbers of the lines it
/// draws, the effects it enchants balls with, the trigger effects its lines carry and how it slows the
/// world while the player draws.
/// </summary>
public class Spell
{
    public const int DEFAULT_PERFECT_TIMES = 1;
    public const int DEFAULT_FRAGILE_TIMES = 5;

    /// <summary>Seconds over which the drawing time scale returns to 1.</summary>
    public const float TIME_SCALE_FADE_TIME = 0.5f;

    /// <summary>Base perfect reflections per line.</summary>
    internal int perfectTimes = DEFAULT_PERFECT_TIMES;

    /// <summary>Base wear points per line.</summary>
    internal int fragileTimes = DEFAULT_FRAGILE_TIMES;

    /// <summary>Base segment life in seconds.</summary>
    internal float lifeDuration;

    /// <summary>Base perfect window in seconds.</summary>
    internal float perfectDuration;

    /// <summary>Base resource reserved for each line.</summary>
    internal float minManaCost = 1f;

    /// <summary>Base factor of the cost per length.</summary>
    internal float manaCostRate = 1f;

    /// <summary>Battle time of the last enchant that used the charge.</summary>
    internal float lastChargeEnchantTime;

    /// <summary>The main rune's effect, parent of the other runes' effects.</summary>
    internal BallEffectBase? mainEffect;

    /// <summary>The effects cloned onto an enchanted ball; holds <see cref="mainEffect"/>.</summary>
    internal readonly List<BallEffectBase> perfectBallEffects = new();

    /// <summary>Seals that wrap every enchanted effect.</summary>
    internal readonly List<SealBallEffect> sealBallEffects = new();

    /// <summary>Line trigger effects copied into every new line.</summary>
    internal readonly List<TriggerSpellLineEffect> spellLineEffects = new();
    internal readonly List<SpellStatusEffect> spellStatusEffects = new();

    /// <summary>Passive parts of the runes; gathered at each rebuild for the player's attributes.</summary>
    internal readonly List<AttributeEffect> attributeEffects = new();

    /// <summary>Added when the spell enchants a proxy or counter-attack ball.</summary>
    internal readonly List<BallEffectBase> proxyAffiliateEffects = new();
    internal readonly List<BallEffectBase> openingAffiliateEffects = new();

    /// <summary>Added when the charge is ready.</summary>
    internal readonly List<BallEffectBase> chargePowerAffiliateEffects = new();
    internal EnchantSpellSourceType enchantSource;

    /// <summary>Game time at which the last line was started.</summary>
    internal float lastCastTime;

    /// <summary>A charge payload is present.</summary>
    internal bool haveChargePower;

    /// <summary>Perfect reflections per line; the fractional increases are rolled anew at every read.</summary>
    public int PerfectTimes
    {
        get
        {
            var total = perfectTimes;
            foreach (var effect in spellStatusEffects)
                total += MathTools.ChanceToInt(effect.IncPrefectTimes);
            return total;
        }
    }

    /// <summary>Wear points per line; the fractional increases are rolled anew at every read.</summary>
    public int FragileTimes
    {
        get
        {
            var total = fragileTimes;
            foreach (var effect in spellStatusEffects)
                total += MathTools.ChanceToInt(effect.IncFragileTimes);
            return total;
        }
    }

    public float LifeDuration
    {
        get
        {
            var value = lifeDuration;
            foreach (var effect in spellStatusEffects)
                value *= effect.DurationRate;
            return value;
        }
    }

    public float PerfectDuration
    {
        get
        {
            var value = perfectDuration;
            foreach (var effect in spellStatusEffects)
                value *= effect.PrefectDurationRate;
            return value;
        }
    }

    /// <summary>Resource reserved for each line.</summary>
    public float MinManaCast
    {
        get
        {
            var value = minManaCost;
            foreach (var effect in spellStatusEffects)
                value *= effect.MinManaCostRate;
            return value;
        }
    }

    public float ManaCostRate
    {
        get
        {
            var value = manaCostRate;
            foreach (var effect in spellStatusEffects)
                value *= effect.ManaCostRate;
            return value;
        }
    }

    public bool ProjectileEnchant
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.ProjectileEnchant)
                    return true;
            return false;
        }
    }

    public bool CounterAttack
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.CounterAttack)
                    return true;
            return false;
        }
    }

    public bool Proxy
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.Proxy)
                    return true;
            return false;
        }
    }

    public bool Opening
    {
        get
        {
            foreach (var effect in spellStatusEffects)
                if (effect.Opening)
                    return true;
            return false;
        }
    }

    /// <summary>Battle seconds since the last charged enchant; 0 for a spell without a charge.</summary>
    public float CurrentChargeTime => haveChargePower ? MainGameUpdater.Instance.BattleTime - lastChargeEnchantTime : 0f;

    public EnchantSpellSourceType EnchantSource
    {
        get => enchantSource;
        set => enchantSource = value;
    }

    public BallEffectBase? MainEffect
    {
        get => mainEffect;
        set => mainEffect = value;
    }

    /// <summary>Each spell scales the world's time on its own, so it shares no sync tag.</summary>
    public string SyncString() => "";
}
