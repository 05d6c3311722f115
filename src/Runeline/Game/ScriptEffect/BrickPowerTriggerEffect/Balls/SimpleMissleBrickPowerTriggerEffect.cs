using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Launches enemy projectiles from the trigger centre along the trigger direction, fanned and offset by generators, each with a shadow ahead of it.</summary>
public sealed class SimpleMissleBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>Seconds a shadow takes over the distance a projectile of the base speed covers in two seconds.</summary>
    public const float SHADOW_FX_MOVE_DURATION = 2.0f;

    public ReflectionBall? missle;
    public MoveFx? shadowMissleFx;
    public PointGeneratetorBase? launchPositionOffset;
    public DirectionsGeneratorBase? launchDirectionOffset;

    /// <summary>Speed units per second (a unit is 0.24 world units).</summary>
    public float velcity;
    public ValueGeneratorBase? velcityOffset;

    /// <summary>Recorded as the projectiles' launcher.</summary>
    public SceneObject? attachLauncher;

    [NonSerialized]
    List<Vector2> directions = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (missle == null)
            return;
        directions.Clear();
        directions.Add(triggerProperty.triggerSpeed);
        if (launchDirectionOffset != null)
            directions = launchDirectionOffset.GetDirections(directions);
        var owner = triggerProperty.sourceBrickPower?.OwnerBrick;
        for (var i = 0; i < directions.Count; i++)
        {
            var d = directions[i];
            var start = launchPositionOffset?.GetPoint(triggerProperty.triggerCenter) ?? triggerProperty.triggerCenter;
            var speed = velcityOffset?.GetValue(velcity) ?? velcity;
            var ball = ProjectileFunc.Launch(missle, start, d, speed, attachLauncher);
            if (ball == null)
                continue;
            BindCheck(ball, triggerProperty.achievementCheckGroup);
            owner?.OnMissleLaunch(ref ball);
            if (shadowMissleFx != null)
            {
                var length = d.Length();
                var unit = length > 0.00001f ? d / length : Vector2.Zero;
                shadowMissleFx.NewFx(start, start + unit * velcity * 2f * ReflectionBrick.SIZE_UNIT).SetMoveTime(SHADOW_FX_MOVE_DURATION);
            }
        }
    }

    /// <summary>The projectile holds one pending check of the firing's achievement until it is done.</summary>
    public static void BindCheck(ReflectionBall ball, AchievementCheckGroup? group)
    {
        if (group == null)
            return;
        group.AddCheck();
        ball.achievementCheckGroup = group;
    }

    public override void Interrupt() { }
}
