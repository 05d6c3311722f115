/*
 * Drives a TimelinePlayer by hand through the MainGameUpdater clock. Make wires a runner and a
 * player onto one spawned object, a test starts play, and then each GameFlowUpdate call passes
 * exactly the time it is given. The outcome is read from the runner's time, a count of finish
 * callbacks and the clock's AdditionUpdates list, which must be empty once a player no longer
 * needs stepping. The constructor resets the world before it fetches the clock.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

public class TimelinePlayerTests
{
    readonly MainGameUpdater clock;

    public TimelinePlayerTests()
    {
        TestGame.Reset();
        clock = MainGameUpdater.Instance;
    }

    static (TimelinePlayer player, TimelineRunner runner) Make(float duration)
    {
        var obj = new SceneObject("Timeline");
        var runner = obj.AddComponent<TimelineRunner>();
        // The timeline and the player's runner are both set before Spawn, so the object enters the
        // scene fully wired.
        runner.timeline = new Timeline { duration = duration };
        var player = obj.AddComponent<TimelinePlayer>();
        player.timeline = runner;
        obj.Spawn();
        return (player, runner);
    }

    [Fact]
    public void A_timeline_follows_game_time_and_finishes_once_at_its_end()
    {
        var (player, runner) = Make(0.1f);
        var finished = 0;
        player.AddOnFinished(() => finished++);
        player.PlayTimmeline();

        clock.GameFlowUpdate(0.04f);
        Assert.Equal(0.04f, runner.time, 4);
        clock.GameFlowUpdate(0.04f);
        clock.GameFlowUpdate(0.04f);
        // Three steps of 0.04 add up to 0.12, so the time must stop at the 0.1 duration instead of
        // overshooting.
        Assert.Equal(0.1f, runner.time, 4);
        Assert.Equal(1, finished);
        clock.GameFlowUpdate(0.04f);
        Assert.Equal(1, finished);
        Assert.Empty(clock.AdditionUpdates);
    }

    [Fact]
    public void An_empty_timeline_finishes_on_its_first_step()
    {
        var (player, _) = Make(0f);
        var finished = 0;
        player.AddOnFinished(() => finished++);
        player.PlayTimmeline();
        // With a duration of 0 the end is reached at once, yet the callback is expected from a
        // clock step.
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(1, finished);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(1, finished);
        Assert.Empty(clock.AdditionUpdates);
    }

    [Fact]
    public void A_player_destroyed_in_mid_play_is_no_longer_stepped()
    {
        var (player, _) = Make(5f);
        player.PlayTimmeline();
        clock.GameFlowUpdate(0.5f);

        SceneObject.Destroy(player.SceneObject);
        // Destruction takes effect when a rendered frame ends, so one frame runs before the clock
        // is stepped again. PassTime must then stay at 0.5.
        EngineHost.RunFrame(0.02f);
        clock.GameFlowUpdate(0.5f);

        Assert.Empty(clock.AdditionUpdates);
        Assert.Equal(0.5f, player.PassTime, 4);
    }

    [Fact]
    public void Playing_again_in_mid_play_starts_over_and_finishes_once()
    {
        var (player, runner) = Make(0.1f);
        var finished = 0;
        player.AddOnFinished(() => finished++);
        player.PlayTimmeline();
        clock.GameFlowUpdate(0.06f);
        player.PlayTimmeline();
        // Had play gone on from 0.06, this step would reach the end at 0.1. Starting over leaves
        // the time at 0.06.
        clock.GameFlowUpdate(0.06f);
        Assert.Equal(0.06f, runner.time, 4);
        for (var i = 0; i < 4; i++)
            clock.GameFlowUpdate(0.06f);
        Assert.Equal(1, finished);

        // Replayed after the world clock was cleared, it plays again.
        player.PlayTimmeline();
        // The clear drops the player's registration while it is playing, so the next play call has
        // to register it anew. One step of 0.2 then passes the 0.1 end and raises the count from 1
        // to 2.
        clock.ClearAdditionUpdates();
        player.PlayTimmeline();
        clock.GameFlowUpdate(0.2f);
        Assert.Equal(2, finished);
    }
}
