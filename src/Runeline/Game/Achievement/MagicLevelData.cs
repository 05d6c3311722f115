namespace Runeline;

/// <summary>Where a magic-point total stands: its level, the share of the next level paid, and levels paid beyond the last.</summary>
public struct MagicLevelData
{
    public int level;

    /// <summary>0 to 1.</summary>
    public float progress;

    public int bonusLeve;
}
