using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Makes every effect on its ball drain faster or slower.</summary>
public class BallDurationCostRateBallEffect : DurationBallEffect
{
    /// <summary>Factor on the drain of the ball's effects.</summary>
    public float ballDurationCostRate = 1f;

    /// <summary>A further factor from this effect's status; none means 1.</summary>
    public StatusValueFunction? ballDurationCostRateFunc;

    public float BallDurationCostRate =>
        ballDurationCostRate * (ballDurationCostRateFunc == null ? 1f : ballDurationCostRateFunc.GetStatusValue(GetSpellStatus(), this));
}
