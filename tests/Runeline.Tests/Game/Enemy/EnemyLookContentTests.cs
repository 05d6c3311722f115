using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The foes met in one place are told apart at a glance by the glass most of their bricks are made of.</summary>
public class EnemyLookContentTests
{
    // How far apart, in linear colour, two species' panes must stand to read as different glass.
    const float APART = 0.15f;

    static readonly Vector3 Threat = new(1f, 0.31f, 0.64f);

    public EnemyLookContentTests()
    {
        RunelineRuntime.ResetAll();
        ContentTypes.Register(typeof(EnvironmentSO).Assembly);
        Content.Root = ShippedGame.ContentFolder;
    }

    [Fact]
    public void No_two_foes_of_a_place_wear_panes_of_the_same_colour_and_none_wears_the_threat_s_magenta()
    {
        var places = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedGame.ContentFolder, "environments"), "*.yaml").Order(StringComparer.Ordinal))
        {
            var place = Content.Load<EnvironmentSO>("environments/" + Path.GetFileNameWithoutExtension(file));
            // The places on the route, each with its one guardian; the lists that gather every species and
            // every boss for the journal are not places.
            if (place.iconSprite == null || place.mainEnemySpecies.Count == 0 || place.bossSpec.Count != 1)
                continue;
            places++;
            var panes = new List<(string species, Vector3 colour)>();
            foreach (var species in place.mainEnemySpecies.Concat(place.bossSpec))
                panes.Add((species!.nameKey, BulkPane(FirstFormation(species))));
            for (var i = 0; i < panes.Count; i++)
            {
                Assert.True(
                    Vector3.Distance(panes[i].colour, Threat) > 0.3f,
                    $"{panes[i].species} in {place.nameKey} wears magenta, the colour of what hurts the player"
                );
                for (var j = i + 1; j < panes.Count; j++)
                    Assert.True(
                        Vector3.Distance(panes[i].colour, panes[j].colour) > APART,
                        $"{panes[i].species} and {panes[j].species} in {place.nameKey} both wear {panes[i].colour}"
                    );
            }
        }
        Assert.True(places >= 7, $"only {places} places found");
    }

    [Fact]
    public void Every_species_shows_a_figure_of_its_own_on_its_journal_tile()
    {
        var figures = new Dictionary<Sprite, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedGame.ContentFolder, "bestiary"), "*.yaml").Order(StringComparer.Ordinal))
        {
            var species = Content.Load<EnemySpecies>("bestiary/" + Path.GetFileNameWithoutExtension(file));
            Assert.True(species.Icon != null, $"{species.nameKey} has no figure");
            Assert.True(
                figures.TryAdd(species.Icon!, species.nameKey),
                $"{species.nameKey} shows the figure of {figures.GetValueOrDefault(species.Icon!)}"
            );
        }
        Assert.True(figures.Count >= 36, $"only {figures.Count} species");
    }

    static BrickFormation FirstFormation(EnemySpecies species)
    {
        var enemy = Content.Load<SceneObject>(species.enemyByDiffculty[0].enemyNameList[0]);
        // A boss of several faces shows its first face first.
        if (enemy.GetComponent<PhaseEnemy>() is { } boss)
            enemy = boss.phaseSelectEnemys[0].enemyList[0]!.SceneObject;
        return enemy.GetComponent<BrickFormation>()!;
    }

    // The colour of the brick drawn in the most cells: what the eye takes for the foe's glass.
    static Vector3 BulkPane(BrickFormation formation)
    {
        var counts = new Dictionary<char, int>();
        foreach (var row in formation.drawing.rows)
        foreach (var c in row)
            if (!FormationDrawing.IsEmpty(c))
                counts[c] = counts.GetValueOrDefault(c) + 1;
        var bulk = counts.MaxBy(kv => kv.Value).Key;
        var brick = formation.drawing.legend[bulk]!.GetComponent<ReflectionBrick>()!;
        var colour = brick.brickRenderer!.Material.GetColor(ReflectionBrick.MAIN_COLOR_KEY);
        return new Vector3(colour.r, colour.g, colour.b);
    }
}
