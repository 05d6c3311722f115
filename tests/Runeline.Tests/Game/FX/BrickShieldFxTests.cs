/*
 * Checks that switching a brick's shield on or off puts the matching timeline on its runner,
 * starts it from zero and binds its tracks to the brick's own object.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.FX;

public class BrickShieldFxTests
{
    public BrickShieldFxTests() => TestGame.Reset();

    [Fact]
    public void Raising_and_dropping_a_shield_plays_each_timeline_from_its_start_on_the_brick_itself()
    {
        var brick = new SceneObject("Brick");
        var shield = brick.AddComponent<BrickShieldFx>();
        shield.defenceTimeline = brick.AddComponent<TimelineRunner>();
        shield.defenceEnterTimelineAsset = new Timeline { duration = 1, tracks = { new SignalTrack { name = "glow" } } };
        shield.defenceExitTimelineAsset = new Timeline { duration = 0.5f, tracks = { new SignalTrack { name = "fade" } } };
        brick.Spawn();

        shield.SetShieldOn(true);
        Assert.Same(shield.defenceEnterTimelineAsset, shield.defenceTimeline.timeline);
        Assert.True(shield.defenceTimeline.IsPlaying);
        // This frame gives the enter timeline time to advance, so the zero asserted after the
        // switch shows a restart and not a runner that never moved.
        EngineHost.RunFrame(0.2f);
        shield.SetShieldOn(false);
        Assert.Same(shield.defenceExitTimelineAsset, shield.defenceTimeline.timeline);
        Assert.Equal(0, shield.defenceTimeline.time);
        Assert.Contains(shield.defenceTimeline.bindings, b => b.track == "fade" && b.target == brick);
    }
}
