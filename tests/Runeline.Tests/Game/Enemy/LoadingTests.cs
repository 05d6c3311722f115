/*
 * Checks how a route's enemies are chosen and loaded, and how AssetLoadManager orders its loads.
 * Switching the environment makes a roll, enemyPredestine, which fixes the enemy names at once
 * while their templates arrive over later frames; the tests therefore run RouteFixture.Frames
 * before they ask for enemies. NextEnemy then walks through the list and falls back to the boss.
 * The remaining tests cover restoring a saved route, releasing a replaced roll and carrying on
 * when a template or the common assets are missing.
 */
using Engine;
using Runeline;
using Runeline.Tools;

namespace Runeline.Tests.Game.Enemies;

public class LoadingTests
{
    /// <summary>
    /// The tests compare by reference, so they rely on a second load of an address returning the
    /// same template that the roll holds.
    /// </summary>
    static Enemy Template(string address) => Content.Load<Enemy>(address);

    [Fact]
    public void An_environment_loads_its_enemies_in_order_and_then_offers_its_boss_every_time()
    {
        using var f = new RouteFixture();
        f.enemies.EnemyRandomValue(11);
        f.enemies.SwitchToEnvi(f.travel[0]);
        var roll = f.enemies.enemyPredestine!;
        // The names are known right after the switch, but nothing has been loaded until frames
        // have run.
        Assert.False(f.enemies.IsLoadComplete);

        RouteFixture.Frames(8);
        Assert.True(f.enemies.IsLoadComplete);
        foreach (var name in roll.enemyAssetList)
            Assert.Same(Template(name), roll.NextEnemy());
        var boss = Template(roll.bossAsset);
        Assert.Same(boss, roll.NextEnemy());
        // Asking again gives the same boss: the roll does not run out after its last entry.
        Assert.Same(boss, roll.NextEnemy());
        Assert.True(roll.IsReady);
    }

    [Fact]
    public void A_resumed_route_rolls_the_saved_environment_again_and_starts_at_the_first_enemy_not_yet_beaten()
    {
        // The saved values are declared outside the first fixture and the lists copied, because
        // that fixture is disposed before the second one resumes from them.
        List<EnviType> types;
        List<string> names;
        (int envi, int total, int moon, uint random, bool tutorial) saved;
        using (var f = new RouteFixture())
        {
            f.StartRun(2024);
            f.enemies.OnCurrentEnemyDefeated();
            for (var i = 0; i < 2; i++)
            {
                f.enemies.NextEnvi();
                f.enemies.ConfirmSelectEnvi();
                // Only the first of the two environments is played to its end. The second is left
                // after the two defeats below, so the saved position is in the middle of it.
                if (i == 0)
                    f.DefeatEnvironment();
            }
            f.enemies.OnCurrentEnemyDefeated();
            f.enemies.OnCurrentEnemyDefeated();
            types = f.enemies.PassedEnvis.Select(e => e.enviType).ToList();
            names = f.enemies.enemyPredestine!.enemyAssetList.ToList();
            saved = (
                f.enemies.EnviEnemyCounter,
                f.enemies.TotalEnemyCounter,
                f.enemies.CurrentMoonPhase,
                f.enemies.lastRandomValue,
                f.enemies.lastRandomWithTutorial
            );
        }

        using var g = new RouteFixture();
        // All saved values, including the random value the roll is made from, have to be in place
        // before ResumeTempSave, which makes the roll again from them.
        Assert.True(g.enemies.SetPassedEnvis(types));
        g.enemies.EnviEnemyCounter = saved.envi;
        g.enemies.TotalEnemyCounter = saved.total;
        g.enemies.CurrentMoonPhase = saved.moon;
        g.enemies.EnemyRandomValue(saved.random);
        g.enemies.loadWithTutorial = saved.tutorial;
        g.enemies.ResumeTempSave();

        Assert.Equal(types, g.enemies.PassedEnvis.Select(e => e.enviType));
        Assert.Equal(types[^1], g.enemies.CurrentEnvi!.enviType);
        Assert.Equal(2, g.enemies.EnviEnemyCounter);
        Assert.Equal(names, g.enemies.enemyPredestine!.enemyAssetList);
        RouteFixture.Frames(6);
        // Two enemies were beaten, so the next one is index 2, the third name. The boss follows it
        // directly.
        Assert.Same(Template(names[2]), g.enemies.enemyPredestine.NextEnemy());
        Assert.Same(g.enemies.enemyPredestine.GetBoss(), g.enemies.enemyPredestine.NextEnemy());
    }

    [Fact]
    public void A_saved_route_naming_an_unknown_environment_type_is_rejected()
    {
        using var f = new RouteFixture();
        // One unknown type rejects the whole list. The valid Forest entry before it is not kept
        // either, and resuming afterwards makes no roll.
        Assert.False(f.enemies.SetPassedEnvis(new List<EnviType> { EnviType.Forest, (EnviType)42 }));
        Assert.Empty(f.enemies.PassedEnvis);
        f.enemies.ResumeTempSave();
        Assert.Null(f.enemies.enemyPredestine);
    }

