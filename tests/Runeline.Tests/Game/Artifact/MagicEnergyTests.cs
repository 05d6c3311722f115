/*
 * Pins down how the magic manager turns hits, passing time and direct gains into energy for the
 * equipped magic. Hits draw on a potential that time refills, while a direct gain with its flag
 * set to true skips that potential. The tests build a MagicField with round tuning and equip a
 * magic before touching energy, then read Energy and Potential back.
 */
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Artifact;

public class MagicEnergyTests
{
    [Fact]
    public void Hits_give_energy_only_as_far_as_the_potential_which_refills_with_game_time_up_to_its_cap()
    {
        var f = new MagicField(potentialPreSecond: 10, potentialMax: 50);
        f.Immediate(MagicField.NewCounter());
        var m = f.magic;

        m.GainEnergyByCombo(0);
        Assert.Equal(0, m.Energy); // the potential starts empty

        m.OnGamePassTime(0.5f);
        Assert.Equal(5, m.Potential, 4);
        m.GainEnergyByCombo(5); // 5 × 1.5 with no main ball counted as one: 7.5, of which 5 fit
        Assert.Equal(5, m.Energy, 4);
        Assert.Equal(0, m.Potential, 4);

        // Twenty steps of 0.5 s at 10 per second offer 100, twice the cap of 50, so the refill
        // must stop at the cap.
        for (var i = 0; i < 20; i++)
            m.OnGamePassTime(0.5f);
        Assert.Equal(50, m.Potential, 4);

        // Energy from a collect particle passes the potential by and leaves it whole.
        m.GainEnergy(7, true);
        Assert.Equal(12, m.Energy, 4);
        Assert.Equal(50, m.Potential, 4);
        Assert.Equal(12f / 100, f.player.energyBar.realValue, 4);
    }

    [Fact]
    public void Energy_stays_within_the_magic_request_and_the_defeated_enemy_stops_all_gain()
    {
        var f = new MagicField();
        f.Immediate(MagicField.NewCounter());
        var m = f.magic;
        // The potential is still empty here, so the stop at 100 comes from the magic's request and
        // not from the potential.
        m.GainEnergy(250, true);
        Assert.Equal(100, m.Energy);
        m.ConsumeEnergy(130);
        Assert.Equal(0, m.Energy);

        m.isEnable = false;
        m.GainEnergy(10, true);
        m.OnGamePassTime(1);
        Assert.Equal(0, m.Energy);
        Assert.Equal(0, m.Potential);
    }

    [Theory]
    [InlineData(0, 0, 5f)] // with no main ball left the hit still counts whole
    [InlineData(1, 5, 7.5f)]
    [InlineData(2, 5, 5.625f)] // 5 × 1.5 × (1 + 0.5) ÷ 2
    [InlineData(3, 0, 3.75f)] // a fake ball does not count: 5 × (1 + 0.5) ÷ 2
    public void A_hit_is_worth_more_with_a_longer_combo_and_is_shared_among_the_main_balls(int balls, int combo, float expected)
    {
        // One second fills a potential of 1000, far above the largest expected gain of 7.5, so the
        // ball and combo factors alone decide the result.
        var f = new MagicField(potentialPreSecond: 1000, potentialMax: 1000);
        f.Immediate(MagicField.NewCounter());
        f.magic.OnGamePassTime(1);
        for (var i = 0; i < balls; i++)
            f.game.ballManager.mainBalls.Add(new Engine.SceneObject("ball").AddComponent<Runeline.Game.Reflection.MainReflectionBall>());
        if (balls == 3)
            f.game.ballManager.mainBalls[2].counterMainBall = false;

        f.magic.GainEnergyByCombo(combo);
        Assert.Equal(expected, f.magic.Energy, 3);
    }
}
