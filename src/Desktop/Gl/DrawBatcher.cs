using Engine;

namespace Desktop;

/// <summary>
/// Lays a sorted draw list out for the GPU: the indices of every pass in drawing order in one buffer,
/// and runs of consecutive commands with the same material, texture and clip merged into one batch
/// each, so that a field of bricks costs one draw call. Reuses its buffers; allocates nothing once warm.
/// </summary>
sealed class DrawBatcher
{
    int[] indices = new int[6144];
    Batch[] batches = new Batch[256];
    PassRange[] passes = new PassRange[8];

    public int IndexCount { get; private set; }
    public int BatchCount { get; private set; }
    public int PassCount { get; private set; }

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<Batch> Batches => batches.AsSpan(0, BatchCount);
    public ReadOnlySpan<PassRange> Passes => passes.AsSpan(0, PassCount);

    /// <summary>Plans a list that has been sorted.</summary>
    public void Plan(DrawList list)
    {
        IndexCount = BatchCount = PassCount = 0;
        var source = list.Indices;
        if (indices.Length < source.Length)
            indices = new int[Math.Max(source.Length, indices.Length * 2)];
        var all = list.Passes;
        if (passes.Length < all.Count)
            passes = new PassRange[Math.Max(all.Count, passes.Length * 2)];
        for (var p = 0; p < all.Count; p++)
        {
            var pass = all[p];
            var firstBatch = BatchCount;
            var commands = pass.commands;
            for (var c = 0; c < commands.Count; c++)
            {
                var cmd = commands[c];
                if (cmd.indexCount <= 0)
                    continue;
                source.Slice(cmd.indexStart, cmd.indexCount).CopyTo(indices.AsSpan(IndexCount));
                if (BatchCount > firstBatch && Joins(batches[BatchCount - 1], cmd))
                    batches[BatchCount - 1].indexCount += cmd.indexCount;
                else
                {
                    if (BatchCount == batches.Length)
                        Array.Resize(ref batches, batches.Length * 2);
                    batches[BatchCount++] = new Batch
                    {
                        material = cmd.material,
                        texture = cmd.texture,
                        clip = cmd.clip,
                        indexStart = IndexCount,
                        indexCount = cmd.indexCount,
                    };
                }
                IndexCount += cmd.indexCount;
            }
            passes[PassCount++] = new PassRange
            {
                pass = pass,
                firstBatch = firstBatch,
                batchCount = BatchCount - firstBatch,
            };
        }
    }

    static bool Joins(in Batch b, in DrawCommand cmd) =>
        ReferenceEquals(b.material, cmd.material) && ReferenceEquals(b.texture, cmd.texture) && b.clip == cmd.clip;
}

/// <summary>One draw call: a run of indices with one material, texture and clip.</summary>
struct Batch
{
    public Material? material;
    public Texture texture;
    public Rect clip;
    public int indexStart;
    public int indexCount;
}

/// <summary>The batches that belong to one pass.</summary>
struct PassRange
{
    public DrawPass pass;
    public int firstBatch;
    public int batchCount;
}
