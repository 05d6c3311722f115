using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A reach shaped as a band from its centre along its speed, such as a beam or the bond between a ball and a point.</summary>
public class LineRange : Range
{
    /// <summary>Length of the band in world units (a cell is 0.24), for brick queries and the line effect.</summary>
    public StatusValueFunction? length;

    /// <summary>Half-width of the band in world units.</summary>
    public StatusValueFunction? width;

    /// <summary>Flies along the band when it is shown; none shows only the range effect.</summary>
    public MoveFx? lineFx;

    /// <summary>Seconds the line effect takes to fly.</summary>
    public float fxMoveTime = 0.2f;

    /// <summary>A length set by the caller for the line effect; NaN uses <see cref="length"/>.</summary>
    [NonSerialized]
    public float assignedLength = float.NaN;

    public float Length(IStatus? status, IEfficiencySource? source) => length == null ? 0f : length.GetStatusValue(status, source);

    public float Width(IStatus? status, IEfficiencySource? source) => width == null ? 0f : width.GetStatusValue(status, source);

    public void SetLength(float value) => assignedLength = value;

    public override bool IsBrickInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source)
    {
        var w = Width(status, source);
        var end = center + MathTools.SafeNormalize(speed) * Length(status, source);
        var points = brick.AllEndpoint;
        for (var i = 0; i < points.Count; i++)
            if (MathTools.DistancePLs(points[i], center, end) < w)
                return true;
        return false;
    }

    public override bool IsBallInRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source) =>
        MathTools.DistancePLs(ball.Position, center, center + speed) < Width(status, source);

    public override bool IsBallInEasyRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source) =>
        MathTools.DistancePLs(ball.Position, center, center + speed) + (ball.Mover?.ballRadius ?? 0f) < Width(status, source);

    public override bool IsLineSegmentInRange(IReflectionLineSegment segment, IStatus? status, IEfficiencySource? source)
    {
        var w = Width(status, source);
        return MathTools.DistancePLs(segment.GetLineEnd1(), center, center + speed) < w
            || MathTools.DistancePLs(segment.GetLineEnd2(), center, center + speed) < w;
    }

    public override void ShowCurrentRangeHint(object key, IStatus? status, IEfficiencySource? source) { }

    public override void FadeOutCurrentRangeHint(object key) { }

    /// <summary>The range effect at the point, then the line effect flying along the direction over the line's length.</summary>
    public void ShowRangeFx(Vector2 position, Vector2 direction, IStatus? status, IEfficiencySource? source)
    {
        if (rangeFx != null)
            OnShowRangeFx(rangeFx.NewFx(position).SetDirection(direction), status, source);
        if (lineFx == null)
            return;
        var l = float.IsNaN(assignedLength) ? Length(status, source) : assignedLength;
        lineFx.NewFx(position, position + MathTools.SafeNormalize(direction) * l).SetMoveTime(fxMoveTime);
    }
}
