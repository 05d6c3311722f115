/*
 * Covers the three kinds of work MainGameUpdater runs: delayed actions, additional updates and
 * solos. GameFlowUpdate advances the first two and SoloUpdate the current solo. Nearly all checks
 * compare a shared log of names, so they pin down the order of calls as well as the calls
 * themselves. Many cases change a collection while the clock is going through it, and the expected
 * logs show in which step such a change takes effect.
 */
using Runeline;

namespace Runeline.Tests.Game.Managers;

public class WorldClockTests
{
    readonly MainGameUpdater clock;
    readonly List<string> log = new();

    public WorldClockTests()
    {
        TestGame.Reset();
        clock = MainGameUpdater.Instance;
    }

    /// <summary>
    /// Logs its name on each pass and can change the clock's list from inside that pass. The
    /// removal comes before the addition, and addOnPass is cleared after use so that the other
    /// update is added only once.
    /// </summary>
    sealed class Update(string name, List<string> log, MainGameUpdater clock) : IAdditionUpdate
    {
        public bool removeSelf;
        public IAdditionUpdate? addOnPass;

        public void OnPassTime(float deltaTime)
        {
            log.Add(name);
            if (removeSelf)
                clock.RemoveAdditionalUpdate(this);
            if (addOnPass != null)
            {
                clock.AddAdditionalUpdate(addOnPass);
                addOnPass = null;
            }
        }

        public void Terminate() => log.Add(name + ":end");
    }

