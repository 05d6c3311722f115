using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Enemies;

/// <summary>An enemy whose bricks are not modelled: it keeps the figures the spawner gives it.</summary>
public sealed class DummyEnemy : Runeline.Tests.Game.Reflection.FieldEnemy
{
    [NonSerialized]
    public int magicPoints = -1;

    public override void AssignMagicPoints(int points) => magicPoints = points;
}

/// <summary>
/// A small world in code: home, six travel environments opening at rising moons, the final environment and
/// its two ends, each species with one template of its own name under "enemies/".
/// </summary>
sealed class RouteFixture : IDisposable
{
    public readonly GameManager game;
    public readonly EnemyManager enemies;
    public readonly EnvironmentSelectController portal;
    public readonly EnvironmentSO home,
        final,
        end,
        finalEnd;
    public readonly List<EnvironmentSO> travel = new();
    public readonly string contentRoot = Path.Combine(Path.GetTempPath(), "route-" + Guid.NewGuid().ToString("N"));

    static readonly EnviType[] travelTypes =
    {
        EnviType.Forest,
        EnviType.Underground,
        EnviType.Desert,
        EnviType.Volcano,
        EnviType.Mushroom,
        EnviType.Crystal,
    };

    // Two open at the new moon, then enough at each later moon for a choice among those not yet passed.
    static readonly int[] travelMoons = { 0, 0, 1, 2, 3, 3 };

    public RouteFixture(int enemyPreEnvi = 3)
    {
        TestGame.Reset();
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        ContentTypes.Register(typeof(RouteFixture).Assembly);
        Directory.CreateDirectory(contentRoot);
        Content.Root = contentRoot;

        home = Envi("home", EnviType.Home, 0, boss: Species("home-keeper", boss: true));
        home.isStartEnvi = true;
        for (var i = 0; i < travelTypes.Length; i++)
        {
            var name = travelTypes[i].ToString().ToLowerInvariant();
            var e = Envi(name, travelTypes[i], travelMoons[i], boss: Species(name + "-boss", boss: true));
            for (var s = 0; s < 4; s++)
                e.otherEnemySpecies.Add(Species($"{name}-{s}"));
            travel.Add(e);
        }
        final = Envi("final", EnviType.DemoEnd, 4, boss: Species("final-boss", boss: true));
        final.isFinalEnvi = true;
        for (var s = 0; s < 3; s++)
            final.otherEnemySpecies.Add(Species($"final-{s}"));
        end = Envi("end", EnviType.System, 0);
        end.isEndEnvi = true;
        finalEnd = Envi("final-end", EnviType.System, 0);
        finalEnd.isEndEnvi = true;

        game = TestGame.Start(g =>
        {
            var em = g.enemyManager;
            em.startEnvi = home;
            em.finalEnvi = final;
            em.endEnvi = end;
            em.finalEndEnvi = finalEnd;
            em.environments.AddRange(travel);
            em.allEnvis.Add(home);
            em.allEnvis.AddRange(travel);
            em.allEnvis.Add(final);
            em.enemyPreEnvi = enemyPreEnvi;
            em.enviPreTrave = 4;
            em.hpScaleByDifficulty.AddRange(new[] { 1f, 1.5f, 2f, 2.5f, 3f, 4f });
            em.magicPointDifficulty.AddRange(new[] { 10, 20, 30, 40, 50, 60 });
            var ui = new SceneObject("Portal");
            g.generalUiManager.enviSelectController = ui.AddComponent<EnvironmentSelectController>();
        });
        enemies = game.EnemyManager;
        portal = game.GeneralUiManager.enviSelectController!;
        // The first frame brings the flow to the menu, which sends the route home and rolls it, as the
        // game does before any run; each test then sets the route up from there, with no roll yet.
        Frames(1);
        enemies.enemyPredestine?.ReleaseAssets();
        enemies.enemyPredestine = null;
    }

    EnvironmentSO Envi(string name, EnviType type, int moon, EnemySpecies? boss = null)
    {
        var e = new EnvironmentSO
        {
            address = "environments/" + name,
            nameKey = "envi_" + name,
            enviType = type,
            requestMoonPhase = moon,
        };
        if (boss != null)
            e.bossSpec.Add(boss);
        return e;
    }

    /// <summary>A species with one template, written to the content folder so that it loads.</summary>
    public EnemySpecies Species(string name, bool boss = false, int moon = 0)
    {
        var species = new EnemySpecies
        {
            address = "bestiary/" + name,
            nameKey = "enemy_" + name,
            isBoos = boss,
            requestMoonPhase = moon,
        };
        species.enemyByDiffculty.Add(new EnemyPool { enemyNameList = { "enemies/" + name } });
        WriteEnemy("enemies/" + name);
        return species;
    }

    public void WriteEnemy(string address, string extra = "")
    {
        var path = Path.Combine(contentRoot, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"type: SceneObject\n{extra}components:\n  - type: DummyEnemy\n");
    }

    /// <summary>Beats the environment's regular enemies and its boss.</summary>
    public void DefeatEnvironment()
    {
        for (var i = 0; i <= enemies.enemyPreEnvi; i++)
            enemies.OnCurrentEnemyDefeated();
    }

    /// <summary>Starts a run at home as the menu and the new game do.</summary>
    public void StartRun(uint seed)
    {
        enemies.BackToHomeEnvi();
        enemies.OnNewGame();
        enemies.EnemyRandomValue(seed);
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineHost.RunFrame(0.02f);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(contentRoot, true);
        }
        catch (IOException) { }
        TestGame.Reset();
    }
}
