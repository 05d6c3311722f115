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

    [Fact]
    public void Copying_a_twenty_object_template_takes_under_ten_microseconds()
    {
        // A root with nineteen children, each with a component that refers inside and outside the template.
        var text = new System.Text.StringBuilder("type: SceneObject\nid: root\ncomponents:\n  - { type: Glow, id: g0 }\nchildren:\n");
        for (var i = 1; i < 20; i++)
            text.Append($"  - {{ name: c{i}, components: [{{ type: Glow, id: g{i}, owner: \"#h\", strength: {i} }}] }}\n");
        text.Append("  - { name: h, components: [{ type: Health, id: h, eye: \"#root\", glow: \"#g3\" }] }\n");
        using var folder = new ContentFolder(("swarm.yaml", text.ToString()));
        var template = Engine.Content.Load<SceneObject>("swarm");

        // Long enough for the runtime to finish optimising the copy plans.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 600)
            ObjectCopier.Copy(template);
        var best = double.MaxValue;
        const int batch = 200;
        for (var round = 0; round < 15; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
                ObjectCopier.Copy(template);
            best = Math.Min(best, watch.Elapsed.TotalMicroseconds / batch);
        }
        Assert.True(best < 10, $"one copy took {best:F2} µs");
    }
}
