/*
 * Runs as a solo that draws its rule in SoloStart, shows only that rule's scene object while the
 * timeline plays, and in SoloFinish launches the matching projectile with its effect. The drawn
 * rule is kept in currentSelect, which links the two ends and stays readable until the next start.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Time stands while one of three rules is chosen and shown; at the end its projectile is cast.</summary>
public sealed class ToESoloUpdateBpTriggerEffect : SoloUpdateBpTriggerEffect
{
    public enum Rule
    {
        TurnBase = 0,
        OpenSpace = 1,
        Gravity = 2,
    }

    public TimelineRunner? soloTimeline;
    public SceneObject? timeSoloObj;
    public SceneObject? spaceSoloObj;
    public SceneObject? gravitySoloObj;
    public ReflectionBall? timeProj;
    public ReflectionBall? spaceProj;
    public ReflectionBall? gravityProj;
    public PositionFx? timePosFx;
    public PositionFx? spacePosFx;
    public PositionFx? gravityPosFx;

    [NonSerialized]
    Rule currentSelect;

    public Rule CurrentSelect => currentSelect;

    public override void SoloStart()
    {
        base.SoloStart();
        // The drawn number is cast straight to Rule, so the enum must stay numbered from 0 without
        // gaps, and a new rule needs a wider range here.
        currentSelect = (Rule)EngineRandom.Range(0, 3);
        timeSoloObj?.SetActive(currentSelect == Rule.TurnBase);
        spaceSoloObj?.SetActive(currentSelect == Rule.OpenSpace);
        gravitySoloObj?.SetActive(currentSelect == Rule.Gravity);
    }

    public override void SoloUpdate(float deltaTime)
    {
        base.SoloUpdate(deltaTime);
        StepTimeline(soloTimeline, deltaTime);
    }

    public override void SoloFinish()
    {
        soloTimeline?.Stop();
        // The last arm serves Gravity as well as any value not named above it.
        var (fx, projectile) = currentSelect switch
        {
            Rule.TurnBase => (timePosFx, timeProj),
            Rule.OpenSpace => (spacePosFx, spaceProj),
            _ => (gravityPosFx, gravityProj),
        };
        var p = Transform.Position;
        var at = new Vector2(p.X, p.Y);
        fx?.NewFx(at);
        // Cast from this node's own position along negative y, not towards the record's targets.
        if (projectile != null)
            ProjectileFunc.LaunchBySpeed(projectile, at, -Vector2.UnitY, SceneObject);
        timeSoloObj?.SetActive(false);
        spaceSoloObj?.SetActive(false);
        gravitySoloObj?.SetActive(false);
    }
}
