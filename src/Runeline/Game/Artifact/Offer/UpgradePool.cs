using Runeline.Tools;

namespace Runeline;

/// <summary>A weighted pool of runes that offers draw from; offers work on copies, never on the authored pool.</summary>
public sealed class UpgradePool : IWeightObj
{
    /// <summary>How many times the pool enters an offer's weighted list.</summary>
    public int randomWeight = 1;
    public List<ArtifactSO> artifacts = new();

    public UpgradePool() { }

    public UpgradePool(UpgradePool source)
    {
        randomWeight = source.randomWeight;
        artifacts = new List<ArtifactSO>(source.artifacts);
    }

    public float Weight => artifacts.Count > 0 ? randomWeight : 0;
}
