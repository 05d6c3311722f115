/*
 * Decides which bricks, balls and line segments a circle around the inherited centre reaches, and
 * sizes the effect and preview hints that show it. A brick search has two stages: the enemy's grid
 * supplies candidates, then the static search keeps the living ones with an edge nearer than the
 * radius. The radius is worked out anew from the status and source passed to each call, so tests
 * and visuals follow their current values. Hints are the one state added here: one per key, made
 * or updated by showing and dropped by fading out.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A round reach around its centre, such as a blast; it tests only the enemy's grid cells near it.</summary>
public class CircleRange : Range
{
    /// <summary>Hint shown while the reach is previewed; none shows nothing.</summary>
    public RangeHintController? hintController;

    /// <summary>Radius in world units (a cell is 0.24), before the size multiplier.</summary>
    public StatusValueFunction radius = null!;

    [NonSerialized]
    readonly Dictionary<object, RangeHintController> currnetHintDict = new();

    /// <summary>
    /// An unset radius counts as 0. The multiplier scales the radius itself, not the area: 1.2 with
    /// a multiplier of 1.5 gives 1.8, which covers 2.25 times the area.
    /// </summary>
    public float Radius(IStatus? status, IEfficiencySource? source) => (radius == null ? 0f : radius.GetStatusValue(status, source)) * areaMul;

    /// <summary>
    /// Gives candidates only, not confirmed hits; null when there is no current enemy, which the
    /// search below turns into an empty list.
    /// </summary>
    public override List<ReflectionBrick>? GeneralEnemyBrickByGrid(IStatus? status, IEfficiencySource? source) =>
        GameManager.Instance?.EnemyManager?.CurrentEnemy?.FindPossibleBricksByGrid(center, Radius(status, source));

    public override List<ReflectionBrick> FindAllBricksInRange(IStatus? status, IEfficiencySource? source, List<ReflectionBrick>? bricks) =>
        FindAllBrickInCircleRange(center, Radius(status, source), bricks);

    public override bool IsBrickInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source) =>
        InCircle(brick, center, Radius(status, source));

    static bool InCircle(ReflectionBrick brick, Vector2 c, float r)
    {
        // One edge nearer than r is enough, and an edge at exactly r misses. A zero-length edge
        // measures NaN, which fails the comparison and so never hits.
        var edges = brick.GeneratePossibleEdges(c, r);
        for (var i = 0; i < edges.Count; i++)
            if (MathTools.DistancePLs(c, edges[i].end1, edges[i].end2) < r)
                return true;
        return false;
    }

    /// <summary>Every corner of the brick's collider within the circle, the border counting as inside.</summary>
    public override bool IsBrickStrictInRange(ReflectionBrick brick, IStatus? status, IEfficiencySource? source)
    {
        var r = Radius(status, source);
        // Squares are compared to spare the roots: a corner offset by (3, 4) gives 25 and passes
        // for r = 5. A brick without corners passes too.
        var points = brick.AllEndpoint;
        for (var i = 0; i < points.Count; i++)
            if ((points[i] - center).LengthSquared() > r * r)
                return false;
        return true;
    }

    /// <summary>The living bricks of the enemy's grid cells around a point that a circle touches.</summary>
    public static List<ReflectionBrick> FindAllBrickInCircleRange(Vector2 circleCenter, float circleRadius) =>
        FindAllBrickInCircleRange(
            circleCenter,
            circleRadius,
            GameManager.Instance?.EnemyManager?.CurrentEnemy?.FindPossibleBricksByGrid(circleCenter, 0)
        );

    public static List<ReflectionBrick> FindAllBrickInCircleRange(Vector2 circleCenter, float circleRadius, List<ReflectionBrick>? bricks) =>
        FindAllBrickInCircleRange(circleCenter, circleRadius, bricks, new List<ReflectionBrick>());

    /// <summary>The same test, written into <paramref name="into"/> after emptying it, for callers that reuse a list.</summary>
    public static List<ReflectionBrick> FindAllBrickInCircleRange(
        Vector2 circleCenter,
        float circleRadius,
        List<ReflectionBrick>? bricks,
        List<ReflectionBrick> into
    )
    {
        // The candidates must be in a different list from this one, or they would be wiped before
        // being read.
        into.Clear();
        if (bricks == null)
            return into;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (brick.Exists() && brick.IsFrameAlive && InCircle(brick, circleCenter, circleRadius))
                into.Add(brick);
        }
        return into;
    }

    public override bool IsBallInRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source)
    {
        var r = Radius(status, source);
        return (ball.Position - center).LengthSquared() < r * r;
    }

    public override bool IsBallInEasyRange(ReflectionBall ball, IStatus? status, IEfficiencySource? source)
    {
        // Adding the ball's radius accepts a ball that merely overlaps the circle: with reach 1
        // and ball radius 0.1, a ball 1.05 away counts here but not in the centre-only test.
        var r = Radius(status, source) + (ball.Mover?.ballRadius ?? 0f);
        return (ball.Position - center).LengthSquared() < r * r;
    }

    public override bool IsLineSegmentInRange(IReflectionLineSegment segment, IStatus? status, IEfficiencySource? source)
    {
        var r = Radius(status, source);
        // Only the two ends are tested, so one end inside is enough.
        return (segment.GetLineEnd1() - center).LengthSquared() < r * r || (segment.GetLineEnd2() - center).LengthSquared() < r * r;
    }

    public override float GetFxScale(IStatus? status, IEfficiencySource? source) => Radius(status, source);

    protected override void OnShowRangeFx(PositionFx fx, IStatus? status, IEfficiencySource? source) => fx.SetScale(GetFxScale(status, source));

    public override void ShowCurrentRangeHint(object key, IStatus? status, IEfficiencySource? source)
    {
        if (hintController == null)
            return;
        // A hint can be destroyed while its entry remains, so a dead one is replaced under the
        // same key.
        if (!currnetHintDict.TryGetValue(key, out var hint) || !hint.Exists())
        {
            hint = SceneObject.Instantiate(hintController, GameManager.Instance?.RootManager?.EtcRoot);
            currnetHintDict[key] = hint;
        }
        // The hint is sized by diameter, whereas the effect's scale is the radius.
        var d = Radius(status, source) * 2f;
        hint.SetSize(new Vector2(d, d));
        hint.SetCenterAndSpeed(center, speed);
    }

    public override void FadeOutCurrentRangeHint(object key)
    {
        // The entry goes before the fade starts, so showing the same key again makes a new hint
        // instead of reusing the fading one.
        if (!currnetHintDict.Remove(key, out var hint))
            return;
        if (hint.Exists())
            hint.StartFadeOut(true);
    }
}
