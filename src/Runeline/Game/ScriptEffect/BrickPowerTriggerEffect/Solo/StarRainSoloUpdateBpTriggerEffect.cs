/*
 * Runs as a solo in which SoloUpdate launches the listed projectiles on a fixed schedule, each
 * from a freshly drawn start towards a freshly drawn target. Each launch can add a shadow effect,
 * which this node updates and ends itself. The solo closes on soloDuration alone, so stars not
 * launched by then are left out.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Time stands while a volley of falling stars is laid out, one a moment, each shown by a shadow of its coming path.</summary>
public sealed class StarRainSoloUpdateBpTriggerEffect : SoloUpdateBpTriggerEffect
{
    public TimelineRunner? soloTimeline;

    /// <summary>The projectiles, launched in list order.</summary>
    public List<ReflectionBall> misslesSequence = new();
    public MoveFx? shadowStarFx;

    /// <summary>Seconds of game time whose flight a shadow shows.</summary>
    public float shadowDuration;
    public PointGeneratetorBase? startPosGen;
    public PointGeneratetorBase? targetPosGen;

    /// <summary>Speed units per second (a unit is 0.24 world units).</summary>
    public float velcity;

    /// <summary>Seconds between launches, and before the first.</summary>
    public float launchInterval;
    public float startInterval;

    [NonSerialized]
    readonly List<FxRef<MoveFx>> currentShadowFxs = new();

    [NonSerialized]
    int currentLaunchTimes;

    /// <summary>
    /// Solo time that must be passed before the next launch.
    /// </summary>
    [NonSerialized]
    float nextLaunch;

    public int CurrentLaunchTimes => currentLaunchTimes;

    public override void SoloStart()
    {
        base.SoloStart();
        EndShadows();
        currentLaunchTimes = 0;
        nextLaunch = startInterval;
        if (soloTimeline != null)
        {
            soloTimeline.Stop();
            soloTimeline.Play();
            soloTimeline.time = 0f;
            soloTimeline.Evaluate();
        }
        // Opens a check that SoloFinish confirms, so the two calls must stay paired.
        currentProperty.achievementCheckGroup?.AddCheck();
    }

    public override void SoloUpdate(float deltaTime)
    {
        base.SoloUpdate(deltaTime);
        StepTimeline(soloTimeline, deltaTime);
        // At most one star leaves per update, and a late one is caught up on later updates. The
        // schedule advances from the planned time, not the actual one, so it does not drift: a
        // startInterval of 0.5 and a launchInterval of 0.2 give 0.5, 0.7, 0.9.
        if (currentLaunchTimes < misslesSequence.Count && soloPassTime > nextLaunch)
        {
            Launch(currentLaunchTimes);
            nextLaunch += launchInterval;
            currentLaunchTimes++;
        }
        // No game step passes during the solo, so the shadows are moved here on the solo's own
        // time.
        for (var i = 0; i < currentShadowFxs.Count; i++)
            currentShadowFxs[i].Fx?.OnUpdate(deltaTime);
    }

    void Launch(int index)
    {
        startPosGen?.Randomize();
        targetPosGen?.Randomize();
        var start = startPosGen?.GetPoint() ?? Vector2.Zero;
        // Without a target generator the star heads along negative y.
        var target = targetPosGen?.GetPoint() ?? start - Vector2.UnitY;
        var d = target - start;
        var length = d.Length();
        // Coinciding points give no direction, and dividing by their distance would spoil the
        // vector.
        d = length > 0.00001f ? d / length : Vector2.Zero;
        var template = misslesSequence[index];
        // An empty slot still uses up its turn, since the caller advances the count regardless.
        if (template == null)
            return;
        var ball = ProjectileFunc.Launch(template, start, d, velcity, (SceneObject?)null);
        if (ball != null)
            SimpleMissleBrickPowerTriggerEffect.BindCheck(ball, currentProperty.achievementCheckGroup);
        // Speed units become world units here: a velcity of 10 over 0.5 seconds is 5 units, or 1.2
        // world units at 0.24 each.
        if (shadowStarFx != null)
            currentShadowFxs.Add(
                shadowStarFx.NewFx(start, start + d * velcity * shadowDuration * ReflectionBrick.SIZE_UNIT).SetMoveTime(shadowDuration)
            );
    }

    void EndShadows()
    {
        for (var i = 0; i < currentShadowFxs.Count; i++)
            currentShadowFxs[i].Fx?.Terminate();
        currentShadowFxs.Clear();
    }

    public override void SoloFinish()
    {
        EndShadows();
        soloTimeline?.Stop();
        currentProperty.achievementCheckGroup?.ConfirmCheck();
    }
}
