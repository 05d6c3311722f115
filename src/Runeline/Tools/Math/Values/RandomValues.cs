using System.Globalization;
using System.Numerics;
using Engine;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>A fresh uniform float between the range's minimum and maximum on every evaluation.</summary>
public sealed class RandomValue : Value
{
    /// <summary>Minimum and maximum.</summary>
    public Vector2 range;

    public override float GetValue(IStatus? status, IEfficiencySource? source) => EngineRandom.Range(range.X, range.Y);

    public override string GenerateReplaceString(float multi) =>
        "(" + range.X.ToString(CultureInfo.InvariantCulture) + "~" + range.Y.ToString(CultureInfo.InvariantCulture) + ")";
}

/// <summary>A fresh whole number from the minimum up to and including the maximum on every evaluation.</summary>
public sealed class IntRandomValue : Value
{
    /// <summary>Minimum and maximum, both possible; fractions are cut off.</summary>
    public Vector2 range;

    public override float GetValue(IStatus? status, IEfficiencySource? source) =>
        EngineRandom.Range(MathTools.FloatToInt(range.X), MathTools.FloatToInt(range.Y) + 1);

    public override string GenerateReplaceString(float multi) =>
        "(" + range.X.ToString(CultureInfo.InvariantCulture) + " ~ " + range.Y.ToString(CultureInfo.InvariantCulture) + ")";
}
