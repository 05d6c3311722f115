/*
 * Checks how touches are routed to in-world targets: which target takes a press, when a drag drops
 * or returns, and how locks, hidden objects and flow states hold input back. A test starts the
 * game, builds targets with the static helpers and runs a frame before it touches anything.
 * Touches then go straight to the manager as hand-made samples, a down followed by optional moves
 * and an up. One test instead queues pointer events, so that the screen-space interface takes part
 * in the decision. Results are read from counters that the small recorder classes keep.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

public class TouchTargetTests
{
    /// <summary>
    /// The game lives in shared statics such as GameManager.Instance and the flow state system, so
    /// the reset before each test keeps one test's targets, locks and state from reaching the next.
    /// </summary>
    public TouchTargetTests() => TestGame.Reset();

    static void Frame() => EngineHost.RunFrame(0.02f);

    /// <summary>A drop target that takes any held target.</summary>
    sealed class Slot : InteractiveUi
    {
        /// <summary>
        /// Keeps the dropped targets in order of arrival, so a test can check both which icon
        /// landed and that it landed once.
        /// </summary>
        public readonly List<InteractiveUi> dropped = new();
        public int hovers;

        /// <summary>
        /// Accepts anything but itself, so a test that drags an icon over the slot depends on
        /// position alone.
        /// </summary>
        public override bool CheckUiOver(InteractiveUi sourceUi) => sourceUi != this;

        public override bool CheckInteractive(InteractiveUi sourceUi) => sourceUi != this;

        /// <summary>
        /// Called while another target is held. Calls with isOver false are left out of the count,
        /// so a hover count above zero means the held icon was really found over this slot.
        /// </summary>
        public override void OnUiHold(InteractiveUi targetUi, bool isOver)
        {
            if (isOver)
                hovers++;
        }

        public override void Interactive(InteractiveUi sourceUi) => dropped.Add(sourceUi);
    }

    /// <summary>
    /// Counts the two events of a touch button apart, because a press may count where the up event
    /// does not: a finger lifted far from the target gives one press and no up.
    /// </summary>
    sealed class Pressable
    {
        public readonly InteractiveUi ui;
        public int presses;
        public int ups;

        public Pressable(InteractiveUi ui, TouchUiComponent touch)
        {
            this.ui = ui;
            touch.onTouchButton.AddListener(() => presses++);
            touch.onTouchUp.AddListener(() => ups++);
        }
    }

    /// <summary>
    /// Builds a square target centred on the position: size 100 at x = 10 covers -40 to 60. The
    /// range is handed over before the component is attached and the object spawned. With
    /// ignoreTiming set, the target answers touches whatever the flow state is, so a test about
    /// timing or visibility has to change that setting or use another path.
    /// </summary>
    static T Target<T>(string name, Vector3 position, float size = 100)
        where T : InteractiveUi, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var range = o.AddComponent<RectUiRange>();
        range.size = new Vector2(size, size);
        var ui = new T { touchRange = range, ignoreTiming = true };
        o.AttachComponent(ui);
        o.Spawn();
        return ui;
    }

    /// <summary>
    /// The touch component does its work through the target's funcComponents list; adding it to the
    /// scene object alone would not put it there. The counters subscribe last, before any touch is
    /// sent.
    /// </summary>
    static Pressable ButtonTarget(string name, Vector3 position)
    {
        var ui = Target<InteractiveUi>(name, position);
        var touch = ui.SceneObject.AddComponent<TouchUiComponent>();
        ui.funcComponents.Add(touch);
        return new Pressable(ui, touch);
    }

    /// <summary>
    /// The sample of the moment a finger lands: touching, and changed since the last sample. Start
    /// and current position agree, and onField tells whether the touch began on the playing field
    /// or on a screen-space control.
    /// </summary>
    static TouchInfo Down(Vector2 at, bool onField = true) =>
        new()
        {
            startTouchPosition = at,
            touchPosition = at,
            isTouch = true,
            isTouchChange = true,
            isTouchInteractive = onField,
        };

    /// <summary>
    /// A sample in the middle of a touch: still touching, with no change flagged, so it can carry
    /// on a press but does not begin one. The start stays fixed for the whole gesture while last
    /// and current position advance.
    /// </summary>
    static TouchInfo Move(Vector2 start, Vector2 last, Vector2 at) =>
        new()
        {
            startTouchPosition = start,
            lastTouchPosition = last,
            touchPosition = at,
            isTouch = true,
        };

    /// <summary>
    /// The lifting sample flags a change with isTouch left false. The start position is passed
    /// again because the lift may be far from where the finger landed.
    /// </summary>
    static TouchInfo Up(Vector2 start, Vector2 at) =>
        new()
        {
            startTouchPosition = start,
            lastTouchPosition = at,
            touchPosition = at,
            isTouchChange = true,
        };

    static void Tap(InteractiveUiManager manager, Vector2 at, bool onField = true)
    {
        manager.OnTouch(Down(at, onField));
        manager.OnTouch(Up(at, at));
    }

    [Fact]
    public void The_nearest_target_under_the_finger_takes_the_touch_and_the_earlier_one_wins_a_tie()
    {
        var game = TestGame.Start();
        var back = ButtonTarget("Back", new Vector3(0, 0, 0));
        var first = ButtonTarget("First", new Vector3(10, 0, -1));
        var second = ButtonTarget("Second", new Vector3(-10, 0, -1));
        Frame();

        // All three ranges cover the origin. Back lies at z = 0 and the other two at z = -1, so
        // the lower z counts as nearer; First and Second tie, and First was spawned earlier.
        Tap(game.interactiveUiManager, Vector2.Zero);
        Assert.Equal((0, 1, 0), (back.presses, first.presses, second.presses));

        // A point on the border of a range is outside it.
        Tap(game.interactiveUiManager, new Vector2(-40, 0));
        // First spans x from -40 to 60, so its edge is exactly at the touch and it drops out. Back
        // (-50 to 50) and Second (-60 to 40) still cover the point, and Second is nearer.
        Assert.Equal((0, 1, 1), (back.presses, first.presses, second.presses));
    }

    [Fact]
    public void A_tap_that_began_on_a_screen_space_control_does_not_fire_the_last_touched_target_again()
    {
        var game = TestGame.Start();
        var icon = ButtonTarget("Icon", Vector3.Zero);
        Frame();
        var manager = game.interactiveUiManager;

        // Lifted far away, the press still counts; the up event only fires over the target.
        manager.OnTouch(Down(Vector2.Zero));
        manager.OnTouch(Up(Vector2.Zero, new Vector2(500, 0)));
        Assert.Equal((1, 0), (icon.presses, icon.ups));

        // Began on a toggle of the screen-space interface, lifted over the icon.
        Tap(manager, Vector2.Zero, onField: false);
        // The press count stays at 1 because the touch did not begin on the field. The up event
        // depends only on the finger being lifted over the icon, so that count rises to 1.
        Assert.Equal((1, 1), (icon.presses, icon.ups));

        // A press whose lifting fell while a window held the field is over too.
        manager.OnTouch(Down(Vector2.Zero));
        manager.LockInteractive(this);
        manager.OnTouch(Up(Vector2.Zero, Vector2.Zero));
        manager.UnlockInteractive(this);
        Tap(manager, Vector2.Zero, onField: false);
        // The lift during the lock raised neither counter, and the press it belonged to must not
        // fire later. The tap after unlocking adds its up event alone, which takes ups from 1 to 2
        // and leaves presses at 1.
        Assert.Equal((1, 2), (icon.presses, icon.ups));
    }

    [Fact]
    public void Only_the_topmost_blocking_interface_element_decides_whether_the_field_gets_the_touch()
    {
        // The canvas and the field panel have to exist before the game starts, because the start
        // callback hands the panel to the interface manager as the element that stands for the
        // playing field.
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PointerSystem>();
        canvas.Spawn();
        var field = Panel(canvas.Transform, "Touch Interactive Target");
        field.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0);
        var game = TestGame.Start(g => g.generalUiManager.touchInteractiveTarget = field);
        new SceneObject("Interactive Handler").AddComponent<InteractiveHandler>().SceneObject.Spawn();
        var centre = new Vector2(540, 960);
        var icon = ButtonTarget("Icon", new Vector3(centre, 0));
        Frame();

        // Goes through the input queue and not the manager, so the raycast over the canvas decides
        // whether the touch reaches the field. The frame between down and up makes them arrive as
        // two separate samples.
        void TapScreen()
        {
            InputQueue.PointerDown(PointerSource.Finger, centre, id: 1);
            Frame();
            InputQueue.PointerUp(PointerSource.Finger, centre, id: 1);
            Frame();
        }

        TapScreen();
        Assert.Equal(1, icon.presses);

        // Decoration in a group that takes no touches lets them through.
        var decoration = Panel(canvas.Transform, "Decoration");
        decoration.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Frame();
        TapScreen();
        Assert.Equal(2, icon.presses);

        // A modal window blocks, also while it is fully transparent.
        var window = Panel(canvas.Transform, "Window");
        window.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        Frame();
        TapScreen();
        Assert.Equal(2, icon.presses);
        Assert.Same(game.interactiveUiManager, GameManager.Instance!.InteractiveUiManager);
    }

    /// <summary>
    /// Makes a panel large enough to lie over the touched point, so the tests differ only in
    /// stacking order, transparency and raycast blocking. A panel spawned later under the same
    /// canvas lies above the earlier ones.
    /// </summary>
    static SceneObject Panel(Transform canvas, string name)
    {
        var o = new SceneObject(name, rectTransform: true);
        ((RectTransform)o.Transform).SizeDelta = new Vector2(4000, 4000);
        o.AddComponent<Image>();
        o.Spawn(canvas);
        return o;
    }

    [Fact]
    public void A_dragged_icon_drops_on_the_target_under_it_or_flies_home_when_none_takes_it()
    {
        var game = TestGame.Start();
        var manager = game.interactiveUiManager;
        var icon = Target<InteractiveUi>("Rune", new Vector3(0, 0, 0), 10);
        var drag = icon.SceneObject.AddComponent<DragableUi>();
        icon.funcComponents.Add(drag);
        var slot = Target<Slot>("Slot", new Vector3(100, 0, 0), 20);
        Frame();

        var start = Vector2.Zero;
        manager.OnTouch(Down(start));
        manager.OnTouch(Move(start, start, new Vector2(100, 0)));
        // The icon follows the finger in x and y, and while held it is lifted to z = -40.
        Assert.Equal(new Vector3(100, 0, -40), icon.Transform.Position);
        Assert.True(slot.hovers > 0);
        manager.OnTouch(Up(start, new Vector2(100, 0)));
        // The slot is 20 wide around x = 100 and so covers 90 to 110. The release at 100 falls
        // inside it, and the drop must leave the manager holding nothing.
        Assert.Equal([icon], slot.dropped);
        Assert.Null(manager.HoldingUi);

        // Dropped over nothing it goes back to its anchor.
        icon.Transform.Position = Vector3.Zero;
        manager.OnTouch(Down(start));
        manager.OnTouch(Move(start, start, new Vector2(0, 300)));
        manager.OnTouch(Up(start, new Vector2(0, 300)));
        Assert.Single(slot.dropped);
        Assert.Equal(Vector3.Zero, icon.Transform.Position);
    }

    [Fact]
    public void An_icon_pressed_and_dragged_within_one_slow_frame_is_picked_up_where_it_was_pressed()
    {
        var game = TestGame.Start();
        var manager = game.interactiveUiManager;
        var icon = Target<InteractiveUi>("Rune", new Vector3(0, 0, 0), 10);
        var drag = icon.SceneObject.AddComponent<DragableUi>();
        icon.funcComponents.Add(drag);
        var slot = Target<Slot>("Slot", new Vector3(100, 0, 0), 20);
        Frame();

        // The frame's first sample already finds the pointer over the slot.
        var over = new Vector2(100, 0);
        var down = Down(Vector2.Zero);
        // The finger landed on the icon at the origin but has already reached x = 100. The icon
        // can only be picked if the target is looked up at the start position and not at the
        // current one.
        down.touchPosition = over;
        manager.OnTouch(down);
        Assert.Same(icon, manager.HoldingUi);
        // No move sample comes in between, so the drop must be worked out from the release
        // position alone.
        manager.OnTouch(Up(Vector2.Zero, over));
        Assert.Equal([icon], slot.dropped);
    }

    [Fact]
    public void While_locked_a_held_icon_stands_still_until_pause_sends_it_home()
    {
        var game = TestGame.Start();
        var manager = game.interactiveUiManager;
        var icon = Target<InteractiveUi>("Rune", Vector3.Zero, 10);
        var drag = icon.SceneObject.AddComponent<DragableUi>();
        icon.funcComponents.Add(drag);
        Frame();
        var source = new object();

        manager.OnTouch(Down(Vector2.Zero));
        manager.LockInteractive(source);
        manager.LockInteractive(source);
        // Two locks by the same source need two unlocks, so one unlock leaves the manager locked.
        // The move and the lift that follow are ignored, and the icon stays at the lifted z = -40
        // of its pick-up.
        manager.UnlockInteractive(source);
        manager.OnTouch(Move(Vector2.Zero, Vector2.Zero, new Vector2(50, 50)));
        manager.OnTouch(Up(Vector2.Zero, new Vector2(50, 50)));
        Assert.True(manager.IsLock);
        Assert.Same(icon, manager.HoldingUi);
        Assert.Equal(new Vector3(0, 0, -40), icon.Transform.Position);

        // The pause event gets through in spite of the lock. It is what ends the hold here, since
        // the finger's lift was swallowed and no later sample would release the icon.
        manager.OnReciveEvent(GameFlowEvent.PauseOrResume);
        Assert.Null(manager.HoldingUi);
        Assert.Equal(Vector3.Zero, icon.Transform.Position);
    }

    [Fact]
    public void A_hidden_target_takes_no_touch_unless_it_is_always_interactive()
    {
        var game = TestGame.Start();
        var hidden = ButtonTarget("Hidden", Vector3.Zero);
        var always = ButtonTarget("Always", new Vector3(300, 0, 0));
        always.ui.alwaysInteractive = true;
        // The helper switches timing checks off; they are switched on again here so that the press
        // has to come from alwaysInteractive and not from that setting.
        always.ui.ignoreTiming = false;
        Frame();
        hidden.ui.SceneObject.SetActive(false);
        always.ui.SceneObject.SetActive(false);

        Tap(game.interactiveUiManager, Vector2.Zero);
        Tap(game.interactiveUiManager, new Vector2(300, 0));
        Assert.Equal((0, 1), (hidden.presses, always.presses));
    }

    sealed class Counter : UiEventBase
    {
        public int calls;

        public override void OnEvent() => calls++;
    }

    /// <summary>
    /// Attribute arguments must be constants, so a state is named by a string and looked up in the
    /// body. The three flags are the expected answers for a timing that allows only pause, only
    /// practice preparation or only place selection.
    /// </summary>
    [Theory]
    [InlineData("pause", true, false, false)]
    [InlineData("resume pause", true, false, false)]
    [InlineData("return to menu", false, true, false)]
    [InlineData("resume run", false, false, true)]
    [InlineData("continue check", false, false, true)]
    [InlineData("menu", false, false, false)]
    [InlineData("none", false, false, false)]
    public void A_timing_lets_a_control_work_only_in_the_states_it_names(string state, bool pause, bool practice, bool places)
    {
        // The name "none" falls through to null: without a current state, none of the three
        // timings lets a control work.
        GameFlowState? s = state switch
        {
            "pause" => PauseWithoutResumeTimeGameFlowState.Instance,
            "resume pause" => PauseWithResumeTimeGameFlowState.Instance,
            "return to menu" => SceneReturnMenuGameFlowState.Instance,
            "resume run" => ResumeTempSaveGameFlowState.Instance,
            "continue check" => ContinueCheckGameFlowState.Instance,
            "menu" => MenuGameFlowState.Instance,
            _ => null,
        };
        Assert.Equal(pause, InteractiveCheckFunc.CanStateInteractive(new InteractiveTiming { interactiveInPause = true }, s));
        Assert.Equal(practice, InteractiveCheckFunc.CanStateInteractive(new InteractiveTiming { interactiveInTrainPrepare = true }, s));
        Assert.Equal(places, InteractiveCheckFunc.CanStateInteractive(new InteractiveTiming { interactiveInEnviSelect = true }, s));
    }

    [Fact]
    public void A_button_behind_a_timing_check_does_nothing_outside_its_states()
    {
        TestGame.Start();
        Frame();
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        var o = new SceneObject("Swap");
        var counter = o.AddComponent<Counter>();
        var check = o.AddComponent<TimingCheckUiEvent>();
        // The check stands in front of the counter: OnEvent is called on the check, which passes
        // it to nextEvent only if the current flow state is one that requestTiming names.
        check.nextEvent = counter;
        check.requestTiming.interactiveInUpgrade = true;
        o.Spawn();

        check.OnEvent();
        Assert.Equal(0, counter.calls);
        GameStateMechineSystem.Instance.SwitchState(UpgradeGameFlowState.Instance);
        check.OnEvent();
        Assert.Equal(1, counter.calls);
    }

    [Theory]
    [InlineData("upgrade", true)]
    [InlineData("main", false)]
    [InlineData("menu", false)]
    public void A_target_shown_with_the_flow_appears_only_in_the_states_its_timing_allows(string state, bool shown)
    {
        var game = TestGame.Start();
        var ui = Target<InteractiveUi>("Reroll", Vector3.Zero);
        ui.autoSetActiveWithGameState = true;
        // The helper also set ignoreTiming, yet the target must still hide in the main and menu
        // states. Visibility therefore follows requestTiming on its own.
        ui.requestTiming.interactiveInUpgrade = true;
        Frame();
        GameFlowState next = state switch
        {
            "upgrade" => UpgradeGameFlowState.Instance,
            "main" => MainGameFlowState.Instance,
            _ => MenuGameFlowState.Instance,
        };
        // The manager is told of the new state directly, so the test covers showing and hiding
        // without the side effects of a real state switch.
        game.interactiveUiManager.OnGameStateChanged(next);
        Assert.Equal(shown, ui.SceneObject.ActiveSelf);
    }
}
