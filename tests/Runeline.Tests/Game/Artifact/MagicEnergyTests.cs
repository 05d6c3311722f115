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
}