    [Fact]
    public void Delayed_actions_fire_after_their_delay_in_registration_order_and_interrupted_ones_vanish()
    {
        var interrupted = false;
        // A delay of zero still waits for a clock step; nothing runs during registration.
        clock.RegisterDelayAction(0f, () => log.Add("zero"));
        clock.RegisterDelayAction(0.05f, () => log.Add("b"));
        clock.RegisterDelayAction(0.05f, () => log.Add("c"));
        clock.RegisterDelayAction(
            new DelayAction
            {
                delay = 0.05f,
                action = () => log.Add("dropped"),
                isInterrupt = () => interrupted,
                onInterrupt = () => log.Add("!"),
            }
        );
        clock.RegisterDelayAction(
            new DelayAction
            {
                delay = 0.02f,
                action = () => log.Add("due anyway"),
                isInterrupt = () => interrupted,
            }
        );

        clock.GameFlowUpdate(0.02f);
        // The action with a delay of 0.02 has not fired after this first step of 0.02; it comes
        // with the second.
        Assert.Equal(new[] { "zero" }, log);
        // From now on both conditions report an interrupt. The action that comes due in the next
        // step fires all the same, while the one with 0.05 still waiting is dropped, and its
        // onInterrupt is not called.
        interrupted = true;
        clock.GameFlowUpdate(0.02f);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "zero", "due anyway", "b", "c" }, log);
        Assert.Empty(clock.DelayActions);
    }

    [Fact]
    public void An_action_registered_while_the_due_ones_fire_waits_for_a_later_step()
    {
        // The outer action fires in the first step and registers the inner one from there. Even
        // with zero delay the inner one must not join the pass under way, or an action that
        // registers itself again could keep a step from ending.
        clock.RegisterDelayAction(0f, () => clock.RegisterDelayAction(0f, () => log.Add("inner")));
        clock.GameFlowUpdate(0.02f);
        Assert.Empty(log);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "inner" }, log);
    }

    [Fact]
    public void A_due_action_that_makes_the_enemy_dodge_does_not_swallow_the_other_due_actions()
    {
        // Registered ahead of the dodge, so it has fired by the time OnEnemyMove cancels the
        // actions marked cancelOnEnemyMove.
        clock.RegisterDelayAction(0f, () => log.Add("hit"), null, cancelOnEnemyMove: true);
        clock.RegisterDelayAction(
            0f,
            () =>
            {
                log.Add("dodge");
                clock.OnEnemyMove();
            }
        );
        clock.RegisterDelayAction(0f, () => log.Add("core destroyed"));
        // Due in the same step but behind the dodge, so it is cancelled while the pass is still
        // running. The unmarked action before it must fire regardless.
        clock.RegisterDelayAction(0f, () => log.Add("cancelled before it fired"), null, cancelOnEnemyMove: true);
        clock.RegisterDelayAction(1f, () => log.Add("later"));

        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "hit", "dodge", "core destroyed" }, log);
        // Only the action with a delay of 1 is left, so the fired and cancelled ones are gone from
        // the list.
        Assert.Single(clock.DelayActions);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_soft_clear_reschedules_resetting_actions_and_a_forced_clear_drops_everything()
    {
        clock.RegisterDelayAction(
            new DelayAction
            {
                delay = 0.1f,
                action = () => log.Add("action"),
                onInterrupt = () => log.Add("interrupt"),
                resetAfterInterrupt = true,
                onResetAction = () => log.Add("reset"),
            }
        );
        // Registered without a reset, so the soft clear calls its onInterrupt and does not
        // schedule it again.
        clock.RegisterDelayAction(0.1f, () => log.Add("plain"), () => log.Add("plain interrupt"), false);

        clock.GameFlowUpdate(0.06f);
        // The soft clear starts the 0.1 delay over. The reset callback comes with the next step,
        // the action is still silent 0.08 after the clear, and it fires by 0.14. Had the first
        // 0.06 counted, it would have fired already at 0.08.
        clock.ClearDelayAction(false);
        Assert.Equal(new[] { "interrupt", "plain interrupt" }, log);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal("reset", log[^1]);
        clock.GameFlowUpdate(0.06f);
        Assert.DoesNotContain("action", log);
        clock.GameFlowUpdate(0.06f);
        Assert.Equal("action", log[^1]);

        log.Clear();
        clock.RegisterDelayAction(
            new DelayAction
            {
                delay = 1f,
                action = () => log.Add("action"),
                onInterrupt = () => log.Add("interrupt"),
                resetAfterInterrupt = true,
            }
        );
        // Forcing the clear still calls onInterrupt, but resetAfterInterrupt is ignored and
        // nothing stays scheduled.
        clock.ClearDelayAction(true);
        Assert.Equal(new[] { "interrupt" }, log);
        Assert.Empty(clock.DelayActions);
    }

    [Fact]
    public void Unregistering_removes_only_the_returned_registration()
    {
        // One delegate is registered twice, so the action cannot tell the two apart; only the
        // returned registration can. Removing the first a second time must leave its twin in
        // place.
        Action same = () => log.Add("x");
        var first = clock.RegisterDelayAction(0f, same);
        clock.RegisterDelayAction(0f, same);
        clock.UnregisterDelayAction(first);
        clock.UnregisterDelayAction(first);
        clock.GameFlowUpdate(0.02f);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "x" }, log);
    }

    [Fact]
    public void Additional_updates_added_or_removed_during_their_pass_change_from_the_next_step()
    {
        var late = new Update("late", log, clock);
        // In a single pass this one removes itself and adds the other. The added update must not
        // run in that same pass, and the removed one must not run in the next.
        var a = new Update("a", log, clock) { removeSelf = true, addOnPass = late };
        clock.AddAdditionalUpdate(a);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "a" }, log);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "a", "late" }, log);
    }

    [Fact]
    public void Clearing_right_after_a_step_terminates_exactly_the_updates_that_are_still_running()
    {
        var added = new Update("added", log, clock);
        var finished = new Update("finished", log, clock) { removeSelf = true, addOnPass = added };
        var running = new Update("running", log, clock);
        clock.AddAdditionalUpdate(finished);
        clock.AddAdditionalUpdate(running);
        clock.GameFlowUpdate(0.02f);
        log.Clear();

        // Reset comes straight after a step that both removed and added an update. It must take in
        // those changes: the finished update gets no Terminate, while the added one does although
        // it has never run.
        clock.Reset();
        Assert.Equal(new[] { "running:end", "added:end" }, log);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void An_effect_that_finishes_twice_and_is_reused_before_the_next_step_keeps_running()
    {
        var effect = new Update("fx", log, clock);
        clock.AddAdditionalUpdate(effect);
        // Added after the effect, so in the first step the effect runs and is then removed twice
        // and added once. The second removal must not cancel the addition, and the effect must not
        // end up listed twice: two further steps give exactly two entries.
        clock.AddAdditionalUpdate(new TwiceRemover(clock, effect));
        clock.GameFlowUpdate(0.02f);
        log.Clear();
        clock.GameFlowUpdate(0.02f);
        clock.GameFlowUpdate(0.02f);
        Assert.Equal(new[] { "fx", "fx" }, log);
    }

    // Finishes the effect twice in one pass (as a finished timeline effect does) and hands it out again.
    sealed class TwiceRemover(MainGameUpdater clock, IAdditionUpdate effect) : IAdditionUpdate
    {
        /// <summary>
        /// Limits the removing and adding to the first pass, so the later steps show the effect
        /// running undisturbed.
        /// </summary>
        bool done;

        public void OnPassTime(float deltaTime)
        {
            if (done)
                return;
            done = true;
            clock.RemoveAdditionalUpdate(effect);
            clock.RemoveAdditionalUpdate(effect);
            clock.AddAdditionalUpdate(effect);
        }

        public void Terminate() { }
    }

    /// <summary>
    /// The test decides through finished when the solo reports itself done, and through onUpdate
    /// what happens in the middle of its update, such as requesting another solo.
    /// </summary>
    sealed class Solo(string name, List<string> log) : IUpdateSolo
    {
        public bool finished;
        public Action? onUpdate;

        public void SoloStart() => log.Add(name + ":start");

        public void SoloUpdate(float deltaTime)
        {
            log.Add(name + ":update");
            onUpdate?.Invoke();
        }

        public void SoloFinish() => log.Add(name + ":finish");

        public bool IsSoloFinish() => finished;

        public bool CanDrawSync() => false;
    }

    [Fact]
    public void Solos_replace_each_other_without_finishing_and_finish_only_while_current()
    {
        var a = new Solo("a", log);
        var b = new Solo("b", log);
        clock.RequestSolo(a);
        clock.RequestSolo(b);
        // a was already replaced by b, so this call has no effect: b stays current and no a:finish
        // is logged.
        clock.FinishSolo(a);
        Assert.Same(b, clock.CurrentSolo);

        // b hands over to a new solo during its update and reports itself done: a must survive.
        b.finished = true;
        // a is marked done as well. If the clock asked whichever solo is current after b's update,
        // it would finish a before a had a single update.
        a.finished = true;
        b.onUpdate = () => clock.RequestSolo(a);
        clock.SoloUpdate(0.016f);
        Assert.Same(a, clock.CurrentSolo);
        Assert.Equal(new[] { "a:start", "b:start", "b:update", "a:start" }, log);

        clock.SoloUpdate(0.016f);
        Assert.Null(clock.CurrentSolo);
        // The first four entries were checked above. The finished flag is read after the update,
        // so a gets one update before its finish.
        Assert.Equal(new[] { "a:update", "a:finish" }, log.Skip(4));
    }
}
