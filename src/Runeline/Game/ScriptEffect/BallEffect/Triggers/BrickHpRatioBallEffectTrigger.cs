using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Damage worth a share of the struck brick's remaining life, paid for out of the source effect's
/// duration; what the duration cannot pay for is not dealt.
/// </summary>
public class BrickHpRatioBallEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Share of the damage that would destroy the brick.</summary>
    public float hpRatio = 1f;

    /// <summary>Seconds of duration per point of damage; none costs nothing.</summary>
    public StatusValueFunction? costDurationRatio;

    /// <summary>Most damage per firing; none means no limit.</summary>
    public StatusValueFunction? maxDamage;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var brick = triggerProperty.originTargetBrick;
        if (brick == null)
            return false;
        tempProperty.CopyFrom(triggerProperty);
        var source = tempProperty.sourceBallEffect;
        var d = brick.EquivalenceHp * hpRatio;
        if (maxDamage != null)
            d = MathF.Min(d, maxDamage.GetStatusValue(tempProperty));
        var ratio = costDurationRatio == null ? 0f : costDurationRatio.GetStatusValue(tempProperty);
        if (ratio > 0 && source is DurationBallEffect duration)
        {
            var want = d * ratio;
            var left = duration.GetRemainDuration();
            duration.CostDuration(MathF.Min(left, want));
            // A brick that cannot be destroyed right now gets what the remaining time buys.
            if (left < want)
                d = float.IsInfinity(want) ? left / ratio : d * left / want;
        }
        // Without a price an endless figure buys nothing.
        if (!float.IsFinite(d))
            d = 0f;
        tempProperty.SetTriggerDamage(d);
        tempProperty.SetTargetBrick(brick);
        subEffect?.OnTrigger(tempProperty);
        return true;
    }
}
