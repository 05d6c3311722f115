using Engine;

namespace Runeline;

/// <summary>How many idle instances of one template to prepare ahead of time, a few per frame.</summary>
public abstract class PreloadPoolObjSetting : Asset
{
    /// <summary>The number of idle instances wanted.</summary>
    public int preloadCount;

    public abstract PreloadData GetPreloadData();
}

/// <summary>A template to preload and how many of it.</summary>
public readonly record struct PreloadData(IPoolableObject preloadObj, int preloadCount);
