/*
 * Checks how DrawBatcher groups the quads of a sorted DrawList into draw calls. Each test fills a
 * list, sorts it, passes it to Plan and then reads the batches, passes or indices the batcher
 * exposes. Together they pin down when neighbours merge, that depth order outranks merging, and
 * that passes stay apart.
 */
using System.Numerics;
using Engine;
using Testing;

namespace Desktop.Tests;

public class DrawBatcherTests
{
    static readonly Material brick = new() { shader = "shaders/brick" };
    static readonly Material glow = new() { shader = "shaders/glow" };
    static readonly Texture atlas = new(4, 4);

    /// <summary>
    /// Puts every item into a single pass with default corners, since only material, texture, clip
    /// and depth matter to these tests. Sorting comes last, so Plan receives the quads in drawing
    /// order.
    /// </summary>
    static DrawList ListOf(params (Material? m, Texture? t, Rect clip, float depth)[] items)
    {
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 10, 10));
        foreach (var (m, t, clip, depth) in items)
            list.AddQuad(m, t, default, default, default, default, depth, 0, clip);
        list.Sort();
        return list;
    }

    static readonly Rect none = DrawList.NoClip;

    [Fact]
    public void Neighbours_with_the_same_material_texture_and_clip_become_one_draw_call()
    {
        // All depths are equal, so only state splits the run: three bricks, then a change of
        // material, of texture and of clip, giving 3, 1, 1 and 2 quads.
        var list = ListOf(
            (brick, null, none, 0),
            (brick, null, none, 0),
            (brick, null, none, 0),
            (glow, null, none, 0),
            (glow, atlas, none, 0),
            (glow, atlas, new Rect(0, 0, 1, 1), 0),
            (glow, atlas, new Rect(0, 0, 1, 1), 0)
        );
        var batcher = new DrawBatcher();

        batcher.Plan(list);

        var counts = new List<int>();
        foreach (var b in batcher.Batches)
            counts.Add(b.indexCount / 6);
        Assert.Equal(new[] { 3, 1, 1, 2 }, counts);
        Assert.Equal(list.Indices.Length, batcher.IndexCount);
    }

    [Fact]
    public void Sorting_is_kept_even_when_that_splits_equal_materials()
    {
        // Far brick, nearer glow, nearest brick: merging the bricks would draw the glow over the nearest one.
        var list = ListOf((brick, null, none, -1), (glow, null, none, 0), (brick, null, none, 1));
        var batcher = new DrawBatcher();

        batcher.Plan(list);

        Assert.Equal(3, batcher.BatchCount);
        var cmds = list.Passes[0].commands;
        // Matching first indices show that batch i starts with the quad of sorted command i.
        for (var i = 0; i < 3; i++)
            Assert.Equal(list.Indices[cmds[i].indexStart], batcher.Indices[batcher.Batches[i].indexStart]);
        Assert.Same(brick, batcher.Batches[0].material);
    }

    [Fact]
    public void Batches_never_run_across_passes_and_a_warm_plan_allocates_nothing()
    {
        var list = new DrawList();
        for (var p = 0; p < 3; p++)
        {
            list.BeginPass(Matrix4x4.Identity, p, new Rect(0, 0, 10, 10));
            for (var i = 0; i < 100; i++)
                list.AddQuad(brick, null, default, default, default, default, 0, 0, none);
        }
        list.Sort();
        var batcher = new DrawBatcher();
        // This first plan does any one-time allocating, so the measured one runs warm.
        batcher.Plan(list);

        Assert.Equal(0, Allocations.OfRound(() => batcher.Plan(list)));

        Assert.Equal(3, batcher.PassCount);
        // A hundred identical quads collapse to one batch, yet the same brick in the next pass
        // starts another.
        foreach (var pass in batcher.Passes)
            Assert.Equal(1, pass.batchCount);
    }
}
