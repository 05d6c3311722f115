namespace Runeline;

/// <summary>Which screen's rune description panel is in front.</summary>
public enum ArtifactDescPlaneType
{
    None = 0,
    Pause = 1,
    Upgrade = 2,
    TrainPrepare = 3,
}
