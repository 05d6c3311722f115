/*
 * Checks the route of a run: which environments the portal offers, how the moon rises, and how the
 * run ends. A run starts at home, and each leg goes through NextEnvi, which fills the portal's
 * offer, a selection, and ConfirmSelectEnvi, which enters the chosen place. Its enemies are then
 * beaten before the next leg. Where the route must be repeatable, the tests compare the state of
 * the enemy manager's generator before and after an offer.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

public class RouteTests
{
    // Plays a whole run through the portal, taking the offered destination (the first of a choice, or the
    // final environment when it is offered), and returns the environments entered with their moon phases.
    static List<(EnvironmentSO envi, int moon)> PlayRun(RouteFixture f, uint seed)
    {
        // Home has no regular enemies, so it already counts as complete while its boss still
        // stands, and one defeat is enough to leave it.
        var entered = new List<(EnvironmentSO, int)>();
        f.StartRun(seed);
        Assert.Same(f.home, f.enemies.CurrentEnvi);
        Assert.True(f.enemies.IsEnviComplete);
        Assert.False(f.enemies.IsBossDefeated);
        f.enemies.OnCurrentEnemyDefeated();
        // A full run takes five legs, four travels and the final one. The bound of six keeps a
        // route that never completes from looping forever.
        for (var step = 0; step < 6 && !f.enemies.IsGameComplete; step++)
        {
            // Taken before the leg because confirming raises the moon, while the offer is made
            // under the old one.
            var moonBefore = f.enemies.CurrentMoonPhase;
            f.enemies.NextEnvi();
            var offer = f.portal.OfferedEnvis;
            Assert.NotEmpty(offer);
            // The final choice is a pair with the end first, so taking the first offer would
            // finish the run early. Otherwise a selection is made only when the portal has not
            // already made it, as it does for a single offer.
            if (offer.Count == 2 && offer[1] == f.final)
                f.portal.Select(f.final);
            else if (f.portal.CurrentSelectEnvi == null)
                f.portal.Select(offer[0]);
            var chosen = f.portal.CurrentSelectEnvi!;
            if (chosen.enviType != EnviType.System)
                Assert.True(chosen.RequestCheck(moonBefore, 0), $"{chosen} was offered at moon {moonBefore}");
            f.enemies.ConfirmSelectEnvi();
            // Confirming an end completes the game without entering a place to fight in, so
            // nothing is recorded for it.
            if (f.enemies.IsGameComplete)
                break;
            entered.Add((f.enemies.CurrentEnvi!, f.enemies.CurrentMoonPhase));
            Assert.Equal(0, f.enemies.EnviEnemyCounter);
            f.DefeatEnvironment();
            Assert.True(f.enemies.IsBossDefeated);
            if (f.enemies.IsFinalComplete)
            {
                f.enemies.GoEndEnvi();
                Assert.Equal(new[] { f.finalEnd }, f.portal.OfferedEnvis);
                f.enemies.ConfirmSelectEnvi();
            }
        }
        return entered;
    }

    [Fact]
    public void A_run_travels_four_distinct_environments_under_a_rising_moon_then_the_final_one_to_its_end()
    {
        using var f = new RouteFixture();
        var entered = PlayRun(f, 12345);

        // The moon is read after entering, so the first travel already counts as 1 and the final
        // environment as 5.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, entered.Select(e => e.moon));
        var travelled = entered.Take(4).Select(e => e.envi).ToList();
        Assert.All(travelled, e => Assert.Contains(e, f.travel));
        Assert.Equal(4, travelled.Distinct().Count());
        Assert.Same(f.final, entered[4].envi);
        Assert.True(f.enemies.IsGameComplete);
        Assert.Equal(5, f.enemies.CurrentMoonPhase);
        // Home's boss is one defeat, then each of the five environments adds three regular enemies
        // and a boss, which makes 21.
        Assert.Equal(1 + 5 * 4, f.enemies.TotalEnemyCounter);
        Assert.Equal(5, f.enemies.PassedEnvis.Count);
    }

    [Fact]
    public void The_same_seed_travels_the_same_route()
    {
        static List<string> Route(uint seed)
        {
            // Each route gets its own fixture, disposed before the next is built, because the
            // fixture resets the shared game on both occasions.
            using var f = new RouteFixture();
            return PlayRun(f, seed).Select(e => e.envi.address).ToList();
        }
        Assert.Equal(Route(777), Route(777));
    }

    [Fact]
    public void The_final_choice_offers_the_end_first_draws_nothing_and_the_end_completes_without_a_new_moon()
    {
        using var f = new RouteFixture();
        f.StartRun(5);
        f.enemies.OnCurrentEnemyDefeated();
        for (var i = 0; i < 4; i++)
        {
            f.enemies.NextEnvi();
            // No selection is needed between the two calls: without the choice unlocked a single
            // destination is offered and already selected.
            f.enemies.ConfirmSelectEnvi();
            f.DefeatEnvironment();
        }
        var state = f.enemies.enemyRandom.CurrenntValue;
        f.enemies.NextEnvi();
        Assert.Equal(new[] { f.end, f.final }, f.portal.OfferedEnvis);
        // The end and the final environment are fixed, so offering them must leave the generator
        // where it was.
        Assert.Equal(state, f.enemies.enemyRandom.CurrenntValue);

        f.portal.Select(f.end);
        f.enemies.ConfirmSelectEnvi();
        Assert.True(f.enemies.IsGameComplete);
        Assert.Equal(4, f.enemies.CurrentMoonPhase);
        Assert.Same(f.end, f.game.GeneralUiManager.BackgroundEnvi);
    }

    [Fact]
    public void Without_the_final_requirement_a_complete_travel_goes_on_to_another_travel_environment()
    {
        using var f = new RouteFixture();
        // A world level requirement the run does not meet closes the final environment, although
        // four travels are done. Two of the six travel environments are still unpassed, and one of
        // those must be offered.
        f.final.requestWorldLevel = 1;
        f.StartRun(5);
        f.enemies.OnCurrentEnemyDefeated();
        for (var i = 0; i < 4; i++)
        {
            f.enemies.NextEnvi();
            f.enemies.ConfirmSelectEnvi();
            f.DefeatEnvironment();
        }
        Assert.True(f.enemies.IsTravelComplete);
        Assert.False(f.enemies.CanFinal);
        f.enemies.NextEnvi();
        var offered = Assert.Single(f.portal.OfferedEnvis);
        Assert.Contains(offered, f.travel);
        Assert.DoesNotContain(offered, f.enemies.PassedEnvis);
    }

    [Fact]
    public void With_the_choice_unlocked_two_distinct_destinations_are_offered_and_a_lone_open_one_is_forced()
    {
        using var f = new RouteFixture();
        f.game.MagicPointManager.magicLevelBonus.Add(new MagicLevelAttributeValueItem { attributeType = GameAttribute.SelectEnvi, value = 1 });
        f.StartRun(99);
        f.enemies.OnCurrentEnemyDefeated();

        var before = f.enemies.enemyRandom.CurrenntValue;
        f.enemies.NextEnvi();
        Assert.Equal(2, f.portal.OfferedEnvis.Count);
        // Only the first two travel environments open at moon 0, so the pair is known whatever the
        // seed, and only its order depends on the draws.
        Assert.Equal(new HashSet<EnvironmentSO>(f.travel.Take(2)), f.portal.OfferedEnvis.ToHashSet());
        Assert.Null(f.portal.CurrentSelectEnvi);
        // Two draws, the first pick drawn first.
        var replay = new Runeline.Tools.CustomRandom(before);
        // The saved state serves as the seed of a replay generator, whose next value modulo 2
        // gives the index of the first pick.
        Assert.Same(f.travel[replay.NextValue % 2], f.portal.OfferedEnvis[0]);

        // At the new moon only two are open; once one is passed, the other is forced.
        f.portal.Select(f.portal.OfferedEnvis[0]);
        var first = f.portal.CurrentSelectEnvi!;
        f.enemies.ConfirmSelectEnvi();
        // Confirming raised the moon to 1, which would open the desert as well. Putting it back to
        // 0 leaves one unpassed destination.
        f.enemies.SetMoonPhase(0);
        f.DefeatEnvironment();
        f.enemies.NextEnvi();
        var forced = Assert.Single(f.portal.OfferedEnvis);
        Assert.NotSame(first, forced);
        Assert.Same(forced, f.portal.CurrentSelectEnvi);
    }

    [Fact]
    public void During_the_tutorial_the_destination_is_the_tutorial_environment_and_one_value_is_drawn()
    {
        using var f = new RouteFixture();
        f.StartRun(3);
        f.game.TutorialManager.duraingTutorial = true;
        // This environment asks for moon 2 and the run is at 0, so the tutorial's destination does
        // not wait for its moon.
        f.game.TutorialManager.tutorialEnvi = f.travel[3];
        var before = new Runeline.Tools.CustomRandom(f.enemies.enemyRandom.CurrenntValue);
        f.enemies.NextEnvi();
        Assert.Same(f.travel[3], f.portal.CurrentSelectEnvi);
        before.Next();
        // One value is spent although the destination is fixed.
        Assert.Equal(before.CurrenntValue, f.enemies.enemyRandom.CurrenntValue);
    }

    [Fact]
    public void Resetting_away_from_home_returns_home_under_a_new_moon_with_the_run_forgotten()
    {
        using var f = new RouteFixture();
        f.StartRun(8);
        f.enemies.OnCurrentEnemyDefeated();
        f.enemies.NextEnvi();
        f.enemies.ConfirmSelectEnvi();
        // Stops partway through the first travel environment, so both enemy counters, the moon and
        // the route have something to lose in the reset.
        f.enemies.OnCurrentEnemyDefeated();

        f.enemies.ManagerReset();
        Assert.Same(f.home, f.enemies.CurrentEnvi);
        Assert.Equal(0, f.enemies.CurrentMoonPhase);
        Assert.Empty(f.enemies.PassedEnvis);
        Assert.Equal(0, f.enemies.TotalEnemyCounter);
        Assert.Equal(0, f.enemies.EnviEnemyCounter);
    }

    [Fact]
    public void Entering_an_environment_counts_a_visit_and_setting_it_directly_does_not_raise_the_moon()
    {
        using var f = new RouteFixture();
        f.enemies.SwitchToEnvi(f.travel[0]);
        f.enemies.SwitchToEnvi(f.travel[0]);
        // Entering the same place twice counts as two visits.
        Assert.Equal(2, f.travel[0].EncounterTimes);
        Assert.Equal(0, f.enemies.CurrentMoonPhase);
        f.travel[1].defaultEncounter = true;
        // An environment marked as encountered by default reports one visit without being entered.
        Assert.Equal(1, f.travel[1].EncounterTimes);
    }
}
