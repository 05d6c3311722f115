using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>The play field's length unit in world units, so that radii can be written in units.</summary>
public sealed class RangeUnitValue : Value
{
    public const float SIZE_UNIT = 0.24f;

    public override float GetValue(IStatus? status, IEfficiencySource? source) => SIZE_UNIT;

    public override string GenerateReplaceString(float multi) => "Unit";
}
