using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A band along a segment, such as a beam or the link between two balls: the centre is one end and the
/// speed reaches the other. Bricks are tested along the speed's direction scaled to the length.
/// </summary>
public sealed class LineRange : Range
{
    /// <summary>World units along the direction, for the brick test and the moving effect.</summary>
    public StatusValueFunction? length;

    /// <summary>Half the band's thickness, in world units.</summary>
    public StatusValueFunction? width;

    /// <summary>Effect that runs along the line when it is shown; none shows nothing.</summary>
    public MoveFx? lineFx;

    /// <summary>Seconds the moving effect takes.</summary>
    public float fxMoveTime = 0.2f;

    /// <summary>The moving effect's length when set; NaN uses <see cref="length"/>.</summary>
    [NonSerialized]
    public float assignedLength = float.NaN;

    public float Length(IStatus? status, IEfficiencySource? source) => length == null ? 0f : length.GetStatusValue(status, source);

    public float Width(IStatus? status, IEfficiencySource? source) => width == null ? 0f : width.GetStatusValue(status, source);

    static Vector2 Unit(Vector2 v) => v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);

    public void SetLength(float newLength) => assignedLength = newLength;

    public override bool IsBrickInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source)
    {
        var w = Width(status, source);
        var direction = Unit(speed);
        var points = brick.AllEndpoint;
        for (var i = 0; i < points.Count; i++)
            if (MathTools.DistancePLs(points[i], center, center + direction * Length(status, source)) < w)
                return true;
        return false;
    }

    public override bool IsBrickStrictInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source)
    {
        var w = Width(status, source);
        var points = brick.AllEndpoint;
        for (var i = 0; i < points.Count; i++)
            if (MathTools.DistancePLs(points[i], center, center + speed) > w)
                return false;
        return true;
    }

    public override bool IsBallInRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source) =>
        MathTools.DistancePLs(ball.Position, center, center + speed) < Width(status, source);

    /// <summary>Distance plus radius: a ball must lie wholly inside the band.</summary>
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

    public override void ShowRangeFx(Vector2 position, Vector2 direction, IStatus? status, IEfficiencySource? source)
    {
        base.ShowRangeFx(position, direction, status, source);
        if (lineFx == null)
            return;
        var l = float.IsNaN(assignedLength) ? Length(status, source) : assignedLength;
        lineFx.NewFx(position, position + Unit(direction) * l).SetMoveTime(fxMoveTime);
    }
}