    [Fact]
    public void Practice_set_up_rolls_nothing_and_keeps_answering_from_the_previous_roll()
    {
        using var f = new RouteFixture();
        f.enemies.SwitchToEnvi(f.travel[0]);
        RouteFixture.Frames(8);
        var previous = f.enemies.enemyPredestine;
        // Entering practice starts a new game, which goes home: that roll is skipped too.
        GameStateMechineSystem.Instance.SwitchState(TrainPrepareGameFlowState.Instance);
        f.enemies.SwitchToEnvi(f.travel[1]);
        Assert.Same(previous, f.enemies.enemyPredestine);
        Assert.Same(f.travel[1], f.enemies.CurrentEnvi);
        Assert.True(f.enemies.IsLoadComplete);
    }

    [Fact]
    public void A_replaced_roll_gives_its_templates_back_even_those_still_on_their_way()
    {
        using var f = new RouteFixture();
        f.enemies.SwitchToEnvi(f.travel[0]);
        // Two frames are enough for the first template but are meant to leave others pending, so
        // the switch below has to release both kinds. The boss is checked as well.
        RouteFixture.Frames(2);
        var old = f.enemies.enemyPredestine!;
        var first = old.enemyAssetList[0];
        Assert.True(Content.IsLoaded(first));
        f.enemies.SwitchToEnvi(f.travel[1]);
        RouteFixture.Frames(10);
        foreach (var name in old.enemyAssetList)
            Assert.False(Content.IsLoaded(name), name);
        Assert.False(Content.IsLoaded(old.bossAsset));
        Assert.True(f.enemies.IsLoadComplete);
    }

    [Fact]
    public void A_template_that_cannot_load_is_passed_over_and_the_rest_of_the_environment_still_comes()
    {
        using var f = new RouteFixture();
        Log.ClearFailures();
        var envi = new EnvironmentSO { otherEnemySpecies = { f.Species("first") }, bossSpec = { f.Species("big", boss: true) } };
        var missing = new EnemySpecies { nameKey = "ghost" };
        missing.enemyByDiffculty.Add(new EnemyPool { enemyNameList = { "enemies/not-there" } });
        envi.otherEnemySpecies.Add(missing);
        // The list of three ends up with an empty name and an address that does not exist.
        // NextEnemy must pass over both and return the one real enemy, then the boss.
        f.enemies.enemyPreEnvi = 3;
        f.enemies.SwitchToEnvi(envi);
        RouteFixture.Frames(10);

        var roll = f.enemies.enemyPredestine!;
        Assert.Contains("", roll.enemyAssetList);
        Assert.Contains("enemies/not-there", roll.enemyAssetList);
        Assert.Same(Template("enemies/first"), roll.NextEnemy());
        Assert.Same(Template("enemies/big"), roll.NextEnemy());
        Assert.Contains(Log.Failures, m => m.Contains("enemies/not-there"));
        // Drops the failure this test provoked, so it does not stay in the log for later checks.
        Log.ClearFailures();
    }

    [Fact]
    public void The_default_enemy_loads_before_the_common_assets_and_other_enemies_wait_for_them()
    {
        using var f = new RouteFixture();
        File.WriteAllText(Path.Combine(f.contentRoot, "shared.yaml"), "labels: [common]\ntype: SceneObject\n");
        f.WriteEnemy("enemies/default");
        var loader = new SceneObject("Loader");
        loader.AddComponent<AssetLoadManager>().defaultLoadEnemy = "enemies/default";
        loader.Spawn();
        var manager = AssetLoadManager.Instance!;

        var order = new List<string>();
        // The requests are made in the opposite order to the expected one: the default enemy goes
        // first, and the forest enemy waits until the asset labelled common is loaded.
        manager.LoadEnemy("enemies/forest-0", h => order.Add(h.Address));
        manager.LoadEnemy("enemies/default", h => order.Add(h.Address));
        RouteFixture.Frames(8);
        Assert.Equal(new[] { "enemies/default", "enemies/forest-0" }, order);
        Assert.True(manager.defaultEnemyLoaded && manager.commonLoaded);

        // A second manager does not take over: the first stays the Instance, and the newcomer's
        // object is gone after one frame.
        var second = new SceneObject("Loader again");
        second.AddComponent<AssetLoadManager>();
        second.Spawn();
        RouteFixture.Frames(1);
        Assert.Same(manager, AssetLoadManager.Instance);
        Assert.False(second.Exists());
    }

    [Fact]
    public void Without_any_common_asset_enemies_still_load_and_the_gap_is_reported()
    {
        using var f = new RouteFixture();
        Log.ClearFailures();
        f.WriteEnemy("enemies/default");
        var loader = new SceneObject("Loader");
        loader.AddComponent<AssetLoadManager>().defaultLoadEnemy = "enemies/default";
        loader.Spawn();
        // No file here carries the common label, so the request must complete with a valid handle
        // anyway, and the log must mention the missing assets.
        ContentHandle? loaded = null;
        AssetLoadManager.Instance!.LoadEnemy("enemies/forest-1", h => loaded = h);
        RouteFixture.Frames(8);
        Assert.True(loaded is { IsValid: true });
        Assert.Contains(Log.Failures, m => m.Contains("common"));
        Log.ClearFailures();
    }
}
