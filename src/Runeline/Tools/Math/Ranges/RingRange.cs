/*
 * Answers each query by asking the outer range first, then rejecting what the inner one claims.
 * SetCenterAndSpeed pushes the ring's placement into both, so it must run before any query. The
 * brick list does its own subtraction, while ball and segment lists come from the base class loops
 * over the single-target tests.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>
/// A ring: what the outer range holds minus what lies wholly in the inner one. Both follow the ring's
/// centre and speed; each keeps its own size multiplier.
/// </summary>
public sealed class RingRange : Range
{
    public Range outterRange = null!;
    public Range innerRange = null!;

    protected override void OnSetCenterAndSpeed()
    {
        // Overwrites the placement held by both ranges, so one that is also used elsewhere must be
        // placed again before its next query.
        outterRange.SetCenterAndSpeed(center, speed);
        innerRange.SetCenterAndSpeed(center, speed);
    }

    // The outer shape answers the single-target tests without a source: its size is meant not to read one.
    public override bool IsBallInRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source) =>
        outterRange.IsBallInRange(ball, status, null) && !innerRange.IsBallInRange(ball, status, source);

    /// <summary>
    /// Only the outer test is eased; the hole keeps the ordinary ball test.
    /// </summary>
    public override bool IsBallInEasyRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source) =>
        outterRange.IsBallInEasyRange(ball, status, null) && !innerRange.IsBallInRange(ball, status, source);

    /// <summary>
    /// A brick straddling the inner edge still counts, because only the strict test excludes it.
    /// </summary>
    public override bool IsBrickInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source) =>
        outterRange.IsBrickInRange(brick, status, null) && !innerRange.IsBrickStrictInRange(brick, status, source);

    public override bool IsBrickStrictInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source) =>
        IsBrickInRange(brick, status, source);

    public override bool IsLineSegmentInRange(IReflectionLineSegment segment, IStatus? status, IEfficiencySource? source) =>
        outterRange.IsLineSegmentInRange(segment, status, null) && !innerRange.IsLineSegmentInRange(segment, status, source);

    public override List<ReflectionBrick> FindAllBricksInRange(IStatus? status, IEfficiencySource? source, List<ReflectionBrick>? bricks)
    {
        // The returned list is trimmed in place, so the outer range must hand back a new list, not
        // the candidates themselves.
        var result = outterRange.FindAllBricksInRange(status, source, bricks);
        result.RemoveAll(b => innerRange.IsBrickStrictInRange(b, status, source));
        return result;
    }

    public override void ShowCurrentRangeHint(object key, IStatus? status, IEfficiencySource? source)
    {
        outterRange.ShowCurrentRangeHint(key, status, source);
        innerRange.ShowCurrentRangeHint(key, status, source);
    }

    public override void FadeOutCurrentRangeHint(object key)
    {
        outterRange.FadeOutCurrentRangeHint(key);
        innerRange.FadeOutCurrentRangeHint(key);
    }

    /// <summary>
    /// Plays the outer range's rangeFx; one set on the ring itself is not read.
    /// </summary>
    public override void ShowRangeFx(Vector2 position, Vector2 direction, IStatus? status, IEfficiencySource? source) =>
        outterRange.ShowRangeFx(position, direction, status, source);
}
