namespace Runeline;

/// <summary>A magic level that opens one of the magic balls to the player.</summary>
public sealed class MagicLevelBallItem : MagicLevelItem
{
    /// <summary>Position in the launcher's list of ball loadouts.</summary>
    public int ballIndex;

    public override bool IsUnlocked() => Points?.IsBallUnlock(ballIndex) ?? true;

    /// <summary>The level's page describes the ball it opens.</summary>
    public override string DetialString()
    {
        var balls = GameManager.Instance?.MagicBallManager?.magicBallSettings;
        if (balls == null || ballIndex < 0 || ballIndex >= balls.Count || balls[ballIndex] is not { } ball)
            return "";
        return ball.DescString;
    }
}
