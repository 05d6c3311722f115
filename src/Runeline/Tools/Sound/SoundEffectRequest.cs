using Engine;

namespace Runeline;

/// <summary>One sound effect to play: its clip, how loud, and the limit group that keeps a crowd of it quiet.</summary>
public struct SoundEffectRequest
{
    public AudioClip? secondClip;

    /// <summary>Factor on the effect volume; 0 plays at the plain effect volume.</summary>
    public float volumeMulti;

    /// <summary>Sounds of one group turn each other down when crowded; empty groups by the clip's name.</summary>
    public string limitName;

    /// <summary>Use this request's own limit and factor instead of the manager's.</summary>
    public bool isOverrideLimit;

    /// <summary>Sources the group may hold before older ones are turned down.</summary>
    public int overrideLimit;

    /// <summary>Factor applied to the older sources of a crowded group.</summary>
    public float overrideVolumeMulByLimit;

    public readonly AudioClip? Clip => secondClip;

    public readonly float VolumeMulti => volumeMulti == 0f ? 1f : volumeMulti;

    public readonly string LimitString => string.IsNullOrEmpty(limitName) ? secondClip?.name ?? "" : limitName;
}
