/*
 * Drives the solo powers by hand and checks the moments at which each acts. The first two tests
 * call SoloStart and then feed SoloUpdate chosen time steps, so elapsed time is the sum of those
 * steps. The last goes through OnTrigger and real frames instead, because it is about the game
 * clock the power holds still.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BrickEffects;

namespace Runeline.Tests.Game.ScriptEffect.BrickPowerTriggerEffects;

public sealed class SoloPowerTests
{
    [Fact]
    public void Heat_death_sweeps_the_field_at_its_moment_and_tells_the_flow_as_it_starts_and_ends()
    {
        using var f = new BrickEffectField();
        var lasting = new SceneObject("Lasting").AddComponent<GlobalEffect>();
        lasting.duration = float.PositiveInfinity;
        lasting.clearByWeakClear = false;
        lasting.NewEffect(0, 0, 1);
        var solo = new SceneObject("Heat Death").AddComponent<HeatDeathSoloUpdateBpTriggerEffect>();
        solo.soloDuration = 1f;
        solo.clearTime = 0.2f;
        solo.consumeCoreTime = 0.5f;
        var events = f.enemyField.flow.events;

        solo.SoloStart();
        Assert.Contains(GameFlowEvent.HeatDeath, events);
        solo.SoloUpdate(0.1f);
        // At 0.1 seconds the clear time of 0.2 is not reached, so the effect still stands; the
        // next step brings the total to 0.25 and crosses it. The effect goes although it is
        // endless and spared by weak clears.
        Assert.Single(f.Game.GlobalEffectManager.PlayerEffectList);
        solo.SoloUpdate(0.15f);
        Assert.Empty(f.Game.GlobalEffectManager.PlayerEffectList);
        Assert.False(solo.IsSoloFinish());
        // The total is now 1.05, just past the solo duration of 1.
        solo.SoloUpdate(0.8f);
        Assert.True(solo.IsSoloFinish());
        Assert.False(solo.CanDrawSync());
        solo.SoloFinish();
        Assert.Contains(GameFlowEvent.HeatDeathFinished, events);
    }

    [Fact]
    public void A_star_rain_launches_at_most_one_star_a_frame_and_never_more_than_its_sequence()
    {
        using var f = new BrickEffectField();
        var solo = new SceneObject("Star Rain").AddComponent<StarRainSoloUpdateBpTriggerEffect>();
        solo.soloDuration = 5f;
        solo.launchInterval = 0.2f;
        solo.startInterval = 0.1f;
        // The entries may be null because only the length of the sequence matters to the launch
        // count.
        solo.misslesSequence.AddRange(new ReflectionBall[] { null!, null!, null! });

        solo.SoloStart();
        // One second holds several launch intervals of 0.2, yet a single update may launch only
        // once; the backlog is worked off one star per update.
        solo.SoloUpdate(1f);
        Assert.Equal(1, solo.CurrentLaunchTimes);
        solo.SoloUpdate(0.01f);
        Assert.Equal(2, solo.CurrentLaunchTimes);
        for (var i = 0; i < 5; i++)
            solo.SoloUpdate(0.01f);
        Assert.Equal(3, solo.CurrentLaunchTimes);
    }

    [Fact]
    public void A_solo_power_stops_game_time_until_it_is_over()
    {
        using var f = new BrickEffectField();
        var solo = new SceneObject("Event Horizon").AddComponent<EventHorizonSoloUpdateBpTriggerEffect>();
        solo.soloDuration = 0.3f;
        solo.OnTrigger(new TriggerProperty(null));
        var before = BrickEffectField.Now;

        Runeline.Tests.Game.Enemies.EnemyField.Frames(0.2f);
        Assert.Equal(before, BrickEffectField.Now);
        Runeline.Tests.Game.Enemies.EnemyField.Frames(0.5f);
        Assert.True(BrickEffectField.Now > before);
    }
}
