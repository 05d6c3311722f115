using System.Text;
using Engine;
using Runeline.Tools.Values;

namespace Runeline.Game.Reflection;

/// <summary>
/// A rune payload that changes a spell's numbers and the lines it draws, or switches on one of its
/// special enchant modes. Every property gives the value that leaves the spell unchanged; kinds override.
/// </summary>
public abstract class SpellStatusEffect : StringProcesserMono
{
    public const string MIN_MANA_COST_REPLACE_STRING = "$mMC%";
    public const string PERFECT_TIMES_REPLACE_STRING = "$PT%";

    /// <summary>Factor of the world's time scale while the spell draws.</summary>
    public virtual float TimeScale => 1f;

    /// <summary>Wear points added to every line, rounded by chance.</summary>
    public virtual float IncFragileTimes => 0f;

    /// <summary>Perfect reflections added to every line, rounded by chance.</summary>
    public virtual float IncPrefectTimes => 0f;

    /// <summary>Factor of the segments' life.</summary>
    public virtual float DurationRate => 1f;

    /// <summary>Factor of the perfect window.</summary>
    public virtual float PrefectDurationRate => 1f;

    /// <summary>Factor of the cost per length.</summary>
    public virtual float ManaCostRate => 1f;

    /// <summary>Factor of the resource reserved for each line.</summary>
    public virtual float MinManaCostRate => 1f;

    public virtual bool ProjectileEnchant => false;

    public virtual bool CounterAttack => false;

    public virtual bool Proxy => false;

    public virtual bool Opening => false;

    /// <summary>Effects added to proxy and counter-attack enchantments, if the payload has any.</summary>
    public virtual List<BallEffectBase>? ProxyAffiliateEffects => null;

    public virtual void DestroyInstance() => SceneObject.Destroy(SceneObject);

    /// <summary>Fills the reserved-minimum change and the extra perfect reflections, both with their sign.</summary>
    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        LanguageManager.ReplaceValueString(sb, MIN_MANA_COST_REPLACE_STRING, MinManaCostRate - 1f, true, true);
        LanguageManager.ReplaceValueString(sb, PERFECT_TIMES_REPLACE_STRING, IncPrefectTimes, false, true);
    }
}
