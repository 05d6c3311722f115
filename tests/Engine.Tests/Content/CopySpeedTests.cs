using System.Diagnostics;

namespace Engine.Tests.Content;

public class CopySpeedTests : IDisposable
{
    public CopySpeedTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(CopySpeedTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    /// <summary>The best time of one call over several batches, after the runtime has optimised it.</summary>
    static double BestMicroseconds(Action copy)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 600)
            copy();
        var best = double.MaxValue;
        const int batch = 200;
        for (var round = 0; round < 15; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
                copy();
            best = Math.Min(best, watch.Elapsed.TotalMicroseconds / batch);
        }
        return best;
    }

    [Fact]
    public void Copying_a_twenty_object_template_or_a_twenty_node_effect_takes_under_ten_microseconds()
    {
        // A root with twenty children, each with a component that refers inside and outside the template.
        var text = new System.Text.StringBuilder("type: SceneObject\nid: root\ncomponents:\n  - { type: Glow, id: g0 }\nchildren:\n");
        for (var i = 1; i < 20; i++)
            text.Append($"  - {{ name: c{i}, components: [{{ type: Glow, id: g{i}, owner: \"#h\", strength: {i} }}] }}\n");
        text.Append("  - { name: h, components: [{ type: Health, id: h, eye: \"#root\", glow: \"#g3\" }] }\n");
        var effect = new System.Text.StringBuilder("type: Burst\nid: top\nrange: r\nchildren:\n");
        for (var i = 1; i < 20; i++)
            effect.Append($"  - {{ type: Chain, target: \"#top\", links: {i} }}\n");
        using var folder = new ContentFolder(("swarm.yaml", text.ToString()), ("burst.yaml", effect.ToString()), ("r.yaml", "type: Range\n"));
        var template = Engine.Content.Load<SceneObject>("swarm");
        var burst = Engine.Content.Load<Burst>("burst");

        var objects = BestMicroseconds(() => ObjectCopier.Copy(template));
        var nodes = BestMicroseconds(() => ObjectCopier.CopyNode(burst));
        Assert.True(objects < 10, $"one object copy took {objects:F2} µs");
        Assert.True(nodes < 10, $"one effect copy took {nodes:F2} µs");
    }
}
