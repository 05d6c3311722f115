using Engine;

namespace Runeline;

/// <summary>Counts a magic level up from one total to another as an animation drives its blend, for the end of a run.</summary>
public sealed class MagicLevelDisplayerLerpSetter : Component
{
    /// <summary>Magic-point totals at the start and the end of the count.</summary>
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
        Show(value0, false);
    }

    protected override void OnEnable() => lastLerpValue = -1;

    protected override void Update()
    {
        if (lerpValue == lastLerpValue)
            return;
        lastLerpValue = lerpValue;
        var t = Math.Clamp(lerpValue, 0f, 1f);
        var points = (int)MathF.Round(value0 + (value1 - value0) * t, MidpointRounding.ToEven);
        Show(points, true);
    }

    void Show(int points, bool levelUpEffect)
    {
        if (displayer != null && GameManager.Instance?.MagicPointManager is { } manager)
            displayer.SetMagicLevelData(manager.CalMagicData(points), levelUpEffect);
    }
}
