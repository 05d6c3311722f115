/*
 * Checks the geometry that lines build from their points: width, space, loops, caps, colours and
 * distance along the line, as well as editing the point list and the default material that lines
 * share with trails. `MakeLine` spawns a line without caps, a frame is run, and the test measures
 * vertices or counts indices in the draw list. Changing a line and running another frame rebuilds
 * its geometry, so several states can be compared in one test.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

public class LineRendererTests : DrawingFixture
{
    static LineRenderer MakeLine(Vector3 position, params Vector3[] points)
    {
        var line = Make<LineRenderer>("Line", position);
        // Caps would add vertices beyond the end points and upset the measurements, so the loop
        // test alone turns them on.
        line.roundCaps = false;
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// If no point matches, the result is `float.MinValue`, so a wrong filter fails the comparison
    /// instead of passing unnoticed.
    /// </summary>
    static float MaxY(List<Vector3> ps, Func<Vector3, bool> where)
    {
        var best = float.MinValue;
        foreach (var p in ps)
            if (where(p))
                best = MathF.Max(best, p.Y);
        return best;
    }

    [Fact]
    public void Width_follows_the_multiplier_and_the_curve_along_the_length()
    {
        MakeCamera(size: 5);
        var line = MakeLine(Vector3.Zero, new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0));
        line.widthMultiplier = 0.4f;
        line.widthCurve = Curve.Linear(0, 1, 1, 0.5f);

        EngineHost.RunFrame(0.016f);

        var ps = PassPositions();
        var feather = FrameDrawer.PixelWorldSize;
        // Half the width lies above the centre line: 0.4 * 1 / 2 = 0.2 at the start, 0.4 * 0.75 /
        // 2 = 0.15 in the middle and 0.4 * 0.5 / 2 = 0.1 at the end. The soft edge adds one
        // pixel's world size to each.
        Assert.Equal(0.2f + feather, MaxY(ps, p => p.X < -1.9f), 4);
        Assert.Equal(0.15f + feather, MaxY(ps, p => MathF.Abs(p.X) < 0.1f), 4);
        Assert.Equal(0.1f + feather, MaxY(ps, p => p.X > 1.9f), 4);
    }

    [Fact]
    public void Points_in_local_space_move_with_the_object_and_world_points_do_not()
    {
        MakeCamera();
        var line = MakeLine(new Vector3(3, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0));
        line.useWorldSpace = false;
        EngineHost.RunFrame(0.016f);
        // The object stands at x = 3, so local points 0 to 1 appear at 3 to 4; the extra 0.1 at
        // both ends leaves room for the soft edge.
        Assert.All(PassPositions(), p => Assert.InRange(p.X, 2.9f, 4.1f));

        line.useWorldSpace = true;
        EngineHost.RunFrame(0.016f);
        Assert.All(PassPositions(), p => Assert.InRange(p.X, -0.1f, 1.1f));
    }

    [Fact]
    public void A_loop_closes_the_outline_and_caps_round_the_open_ends()
    {
        MakeCamera();
        var square = MakeLine(Vector3.Zero, new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0));
        EngineHost.RunFrame(0.016f);
        var open = FrameDrawer.List.Passes[0].commands[0].indexCount;

        square.loop = true;
        EngineHost.RunFrame(0.016f);
        // Closing the outline adds one side, from the last point back to the first, which costs
        // six indices.
        Assert.Equal(open + 6, FrameDrawer.List.Passes[0].commands[0].indexCount);

        square.loop = false;
        square.roundCaps = true;
        EngineHost.RunFrame(0.016f);
        var capped = PassPositions();
        // The cap at the first point bulges back past it, away from the second point.
        Assert.Contains(capped, p => p.X < -0.04f);
    }

    [Fact]
    public void The_point_list_can_be_resized_and_set_from_code_and_one_point_draws_nothing()
    {
        MakeCamera();
        var line = MakeLine(Vector3.Zero, new Vector3(1, 2, 0));
        EngineHost.RunFrame(0.016f);
        Assert.Empty(FrameDrawer.List.Passes[0].commands);

        // Growing the list repeats the last point, so the new entries start at (1, 2, 0) and not
        // at the origin.
        line.positionCount = 3;
        Assert.Equal(new Vector3(1, 2, 0), line.GetPosition(2));
        line.SetPosition(2, new Vector3(4, 2, 0));
        // Shrinking drops the point just set at index 2 and leaves two equal ones; the second must
        // be moved away to give the line a length to draw.
        line.positionCount = 2;
        Assert.Equal(2, line.positions.Count);
        line.SetPosition(1, new Vector3(4, 2, 0));
        EngineHost.RunFrame(0.016f);
        Assert.Single(FrameDrawer.List.Passes[0].commands);
    }

    [Fact]
    public void A_line_or_trail_given_its_own_material_keeps_the_soft_edged_line_shader()
    {
        var line = Make<LineRenderer>("Line", Vector3.Zero);
        var trail = Make<TrailRenderer>("Trail", Vector3.Zero);

        // Asking for `Material` makes an own copy of the default line material. The copy keeps the
        // line shader, and the default that others draw with stays unset.
        line.Material.SetColor("_Color", Color.red);
        trail.Material.SetFloat("_Alpha", 0.5f);

        Assert.Equal("shaders/line", line.Material.shader);
        Assert.Equal("shaders/line", trail.Material.shader);
        Assert.NotSame(LineRenderer.DefaultMaterial, line.Material);
        Assert.Equal(Vector4.Zero, LineRenderer.DefaultMaterial.GetVector("_Color"));
    }

    [Fact]
    public void Colours_along_the_line_come_from_the_gradient()
    {
        MakeCamera();
        var line = MakeLine(Vector3.Zero, new Vector3(0, 0, 0), new Vector3(2, 0, 0));
        line.colorGradient = new Gradient(Color.red, Color.blue.WithAlpha(0.5f));
        EngineHost.RunFrame(0.016f);
        var list = FrameDrawer.List;
        // Vertices are laid from the first point to the last, so the two ends of the vertex list
        // carry the two ends of the gradient.
        Assert.Equal(Color.red.ToRgba32(), list.Vertices[0].color);
        Assert.Equal(Color.blue.WithAlpha(0.5f).ToRgba32(), list.Vertices[^1].color);
    }

    [Fact]
    public void Each_vertex_knows_how_far_along_the_line_it_lies()
    {
        MakeCamera();
        MakeLine(Vector3.Zero, new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(4, 0, 0));
        EngineHost.RunFrame(0.016f);
        var vertices = FrameDrawer.List.Vertices;
        // The line runs along x from 0 to 4, so x / 4 is the share of its length. The middle point
        // must read 0.25 by distance, not 0.5 by its place among the points.
        foreach (var v in vertices)
            Assert.Equal(v.position.X / 4, v.data.Z, 3);
        Assert.Contains(vertices.ToArray(), v => MathF.Abs(v.data.Z - 0.25f) < 1e-4f);
    }
}
