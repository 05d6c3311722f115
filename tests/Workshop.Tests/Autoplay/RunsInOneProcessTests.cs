using System.Runtime.CompilerServices;
using Engine;
using Runeline;
using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

/// <summary>Twenty runs one after another in one process, as the autoplayer plays its seeds: what a run leaves behind must not pile up.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class RunsInOneProcessTests
{
    [Fact]
    public void Twenty_short_runs_in_one_process_level_off_and_leave_none_of_their_scenes_behind()
    {
        var scenes = new List<WeakReference>();
        var heap = new List<double>();
        var textures = new List<int>();
        // The autoplayer parses each run's content afresh; the tests' shared parsed files would otherwise grow
        // here by every file a later seed reaches first.
        var shared = ContentLibrary.ShareParsedFiles;
        ContentLibrary.ShareParsedFiles = false;
        try
        {
            for (var seed = 1; seed <= 20; seed++)
            {
                using (new ShippedGameOnFolder($"twenty-{seed}", seed: seed))
                    scenes.Add(PlayedScene(seed));
                heap.Add(HeldMb());
                textures.Add(Texture.Alive);
            }
        }
        finally
        {
            ContentLibrary.ShareParsedFiles = shared;
        }
        // Each run's game was started afresh and let go, as between the seeds of one autoplay process.
        Assert.All(scenes, s => Assert.False(s.IsAlive, "a scene of an earlier run is still held"));
        Assert.Equal(textures[1], textures[19]);
        Assert.InRange(heap[19] - heap[1], -16, 4);
    }

    // Plays a short run in a frame of its own, so that only the weak handle to its scene is left here.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayedScene(int seed)
    {
        var run = new AutoPlayer(seed, 20f).Play();
        Assert.True(run.Outcome == RunOutcome.Stalled && run.GameSeconds > 19f, $"seed {seed}: {run.Outcome} in {run.State}: {run.Detail}");
        return new WeakReference(Assert.IsType<Engine.Scene>(Scenes.ActiveScene));
    }

    static double HeldMb()
    {
        // On a busy machine a run's sound workers may still be decoding for it, and so holding its clips and
        // content, long after it has ended: they are let finish, so the figure is what the runs keep.
        SoundManager.WaitForDecoding();
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }
}
