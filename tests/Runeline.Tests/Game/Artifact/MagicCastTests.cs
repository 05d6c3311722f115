/*
 * Follows a magic from the request to cast it, through its show, to its effect and its end. A cast
 * is asked for by a second touch, by a sent event or by a direct call; once accepted it takes
 * energy and holds the updater's solo while the show plays, and only then does the magic act.
 * Counters hung on the magic's triggers record how often each stage fired and for which magic.
 * Tests then advance frames of 0.02 s, or set the energy by hand, to reach the stage they check.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Artifact;

public class MagicCastTests
{
    [Fact]
    public void A_second_touch_while_the_first_is_held_casts_a_magic_whose_energy_is_full()
    {
        var f = new MagicField();
        var onCast = MagicField.NewCounter();
        f.Immediate(onCast);
        f.magic.GainEnergy(99, true);

        // At 99 energy the gesture itself is right, so the refusal comes from the missing point
        // alone.
        MagicField.SecondTouch();
        Assert.Null(f.magic.CurrentCastingMagic); // one short of the request

        f.magic.GainEnergy(1, true);
        f.magic.OnGamePassTime(1); // some potential, which the cast takes
        InputQueue.PointerDown(PointerSource.MouseRight, new(300, 300));
        MagicField.Frames(1);
        Assert.Null(f.magic.CurrentCastingMagic); // a right click alone is no second touch

        // The right button is let go first, so the touch that follows is judged without it.
        InputQueue.PointerUp(PointerSource.MouseRight, new(300, 300));
        MagicField.SecondTouch();
        var cast = f.magic.CurrentCastingMagic;
        Assert.NotNull(cast);
        // The cast magic is itself the solo, which is how its show takes hold of the updater.
        Assert.Same(cast, MainGameUpdater.Instance.CurrentSolo);
        Assert.Equal(0, f.magic.Energy);
        Assert.Equal(0, f.magic.Potential);
    }

    /// <summary>
    /// The order matters to effects that measure the time since the last cast: the cast trigger
    /// fires first, and LastCastTime is written after it. Swapping the two would make the probe
    /// read 5 instead of 0.
    /// </summary>
    [Fact]
    public void What_a_magic_does_as_its_show_begins_still_sees_the_cast_before_it_as_the_last()
    {
        var f = new MagicField();
        var m = f.Lasting(MagicField.NewCounter(), MagicField.NewCounter());
        var seen = new SceneObject("seen").AddComponent<CastTimeProbe>();
        m.onCastTrigger = seen;
        // A battle time other than zero tells the new cast time apart from the initial 0.
        MainGameUpdater.Instance.BattleTime = 5f;
        f.magic.GainEnergy(100, true);

        f.magic.CastMagic();

        Assert.Equal(0f, seen.lastCastTime);
        Assert.Equal(5f, f.magic.LastCastTime);
    }

    sealed class CastTimeProbe : MagicTriggerEffect
    {
        /// <summary>
        /// Starts as NaN, so a probe that was never triggered fails the comparison with 0 instead
        /// of passing by luck.
        /// </summary>
        [NonSerialized]
        public float lastCastTime = float.NaN;

        public override void Trigger(TriggerProperty triggerProperty) => lastCastTime = GameManager.Instance!.magicManager.LastCastTime;
    }

    [Fact]
    public void Outside_the_running_battle_or_before_the_magic_lesson_nothing_casts_not_even_a_sent_cast_event()
    {
        var f = new MagicField();
        f.Immediate(MagicField.NewCounter());
        f.magic.GainEnergy(100, true);

        // The heat-death attack lets game time pass, but it is no time to cast.
        GameStateMechineSystem.Instance.SwitchState(HeatDeathGameFlowState.Instance);
        // Both ways in are tried, because the event skips the touch handling and has to be refused
        // on its own.
        MagicField.SecondTouch();
        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.Null(f.magic.CurrentCastingMagic);

        // Back in the running battle, so the unshown lesson is the only thing left that can refuse
        // the cast.
        GameStateMechineSystem.Instance.SwitchState(MainGameFlowState.Instance);
        var lesson = new TutorialPlotObject { address = "tutorial/lesson_magic_unshown" };
        f.game.tutorialManager.tutorialMagic = lesson;
        MagicField.SecondTouch();
        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.Null(f.magic.CurrentCastingMagic);

        // With the lesson gone the same energy casts at once, which shows that the refusals came
        // from the state and the lesson and cost nothing.
        f.game.tutorialManager.tutorialMagic = null;
        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.NotNull(f.magic.CurrentCastingMagic);
    }

    [Fact]
    public void The_show_freezes_game_time_then_the_magic_acts_once_and_is_over()
    {
        var f = new MagicField();
        var onCast = MagicField.NewCounter();
        var immediate = f.Immediate(onCast, showSeconds: 0.2f);
        immediate.castTimelineFx = new SceneObject("cast timeline").AddComponent<TimelineFx>();
        f.magic.GainEnergy(100, true);
        MagicField.SecondTouch();
        var cast = f.magic.CurrentCastingMagic!;
        var timeline = cast.currentTimelineFx!;
        // Read after the cast, since game time stands still from here until the show is over.
        var frozenAt = MainGameUpdater.Instance.GameTime;

        // Five frames are 0.1 s, half of the 0.2 s show; ten more pass its end. The show must run
        // on unscaled time, as it still finishes while the time scale is 0.
        MagicField.Frames(5);
        Assert.Equal(frozenAt, MainGameUpdater.Instance.GameTime);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, onCast.fired);

        MagicField.Frames(10);
        Assert.False(timeline.InUse); // back in its pool
        // The timeline played was a copy; the template on the magic must not be the one handed to
        // the pool.
        Assert.NotSame(immediate.castTimelineFx, timeline);
        Assert.Equal(1, onCast.fired);
        Assert.Same(cast, onCast.lastMagic);
        Assert.Null(MainGameUpdater.Instance.CurrentSolo);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.False(cast.Exists());
        Assert.False(cast.IsWorking);
        Assert.True(MainGameUpdater.Instance.GameTime > frozenAt);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_lasting_magic_drains_until_empty_and_a_second_cast_first_ends_the_one_still_working()
    {
        var f = new MagicField();
        var onStart = MagicField.NewCounter();
        var onFinish = MagicField.NewCounter();
        var lasting = f.Lasting(onStart, onFinish, drainPerSecond: 10);
        // Lets energy come in while the magic works, which the refill before the second cast
        // relies on.
        lasting.getEnergyDruringCasting = true;
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        var first = f.magic.CurrentCastingMagic!;
        MagicField.Frames(20);
        Assert.Equal(1, onStart.fired);
        Assert.True(first.IsWorking);
        Assert.InRange(f.magic.Energy, 70, 79.9f); // 80 after the cost, then 10 a second

        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        var second = f.magic.CurrentCastingMagic!;
        Assert.NotSame(first, second);
        // The first magic's finish fires within the second cast, before any further frame, so two
        // lasting magics do not work side by side.
        Assert.Equal(1, onFinish.fired);
        Assert.Same(first, onFinish.lastMagic);
        Assert.False(first.IsWorking);

        // Drained to nothing, it ends in that step.
        MagicField.Frames(20);
        // Emptied by hand to skip the long drain; the next steps find nothing left and end the
        // magic, giving one finish for each of the two casts.
        f.magic.Energy = 0;
        MagicField.Frames(2);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.Equal(2, onFinish.fired);
    }

    [Fact]
    public void A_show_replaced_by_another_solo_still_starts_the_paid_magic_once_that_solo_is_over()
    {
        var f = new MagicField();
        var onCast = MagicField.NewCounter();
        f.Immediate(onCast);
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        var other = new MagicField.OtherSolo(0.3f);
        // Takes the solo over straight after the magic was paid for, before its show has had a
        // frame.
        MainGameUpdater.Instance.RequestSolo(other);

        MagicField.Frames(30);
        Assert.Equal(1, other.finished);
        // Exactly once: the paid effect is neither lost with the replaced show nor fired again
        // when the other solo ends.
        Assert.Equal(1, onCast.fired);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.True(f.magic.CanGainEnergy);
        Assert.Null(MainGameUpdater.Instance.CurrentSolo);
    }

    [Fact]
    public void A_lasting_magic_drained_empty_in_its_cast_step_still_plays_its_show_and_starts_before_it_ends()
    {
        var f = new MagicField();
        var onStart = MagicField.NewCounter();
        var onFinish = MagicField.NewCounter();
        // At this rate a single 0.02 s step asks for 2000 energy, and the cost of 100 has already
        // emptied the store.
        var lasting = f.Lasting(onStart, onFinish, drainPerSecond: 100000);
        lasting.energyCost = 100;
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        f.magic.OnGamePassTime(0.02f); // the rest of the cast's step: the drain finds nothing left
        // Empty energy must not end a magic whose show is still playing, or the player would pay
        // and get nothing.
        var cast = f.magic.CurrentCastingMagic;
        Assert.NotNull(cast);
        Assert.Same(cast, MainGameUpdater.Instance.CurrentSolo);

        // After the show the magic starts, and its first drain on an empty store ends it, so start
        // and finish each fire once.
        MagicField.Frames(30);
        Assert.Equal(1, onStart.fired);
        Assert.Equal(1, onFinish.fired);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.Null(MainGameUpdater.Instance.CurrentSolo);
    }

    [Fact]
    public void A_magic_ended_during_its_show_takes_its_solo_and_show_along_and_never_starts()
    {
        var f = new MagicField();
        var onStart = MagicField.NewCounter();
        var onFinish = MagicField.NewCounter();
        f.Lasting(onStart, onFinish);
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        var cast = f.magic.CurrentCastingMagic!;
        // Both references are kept now, because the manager lets go of the cast once it is ended.
        var show = cast.currentShow!;
        MagicField.Frames(2);

        // The enemy falls in the cast's step.
        GameStateMechineSystem.Instance.SwitchState(EnemyDefeatedGameFlowState.Instance);
        MagicField.Frames(30);
        Assert.Null(MainGameUpdater.Instance.CurrentSolo);
        Assert.False(show.Exists());
        Assert.False(cast.Exists());
        Assert.Equal(0, onStart.fired);
        // The finish trigger fires although the start trigger never did, so a finish effect cannot
        // count on a start before it.
        Assert.Equal(1, onFinish.fired);
        Assert.Equal(0, f.magic.Energy);
    }

    [Fact]
    public void Losing_the_last_ball_casts_a_magic_that_saves_the_turn_and_the_battle_goes_on()
    {
        var f = new MagicField();
        var onCast = MagicField.NewCounter();
        var saver = f.Immediate(onCast);
        saver.autoCastWhenFail = true;
        f.magic.GainEnergy(100, true);
        f.player.Status.RefillMana();

        // With a full magic marked for it, losing the balls casts instead of leaving the running
        // battle.
        f.game.SendEvent(GameFlowEvent.AllBallExit);
        Assert.IsType<MainGameFlowState>(TestGame.State);
        Assert.NotNull(f.magic.CurrentCastingMagic);

        saver.autoCastWhenFail = false;
        // Ends the first cast and refills the energy, so that the cleared flag is what makes the
        // second loss turn out differently.
        f.magic.StopMagic();
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.AllBallExit);
        Assert.IsType<AllBallExitGameFlowState>(TestGame.State);
    }

    [Fact]
    public void A_line_made_by_a_lasting_magic_goes_when_the_magic_runs_dry()
    {
        var f = new MagicField();
        var make = new SceneObject("make line").AddComponent<CreateLineMagicTriggerEffect>();
        make.createdLine = new SceneObject("magic line").AddComponent<Runeline.Game.Reflection.MagicReflectioLine>();
        make.lineStart = new(-2, -6);
        make.lineEnd = new(2, -6);
        var lasting = f.Lasting(MagicField.NewCounter(), MagicField.NewCounter());
        // Replaces the start counter, so the line is drawn when the magic starts working, after
        // its show.
        lasting.onStartTrigger = make;
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        MagicField.Frames(20);
        var line = Assert.Single(f.game.lineManager.magicLines);
        Assert.False(line.hasFinished);

        // Nothing here touches the line itself: running out of energy ends the magic, and that
        // finishes the line.
        f.magic.Energy = 0;
        MagicField.Frames(3);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.True(line.hasFinished);
    }

    [Fact]
    public void A_stunned_player_cannot_cast_and_keeps_the_energy()
    {
        var f = new MagicField();
        f.Immediate(MagicField.NewCounter());
        f.magic.GainEnergy(100, true);
        var stun = new SceneObject("stun").AddComponent<StunGlobalEffect>();
        stun.duration = 1f;
        stun.NewEffect(0, 0, 1);

        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.Equal(100, f.magic.Energy);

        // No frame has run, so the stun has not worn off by itself; clearing it is what lets the
        // untouched 100 energy cast.
        f.game.globalEffectManager.ClearAllEffect(true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.NotNull(f.magic.CurrentCastingMagic);
    }

    [Fact]
    public void A_field_effect_started_by_a_lasting_magic_ends_when_the_energy_runs_out_not_with_its_own_time()
    {
        var f = new MagicField();
        var template = new SceneObject("haste").AddComponent<GlobalEffect>();
        // Shorter than one 0.02 s frame, so by its own time the effect would be long gone after
        // twenty frames. Finding it still there shows that the magic keeps it alive.
        template.duration = 0.01f;
        var start = new SceneObject("start effect").AddComponent<GlobalEffectMagicTriggerEffect>();
        start.globalEffect = template;
        var lasting = f.Lasting(MagicField.NewCounter(), MagicField.NewCounter());
        lasting.onStartTrigger = start;
        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        MagicField.Frames(20);
        var running = Assert.Single(f.game.globalEffectManager.PlayerEffectList);

        f.magic.Energy = 0;
        MagicField.Frames(3);
        Assert.Null(f.magic.CurrentCastingMagic);
        Assert.Empty(f.game.globalEffectManager.PlayerEffectList);
        Assert.False(running.Exists());
    }

    [Fact]
    public void Only_a_magic_really_cast_counts_for_the_magic_mission_also_one_cast_on_a_lost_ball()
    {
        var f = new MagicField();
        var saver = f.Immediate(MagicField.NewCounter());
        var missions = f.game.missionManager;
        // Requires 5, more than the two casts made here, so the mission is still counting at the
        // end.
        missions.StartMission(Runeline.Tests.Game.Tutorial.TutorialField.Mission(EMissionType.Magic, require: 5));

        f.game.SendEvent(GameFlowEvent.CastMagic); // no energy: refused
        Assert.Equal(0, missions.missionCurrentTimes1);

        f.magic.GainEnergy(100, true);
        f.game.SendEvent(GameFlowEvent.CastMagic);
        Assert.Equal(1, missions.missionCurrentTimes1);

        // Ends the running cast before the energy is filled again for the one on a lost ball.
        f.magic.StopMagic();
        saver.autoCastWhenFail = true;
        f.magic.GainEnergy(100, true);
        Assert.True(f.magic.CastOnFail());
        // CastOnFail and this call count once between them, taking the mission from 1 to 2,
        // although no cast event is sent: the count follows the cast and not the event.
        f.magic.CastMagic();
        Assert.Equal(2, missions.missionCurrentTimes1);
    }
}
