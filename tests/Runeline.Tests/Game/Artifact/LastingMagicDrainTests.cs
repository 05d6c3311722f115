/*
 * Checks the energy bookkeeping of a lasting magic by calling its step, consume, start and finish
 * methods directly, without casting it or running frames. Each test builds a field, takes a magic
 * with round numbers from the shared helper, and sets its age or consumed amount by hand so that
 * the expected result can be worked out exactly.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class LastingMagicDrainTests
{
    /// <summary>
    /// Makes the magic current and fills its 1000 energy, far more than a case drains, so no drain
    /// is cut short at zero. The consumption effect has a threshold of 20 and a starting credit of
    /// 5.
    /// </summary>
    static ConsumeEnergyMagic Lasting(MagicField f, MagicField.Counter onConsume)
    {
        var m = f.Lasting(MagicField.NewCounter(), MagicField.NewCounter());
        m.energyRequest = 1000;
        m.energyPreSecondBase = 10;
        m.energyPreSecondAcc = 2;
        m.energyPreSecondPreBall = 5;
        m.onConsumeTrigger = onConsume;
        m.triggerPreConsumeValue = 20;
        m.baseCunsumeValue = 5;
        f.magic.CurrentMagic = m;
        f.magic.GainEnergy(1000, true);
        return m;
    }

    /// <summary>
    /// The rate is 10 + 2 * age + 5 * main balls, times the seconds. At age 10 with one ball that
    /// is 10 + 20 + 5 = 35; with no ball for half a second, 30 * 0.5 = 15.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1f, 15f)]
    [InlineData(10f, 1, 1f, 35f)] // older, it drains faster
    [InlineData(10f, 0, 0.5f, 15f)]
    [InlineData(0f, 3, 1f, 25f)] // every main ball in play adds its share
    public void A_lasting_magic_drains_more_the_longer_it_works_and_the_more_main_balls_fly(float age, int mainBalls, float seconds, float drained)
    {
        var f = new MagicField();
        var m = Lasting(f, MagicField.NewCounter());
        for (var i = 0; i < mainBalls; i++)
            BallField.Spawn<MainReflectionBall>(new Vector2(i, 0));
        Assert.Equal(mainBalls, f.game.ballManager.MainBallCount);
        m.passTime = age;

        // The step drains at the age it began with and adds its seconds to the age: from age 0 a
        // full second costs 15, with no share for ageing.
        m.OnPassTime(seconds);

        Assert.Equal(1000 - drained, f.magic.Energy, 3);
        Assert.Equal(age + seconds, m.passTime, 4);
    }

    [Fact]
    public void The_consumption_effect_fires_once_per_threshold_drained_at_most_once_a_time_and_the_rest_carries_over()
    {
        var f = new MagicField();
        var onConsume = MagicField.NewCounter();
        var m = Lasting(f, onConsume);
        m.currentConsumeValue = 12; // what the cast's step drained before the show does not count
        // The start replaces the 12 with the credit of 5. Had the 12 stayed, the next 10 would
        // make 22 and fire too early.
        m.OnMagicStart();

        m.ConsumeEnergy(10); // 5 credited at the start + 10
        Assert.Equal(0, onConsume.fired);
        m.ConsumeEnergy(30); // 45: one firing, 25 carried over
        Assert.Equal(1, onConsume.fired);
        Assert.Same(m, onConsume.lastMagic);
        m.ConsumeEnergy(0); // the carried 25 fires once more and leaves 5
        Assert.Equal(2, onConsume.fired);
        m.ConsumeEnergy(0);
        Assert.Equal(2, onConsume.fired);
        Assert.Equal(5, m.currentConsumeValue, 4);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(15f, 260, 340)] // three quarters of the way to a firing: a chance of 0.75
    [InlineData(19.99f, 390, 400)]
    public void At_its_end_the_unfinished_share_of_a_firing_is_the_chance_of_one_more(float consumed, int least, int most)
    {
        var f = new MagicField();
        var onConsume = MagicField.NewCounter();
        var m = Lasting(f, onConsume);
        EngineRandom.Seed(8);
        for (var i = 0; i < 400; i++)
        {
            // Set again each round, so all 400 finishes draw with the same chance, whatever a
            // finish leaves behind.
            m.currentConsumeValue = consumed;
            m.OnMagicFinished();
        }
        // A chance of 15 / 20 gives about 300 firings in 400, and the band allows 40 either way;
        // 19.99 / 20 gives nearly 400, and nothing consumed gives none.
        Assert.InRange(onConsume.fired, least, most);
    }
}
