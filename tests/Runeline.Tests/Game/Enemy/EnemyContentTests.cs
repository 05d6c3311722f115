using System.Runtime.CompilerServices;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

public class EnemyContentTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "enemy-lint-" + Guid.NewGuid().ToString("N"));

    public EnemyContentTests()
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(EnemyManager).Assembly);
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

    static string TestContent([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "Content");

    [Fact]
    public void The_test_formation_and_its_species_lint_clean()
    {
        Assert.Empty(ContentLint.Run(TestContent()).Errors);
    }

    [Fact]
    public void A_boss_phase_without_a_formation_is_reported_with_its_index()
    {
        Directory.CreateDirectory(Path.Combine(root, "enemies"));
        File.WriteAllText(
            Path.Combine(root, "enemies", "hollow-boss.yaml"),
            "type: SceneObject\ncomponents:\n  - type: PhaseEnemy\n    phaseSelectEnemys:\n      - enemyList: [enemies/lantern]\n      - enemyList: []\n"
        );
        File.WriteAllText(
            Path.Combine(root, "enemies", "lantern.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, maxHp: 10 }\n"
        );
        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        Assert.Contains(errors, e => e.Contains("hollow-boss") && e.Contains("phase 1"));
        Assert.DoesNotContain(errors, e => e.Contains("phase 0"));
    }
}
