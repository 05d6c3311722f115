/*
 * Drives a trail renderer through whole engine frames and checks which points it keeps, when they
 * expire and what it draws. Each test builds its trail with MakeTrail, then pairs a position
 * change with a frame through MoveAndStep. Kept points are read back from the trail itself, drawn
 * output from the frame's passes.
 */
using System.Numerics;

namespace Engine.Tests.Drawing;

public class TrailRendererTests : DrawingFixture
{
    TrailRenderer MakeTrail()
    {
        MakeCamera();
        var trail = Make<TrailRenderer>("Ball", Vector3.Zero);
        trail.time = 1f;
        trail.minVertexDistance = 0.5f;
        return trail;
    }

    static void MoveAndStep(TrailRenderer trail, float x, float dt = 0.1f)
    {
        trail.Transform.Position = new Vector3(x, 0, 0);
        EngineHost.RunFrame(dt);
    }

    [Fact]
    public void A_point_is_kept_only_after_the_object_moves_the_minimum_distance()
    {
        var trail = MakeTrail();
        // Records the first point at x = 0. Had it been taken at 0.2 instead, 0.6 would be only
        // 0.4 away and would not be kept.
        EngineHost.RunFrame(0.1f);
        MoveAndStep(trail, 0.2f);
        MoveAndStep(trail, 0.4f);
        Assert.Equal(1, trail.positionCount);
        MoveAndStep(trail, 0.6f);
        Assert.Equal(2, trail.positionCount);
        Assert.Equal(new Vector3(0.6f, 0, 0), trail.GetPosition(1));
        // The head follows the object between kept points.
        Assert.Contains(PassPositions(), p => p.X > 0.6f);
    }

    [Fact]
    public void Points_fade_out_after_their_time_and_the_oldest_go_first()
    {
        var trail = MakeTrail();
        EngineHost.RunFrame(0.1f);
        for (var i = 1; i <= 60; i++)
            MoveAndStep(trail, i);
        // One second of scaled time at 0.1 s a frame keeps the last ten or eleven points.
        Assert.InRange(trail.positionCount, 10, 11);
        // The last x is 60, so eleven points start at 50 and ten at 51; 49 leaves a step of slack.
        Assert.True(trail.GetPosition(0).X >= 49);

        // Thirty frames are three unscaled seconds, past the 1 s life, so the count holds only if
        // ageing follows scaled time.
        Time.timeScale = 0;
        for (var i = 0; i < 30; i++)
            EngineHost.RunFrame(0.1f);
        Assert.InRange(trail.positionCount, 10, 11);
    }

    [Fact]
    public void Clear_and_stopping_emission_leave_no_streak()
    {
        var trail = MakeTrail();
        for (var i = 0; i < 5; i++)
            MoveAndStep(trail, i);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);

        trail.emitting = false;
        MoveAndStep(trail, 20);
        MoveAndStep(trail, 40);
        Assert.Equal(0, trail.positionCount);
        Assert.Empty(FrameDrawer.List.Passes[0].commands);
    }

    [Fact]
    public void A_long_trail_keeps_every_point_in_order_when_its_store_grows()
    {
        var trail = MakeTrail();
        // The hundred frames take 10 s, so no point expires.
        trail.time = 100;
        for (var i = 0; i < 100; i++)
            MoveAndStep(trail, i);
        Assert.Equal(100, trail.positionCount);
        for (var i = 0; i < 100; i++)
            Assert.Equal(i, trail.GetPosition(i).X);
    }
}
