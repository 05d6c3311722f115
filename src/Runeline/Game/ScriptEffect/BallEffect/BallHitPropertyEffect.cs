using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Changes the ball's own hit: damage, splash range and ratio, multiplier and the hit's look.</summary>
public class BallHitPropertyEffect : DurationBallEffect
{
    public StatusValueFunction? hitDamage;

    /// <summary>The value replaces the hit's damage (the largest replacement wins) instead of adding to it.</summary>
    public bool replaceHitDamage;

    /// <summary>Splash range, in splash units.</summary>
    public StatusValueFunction? splashRange;
    public bool replaceSplashRange;
    public StatusValueFunction? splashRatio;
    public bool replaceSplashRatio;

    /// <summary>Added to the hit's damage multiplier.</summary>
    public StatusValueFunction? hitDamageMulti;
    public PositionFx? hitFx;

    /// <summary>The look joins the hit's extra looks instead of competing for the main one.</summary>
    public bool additionHitFx;
    public int hitFxPriority;

    /// <summary>Changes nothing when the main effect is not active at this moment, whatever the step's activity says.</summary>
    public bool checkActiveNotFrame;

    public override void ActiveProcessHitProperty(ref BallHitProperty hitProperty, TriggerProperty triggerProperty)
    {
        base.ActiveProcessHitProperty(ref hitProperty, triggerProperty);
        if (checkActiveNotFrame && triggerProperty.sourceBallEffect != null && !triggerProperty.sourceBallEffect.IsActive())
            return;
        if (hitDamage != null)
            Apply(hitDamage.GetStatusValue(triggerProperty), replaceHitDamage, ref hitProperty.replacedDamage, ref hitProperty.addDamage);
        if (splashRange != null)
            Apply(
                splashRange.GetStatusValue(triggerProperty),
                replaceSplashRange,
                ref hitProperty.replacedSplashRange,
                ref hitProperty.addSplashRange
            );
        if (splashRatio != null)
            Apply(
                splashRatio.GetStatusValue(triggerProperty),
                replaceSplashRatio,
                ref hitProperty.replacedSplashRatio,
                ref hitProperty.addSplashRatio
            );
        if (hitDamageMulti != null)
            hitProperty.damageMulti += hitDamageMulti.GetStatusValue(triggerProperty);
        if (additionHitFx)
        {
            if (hitFx != null)
                hitProperty.AddHitFx(hitFx);
            return;
        }
        // Winning the main slot without a look of its own still gives the hit this effect's colour,
        // and leaves the hit without the lower look.
        if (hitProperty.hitFxPriority >= hitFxPriority)
            return;
        hitProperty.hitFxPriority = hitFxPriority;
        hitProperty.hitFx = hitFx;
        if (mainColor.a > 0)
            hitProperty.hitColor = mainColor;
    }

    static void Apply(float value, bool replace, ref float replaced, ref float added)
    {
        if (!replace)
            added += value;
        else if (float.IsNaN(replaced) || value > replaced)
            replaced = value;
    }
}
