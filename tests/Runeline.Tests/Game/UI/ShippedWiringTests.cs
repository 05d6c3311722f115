/*
 * Drives the loaded main scene through the real managers and compares what it finds with what the
 * code expects. Each test first calls RunToMenu, then reads components through All and the
 * managers' fields; some go on to press controls, step timelines or cast rays. The two large
 * checks draw rows lazily from AnimatedWindows and Threads and gather the faults in one list, so
 * one failure can name several broken threads. The tests share the active scene and the manager
 * singletons, which the constructor starts and Dispose resets around each test.
 */
using Engine;
using Runeline;
using Runeline.Tools.Objects;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// Reads the shipped main scene as it stands at the menu and checks the threads that tie its screens to
/// the code: the animation ends that close windows, the controls' messages, the touch field under the
/// interface, the amounts the code counts on and the words it asks for. A slip in any of them leaves a
/// window that never closes, a control that does nothing or a run that stalls, with no error at load.
/// </summary>
public class ShippedWiringTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one begins with a newly
    /// started game, and the fixed seed keeps what is drawn from it the same between runs.
    /// </summary>
    public ShippedWiringTests() => ShippedGame.Start(seed: 7);

    /// <summary>
    /// xUnit calls this after a failed test as well as a passed one, so a game left in the middle
    /// of a run does not reach the next test.
    /// </summary>
    public void Dispose() => Managers.TestGame.Reset();

    /// <summary>Every component of a kind in the loaded scene, switched on or not.</summary>
    static List<T> All<T>()
        where T : Component
    {
        // The same list goes to each root in turn, so the result depends on
        // GetComponentsInChildren adding to it and not clearing it. The order is the order of the
        // roots, which is what a later [0] picks from.
        var found = new List<T>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// The controller must be set: the caller tests it for null before it enumerates this. States
    /// without a clip are passed over, and two states that share a clip give its calls twice, which
    /// does not matter to a Contains test.
    /// </summary>
    static IEnumerable<string> ClipCalls(Animator animator)
    {
        foreach (var state in animator.controller!.states)
            if (state.clip != null)
                foreach (var e in state.clip.events)
                    yield return e.function;
    }

    /// <summary>
    /// A missing timeline gives an empty sequence, so the caller's Contains test fails and reports
    /// the missing call as a fault instead of stopping with an exception. Tracks of other kinds are
    /// ignored.
    /// </summary>
    static IEnumerable<string> Signals(Timeline? timeline)
    {
        if (timeline == null)
            yield break;
        foreach (var track in timeline.tracks)
            if (track is SignalTrack signals)
                foreach (var s in signals.signals)
                    yield return s.function;
    }

    /// <summary>
    /// A window closed by its animation: the code leaves it to the animation's end to switch it off, destroy
    /// it or report it, so an animator without that call keeps the window up for good. A window without an
    /// animator closes in code.
    /// </summary>
    static IEnumerable<(string window, Component owner, Animator? animator, string call)> AnimatedWindows(GameManager game)
    {
        var floating = game.FloatingUiManager;
        // These windows are fields of the manager and not found by a search, so they have to be
        // set for the iterator to get past this point. The kinds below are searched for, and one
        // that is absent simply gives no row.
        foreach (var w in new[] { floating.floatingWindow, floating.subFloatingWindow, floating.noHintFloatingWindow })
            yield return ("floating window", w!, w!.animator, nameof(TextFloatingWindow.DestroyByAnimator));
        yield return ("dialog box", floating.dialogWindows!, floating.dialogWindows!.animator, nameof(DialogDisplayer.OnDialogClosed));
        foreach (var w in All<TutorialWindowController>())
            yield return ("tutorial window", w, w.animatorController, nameof(TutorialWindowController.OnCloseDone));
        foreach (var w in All<UiGenAnimController>())
            yield return ("window shown by _Show", w, w.anim, nameof(UiGenAnimController.OnHideAnimEnd));
        foreach (var w in All<SettlementUnlockWindow>())
            yield return ("settlement window", w, w.animator, nameof(SettlementUnlockWindow.OnCloseAnimEnd));
        foreach (var w in All<CloudSaveSelector>())
            yield return ("cloud save choice", w, w.anim, nameof(CloudSaveSelector.OnCloseAnimEnd));
        foreach (var w in All<MagicPointHandler>())
            yield return ("journal window", w, w.animator, nameof(MagicPointHandler.CloseJournalAnimEnd));
        foreach (var w in All<AnimatorSwitcher>())
            yield return ("animated switch", w, w.animator, nameof(AnimatorSwitcher.OnFinished));
        foreach (var w in All<SettingScene>())
            yield return ("settings", w, w.animator, nameof(SettingScene.OnCloseAnimEnd));
        foreach (var w in All<InfoDescPlane>())
            yield return ("rune description", w, w.planeAnimator, nameof(InfoDescPlane.SwitchToNextInfo));
        // The animator is looked up on the banner's own object here, and again for the row of
        // cores below. GetComponent gives null when there is none, and the test then passes the
        // row over.
        foreach (var w in All<MissionWindowController>())
            yield return ("mission banner", w, w.GetComponent<Animator>(), nameof(MissionWindowController.SetCurrentMissionText));
        foreach (var w in All<MainGameAnimationEvent>())
            yield return ("row of cores", w, w.GetComponent<Animator>(), nameof(MainGameAnimationEvent.OnWobbleEndEvent));
        // The method belongs to PortalAnimatorEvent and not to the portal itself, so the portal's
        // row holds only if that component sits where the animator's events arrive. The Bind check
        // in the test looks for it on the animator's object.
        foreach (var w in All<EnviPortal>())
            yield return ("portal", w, w.portalAnimator, nameof(PortalAnimatorEvent.OnPortalStartEndEvent));
    }

    /// <summary>
    /// Tests three links in turn for each row: the animator has a controller, one of its clips
    /// calls the method, and something on the animator's object answers to it. Only the first
    /// broken link of a window is reported.
    /// </summary>
    [Fact]
    public void Every_window_that_leaves_by_its_animation_has_that_animation_call_its_ending()
    {
        var game = RunToMenu();
        var faults = new List<string>();
        var animated = 0;
        foreach (var (window, owner, animator, call) in AnimatedWindows(game))
        {
            // Windows without an animator close in code, so they are neither a fault nor part of
            // the count checked at the end.
            if (animator == null)
                continue;
            // Counted before the links are tested, so a window with a broken link still counts as
            // animated and the floor at the end speaks only of how many animators were found.
            animated++;
            var where = $"{window} {owner.SceneObject.Path}";
            // The order matters: ClipCalls reads the controller's states, so a missing controller
            // has to be ruled out first. Bind is given a list that is thrown away, because only
            // the number of receivers it returns is of interest.
            if (animator.controller == null)
                faults.Add($"{where}: its animator has no controller");
            else if (!ClipCalls(animator).Contains(call))
                faults.Add($"{where}: no animation of {animator.controller} calls {call}");
            else if (EventInvoker.Bind(animator.SceneObject, call, new List<EventTarget>()) == 0)
                faults.Add($"{where}: {call} is called on {animator.SceneObject.Path}, where nothing has it");
        }
        // The dialog waits for its opened state by name before it types.
        var dialog = game.FloatingUiManager.dialogWindows!.animator;
        // StateIndex gives a negative number for a name it does not hold. A dialog animator
        // without a controller is left out here because the loop above has already reported it.
        if (dialog?.controller != null && dialog.controller.StateIndex(DialogDisplayer.ANIMATOR_SHOW_STATENAME) < 0)
            faults.Add($"the dialog box's animator has no state {DialogDisplayer.ANIMATOR_SHOW_STATENAME}");

        // The toasts hand themselves back to their pool at the last signal of either timeline.
        var toast = game.GeneralUiManager.achievementCompleteHandler!.objTemplet!;
        foreach (var timeline in new[] { toast.timeline!.timeline, toast.compactTimeline })
            if (!Signals(timeline).Contains(nameof(AchievementCompleteObj.OnTimelineEnd)))
                faults.Add($"the toast's timeline {timeline} never calls {nameof(AchievementCompleteObj.OnTimelineEnd)}");

        // The faults are asserted before the count, so a failure shows the list of broken windows
        // rather than a bare number.
        Assert.Empty(faults);
        // Guards against an empty pass: if the animator fields were lost, the loop would skip
        // those windows and find no fault in them.
        Assert.True(animated >= 10, $"only {animated} windows are animated");
    }

    /// <summary>
    /// Reads the two animators as data, without playing them: the states, transitions, conditions
    /// and behaviours are checked against the way the pause and the portal are meant to move.
    /// </summary>
    [Fact]
    public void The_pause_counts_down_into_the_resume_and_a_new_pause_breaks_in_and_the_portal_plays_each_mood_through()
    {
        var game = RunToMenu();
        var pause = game.GeneralUiManager.pauseGameUiAnimator!;
        // The pause screen is shown while the game's time stands still, so an animator on scaled
        // time would freeze at its first frame and the countdown would never end.
        Assert.Equal(TimeMode.Unscaled, pause.updateMode);
        var states = pause.controller!.states;
        // Single makes the name a rule in itself: a state that is missing, or present twice,
        // throws here.
        AnimatorState State(string name) => states.Single(s => s.name == name);
        // Compares only the parameter's name and the mode. A threshold is not looked at, and a
        // transition may carry further conditions and still match.
        static bool Has(AnimatorTransition t, string parameter, ConditionMode mode) =>
            t.conditions.Any(c => c.parameter == parameter && c.mode == mode);

        // Leaving the pause without a fast resume, from the panel or its give-up menu, counts down.
        foreach (var from in new[] { "Shown", "Menu" })
        {
            // Exactly one transition has to ask for both Pause and FastResume to be false. With
            // two, Single throws, since it would be unclear which way the pause leaves.
            var countdown = State(from).transitions.Single(t => Has(t, "Pause", ConditionMode.IfNot) && Has(t, "FastResume", ConditionMode.IfNot));
            Assert.Equal("Countdown", countdown.to);
        }
        // The countdown can also be entered from any state through Cooldown, without passing
        // through the panel or its menu.
        Assert.Contains(pause.controller.anyStateTransitions, t => t.to == "Countdown" && Has(t, "Cooldown", ConditionMode.If));
        var count = State("Countdown");
        // Only one way out may wait for the clip to finish, and the state it leads to carries the
        // behaviour that resumes the game. If it led elsewhere, the count would run out and the
        // game would stay paused.
        var end = count.transitions.Single(t => t.hasExitTime);
        Assert.Contains(State(end.to).behaviours, b => b is PauseResumeBehaviour);
        // This way out must have no exit time, or a pause pressed during the count would wait
        // until the count was over.
        Assert.Contains(count.transitions, t => !t.hasExitTime && Has(t, "Pause", ConditionMode.If));

        var portal = game.GeneralUiManager.enviSelectController!.portal!;
        var moods = portal.portalAnimator!.controller!.states;
        // Opening, closing and entering each tell the portal when they are done, and each moves on by itself.
        foreach (var behaviour in new[] { typeof(PortalOpenBehaviour), typeof(PortalCloseBehaviour), typeof(PortalEnterBehaviour) })
        {
            // Compares the exact type, so a class derived from one of these behaviours does not
            // count, and Single requires that just one state carries each.
            var state = moods.Single(s => s.behaviours.Any(b => b.GetType() == behaviour));
            // An exit time with no conditions means the state is left once its clip has played,
            // with no parameter to set. A condition here could hold the portal in a mood it has
            // already finished.
            Assert.Contains(state.transitions, t => t.hasExitTime && t.conditions.Count == 0);
        }
        // No timing flag covers the end of the game, so the portal takes its touch whatever the flow state.
        Assert.True(portal.GetComponent<InteractiveUi>()!.ignoreTiming);
    }

    /// <summary>
    /// Matches on the method's name and, when one is given, on the argument as text. The target is
    /// not compared, so a caller that cares which object is called has to check Host as well.
    /// </summary>
    static bool Calls(EventList list, string method, string? argument = null) =>
        list.calls.Any(c => c.method == method && (argument == null || c.argument == argument));

    /// <summary>
    /// A call can point at an object or at a component on one; both come down to the object. Any
    /// other target, or none, gives null.
    /// </summary>
    static SceneObject? Host(EventCall call) => call.target as SceneObject ?? (call.target as Component)?.SceneObject;

    /// <summary>
    /// Accepts null so that a row about a missing component can still be given a name.
    /// </summary>
    static string Named(Component? c) => c == null ? "(none)" : c.SceneObject.Path;

    /// <summary>
    /// What the scene holds for the code to find, one row to a thread: a row names what is wrong, or gives
    /// null when it holds.
    /// </summary>
    static IEnumerable<(string thread, string? fault)> Threads(GameManager game)
    {
        var scenes = game.SceneManager;
        var ui = game.GeneralUiManager;
        var floating = game.FloatingUiManager;
        var enemies = game.EnemyManager;

        var groups = new Dictionary<string, object?>
        {
            ["menu"] = scenes.menuScene,
            ["game"] = scenes.gameScene,
            ["preparation"] = scenes.gamePrepareScene,
            ["settings"] = scenes.settingScene,
            ["settlement"] = scenes.settlementScene,
            ["practice preparation"] = scenes.trainPrepareScene,
            ["journal"] = scenes.journalScene,
            ["knowledge"] = scenes.knowledgeScene,
            ["pause screen"] = ui.puaseGroup,
            ["back cover"] = ui.backCoverUiAnimator,
            ["credits"] = ui.creditsUi,
            ["crystal loading text"] = ui.crystalLoading,
            ["enemy loading text"] = ui.enemyLoading,
            ["scoreboard"] = ui.scoreboardHandlerPhone,
            ["world-level window"] = ui.scoreboardHandlerPhone?.worldLevelWindow,
            ["school box"] = ui.gameMagicSchoolDisplayer,
            ["rune board"] = ui.upgradeGroup,
            ["portal"] = ui.enviSelectController?.portal,
            ["change of ball"] = ui.changeBallController,
            ["settlement screen"] = ui.settlementHandler,
            ["cloud download"] = ui.cloudDownloadHandler,
            ["toasts"] = ui.achievementCompleteHandler,
            ["question window"] = floating.questionHandler,
            ["warning window"] = floating.warningWindowHandler,
            ["dialog box"] = floating.dialogWindows,
        };
        // The values mix scene objects and components, so they are held as plain objects and
        // compared with null by reference. Rows further down use several of these with !, so those
        // have to be present for the enumeration to reach its end.
        foreach (var (name, found) in groups)
            yield return ($"the {name} is in the scene", found == null ? "missing" : null);
        // Exactly one of each is wanted. Later rows take the first compact scoreboard, detail
        // window, tutorial window and mission banner with [0], which is only a sound choice while
        // there is no second one.
        var kinds = new (string name, int count)[]
        {
            ("compact scoreboard", All<ScoreboardDisplayer>().Count),
            ("ball box", All<MagicBallGamePrepareObj>().Count),
            ("custom world-level window", All<GamePrepareWorldSettingHandler>().Count),
            ("slot screen", All<SaveSlotGroup>().Count),
            ("cloud window", All<CloudHandler>().Count),
            ("link-code window", All<LinkCodeLinkWindow>().Count),
            ("detail window", All<DetailWindowController>().Count),
            ("tutorial window", All<TutorialWindowController>().Count),
            ("mission banner", All<MissionWindowController>().Count),
            ("touch walk", All<InteractiveHandler>().Count),
            ("escape key", All<EscapeKeyEmitter>().Count),
        };
        foreach (var (name, count) in kinds)
            yield return ($"one {name}", count == 1 ? null : $"{count} of them");
        // These are floors, not exact counts, so more panels or pages can be added without
        // touching the test. The last row adds up three kinds of switch: 7 tags, 4 books and 1
        // locked switch would just reach 12.
        foreach (
            var (name, count, least) in new[]
            {
                ("spell panels", All<SpellStatusUi>().Count, 2),
                ("journal windows", All<MagicPointHandler>().Count, 2),
                ("rune pages", All<MagicPointRuneMainHandler>().Count, 2),
                ("bestiary pages", All<MagicPointMonsterMainHandler>().Count, 2),
                ("achievement filters", All<AchievementFilter>().Count, 2),
                ("portal places", All<EnviSelectUi>().Count, 3),
                ("rune filter switches", All<RuneFilterTag>().Count + All<RuneFilterBook>().Count + All<RuneFilterLocked>().Count, 12),
            }
        )
            yield return ($"at least {least} {name}", count >= least ? null : $"{count}");
        // An exact count, unlike the floors above: a ninth hologram fails as surely as a missing
        // one.
        yield return ("a hologram for each boss seal", All<HolographController>().Count == 8 ? null : $"{All<HolographController>().Count}");

        // These set themselves up when they wake and start, so they stand switched on, their shown part hidden.
        foreach (var c in new Component[] { All<DetailWindowController>()[0], All<TutorialWindowController>()[0], All<MissionWindowController>()[0] })
            yield return ($"{Named(c)} is awake from the start", c.SceneObject.ActiveInHierarchy ? null : "switched off");

        // A press on nothing else belongs to the field: under every other element, across the screen, unseen.
        var target = ui.touchInteractiveTarget!;
        // The field's parent has to be the canvas itself. The first child is drawn first and so
        // lies beneath its siblings; anywhere later it would take presses meant for the elements
        // before it.
        var canvas = target.Transform.Parent!;
        // Anchors at (0, 0) and (1, 1) with no size difference stretch the field to its parent's
        // exact size, whatever the screen. A fixed size could match one resolution and leave
        // strips without touch on another.
        var rect = (RectTransform)target.Transform;
        // The image is needed although it is never seen: raycastTarget lets it be hit, while an
        // alpha of 0 keeps it from covering the scene.
        var look = target.GetComponent<Image>();
        yield return (
            "the touch field lies under the whole interface",
            canvas.SceneObject.GetComponent<Canvas>() == null || canvas.GetChild(0) != target.Transform ? "it is not the canvas's first child"
            : rect.AnchorMin != System.Numerics.Vector2.Zero
            || rect.AnchorMax != System.Numerics.Vector2.One
            || rect.SizeDelta != System.Numerics.Vector2.Zero
                ? "it does not fill the canvas"
            : look == null || !look.raycastTarget || look.color.a != 0 ? "it is not an unseen target"
            : null
        );

        // The controls a player meets, by the messages they send.
        var sent = new HashSet<GameFlowEvent>();
        // Collects into a set, since several buttons may send the same message and the rows below
        // ask only whether at least one does.
        foreach (var button in All<Button>())
        foreach (var call in button.onClick.calls)
        {
            // The message is read from the emitter on the called object, not from the call, so a
            // SendEvent call whose host has no emitter adds nothing.
            if (call.method == nameof(GameFlowEventEmitter.SendEvent) && Host(call)?.GetComponent<GameFlowEventEmitter>() is { } emitter)
                sent.Add(emitter.sendEvent);
            // A control that works only at some moments passes its press on through a timing check.
            for (var next = call.target as UiEventBase; next != null; next = (next as TimingCheckUiEvent)?.nextEvent)
                if (next is GameEventUiEvent message)
                    sent.Add(message.sendEvent);
        }
        foreach (
            var message in new[]
            {
                GameFlowEvent.GameStart,
                GameFlowEvent.CheatStart,
                GameFlowEvent.SettingStart,
                GameFlowEvent.JournalStart,
                GameFlowEvent.KnowledgeStart,
                GameFlowEvent.Credits,
                GameFlowEvent.GameQuit,
                GameFlowEvent.GamePrepareReady,
                GameFlowEvent.Back,
                GameFlowEvent.Next,
                GameFlowEvent.PauseOrResume,
                GameFlowEvent.PauseMenuOn,
                GameFlowEvent.PauseMenuOff,
                GameFlowEvent.ReturnToMenu,
            }
        )
            yield return ($"a button sends {message}", sent.Contains(message) ? null : "none does");
        // OnEvent is not a name peculiar to this component, so the touch call must also lead to
        // the very object that holds the SwapSpellEvent.
        yield return (
            "a touch on the board swaps the spells",
            All<SwapSpellEvent>()
                .Any(swap =>
                    All<TouchUiComponent>()
                        .Any(t => t.onTouchButton.calls.Any(c => c.method == nameof(SwapSpellEvent.OnEvent) && Host(c) == swap.SceneObject))
                )
                ? null
                : "no touch calls it"
        );

        // The portal's places: two to choose from, each with three poses, or one forced place with two.
        var choice = ui.enviSelectController!;
        var two = choice.enviRuneGroupSwitcher!.onObject;
        // An object without a pose set counts as having 0 poses, so it shows up as a fault row and
        // not as an exception.
        int Poses(SceneObject o) => o.GetComponent<UiTransformLerpSet>()?.transformSets.Count ?? 0;
        // The count is tested before the places, because All is true for an empty list and would
        // let a switcher with no places through.
        yield return (
            "two places to choose, with three poses each",
            two.Count == 2 && two.All(o => o.GetComponent<EnviSelectUi>() != null && Poses(o) == 3) ? null : $"{two.Count} places"
        );
        yield return (
            "one forced place, with two poses",
            Poses(choice.singleEnviUi!.SceneObject) == 2 ? null : $"{Poses(choice.singleEnviUi.SceneObject)} poses"
        );
        // Covers the forced place as well as the two choices, since the search takes every
        // EnviSelectUi in the scene.
        foreach (var place in All<EnviSelectUi>())
            yield return (
                $"{Named(place)} answers a touch",
                place.GetComponent<TouchUiComponent>() is { } t && Calls(t.onTouchButton, nameof(EnviSelectUi.OnTouch))
                    ? null
                    : "it does not call OnTouch"
            );

        // Every place a portal can lead to is named on it; home is not, or its name would stand over the menu.
        var resources = game.GeneralResourceManager;
        var language = LanguageManager.Instance!;
        // The constructor copies the manager's list, so the special places are added to the copy
        // and the game's own list of environments stays as it was.
        var ways = new List<EnvironmentSO?>(enemies.environments)
        {
            enemies.finalEnvi,
            enemies.endEnvi,
            enemies.finalEndEnvi,
            resources.continueEnvi,
            resources.backHomeEnvi,
        };
        // An unset place still gives a row, with an empty address and the fault "missing", because
        // null is tested before the name key is read.
        foreach (var place in ways)
            yield return (
                $"{place?.address} is named",
                place == null ? "missing"
                : language.ContainKey(place.nameKey) ? null
                : $"no words for '{place.nameKey}'"
            );
        yield return ("home is nameless", string.IsNullOrEmpty(enemies.startEnvi!.nameKey) ? null : enemies.startEnvi.nameKey);
        // A System place that is not marked as an end is what both ways out must be; the row
        // prints both values so that a failure shows which one is off.
        foreach (var place in new[] { resources.continueEnvi!, resources.backHomeEnvi! })
            yield return (
                $"{place.address} is a way out of the run, not its end",
                place.enviType == EnviType.System && !place.isEndEnvi ? null : $"{place.enviType}, end {place.isEndEnvi}"
            );

        // Runes are dragged, put back and read; the practice list takes any rune whatever it would first need.
        var offer = All<UpgradeArtifactListUi>().Single();
        var practice = game.TrainManager.artifactsListUi!;
        foreach (
            var (name, icon, anyRune) in new[]
            {
                ("offered rune", offer.artifactUi, false),
                ("coin token", offer.additionArtifacyUi, false),
                ("practice rune", practice.artifactUi, true),
            }
        )
        {
            // The icon fields are cast, so an icon that is set but is not an UpgradeArtifactUi
            // becomes null and is reported as no draggable rune.
            var rune = icon as UpgradeArtifactUi;
            // Looked up with ?. so that a missing icon, a missing DragableUi and a missing return
            // flight all come out as null for the test below.
            var drag = icon?.GetComponent<DragableUi>();
            // The null tests come first because the later ones read the rune's members. The last
            // compares the flag with the value wanted for that icon: a practice rune whose flag is
            // false fails, and so does an offered rune whose flag is true.
            yield return (
                $"the {name} can be dragged and read",
                rune == null ? "it is no draggable rune"
                : rune.touchRange == null || rune.mover == null || drag?.returnMover == null ? "it lacks its range, its flight or its way back"
                : !rune.GetComponent<TouchUiComponent>()!.onTouchDown.calls.Any(c => c.method == nameof(ArtifactUiBase.ShowArtifactInfo))
                    ? "a press does not describe it"
                : rune.ignoreBaseArtifactRequest != anyRune ? $"it takes any rune: {rune.ignoreBaseArtifactRequest}"
                : null
            );
        }
        foreach (var spell in All<SpellStatusUi>())
        {
            // Three flags are required together: a panel that missed one would ignore drops and
            // presses at that stage while working at the others.
            var timing = spell.requestTiming;
            yield return (
                $"{Named(spell)} takes drops and presses on the board, in the pause and in practice",
                spell.GetComponent<TouchUiComponent>() == null ? "it has no touch"
                : spell.supporterUis.Count != 4 || spell.supporterUis.Any(s => s?.touchRange == null)
                    ? $"{spell.supporterUis.Count} supporters, not four with ranges"
                : !timing.interactiveInUpgrade || !timing.interactiveInPause || !timing.interactiveInTrainPrepare ? "it misses a timing"
                : null
            );
        }
        var camera = Camera.main!;
        // A dragged rune and the pointer's drawing gauge are lifted towards the camera; it must still see them.
        foreach (var depth in new[] { (float)Runeline.Tools.ZLayer.Layer.Draging, FollowCursorValueHint.DEPTH })
            yield return ($"the camera sees depth {depth}", camera.InDepthRange(depth) ? null : "it is out of its range");

        // One mark for each enemy of a place and its boss, and a hat place for each beside the home one.
        var board = ui.scoreboardHandlerPhone!;
        // The enemies of one place plus its boss. With 5 enemies there would be 6 marks, numbered
        // 0 to 5.
        var marks = enemies.enemyPreEnvi + 1;
        yield return (
            "a defeat mark for each enemy of a place",
            board.enemyAnimator.Count == marks ? null : $"{board.enemyAnimator.Count} marks for {marks}"
        );
        // Only the transitions from any state are searched, since the hat must be able to go to a
        // place from wherever it stands.
        var hats = board.hatMoveAnimator!.controller!;
        // Range stops at marks - 1, and the home place is added under its own index. Thresholds
        // are floats, so each is cast to int before it is compared.
        foreach (var at in Enumerable.Range(0, marks).Append(ScoreboardHandler.HOME_HAT_INDEX))
            yield return (
                $"the hat moves to place {at}",
                hats.anyStateTransitions.Any(t => t.conditions.Any(c => c.mode == ConditionMode.Equals && (int)c.threshold == at))
                    ? null
                    : "no way there"
            );
        var compact = All<ScoreboardDisplayer>()[0];
        // The compact board moves its hat through a list of poses and not an animator, so its home
        // place is one more entry in the list: 6 marks need 7 poses.
        yield return (
            "the compact board has a hat place for each mark and home last",
            compact.hatPoses.Count == marks + 1 && compact.enemyDefeatIcons.Count == marks
                ? null
                : $"{compact.hatPoses.Count} places, {compact.enemyDefeatIcons.Count} marks"
        );
        // The places travelled, plus one when there is a final environment: 4 places and a final
        // one make a route of 5. The rows below need exactly this many slots.
        var route = enemies.enviPreTrave + (enemies.finalEnvi != null ? 1 : 0);
        var slots = new List<(string, int)>
        {
            ("scoreboard runes", board.enviRuneControllers.Count),
            ("compact board runes", compact.enviRuneControllers.Count),
            ("settlement places", ui.settlementHandler!.enviGroups.Count),
        };
        // Each journal window may have its own adventure page, so each page found gets its own
        // row, told apart by its path.
        foreach (var journal in All<MagicPointAdventureContentHandler>())
            slots.Add(($"{Named(journal)} places", journal.enviGroups.Count));
        foreach (var (name, count) in slots)
            yield return ($"{name}: one for each place of the longest route", count == route ? null : $"{count} for {route}");
        // Loads every object whose address begins with "enemies/" and keeps the largest number of
        // phases; an enemy without a PhaseEnemy counts as 0. Max throws on an empty sequence, so
        // at least one such address must exist.
        var phases = Content
            .Library.Addresses.Keys.Where(a => a.StartsWith("enemies/", StringComparison.Ordinal))
            .Select(a => Content.Load<SceneObject>(a).GetComponent<PhaseEnemy>()?.phaseSelectEnemys.Count ?? 0)
            .Max();
        var phaseRow = game.ValueBarManager.enemyLifeNodeHadler!.nodes.Count;
        // The floor of 2 keeps the row honest: if no enemy with phases were found, the maximum
        // would be 0 and any row of nodes would be long enough. Spare nodes are allowed.
        yield return (
            "a phase node for each phase of the enemy with the most",
            phases >= 2 && phaseRow >= phases ? null : $"{phaseRow} nodes for {phases} phases"
        );
        yield return (
            "the moon shows phases 0 to 5",
            board.moonPhaseController!.fullPhase == 5 ? null : $"full at {board.moonPhaseController.fullPhase}"
        );

        // The journal and the knowledge window: six pages each, entered and left through the page itself.
        foreach (var window in All<MagicPointHandler>())
        {
            var pages = new[]
            {
                window.magicPointSetting,
                window.adventureSetting,
                window.achievementSetting,
                window.resMonsterSetting,
                window.resRuneSetting,
            };
            // The menu is tested beside the six pages but is not one of them, so it is left out of
            // the page bindings that follow.
            yield return ($"{Named(window)} has its six pages", window.menuSetting != null && pages.All(p => p != null) ? null : "a page is missing");
            // A page that is missing has already been reported by the row above, so it is skipped
            // here.
            foreach (var page in pages)
                if (page != null)
                    yield return (
                        $"{Named(page)} is entered and left through its page",
                        Calls(page.onStartShow, "OnEnterPage") && Calls(page.onBack, "Return") ? null : "onStartShow or onBack is not bound"
                    );
        }
        // The method names are compared as text with what the scene stores, so the spelling
        // "Recive" has to match there; a renamed method would not be caught by the compiler.
        foreach (var screen in new[] { scenes.journalScene!, scenes.knowledgeScene! })
            yield return (
                $"{Named(screen)} takes Esc and Back",
                screen.headOffEsc && Calls(screen.onBack, "ReciveBack") && Calls(screen.onEsc, "ReciveEsc") ? null : "it does not"
            );

        // The rune filter: locked first, else a tag and a book kind both; each switch refilters at once.
        foreach (var page in All<MagicPointRuneMainHandler>())
        {
            // The casts give null when a group is of another kind, and the ?. carries that on: a
            // root that is not a priority group fails the first test, and a second filter that is
            // not an And group fails the next.
            var root = page.runeFilter as RuneFilterGroupPriority;
            var and = root?.secondFilter as RuneFilterGroupAnd;
            // The place in the pair matters: tags at 0, books at 1. Empty choices are refused
            // explicitly, because All is true for an empty list and would accept a choice with
            // nothing in it.
            yield return (
                $"{Named(page)} filters locked, then tags and books",
                root?.priorityFilter is not RuneFilterLocked ? "locked runes are not the first filter"
                : and == null || and.filters.Count != 2 ? "the second filter is not a pair"
                : and.filters[0] is not RuneFilterGroupOr tags || tags.filters.Count == 0 || !tags.filters.All(f => f is RuneFilterTag)
                    ? "the first of the pair is not a choice of tags"
                : and.filters[1] is not RuneFilterGroupOr books || books.filters.Count == 0 || !books.filters.All(f => f is RuneFilterBook)
                    ? "the second of the pair is not a choice of books"
                : null
            );
        }
        // The three kinds of switch each have their own onToggleChanged, so they are brought to
        // one pair type and checked by one loop. The call must carry the argument "true".
        var switches = new List<(Component, EventList)>();
        switches.AddRange(All<RuneFilterTag>().Select(f => ((Component)f, f.onToggleChanged)));
        switches.AddRange(All<RuneFilterBook>().Select(f => ((Component)f, f.onToggleChanged)));
        switches.AddRange(All<RuneFilterLocked>().Select(f => ((Component)f, f.onToggleChanged)));
        foreach (var (filter, changed) in switches)
            yield return ($"{Named(filter)} refilters when switched", Calls(changed, "OnFilterUpdate", "true") ? null : "it does not");
        foreach (var page in All<MagicPointMonsterMainHandler>())
        {
            var all = page.allEnvi!;
            // A species may appear in any of the three lists, so they are joined into one set
            // before the comparison.
            var listed = all.MainEnemySpecies.Concat(all.OtherEnemySpecies).Concat(all.BossSpec).ToHashSet();
            // Goes through every environment and the final one and keeps the species that All
            // lacks. Distinct leaves a species found in several places in the message only once.
            var missing = enemies
                .allEnvis.Append(enemies.finalEnvi!)
                .SelectMany(e => e.MainEnemySpecies.Concat(e.OtherEnemySpecies).Concat(e.BossSpec))
                .Where(s => !listed.Contains(s))
                .Select(s => s.address)
                .Distinct()
                .ToList();
            yield return (
                $"{Named(page)} lists every species under All, met by default",
                all.defaultEncounter && missing.Count == 0 ? null : $"met {all.defaultEncounter}, missing {string.Join(", ", missing)}"
            );
        }
        // The pattern is also false for a toggle that is not set, so a filter without its switch
        // fails this row too.
        foreach (var filter in All<AchievementFilter>())
            yield return (
                $"{Named(filter)} hides unknown achievements at first",
                filter.isUnknowToggle is { IsOn: false } ? null : "its switch starts on"
            );

        // The game's time stands still in the pause; what shows over it plays on the wall clock.
        foreach (
            var group in new SceneObject?[]
            {
                ui.puaseGroup,
                scenes.journalScene?.SceneObject,
                scenes.knowledgeScene?.SceneObject,
                scenes.settingScene?.SceneObject,
            }
        )
        {
            // Animators and timelines each have an update mode of their own, so both are
            // collected, switched off or not. A single one left on scaled time would stand still
            // while the rest of its screen moved.
            var animators = new List<Animator>();
            var timelines = new List<TimelineRunner>();
            group!.GetComponentsInChildren(animators, includeInactive: true);
            group.GetComponentsInChildren(timelines, includeInactive: true);
            var scaled = animators
                .Where(a => a.updateMode != TimeMode.Unscaled)
                .Select(a => a.SceneObject.Path)
                .Concat(timelines.Where(t => t.updateMode != TimeMode.Unscaled).Select(t => t.SceneObject.Path))
                .ToList();
            yield return ($"{group.Path} plays while the game's time stands still", scaled.Count == 0 ? null : string.Join(", ", scaled));
        }
        // The player is looked for on the tutorial window's own object; if there is none, the
        // pattern is false and the row fails.
        var lesson = All<TutorialWindowController>()[0].GetComponent<VideoPlayer>();
        yield return ("the lesson's clip plays and loops by itself", lesson is { isLooping: true, playWhenPrepared: true } ? null : "it does not");

        // Every question has answers that act.
        var answers = All<QuestionWindowData>().SelectMany(q => q.leftAction.calls.Concat(q.rightAction.calls)).Select(c => c.method).ToList();
        // The counts are exact and the answers are not made distinct, so a lost binding and an
        // extra one both fail. Left and right answers are counted together.
        foreach (
            var (method, count) in new[]
            {
                ("DeleteData", 3),
                ("OverrideToLocal", 1),
                ("OverrideToCloud", 1),
                ("ContinueTutorial", 1),
                ("SkipTutorial", 1),
            }
        )
            yield return (
                $"{count} answers call {method}",
                answers.Count(a => a == method) == count ? null : $"{answers.Count(a => a == method)} do"
            );
    }

    [Fact]
    public void The_scene_holds_every_screen_control_place_and_count_the_code_reaches_for()
    {
        var game = RunToMenu();
        // ToList runs the iterator to its end, so all the broken threads appear in one failure.
        var faults = Threads(game).Where(t => t.fault != null).Select(t => $"{t.thread}: {t.fault}").ToList();
        Assert.Empty(faults);
    }

    /// <summary>What takes a press at a point of the field: the touch field, or what lies over it there.</summary>
    static string OnTop(System.Numerics.Vector2 world)
    {
        // A frame is run before the ray is cast, so that a change made just before the call has
        // been taken up. Each call therefore moves the game on by one frame.
        EngineHost.RunFrame(Frame);
        var hits = new List<PointerHit>();
        PointerSystem.RaycastAll(ScreenOf(world), hits);
        // The first hit is taken as the topmost. Anything but the field is returned by its path,
        // so a failed comparison names the object that is in the way.
        return hits.Count == 0 ? "nothing"
            : hits[0].SceneObject == GameManager.Instance!.GeneralUiManager.touchInteractiveTarget ? "field"
            : hits[0].SceneObject!.Path;
    }

    [Fact]
    public void The_field_takes_a_press_beneath_the_battle_display_and_the_pause_but_not_beneath_a_question_or_the_give_up_menu()
    {
        var game = RunToMenu();
        // Set before Start is pressed, so that the run begins without the tutorial.
        SaveSystem.Instance.TutorialEnable = false;
        Click(Find("Menu/Start"));
        Run(2.8f);
        // The two events are sent by hand to bring the flow to the battle without playing the
        // entrance and the launch. The state is asserted afterwards, so a change in the flow shows
        // here and not as a puzzling hit later.
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Run(0.2f);
        Assert.IsType<MainGameFlowState>(State);
        // High on the field, clear of the pause panel and its give-up question, and low, by the launcher.
        var points = new[] { new System.Numerics.Vector2(0, 5.5f), new System.Numerics.Vector2(1.5f, -5.5f) };
        // A function and not a value, so the points are tested afresh at each call. "field, field"
        // means both reach the field; the DoesNotContain checks below want neither to, and they
        // compare text, so an object's path must not hold the lower-case word "field".
        string Seen() => string.Join(", ", points.Select(OnTop));

        Assert.Equal("field, field", Seen());
        // The cover that darkens the field for the practice set-up leaves the field to the runes on it.
        game.GeneralUiManager.SetBackCover(true);
        // Gives the cover half a second to come up before the points are tested; the same wait
        // follows when it is taken away.
        Run(0.5f);
        Assert.Equal("field, field", Seen());
        game.GeneralUiManager.SetBackCover(false);
        Run(0.5f);
        Click(Find("Game/Display/Pause"));
        Assert.Equal("field, field", Seen());
        Click(Find("Pause screen/Panel/Give up"));
        Assert.True(Find("Pause screen/Give up menu").ActiveInHierarchy);
        Assert.DoesNotContain("field", Seen());
        Click(Find("Pause screen/Give up menu/Stay"));
        // The menu must give the field back when it closes. A blocker left on would keep the
        // paused board out of reach.
        Assert.Equal("field, field", Seen());

        var question = All<QuestionWindowData>()[0];
        // Opened directly through the manager while the pause is still up, so no button that leads
        // to a question is needed.
        game.FloatingUiManager.ShowQuestionWindow(question);
        Assert.DoesNotContain("field", Seen());
    }

    [Fact]
    public void The_words_the_code_asks_for_by_name_and_every_dialogs_first_line_are_there_in_every_language()
    {
        RunToMenu();
        var keys = new List<string>
        {
            "special_gen_brick_feature",
            "special_gen_bullet_feature",
            "special_gen_feature_divide",
            "ui_gameprepare_world",
            ChangeBallController.CONSUME_CHANCE_KEY,
            MagicLevelDisplayer.MAGIC_LEVEL_DESC_TITLE_KEY,
            MagicLevelDisplayer.MAGIC_LEVEL_DESC_DESC_KEY,
        };
        // A dialog whose first line is missing is skipped without a word, and a lesson would start unexplained.
        var dialogs = new List<string>
        {
            RelaunchGameFlowState.RELAUNCH_DIALOG_KEY,
            AllBallExitGameFlowState.HOME_REFILL_MANA_DIALOG_KEY,
            EnemyDefeatedGameFlowState.TUTORIAL_REVIVE_DIALOG_KEY,
        };
        foreach (var address in Content.Library.Addresses.Keys.Where(a => a.StartsWith("tutorial/plots/", StringComparison.Ordinal)))
        {
            // A plot may have no first or last dialog, so empty keys are dropped. Otherwise the
            // line number added below would make a key out of nothing.
            var plot = Content.Load<TutorialPlotObject>(address);
            dialogs.AddRange(new[] { plot.firstDialogKey, plot.lastDialogKey }.Where(k => !string.IsNullOrEmpty(k)));
        }
        // Three dialogs are listed by hand, so more than 5 means at least three came from the
        // plots. If the address prefix changed, the loop would find none and the lessons would go
        // unchecked.
        Assert.True(dialogs.Count > 5, $"only {dialogs.Count} dialogs found");
        // Lines are numbered from 0 after the dialog's key, so a dialog "lesson" would begin with
        // "lesson0".
        keys.AddRange(dialogs.Select(d => d + "0"));

        var missing = new List<string>();
        foreach (var language in LanguageManager.Instance!.LanguageList)
        {
            // A new table for each language, so that words read for one cannot hide a gap in the
            // next.
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(LanguageManager.ReadTableText(language.fileName), table);
            // Words made only of white space count as missing. A language without the world-level
            // key is reported here, which is why the $A check after the loop looks only at words
            // it finds.
            foreach (var key in keys)
                if (!table.LanguageDict.TryGetValue(key, out var words) || string.IsNullOrWhiteSpace(words))
                    missing.Add($"{language.fileName}: {key}");
            // The world level's number goes in where the words hold its place.
            if (table.LanguageDict.TryGetValue("ui_gameprepare_world", out var world) && !world.Contains("$A", StringComparison.Ordinal))
                missing.Add($"{language.fileName}: ui_gameprepare_world has no $A");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_settlement_entrance_counts_up_from_nothing_calls_back_at_its_ends_and_its_last_part_opens_the_way_out()
    {
        var game = RunToMenu();
        var settlement = game.GeneralUiManager.settlementHandler!;
        // Switched on by hand, because the test stands at the menu and no run has ended to open
        // the screen.
        settlement.SceneObject.SetActive(true);
        var strip = settlement.enviAnim!;
        var level = settlement.magicLevelDisplayerSetter!;
        var entrance = settlement.enterTimeline!;
        (float strip, float level) At(float time)
        {
            // Sets the time and evaluates at once, so the values at any moment can be read without
            // running frames or waiting for the timeline.
            entrance.time = time;
            entrance.Evaluate();
            return (strip.progress, level.lerpValue);
        }
        // The floats are compared exactly, so both ends must be hit and not merely come near.
        Assert.Equal((0f, 0f), At(0));
        Assert.Equal((1f, 1f), At(entrance.duration));
        // The two callbacks sit on different timelines: the entrance reports its own end, and the
        // level-up timeline reports the level's.
        Assert.Contains(nameof(SettlementHandler.OnAnimationComplete), Signals(entrance.timeline));
        Assert.Contains(nameof(SettlementHandler.OnLevelUpAnimComplete), Signals(settlement.levelUpTimeline!.timeline));
        Assert.Equal(2f, strip.normalTimeline!.duration);
        Assert.Equal(2f, strip.icon5Timeline!.duration);

        var buttons = settlement.buttonGroup!;
        var last = settlement.finalTimeline!;
        // The buttons are sampled at both ends: they must let presses through at first and take
        // them only when the last part is done, or the screen could be left before it has been
        // shown.
        last.time = 0;
        last.Evaluate();
        Assert.False(buttons.blocksRaycasts);
        last.time = last.duration;
        last.Evaluate();
        Assert.True(buttons.blocksRaycasts && buttons.interactable);
        // The unlock and achievement windows rise out of nothing when they open.
        Assert.Equal(2, All<SettlementUnlockWindow>().Count);
        foreach (var window in All<SettlementUnlockWindow>())
        {
            // Read from the clip's own curve, so the window does not have to be opened. Single
            // requires one state named Show and one Alpha track on a CanvasGroup; that track must
            // go from 0 at the start to 1 at the clip's full length.
            var show = window.animator!.controller!.states.Single(s => s.name == "Show").clip!;
            var fade = show.tracks.Single(t => t.path == "" && t.component == nameof(CanvasGroup) && t.member == "Alpha");
            Assert.Equal(0f, fade.curves[0].Evaluate(0));
            Assert.Equal(1f, fade.curves[0].Evaluate(show.Length));
        }
        // Inactive children are included, since the buttons may not be switched on yet. The first
        // emitter found under the group is taken as the way out.
        var leave = buttons.GetComponentInChildren<GameFlowEventEmitter>(includeInactive: true);
        Assert.Equal(GameFlowEvent.Return, leave!.sendEvent);
    }

    [Fact]
    public void The_portals_words_leave_the_portal_and_both_places_to_the_field_once_it_stands_open()
    {
        RunToMenu();
        // The stage keeps its progress between calls, so it is reset before the first step, and
        // again at the end so that nothing carries over.
        ScreenStage.Reset();
        // Each pass asks the stage for one step and then runs one frame, until the step reports
        // that it is done. The frame limit turns a portal that never opens into a failure that
        // tells how far it got.
        for (var frame = 0; !ScreenStage.Step("portal-open"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the portal did not open ({ScreenStage.Progress})");
            EngineHost.RunFrame(Frame);
        }
        Run(1.5f);
        var choice = GameManager.Instance!.GeneralUiManager.enviSelectController!;
        Assert.True(Find("Portal texts/Intro").ActiveInHierarchy);
        Assert.NotEqual("", Find("Portal texts/Intro").GetComponent<Text>()!.text);
        // The places stand where they were offered, the chosen one gone into the portal; the press tests their middles.
        var places = choice.enviRuneGroupSwitcher!.onObject.Select(o =>
            o.GetComponent<EnviSelectUi>()!.GetComponent<UiTransformLerpSet>()!.transformSets[0].position
        );
        // Tests three points, the two offered places and the portal. The first pose is used
        // because the chosen place has since moved; only x and y are needed to aim the press.
        foreach (var at in places.Append(choice.portal!.Transform.Position))
            Assert.Equal("field", OnTop(new System.Numerics.Vector2(at.X, at.Y)));
        ScreenStage.Reset();
    }
}
