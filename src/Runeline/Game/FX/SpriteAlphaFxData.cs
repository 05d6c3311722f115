using Engine;

namespace Runeline;

/// <summary>One prepared fade of a <see cref="SpriteAlphaFx"/>.</summary>
public struct SpriteAlphaFxData
{
    /// <summary>Seconds of scaled time.</summary>
    public float duration;

    /// <summary>Driven by hand through <see cref="SpriteAlphaFx.ApplyT"/> rather than played.</summary>
    public bool manual;

    /// <summary>Alpha over progress from 0 to 1.</summary>
    public Curve? curve;
}
