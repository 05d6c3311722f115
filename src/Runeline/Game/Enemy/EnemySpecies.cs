using Engine;

namespace Runeline;

/// <summary>A kind of enemy with its templates by difficulty, and the pooled effects to prepare when it enters.</summary>
public sealed class EnemySpecies : Asset
{
    public List<PreloadPoolObjSetting> preloadObjs = new();
}
