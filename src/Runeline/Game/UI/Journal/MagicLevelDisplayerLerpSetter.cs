using Engine;

namespace Runeline;

/// <summary>Counts the magic level up from one total to another as an animation drives <see cref="lerpValue"/> from 0 to 1.</summary>
public sealed class MagicLevelDisplayerLerpSetter : Component
{
    public int value0;
    public int value1;

    /// <summary>0 to 1, driven by an animation.</summary>
    public float lerpValue;

    public MagicLevelDisplayer? displayer;

    [NonSerialized]
    float lastLerpValue = -1;

    public void SetValue(int start, int end)
    {
        value0 = start;
        value1 = end;
        lerpValue = 0;
        lastLerpValue = 0;
        if (displayer != null && GameManager.Instance?.MagicPointManager is { } points)
            displayer.SetMagicLevelData(points.CalMagicData(start), false);
    }

    protected override void OnEnable() => lastLerpValue = -1;

    protected override void Update()
    {
        if (lerpValue == lastLerpValue)
            return;
        lastLerpValue = lerpValue;
        if (displayer == null || GameManager.Instance?.MagicPointManager is not { } points)
            return;
        var t = Math.Clamp(lerpValue, 0f, 1f);
        var point = (int)MathF.Round(value0 + (value1 - value0) * t, MidpointRounding.ToEven);
        displayer.SetMagicLevelData(points.CalMagicData(point), true);
    }
}
