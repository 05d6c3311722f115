/*
 * Each trigger gathers the templates that have no living ball of the same origin, picks one and
 * launches it from the trigger centre, once per generated direction or once along the trigger
 * velocity. The test runs before any launch, so several directions send out several balls of the
 * one chosen template. When every template is in play, neither a ball nor the launch effect
 * appears.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Summons one of a set of balls, picked at random among those not already in play.</summary>
public class UniqueLaunchBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<ReflectionBall> launchingBalls = new();

    /// <summary>Launch speed in world units per second.</summary>
    public float velcity;
    public DirectionsGeneratorBase? directionsGenerator;
    public PositionFx? launchPosFx;

    [NonSerialized]
    readonly List<ReflectionBall> temp = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        temp.Clear();
        var inPlay = Game?.BallManager?.AllBalls;
        for (var i = 0; i < launchingBalls.Count; i++)
        {
            var template = launchingBalls[i];
            if (template != null && !InPlay(template, inPlay))
                temp.Add(template);
        }
        if (temp.Count == 0)
            return;
        var chosen = temp.RandomItem()!;
        launchPosFx?.NewFx(triggerProperty.triggerCenter).SetDirection(triggerProperty.triggerSpeed);
        if (directionsGenerator != null)
        {
            var directions = directionsGenerator.GetDirections(triggerProperty.triggerSpeed);
            for (var i = 0; i < directions.Count; i++)
                ProjectileFunc.Launch(chosen, triggerProperty.triggerCenter, directions[i], velcity, triggerProperty.triggerBall);
            return;
        }
        ProjectileFunc.Launch(chosen, triggerProperty.triggerCenter, triggerProperty.triggerSpeed, velcity, triggerProperty.triggerBall);
    }

    static bool InPlay(ReflectionBall template, List<ReflectionBall>? balls)
    {
        // Without a ball list nothing counts as in play, so each non-null template stays a
        // candidate.
        if (balls == null)
            return false;
        // Balls are matched by their origin template, not by reference to the listed object, so a
        // copy counts as well.
        var origin = template.OriginTemplate;
        for (var i = 0; i < balls.Count; i++)
            // A ball going at the end of this step is still in play until then.
            if (balls[i].Exists() && balls[i].OriginTemplate == origin)
                return true;
        return false;
    }
}
