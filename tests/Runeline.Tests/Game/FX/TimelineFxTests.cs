/*
 * Tests an effect that stretches a timeline over a chosen duration, calls back at its end and
 * returns to its pool. Template builds the variants: addToAdditionUpdate decides whether
 * MainGameUpdater steps a copy, and autoUpdate whether a step moves its timeline. Steps drives
 * that clock in 0.1 s slices. Several tests guard the pool, where a copy may be finished, ended
 * again or reused within a single clock step.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

public class TimelineFxTests
{
    readonly FxScene scene = new();
    /// <summary>
    /// Field initialisers run in textual order, so the updater is read after the scene has been
    /// built.
    /// </summary>
    readonly MainGameUpdater clock = MainGameUpdater.Instance;

    /// <summary>An effect over a timeline of 2 s of its own.</summary>
    static TimelineFx Template(bool addToAdditionUpdate = true, bool autoUpdate = true)
    {
        var t = FxScene.Template<TimelineFx>("Aim");
        t.mainTimeline = t.SceneObject.AddComponent<TimelineRunner>();
        t.mainTimeline.timeline = new Timeline { duration = 2f };
        t.addToAdditionUpdate = addToAdditionUpdate;
        t.autoUpdate = autoUpdate;
        return t;
    }

    void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            clock.GameFlowUpdate(0.1f);
    }

    [Fact]
    public void A_game_time_effect_scrubs_its_timeline_over_its_duration_then_calls_back_once_and_goes_back()
    {
        var t = Template();
        var finished = 0;
        var fx = t.NewFx(new Vector2(1, 2), 0.5f).AddOnFinished(() => finished++);
        Assert.Equal(new Vector3(1, 2, -4), fx.Transform.Position);
        Assert.Equal(0f, fx.mainTimeline!.time);

        Steps(2);
        // After 0.2 s of a 0.5 s duration, the 2 s timeline stands at 0.2 / 0.5 × 2 = 0.8.
        Assert.Equal(0.8f, fx.mainTimeline.time, 4);
        Steps(3);
        Assert.Equal(1, finished);
        Assert.Equal(2f, fx.mainTimeline.time, 4);
        Assert.False(fx.InUse);
        // Stepping on after the end shows that the callback is not repeated.
        Steps(3);
        Assert.Equal(1, finished);
        Assert.False(clock.IsAdditionalUpdateRegistered(fx));
    }

    [Fact]
    public void An_effect_of_no_duration_finishes_on_its_first_step_and_a_plain_one_lasts_its_timeline()
    {
        var t = Template();
        var finished = 0;
        var instant = t.NewFx(Vector2.Zero, 0).AddOnFinished(() => finished++);
        var plain = t.NewFx(Vector2.Zero);
        // Without a duration argument, the copy takes its timeline's length.
        Assert.Equal(2f, plain.duration);
        Steps(1);
        Assert.Equal(1, finished);
        Assert.False(instant.InUse);
        Assert.True(plain.InUse);
    }

    /// <summary>Takes a new use of a template while the world clock runs its updates.</summary>
    sealed class TakeDuringStep(TimelineFx template, Action onFinished) : IAdditionUpdate
    {
        public TimelineFx? taken;

        public void OnPassTime(float deltaTime)
        {
            // Takes only once, so later steps let the new use run out undisturbed.
            if (taken == null)
                taken = template.NewFx(Vector2.Zero, 0.15f).AddOnFinished(onFinished);
        }

        public void Terminate() { }
    }

    [Fact]
    public void A_copy_taken_again_in_the_step_where_it_finished_still_runs_its_new_use_to_the_end()
    {
        var t = Template();
        var first = t.NewFx(Vector2.Zero, 0.05f);
        var aimed = 0;
        var taker = new TakeDuringStep(t, () => aimed++);
        // Added after the first copy registered, so that copy has finished and is back in the pool
        // when the taker runs in the same step.
        clock.AddAdditionalUpdate(taker);
        Steps(1);
        Assert.Same(first, taker.taken);
        // Cleaning up the finished use must not remove the registration made by the new one, or
        // the copy would never advance again.
        Assert.True(clock.IsAdditionalUpdateRegistered(first));
        // The new use lasts 0.15 s, so 0.3 s takes it past its end.
        Steps(3);
        Assert.Equal(1, aimed);
        Assert.False(first.InUse);
    }

    [Fact]
    public void Ending_a_copy_that_is_already_back_does_not_hand_it_to_two_users()
    {
        var t = Template();
        var fx = t.NewFx(Vector2.Zero, 0.05f);
        Steps(1);
        Assert.False(fx.InUse);
        // The copy is already idle, and neither this call nor clearing the updates may pool it a
        // second time.
        fx.Terminate();
        clock.ClearAdditionUpdates();
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(t));
        Assert.NotSame(t.NewFx(Vector2.Zero), t.NewFx(Vector2.Zero));
    }

    [Fact]
    public void An_owner_stepped_effect_waits_for_its_owner_and_never_goes_back_by_itself()
    {
        var owned = Template(addToAdditionUpdate: false).NewFx(Vector2.Zero, 0.2f);
        var still = Template(addToAdditionUpdate: false, autoUpdate: false).NewFx(Vector2.Zero, 0.2f);
        var finished = 0;
        owned.AddOnFinished(() => finished++);
        Steps(5);
        Assert.Equal(0f, owned.mainTimeline!.time);
        Assert.False(clock.IsAdditionalUpdateRegistered(owned));

        owned.OnPassTime(0.1f);
        // Half of the 0.2 s duration puts the 2 s timeline at 1.
        Assert.Equal(1f, owned.mainTimeline.time, 4);
        owned.OnPassTime(0.2f);
        Assert.Equal(1, finished);
        // Finishing calls back but leaves the copy in use; the owner has to call Terminate to give
        // it back.
        Assert.True(owned.InUse);
        // With autoUpdate off, even a step from the owner leaves the timeline at zero.
        still.OnPassTime(1f);
        Assert.Equal(0f, still.mainTimeline!.time);

        owned.Terminate();
        Assert.False(owned.InUse);
    }
}
