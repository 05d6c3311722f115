/*
 * Checks how an environment rolls its enemies and boss from a seeded generator, on the small world
 * that RouteFixture builds. Some tests look at the addresses rolled, others at how many values the
 * roll takes from the generator. The count matters because later rolls from the same generator
 * depend on it. Each test makes its own fixture and edits its species in place, so no change
 * carries over.
 */
using Engine;
using Runeline;
using Runeline.Tools;

namespace Runeline.Tests.Game.Enemies;

public class RollTests
{
    [Fact]
    public void The_same_generator_state_meets_the_same_species_in_the_same_order()
    {
        using var f = new RouteFixture();
        var forest = f.travel[0];
        forest.mainEnemyChance = 0.5f;
        forest.mainEnemySpecies.Add(f.Species("forest-main-a"));
        forest.mainEnemySpecies.Add(f.Species("forest-main-b"));
        var seen = new HashSet<string>();
        for (uint seed = 1; seed < 40; seed++)
        {
            // Two generators built from the same seed must give the same enemies in the same order
            // and the same boss. Three names are expected because the fixture sets three regular
            // enemies per environment.
            var a = forest.GeneralEnviEnemyPool(1, new CustomRandom(seed), false);
            var first = a.enemyAssetList.ToList();
            var b = forest.GeneralEnviEnemyPool(1, new CustomRandom(seed), false);
            Assert.Equal(first, b.enemyAssetList);
            Assert.Equal(a.bossAsset, b.bossAsset);
            Assert.Equal(3, first.Count);
            Assert.Equal(3, first.Distinct().Count());
            seen.UnionWith(first);
        }
        // Both lists are rolled from.
        Assert.Contains("enemies/forest-main-a", seen);
        // With a chance of 0.5, the 39 seeds must between them reach both a main species and an
        // ordinary one.
        Assert.Contains("enemies/forest-0", seen);
    }

    [Theory]
    [InlineData(false, 3 * 1 + 1)] // no main list: one value per enemy, one for the boss
    [InlineData(true, 3 * 2 + 1)] // a main list adds a chance value per enemy
    public void Each_enemy_draws_its_species_and_a_chance_only_while_the_main_list_has_one(bool withMain, int draws)
    {
        using var f = new RouteFixture();
        var forest = f.travel[0];
        if (withMain)
        {
            // More main species than slots, so the main list never runs out within the roll.
            forest.mainEnemyChance = 1f;
            for (var i = 0; i < 4; i++)
                forest.mainEnemySpecies.Add(f.Species("main-" + i));
        }
        // Draws are counted by comparing states: a second generator with the same seed is advanced
        // by the expected number, 4 without a main list and 7 with one, and both must end on the
        // same value.
        var random = new CustomRandom(42);
        forest.GeneralEnviEnemyPool(0, random, false);
        var expected = new CustomRandom(42);
        for (var i = 0; i < draws; i++)
            expected.Next();
        Assert.Equal(expected.CurrenntValue, random.CurrenntValue);
    }

    [Fact]
    public void Home_rolls_no_regular_enemy_but_still_draws_its_boss()
    {
        using var f = new RouteFixture();
        var random = new CustomRandom(7);
        // Home has a boss species but no regular ones. Its list comes back empty, not filled with
        // blank addresses, and the single draw is the boss's.
        var roll = f.home.GeneralEnviEnemyPool(0, random, false);
        Assert.Empty(roll.enemyAssetList);
        Assert.Equal("enemies/home-keeper", roll.bossAsset);
        var expected = new CustomRandom(7);
        expected.Next();
        Assert.Equal(expected.CurrenntValue, random.CurrenntValue);
    }

    [Fact]
    public void The_tutorial_enemy_opens_the_environment_and_its_species_is_not_rolled_again()
    {
        using var f = new RouteFixture();
        var forest = f.travel[0];
        // This is the species named forest-2, so once the tutorial address takes the first slot,
        // the other two must come from forest-0, forest-1 and forest-3.
        var tutorial = forest.otherEnemySpecies[2];
        tutorial.tutorialEnemy = "enemies/tutorial-sprout";
        f.game.TutorialManager.tutorialEnemySpecies = tutorial;
        for (uint seed = 1; seed < 20; seed++)
        {
            var names = forest.RandomEnemyList(0, 3, new CustomRandom(seed), true);
            Assert.Equal("enemies/tutorial-sprout", names[0]);
            Assert.DoesNotContain("enemies/forest-2", names);
        }
    }

    [Fact]
    public void Species_open_only_from_their_moon_and_difficulty_picks_the_pool()
    {
        using var f = new RouteFixture();
        var forest = f.travel[0];
        forest.otherEnemySpecies.Clear();
        forest.otherEnemySpecies.Add(f.Species("early"));
        forest.otherEnemySpecies.Add(f.Species("late", moon: 2));
        // The species asking for moon 2 is still closed here, so the single slot can only hold the
        // early one.
        Assert.Equal(new[] { "enemies/early" }, forest.RandomEnemyList(1, 1, new CustomRandom(3), false));

        var species = new EnemySpecies();
        for (var i = 0; i < 3; i++)
            species.enemyByDiffculty.Add(new EnemyPool { enemyNameList = { "pool" + i } });
        // The pool index is the difficulty less one, held within the list: 0 and 1 give pool0, 2
        // gives pool1, and 3 to 5 all give pool2. A species without pools gives an empty address.
        var expected = new[] { "pool0", "pool0", "pool1", "pool2", "pool2", "pool2" };
        for (var d = 0; d < expected.Length; d++)
            Assert.Equal(expected[d], species.GetEnemyByDifficulty(d));
        Assert.Equal("", new EnemySpecies().GetEnemyByDifficulty(1));
    }

    [Fact]
    public void Special_power_raises_the_difficulty_of_every_roll()
    {
        using var f = new RouteFixture();
        f.enemies.specialPowerValueByLevel.AddRange(new[] { 0, 2 });
        f.enemies.currentGameWorldLevelData.specialPowerLevel = 1;
        var boss = new EnemySpecies { isBoos = true };
        boss.enemyByDiffculty.Add(new EnemyPool { enemyNameList = { "weak" } });
        boss.enemyByDiffculty.Add(new EnemyPool { enemyNameList = { "strong" } });
        var envi = new EnvironmentSO { isStartEnvi = true, bossSpec = { boss } };
        // Special power level 1 looks up the value 2, which lifts difficulty 0 to 2 and so picks
        // the second pool. Without it the roll would be "weak".
        Assert.Equal("strong", envi.RandomBoos(0, new CustomRandom(1)));
    }

    [Fact]
    public void A_slot_with_no_species_left_rolls_an_empty_address_instead_of_throwing()
    {
        using var f = new RouteFixture();
        var thin = new EnvironmentSO { otherEnemySpecies = { f.Species("lonely") } };
        // One species for three slots: it is used once and not repeated, and the two slots left
        // over keep their places as empty addresses. The missing boss is empty too.
        var roll = thin.GeneralEnviEnemyPool(0, new CustomRandom(1), false);
        Assert.Equal(new[] { "enemies/lonely", "", "" }, roll.enemyAssetList);
        Assert.Equal("", roll.bossAsset);
    }
}
