using Engine;

namespace Runeline;

/// <summary>A rune: it fills a slot of one of the two spells or the magic slot. Two runes are the same rune when their name keys match.</summary>
public class ArtifactSO : Asset, IAchievementKnower
{
    /// <summary>The rune's kind, which decides the slot it fills.</summary>
    public ArtifactType type;

    /// <summary>A basic main rune, open only while some unlocked ball starts with it.</summary>
    public bool isBasic;

    /// <summary>The rune that must already be held before this one is offered, or none.</summary>
    public ArtifactSO? baseArtifact;

    /// <summary>Text key of the name, and the rune's identity.</summary>
    public string artifactNameKey = "";

    /// <summary>Achievements listed with the rune, revealed once it is known.</summary>
    public List<AchievementSO> relatedAchievement = new();

    /// <summary>Known once it is open to the player and has been collected at least once.</summary>
    public bool IsKnowAchievement =>
        GameManager.Instance?.MagicPointManager is { } points
        && !points.IsRuneLocked(this)
        && SaveSystem.Instance.GetArtifactCollectTimes(artifactNameKey) > 0;

    public bool IsSame(ArtifactSO? other) => other != null && other.artifactNameKey == artifactNameKey;
}
