using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A ball effect that fires triggers and can pay for each firing out of its remaining duration.</summary>
public abstract class TriggerBallEffect : DurationBallEffect
{
    /// <summary>Seconds of remaining duration spent per trigger; none costs nothing.</summary>
    public StatusValueFunction? durationCostOnTrigger;

    /// <summary>Spends the per-trigger cost, scaled by every trigger-cost modifier below this effect.</summary>
    public virtual void TriggerCost()
    {
        if (durationCostOnTrigger == null)
            return;
        var rate = 1f;
        var modifiers = FindTypeInAffiliatedEffect<TriggerCostRateBallEffect>();
        for (var i = 0; i < modifiers.Count; i++)
            rate *= modifiers[i].TriggerCostRate;
        CostDuration(rate * durationCostOnTrigger.GetStatusValue(GetSpellStatus(), OriginMainEffect));
    }
}
