using Engine;

namespace Runeline.Game.Reflection;

/// <summary>
/// One ball's hit on one brick while the ball's effects shape it: the ball's defaults, replacements
/// (NaN when not replaced), additions and the damage multiplier.
/// </summary>
public struct BallHitProperty
{
    public float defaultDamage;
    public float replacedDamage;
    public float addDamage;
    public float damageMulti;

    /// <summary>Splash reach in world units.</summary>
    public float defaultSplashRange;
    public float replacedSplashRange;
    public float addSplashRange;

    /// <summary>Share of the hit's damage that splashes onto nearby bricks.</summary>
    public float defaultSplashRatio;
    public float replacedSplashRatio;
    public float addSplashRatio;

    /// <summary>The effect shown at the brick.</summary>
    public PositionFx? hitFx;

    /// <summary>Extra hit effects, all shown; made on first use.</summary>
    public List<PositionFx>? additionHitFxs;

    /// <summary>A ball effect replaces the hit effect only with a strictly higher priority than this.</summary>
    public int hitFxPriority;
    public Color hitColor;

    public BallHitProperty(float damage, float splashRange, float splashRatio)
    {
        defaultDamage = damage;
        defaultSplashRange = splashRange;
        defaultSplashRatio = splashRatio;
        replacedDamage = float.NaN;
        replacedSplashRange = float.NaN;
        replacedSplashRatio = float.NaN;
        damageMulti = 1f;
    }

    public void AddHitFx(PositionFx fx) => (additionHitFxs ??= new List<PositionFx>()).Add(fx);

    // Only NaN means "not replaced": an infinite replacement is a replacement.
    public readonly float Damage => ((float.IsNaN(replacedDamage) ? defaultDamage : replacedDamage) + addDamage) * damageMulti;

    public readonly float SplashRange => (float.IsNaN(replacedSplashRange) ? defaultSplashRange : replacedSplashRange) + addSplashRange;

    public readonly float SplashRatio => (float.IsNaN(replacedSplashRatio) ? defaultSplashRatio : replacedSplashRatio) + addSplashRatio;
}
