using System.Numerics;
using Engine;

namespace Runeline.Tools.Statuses;

/// <summary>A template status whose channels are each drawn once, on first read, from a range.</summary>
public sealed class RandomValueStatus : ValueStatusSetting
{
    /// <summary>Minimum and maximum of the red channel.</summary>
    public Vector2 redRange;
    public Vector2 blueRange;
    public Vector2 greenRange;

    // NaN means "not drawn yet"; writing NaN back makes the next read draw again.
    [NonSerialized]
    public float red = float.NaN;

    [NonSerialized]
    public float blue = float.NaN;

    [NonSerialized]
    public float green = float.NaN;

    public override float Red
    {
        get => Drawn(ref red, redRange);
        set => red = value;
    }

    public override float Blue
    {
        get => Drawn(ref blue, blueRange);
        set => blue = value;
    }

    public override float Green
    {
        get => Drawn(ref green, greenRange);
        set => green = value;
    }

    public override SnapshotValueStatus GenerateSnapshot() => new(this);

    static float Drawn(ref float channel, Vector2 range)
    {
        if (float.IsNaN(channel))
            channel = EngineRandom.Range(range.X, range.Y);
        return channel;
    }
}
