using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its node several times at even spacing, the first in the next step; each run sees the caller's lists as they are by then.</summary>
public class DelayRepeatBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Number of runs, truncated; none means one, an endless value none.</summary>
    public StatusValueFunction? triggerTimes;
    public BallEffectTriggerEffectBase? triggerEffect;

    /// <summary>Seconds of game time between two runs.</summary>
    public float delayPreTrigger;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var node = triggerEffect;
        if (node == null)
            return;
        var kept = triggerProperty;
        var n = 1;
        if (triggerTimes != null)
        {
            // The count reads the live effect, not the record's frozen efficiency.
            var v = triggerTimes.GetStatusValue(triggerProperty.mainStatus, triggerProperty.sourceBallEffect);
            if (!float.IsFinite(v) || v < 1f)
                return;
            n = (int)MathF.Min(v, 10000f);
        }
        for (var i = 0; i < n; i++)
            MainGameUpdater.Instance.RegisterDelayAction(delayPreTrigger * i, () => node.OnTrigger(kept));
    }
}
