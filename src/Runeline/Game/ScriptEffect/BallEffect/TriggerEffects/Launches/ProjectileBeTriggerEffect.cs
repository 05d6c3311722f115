using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Fires projectiles from the trigger centre along the trigger velocity, carrying the spell's status and, by default, its children.</summary>
public class ProjectileBeTriggerEffect : BallEffectTriggerEffectBase
{
    public ReflectionBall? projectile;
    public PointGeneratetorBase? positionOffset;
    public DirectionsGeneratorBase? directionOffset;

    /// <summary>Launch speed in world units per second.</summary>
    public StatusValueFunction? velcity;
    public List<BallEffectBase> additionalBallEffects = new();

    /// <summary>The projectile gets copies of the source effect's children.</summary>
    public bool affiliateEnchant = true;

    /// <summary>Above 0: the projectile's main effect lasts this share of the source effect's remaining time.</summary>
    public float overrideDuration;

    /// <summary>Each projectile joins the record's achievement check group.</summary>
    public bool achievementGroupLaunch;

    [NonSerialized]
    readonly List<Vector2> dirs = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (projectile == null)
            return;
        dirs.Clear();
        if (directionOffset != null)
            dirs.AddRange(directionOffset.GetDirections(triggerProperty.triggerSpeed));
        else
            dirs.Add(triggerProperty.triggerSpeed);
        var source = triggerProperty.sourceBallEffect;
        for (var i = 0; i < dirs.Count; i++)
        {
            var start = positionOffset == null ? triggerProperty.triggerCenter : positionOffset.GetPoint(triggerProperty.triggerCenter);
            var speed = velcity == null ? 0f : Value(velcity, triggerProperty);
            var ball = ProjectileFunc.Launch(projectile, start, dirs[i], speed, triggerProperty.triggerObj);
            if (ball == null)
                continue;
            if (achievementGroupLaunch && triggerProperty.achievementCheckGroup != null)
                ball.SetAchievementCheckGroup(triggerProperty.achievementCheckGroup);
            if (triggerProperty.mainStatus != null)
                ball.OnLaunchSnapStatus(triggerProperty.mainStatus);
            if (overrideDuration > 0 && source != null)
                ball.OverrideMainDuration(source.GetRemainDuration() * overrideDuration);
            if (affiliateEnchant)
                source?.AffiliateEnchant(ball);
            BrickProjectileBeTriggerEffect.AddFresh(ball, additionalBallEffects);
        }
    }
}
