using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Reports 1 to an achievement.</summary>
public sealed class AchievementDamageTriggerEffect : DamagePropertyTrigger
{
    [ReportsAchievement]
    public string achievementString = "";

    public override void Trigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(achievementString, 1f);
}

/// <summary>Applies a brick effect to each target, carrying the hit as its initial damage.</summary>
public sealed class BrickEffectDamagePropertyTriggerEffect : DamagePropertyTrigger
{
    public BrickEffectHandlerBase? brickEffect;
    public Color replaceDamageColor;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (brickEffect == null || bricks == null)
            return;
        var damage = DamageFrom(triggerProperty, replaceDamageColor);
        for (var i = 0; i < bricks.Count; i++)
            brickEffect.NewAttach(bricks[i], triggerProperty.mainStatus, damage, triggerProperty.triggerDamage);
    }
}

/// <summary>Applies one effect to special bricks under damage over time, and another by chance under other hits, likelier the harder the hit.</summary>
public sealed class SpecialBrickEffectDamagePropertyTriggerEffect : DamagePropertyTrigger
{
    public BrickEffectHandlerBase? directBrickEffect;

    /// <summary>A hit of this share of the brick's maximum hit points makes the effect certain.</summary>
    public float directChanceThreshold;
    public BrickEffectHandlerBase? dotBrickEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var damage = triggerProperty.damageProperty;
        var dot = damage.damageType == DamageTriggerType.Dot;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (brick.BrickType != BrickType.Special)
                continue;
            if (dot)
                dotBrickEffect?.NewAttach(brick, triggerProperty.mainStatus, new DamageProperty(damage), triggerProperty.triggerDamage);
            else if (EngineRandom.value <= triggerProperty.triggerDamage / (directChanceThreshold * brick.MaxHp))
                directBrickEffect?.NewAttach(brick, triggerProperty.mainStatus, new DamageProperty(damage), triggerProperty.triggerDamage);
        }
    }
}

/// <summary>Passes the hit on to the targets as direct damage, shared out or scaled when asked, pushing them from the hit.</summary>
public sealed class TriggerDamageDamageTriggerEffect : DamagePropertyTrigger
{
    public bool averageDamage;
    public StatusValueFunction? damageMultipy;

    /// <summary>World units of push away from the hit; 0 or less keeps the damage's own push.</summary>
    public float damageForce;
    public Color replaceDamageColor;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var bricks = triggerProperty.targetBricks;
        if (bricks == null || bricks.Count == 0)
            return;
        var amount = triggerProperty.triggerDamage;
        if (damageMultipy != null)
            amount *= damageMultipy.GetStatusValue(triggerProperty.mainStatus, triggerProperty.efficiency);
        if (averageDamage)
            amount /= bricks.Count;
        for (var i = 0; i < bricks.Count; i++)
        {
            var damage = DamageFrom(triggerProperty, replaceDamageColor);
            damage.damageType = DamageTriggerType.Direct;
            if (damageForce > 0f)
                damage.damageForce = Unit(bricks[i].Center - triggerProperty.triggerCenter) * damageForce;
            bricks[i].Damage(amount, damage);
        }
    }
}

/// <summary>Widens the targets to a range around the hit that grows with the damage.</summary>
public sealed class DamageBoostAreaDamagePropertyTrigger : DamagePropertyTrigger
{
    public const string PERFECT_COMP_ACHIEVEMENT_KEY = "ach_perfectcomp_name";

    public Range? range;

    /// <summary>The damage at which the range keeps its own size; four times it doubles the size.</summary>
    public float damageBase;
    public DamagePropertyTrigger? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (range == null)
            return;
        range.SetAreaMultipy(MathF.Sqrt(triggerProperty.triggerDamage / damageBase));
        range.SetCenterAndSpeed(triggerProperty.triggerCenter, System.Numerics.Vector2.UnitY);
        var shown = triggerProperty;
        shown.triggerSpeed = System.Numerics.Vector2.UnitY;
        range.ShowRangeFx(shown);
        range.ShowHint(shown, true);
        var found = range.FindAllBricksInRange(null, null, range.GeneralEnemyBrickByGrid(null, null));
        // The later nodes of the same list see these targets too.
        triggerProperty.SetTargetBricks(found);
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(PERFECT_COMP_ACHIEVEMENT_KEY, triggerProperty.triggerDamage);
        subEffect?.Trigger(triggerProperty);
    }
}

/// <summary>Grants energy from the hit, flying to the player's bar.</summary>
public sealed class GainResourceDamagePropertyTrigger : DamagePropertyTrigger
{
    public ResourceType resourceType;
    public StatusValueFunction? value;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (resourceType != ResourceType.Energy || value == null)
            return;
        var amount = value.GetStatusValue(triggerProperty.mainStatus, triggerProperty.efficiency);
        GameManager.Instance?.GeneralResourceManager.GainResourceShared(amount, triggerProperty.triggerCenter, ResourceType.Energy);
    }
}

/// <summary>Starts a global effect at the hit.</summary>
public sealed class GlobalEffectDamagePropertyTriggerEffect : DamagePropertyTrigger
{
    public GlobalEffect? globalEffect;

    public override void Trigger(TriggerProperty triggerProperty) =>
        globalEffect?.NewEffect(triggerProperty.triggerCenter.X, triggerProperty.triggerCenter.Y, 1);
}

/// <summary>Launches a projectile from the hit along the record's direction, carrying the children of the effect that hit.</summary>
public sealed class LaunchProjectileDamagePropertyTrigger : DamagePropertyTrigger
{
    public ReflectionBall? projectile;

    /// <summary>Speed units per second.</summary>
    public float velcity;

    /// <summary>The projectile carries nothing of the effect that hit.</summary>
    public bool noAffiliate;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (projectile == null)
            return;
        var ball = ProjectileFunc.Launch(
            projectile,
            triggerProperty.triggerCenter,
            triggerProperty.triggerSpeed,
            velcity,
            triggerProperty.triggerObj
        );
        if (ball != null && !noAffiliate && triggerProperty.sourceBallEffect != null)
            triggerProperty.sourceBallEffect.AffiliateEnchant(ball);
    }
}

/// <summary>Shows an effect at the hit.</summary>
public sealed class PositionFxPropertyTrigger : DamagePropertyTrigger
{
    public PositionFx? posFx;

    public override void Trigger(TriggerProperty triggerProperty) => posFx?.NewFx(triggerProperty.triggerCenter);
}

/// <summary>In a before-damage list, takes the whole hit away.</summary>
public sealed class ZeroDamagePropertyTrigger : DamagePropertyTrigger
{
    // Outside a before-damage list there is no hit left to take away.
    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (triggerProperty.processedDamageHolder != null)
            triggerProperty.processedDamageHolder.Value = 0f;
    }
}
