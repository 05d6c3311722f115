/*
 * Runs as a solo requested by the base class when the power fires. SoloStart rearms a one-shot
 * flag, and SoloUpdate steps the timeline until the solo clock passes showFxTime, when the balls
 * are chosen and marked in a single update.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Time stands while a singularity gathers; at its moment a few main balls are marked with its effect.</summary>
public sealed class EventHorizonSoloUpdateBpTriggerEffect : SoloUpdateBpTriggerEffect
{
    public TimelineRunner? soloTimeline;
    public BallEffectBase? singularpointEffect;

    /// <summary>Seconds into the solo at which the balls are marked.</summary>
    public float showFxTime;
    public int maxTarget;
    public PositionFx? hintFx;

    [NonSerialized]
    bool hasLaunch;

    [NonSerialized]
    List<ReflectionBall> targetBalls = new();

    public override void SoloStart()
    {
        base.SoloStart();
        hasLaunch = false;
    }

    public override void SoloUpdate(float deltaTime)
    {
        base.SoloUpdate(deltaTime);
        StepTimeline(soloTimeline, deltaTime);
        // A clock exactly at showFxTime still waits for the next update.
        if (hasLaunch || soloPassTime <= showFxTime)
            return;
        hasLaunch = true;
        targetBalls.Clear();
        var main = GameManager.Instance?.BallManager.MainBalls;
        // Copied into a list of its own, so the draw below does not work on the manager's
        // collection.
        if (main != null)
            for (var i = 0; i < main.Count; i++)
                targetBalls.Add(main[i]);
        // With five balls and a maxTarget of 3, three are drawn; with three or fewer, all are
        // taken.
        if (maxTarget < targetBalls.Count)
            targetBalls = targetBalls.RandomSelect(maxTarget);
        for (var i = 0; i < targetBalls.Count; i++)
        {
            if (singularpointEffect != null)
                targetBalls[i].AddBallEffect(singularpointEffect.New(), false);
            hintFx?.NewFx(targetBalls[i].Position);
        }
    }

    public override void SoloFinish() => soloTimeline?.Stop();
}
