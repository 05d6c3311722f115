namespace Runeline.Game.Reflection;

/// <summary>A rune payload that sets a spell's line numbers directly: counts, durations, costs and drawing slow-down.</summary>
public class StandSpellStatusEffect : SpellStatusEffect
{
    /// <summary>Factor of the world's speed while the spell draws.</summary>
    public float drawingTimeScale = 1f;

    /// <summary>Wear points added to every line; the fraction is a chance of one more.</summary>
    public float incFragileTimes;

    /// <summary>Perfect reflections added to every line; the fraction is a chance of one more.</summary>
    public float incPrefectTimes;

    /// <summary>Factor of the segments' life.</summary>
    public float durationRate = 1f;

    /// <summary>Factor of the perfect window.</summary>
    public float prefectDurationRate = 1f;

    /// <summary>Factor of the cost per length.</summary>
    public float manaCostRate = 1f;

    /// <summary>Factor of the resource reserved for each line.</summary>
    public float minManaCostRate = 1f;
    public bool projectileEnchant;

    public override float TimeScale => drawingTimeScale;

    public override float IncFragileTimes => incFragileTimes;

    public override float IncPrefectTimes => incPrefectTimes;

    public override float DurationRate => durationRate;

    public override float PrefectDurationRate => prefectDurationRate;

    public override float ManaCostRate => manaCostRate;

    public override float MinManaCostRate => minManaCostRate;

    public override bool ProjectileEnchant => projectileEnchant;
}
