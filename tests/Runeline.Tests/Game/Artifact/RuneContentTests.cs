using Engine;

namespace Runeline.Tests.Game.Artifact;

public class RuneContentTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "rune-lint-" + Guid.NewGuid().ToString("N"));

    public RuneContentTests()
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(UpgradeManager).Assembly);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
        RunelineRuntime.ResetAll();
    }

    void Write(string address, string text)
    {
        var path = Path.Combine(root, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Lint_reports_runes_that_pools_slots_and_saves_cannot_use()
    {
        Write("runes/empty", "type: ArtifactSO\n");
        Write("runes/ember", "type: ArtifactSO\nartifactNameKey: rune_ember\n");
        Write("runes/ember-twin", "type: ArtifactSO\nartifactNameKey: rune_ember\n");
        Write("runes/spark", "type: ArtifactSO\nartifactNameKey: rune_spark\n");
        Write("runes/lonely", "type: ArtifactSO\nartifactNameKey: rune_lonely\n");
        Write("runes/bloom", "type: ArtifactSO\nartifactNameKey: rune_bloom\n");
        Write(
            "scenes/offer",
            """
            type: SceneObject
            name: Offer
            components:
              - type: UpgradeManager
                emptyUpgrade: runes/empty
                nullUpgrade: runes/ember
                allUpgrades: [runes/ember, runes/ember-twin, runes/spark, runes/bloom]
                allUpgradePools:
                  - { artifacts: [runes/spark, runes/lonely] }
                  - { artifacts: [runes/spark] }
            """
        );
        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        Assert.Contains(errors, e => e.Contains("'rune_ember' names two runes"));
        Assert.Contains(errors, e => e.Contains("nullUpgrade must be a Null rune"));
        Assert.Contains(errors, e => e.Contains("'rune_spark' is already in a pool"));
        Assert.Contains(errors, e => e.Contains("'rune_lonely' is not in allUpgrades"));
        Assert.Contains(errors, e => e.Contains("main rune 'rune_spark' must open with a ball-effect payload"));
    }
}
