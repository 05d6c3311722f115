namespace Runeline;

/// <summary>A magic level that opens one of the magic balls to the player.</summary>
public sealed class MagicLevelBallItem : MagicLevelItem
{
    /// <summary>Position in the launcher's list of ball loadouts.</summary>
    public int ballIndex;
}
