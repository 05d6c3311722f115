using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The game readies its shader programs on the side while it starts, in the real window.</summary>
[Collection(WindowCollection.Name)]
public class ShaderWarmupInWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-warmup-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [WindowFact]
    public void Every_shader_program_is_ready_before_the_menu_stands_and_the_menu_still_draws()
    {
        var shot = Path.Combine(folder, "menu.png");
        var run = ProgramRun.Run(
            true,
            "--stage",
            "menu",
            "--size",
            "360x640",
            "--frames",
            "3",
            "--measure",
            "--screenshot",
            shot,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var declared = GlShaders.DeclaredAddresses(ContentFolder.Find()!).Count;
        var report = Regex.Match(run.Output, @"shaders: (\d+) of (\d+) prepared before the menu stood");
        Assert.True(report.Success, run.Output);
        Assert.Equal((declared, declared), (int.Parse(report.Groups[1].Value), int.Parse(report.Groups[2].Value)));
        // The context came back to the main thread: the menu was drawn over the corner the programs were tried on.
        var px = Engine.ImageLoader.DecodePng(File.ReadAllBytes(shot), shot, out var w, out var h);
        var lit = 0;
        for (var i = 0; i < px.Length; i += 4)
            if (px[i] + px[i + 1] + px[i + 2] > 120)
                lit++;
        Assert.True(lit > w * h / 200, $"the menu shows only {lit} bright pixels of {w * h}");
    }
}
