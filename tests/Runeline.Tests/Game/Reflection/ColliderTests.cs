/*
 * Checks which edges rectangle and polygon colliders offer a ball, how they measure themselves and
 * which points they hold. Sizes count grid units of 0.24 world units, while positions and offsets
 * are in world units, so the expected numbers combine both. For rectangles, GeneratePossibleEdges
 * first turns away distant balls, and the test of single sides calls GeneratePossibleEdgesFunc to
 * go past that check. No test here runs a frame; the colliders answer as soon as they are placed.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

[Collection("Engine")]
public class ColliderTests
{
    public ColliderTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    static T Placed<T>(Vector2 at)
        where T : BrickCollider, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = new Vector3(at, 0);
        return o.AddComponent<T>();
    }

    // A 2 x 1 grid-unit rectangle centred on the origin: 0.48 wide, 0.24 high.
    static RectBrickCollider Rect()
    {
        var rect = Placed<RectBrickCollider>(Vector2.Zero);
        rect.size = new Vector2(2, 1);
        return rect;
    }

    /// <summary>
    /// The rows follow one rule: a side is offered if the ball is on its half, or level with the
    /// centre, and does not move away from it. At (1, -0.05) moving right, the right side is
    /// dropped for direction and the top for position, leaving "B". At (1, 0) moving left, the ball
    /// is level with the centre, so bottom and top both count. Letters stand in the order in which
    /// the edges are returned, so order is checked too.
    /// </summary>
    public static TheoryData<Vector2, Vector2, string> FacingSides =>
        new()
        {
            // ball centre, move direction, sides offered
            { new Vector2(-1, 0.05f), new Vector2(1, 0), "LT" },
            { new Vector2(1, -0.05f), new Vector2(1, 0), "B" },
            { new Vector2(1, 0), new Vector2(-1, 0), "RBT" },
            { new Vector2(-1, -1), new Vector2(1, 1), "LB" },
            { new Vector2(0, 1), new Vector2(0, -1), "LRT" },
            { new Vector2(-1, 1), Vector2.Zero, "LT" },
        };

    [Theory]
    [MemberData(nameof(FacingSides))]
    public void A_rectangle_offers_a_ball_only_the_sides_it_faces_and_moves_towards(Vector2 ball, Vector2 dir, string expected)
    {
        var rect = Rect();
        var brick = rect.SceneObject.AddComponent<ReflectionBrick>();
        var edges = rect.GeneratePossibleEdgesFunc(ball, 0.1f, brick, dir);
        var sides = "";
        foreach (var e in edges)
        {
            Assert.Same(brick, e.ownerBrick);
            // Each edge is known by its two ends in a fixed direction: top to bottom, or left to
            // right. An edge running the other way would add no letter and fail the comparison.
            if (e.end1 == rect.LeftTopCorner && e.end2 == rect.LeftBottomCorner)
                sides += "L";
            else if (e.end1 == rect.RightTopCorner && e.end2 == rect.RightBottomCorner)
                sides += "R";
            else if (e.end1 == rect.LeftBottomCorner && e.end2 == rect.RightBottomCorner)
                sides += "B";
            else if (e.end1 == rect.LeftTopCorner && e.end2 == rect.RightTopCorner)
                sides += "T";
        }
        Assert.Equal(expected, sides);
    }

    [Fact]
    public void A_rectangle_measures_its_sides_in_grid_units_around_its_offset_centre()
    {
        var rect = Placed<RectBrickCollider>(new Vector2(1, 1));
        rect.size = new Vector2(2, 1);
        rect.offset = new Vector2(0.5f, 0);
        Assert.Equal(new Vector2(1.5f, 1), rect.Center);
        // Half of 2 × 0.24 lies on either side of the centre at 1.5, giving 1.26 and 1.74; the
        // height reaches 0.12 up and down from 1.
        Assert.Equal(1.26f, rect.Left, 5);
        Assert.Equal(1.74f, rect.Right, 5);
        Assert.Equal(1.12f, rect.Top, 5);
        Assert.Equal(0.88f, rect.Bottom, 5);
        // This point is inside and the next outside only because of the offset; around x = 1 the
        // answers would be reversed.
        Assert.True(rect.IsPointInBrick(new Vector2(1.7f, 1.1f)));
        Assert.False(rect.IsPointInBrick(new Vector2(1.2f, 1)));
        Assert.Equal(new[] { rect.LeftBottomCorner, rect.LeftTopCorner, rect.RightBottomCorner, rect.RightTopCorner }, rect.AllEndpoints);
    }

    [Fact]
    public void A_far_ball_gets_the_empty_list_and_a_near_one_the_candidates()
    {
        var rect = Rect();
        Assert.Empty(rect.GeneratePossibleEdges(new Vector2(3, 0), 0.1f, null, Vector2.UnitX));
        // Distant balls get one shared list, so an edge added to it by a caller would turn up in
        // later misses.
        Assert.Same(rect.empty, rect.GeneratePossibleEdges(new Vector2(3, 0), 0.1f, null, Vector2.UnitX));
        // The broad phase measures the full size on each side, from the object's position.
        Assert.Equal(2, rect.GeneratePossibleEdges(new Vector2(-0.5f, 0.3f), 0.1f, null, Vector2.UnitX).Count);
    }

    [Fact]
    public void A_rectangle_contains_a_brick_only_well_inside_its_sides()
    {
        var rect = Rect();
        var inner = Placed<RectBrickCollider>(new Vector2(0.1f, 0));
        var innerBrick = inner.SceneObject.AddComponent<ReflectionBrick>();
        innerBrick.brickCollider = inner;
        var edge = Placed<RectBrickCollider>(new Vector2(0.2f, 0));
        var edgeBrick = edge.SceneObject.AddComponent<ReflectionBrick>();
        edgeBrick.brickCollider = edge;
        Assert.True(rect.IsContentBrick(innerBrick));
        // At 0.2 the brick's centre is still within the side at 0.24, yet too near it to count as
        // contained.
        Assert.False(rect.IsContentBrick(edgeBrick));
    }

    [Fact]
    public void A_polygon_offers_every_side_and_tells_inside_from_outside()
    {
        var poly = Placed<PolygonBrickCollider>(new Vector2(1, 0));
        poly.endpoints = new List<Vector2> { new(0, 0), new(1, 0), new(0, 1) };
        // The ball is far away and all three sides still come back, so the polygon does not filter
        // by distance.
        var edges = poly.GeneratePossibleEdges(new Vector2(9, 9), 0.1f, null, Vector2.UnitX);
        Assert.Equal(3, edges.Count);
        // Endpoints are relative to the object: (0, 1) moves to (1, 1), and the last edge closes
        // the shape at the first point.
        Assert.Equal(new Vector2(1, 1), edges[2].end1);
        Assert.Equal(new Vector2(1, 0), edges[2].end2);

        Assert.True(poly.IsPointInBrick(new Vector2(1.2f, 0.2f)));
        // Within the triangle's bounding box but beyond its slanted side: relative to the object,
        // 0.8 + 0.8 is more than 1.
        Assert.False(poly.IsPointInBrick(new Vector2(1.8f, 0.8f)));
        Assert.False(poly.IsPointInBrick(new Vector2(0.5f, 0.2f)));
    }
}
