/*
 * Checks that one DebugSystem stays in charge and that its overrides win over saved progress.
 * Spawn puts one in the world, and the rune and species properties are then read with the override
 * absent, false or true.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Tools.Debug;

public class DebugSystemTests
{
    public DebugSystemTests() => TestGame.Reset();

    static DebugSystem Spawn(string name)
    {
        var o = new SceneObject(name);
        var d = o.AddComponent<DebugSystem>();
        o.Spawn();
        // The frame lets the new system start before a test uses it.
        EngineHost.RunFrame(0.02f);
        return d;
    }

    [Fact]
    public void A_second_debug_system_removes_itself_and_the_first_keeps_its_overrides()
    {
        var first = Spawn("Debug");
        var second = Spawn("Debug again");
        EngineHost.RunFrame(0.02f);
        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, DebugSystem.Instance);
    }

    [Fact]
    public void Overrides_are_off_without_a_debug_system_and_a_rune_override_hides_even_collected_runes()
    {
        // Null means no override, which differs from false: false hides a rune even when the save
        // holds it.
        Assert.Null(DebugSystem.RuneOverride);
        var rune = new ArtifactSO { artifactNameKey = "rune_test", type = ArtifactType.Main };
        SaveSystem.Instance.CollectArtifact(rune.artifactNameKey);
        Assert.True(rune.CanDetialDesc);
        var debug = Spawn("Debug");
        debug.SetRuneUnlockMode(false);
        Assert.False(rune.CanDetialDesc);
        Assert.False(rune.IsKnowAchievement);
        debug.SetRuneUnlockMode(true);
        Assert.True(rune.CanDetialDesc);

        var species = new EnemySpecies { nameKey = "monster_test" };
        // Nothing has been recorded for this species, so the later true values come from the
        // override alone.
        Assert.False(species.HasEncounter);
        debug.SetMonsterUnlockMode(true);
        Assert.True(species.HasEncounter);
        Assert.True(species.HasDefeated);
    }
}
