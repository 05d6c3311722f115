using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires its trigger a while later; the delayed firing sees the target lists as they are by then.</summary>
public class DelayBallEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Seconds of game time.</summary>
    public float delay;

    /// <summary>Shown at the centre at once.</summary>
    public PositionFx? centerFx;
    public BallEffectTriggerBase? subTrigger;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        Schedule(triggerProperty, false);
        return true;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        Schedule(triggerProperty, true);
        return true;
    }

    void Schedule(TriggerProperty kept, bool continuous)
    {
        centerFx?.NewFx(kept.triggerCenter);
        var sub = subTrigger;
        if (sub == null)
            return;
        MainGameUpdater.Instance.RegisterDelayAction(
            delay,
            () =>
            {
                if (continuous)
                    sub.OnContinueTrigger(kept);
                else
                    sub.OnSingleTrigger(kept);
            }
        );
    }

    public override void OnUnattach() => subTrigger?.OnUnattach();
}
