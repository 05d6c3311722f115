/*
 * Checks that TextureTable does not keep its textures alive: once the game drops one, a sweep
 * hands the paired GPU object to a release callback. The test adds one texture it holds and ten it
 * drops, forces a collection, then sweeps and clears, gathering the released names in one list.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Desktop.Tests;

public class TextureTableTests
{
    sealed class Made(int name)
    {
        public readonly int name = name;
    }

    /// <summary>
    /// Kept out of line so that no reference to the new textures lingers in the caller's frame,
    /// where it could keep them from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void AddDropped(TextureTable<Made> table, int first, int count)
    {
        for (var i = 0; i < count; i++)
            table.Add(new RenderTexture(4, 4), new Made(first + i));
    }

    [Fact]
    public void Textures_the_game_lets_go_give_their_gpu_objects_back_and_kept_ones_stay()
    {
        var table = new TextureTable<Made>();
        var kept = new Texture(2, 2);
        table.Add(kept, new Made(1));
        // A scene reloaded run after run leaves its render targets behind each time.
        for (var run = 0; run < 5; run++)
            AddDropped(table, 10 * (run + 1), 2);
        // One kept texture and five runs of two: dropped entries still count until a sweep.
        Assert.Equal(11, table.Count);

        // The second collection takes what finalizers had still held during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var released = new List<int>();
        table.Sweep(m => released.Add(m.name));

        // Sorted so that the check does not depend on the order of release.
        released.Sort();
        Assert.Equal([10, 11, 20, 21, 30, 31, 40, 41, 50, 51], released);
        Assert.Equal(1, table.Count);
        Assert.True(table.TryGet(kept, out var made) && made.name == 1);
        // A second sweep finds nothing more to give back, and clearing hands back what is left.
        table.Sweep(m => released.Add(m.name));
        Assert.Equal(10, released.Count);
        table.Clear(m => released.Add(m.name));
        Assert.Equal(0, table.Count);
        Assert.Equal(1, released[^1]);
        // Without this the collector may treat the kept texture as dead after its last use, and
        // the sweep could release it too.
        GC.KeepAlive(kept);
    }
}
