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

/// <summary>Damage numbers made ready before they are needed.</summary>
public sealed class DamageTextFxSetting : PreloadPoolObjSetting
{
    public DamageTextFx preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}

/// <summary>Attached effects (auras, marks) made ready before they are needed.</summary>
public sealed class PreloadAttachFxSetting : PreloadPoolObjSetting
{
    public AttachFx preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}

/// <summary>Moving effects (flights, missiles) made ready before they are needed.</summary>
public sealed class PreloadMoveFxSetting : PreloadPoolObjSetting
{
    public MoveFx preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}

/// <summary>Placed effects (sparks, blasts) made ready before they are needed.</summary>
public sealed class PreloadPositionFxSetting : PreloadPoolObjSetting
{
    public PositionFx preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}

/// <summary>Resource bursts made ready before they are needed.</summary>
public sealed class PreloadResourceFxSetting : PreloadPoolObjSetting
{
    public CollectResourceParticleController preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}

/// <summary>Sound sources made ready before they are needed.</summary>
public sealed class PreloadSoundSetting : PreloadPoolObjSetting
{
    public SoundEffectSource preloadObj = null!;

    public override PreloadData GetPreloadData() => new(preloadObj, preloadCount);
}
