using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Launches copies of a ball template from the trigger centre, along generated directions or the trigger velocity.</summary>
public class SimpleLaunchBeTriggerEffect : BallEffectTriggerEffectBase
{
    public ReflectionBall? launchingBall;

    /// <summary>Launch speed in world units per second.</summary>
    public float velcity;

    /// <summary>Factor on the speed, read for each launch; none means 1.</summary>
    public StatusValueFunction? velcityMultipy;
    public PointGeneratetorBase? positionGenerator;
    public DirectionsGeneratorBase? directionsGenerator;
    public PositionFx? launchPosFx;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var start = positionGenerator == null ? triggerProperty.triggerCenter : positionGenerator.GetPoint(triggerProperty.triggerCenter);
        launchPosFx?.NewFx(start).SetDirection(triggerProperty.triggerSpeed);
        if (directionsGenerator != null)
        {
            var directions = directionsGenerator.GetDirections(triggerProperty.triggerSpeed);
            for (var i = 0; i < directions.Count; i++)
                LaunchOne(start, directions[i], triggerProperty);
            return;
        }
        LaunchOne(start, triggerProperty.triggerSpeed, triggerProperty);
    }

    void LaunchOne(Vector2 start, Vector2 direction, TriggerProperty triggerProperty)
    {
        var speed = GetVelcity(triggerProperty);
        var ball = launchingBall == null ? null : ProjectileFunc.Launch(launchingBall, start, direction, speed, triggerProperty.triggerBall);
        ProcessBall(ball, triggerProperty);
    }

    public float GetVelcity(TriggerProperty triggerProperty) => velcity * (velcityMultipy == null ? 1f : Value(velcityMultipy, triggerProperty));

    /// <summary>What a launcher does to each ball it made; none when the ball limits refused one.</summary>
    public virtual void ProcessBall(ReflectionBall? ball, TriggerProperty triggerProperty) { }
}
