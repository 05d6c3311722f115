/*
 * Tests how floating text windows open as a stack, place themselves, follow a resized neighbour
 * and close. StartWithStack builds a canvas and two inactive templates and hands them to the
 * floating window manager before the game starts; Records supplies the window data. Each test
 * opens a stack, then advances time by hand with Frame, because the later windows appear over the
 * following frames. FindAll looks at the canvas itself, to catch windows the manager's own list no
 * longer mentions.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

public class FloatingWindowTests
{
    /// <summary>
    /// The test runner builds a new instance for each test, so each one begins from a reset game.
    /// </summary>
    public FloatingWindowTests() => TestGame.Reset();

    static void Frame(float dt = 0.02f) => EngineHost.RunFrame(dt);

    /// <summary>
    /// Builds a window with a body of 600 by 200, a known size for the layout checks. It is made
    /// inactive before it is spawned, so the template is not itself a visible window.
    /// </summary>
    static TextFloatingWindow Template(string name, bool defaultFold)
    {
        var o = new SceneObject(name, rectTransform: true);
        var window = o.AddComponent<TextFloatingWindow>();
        var body = new SceneObject("Window", rectTransform: true);
        ((RectTransform)body.Transform).SizeDelta = new Vector2(600, 200);
        body.Transform.SetParent(o.Transform, false);
        window.windowTransform = (RectTransform)body.Transform;
        window.defaultFold = defaultFold;
        o.SetActive(false);
        o.Spawn();
        return window;
    }

    /// <summary>
    /// The first template is unfolded and the second folded, so a test can tell whether a later
    /// window took its fold from the template or from its record. The delay is the wait between two
    /// windows of a stack, in seconds.
    /// </summary>
    static GameManager StartWithStack(float delay)
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        root.Spawn();
        var first = Template("First", false);
        var sub = Template("Sub", true);
        return TestGame.Start(g =>
        {
            g.floatingUiManager.floatingWindowRoot = (RectTransform)root.Transform;
            g.floatingUiManager.floatingWindow = first;
            g.floatingUiManager.subFloatingWindow = sub;
            g.floatingUiManager.multiWindowDelay = delay;
        });
    }

    static List<FloatingWindowData> Records(int count, bool expand)
    {
        var list = new List<FloatingWindowData>();
        for (var i = 0; i < count; i++)
            list.Add(new FloatingWindowData("title " + i, "desc " + i, expand));
        return list;
    }

    [Fact]
    public void A_stack_opens_one_window_per_delay_in_real_time_below_each_other_even_while_paused()
    {
        var game = StartWithStack(0.1f);
        var floating = game.floatingUiManager;
        Frame();
        // With game time stopped, a delay counted in scaled time would never end; the windows that
        // still open show that the stack uses real time.
        Time.timeScale = 0;
        try
        {
            var first = floating.OpenFloatingWindowsToScreenPosition(
                Records(3, true),
                new Vector2(2, 0),
                new Vector2(540, 960),
                new Vector2(0, -1),
                false
            );
            Assert.NotNull(first);
            Assert.Single(floating.CurrentFloatingWindows);
            // Two frames of 0.06 make 0.12 seconds, past the first delay of 0.1; the next two make
            // 0.24, past the second at 0.2. One window is due in each pair.
            Frame(0.06f);
            Frame(0.06f);
            Assert.Equal(2, floating.CurrentFloatingWindows.Count);
            Frame(0.06f);
            Frame(0.06f);
            Assert.Equal(3, floating.CurrentFloatingWindows.Count);

            var windows = floating.CurrentFloatingWindows;
            // Right of x = 0 the stack grows left, each window hanging below the one before.
            Assert.Equal(new Vector2(1, 1), windows[0].windowTransform!.Pivot);
            // Y grows upwards, so a smaller value means lower on the screen.
            Assert.True(windows[1].baseTransform!.AnchoredPosition.Y < windows[0].baseTransform!.AnchoredPosition.Y);
            // The first window keeps its template's fold; the later ones open unfolded as asked.
            Assert.Equal((false, false, false), (windows[0].HasFold, windows[1].HasFold, windows[2].HasFold));
        }
        finally
        {
            Time.timeScale = 1;
        }
    }

    [Fact]
    public void A_stack_at_the_middle_grows_right_and_the_windows_below_a_shrunk_one_close_up_the_next_frame()
    {
        var game = StartWithStack(0f);
        var floating = game.floatingUiManager;
        Frame();
        floating.OpenFloatingWindowsToScreenPosition(Records(3, false), Vector2.Zero, new Vector2(540, 960), new Vector2(0, -1), false);
        // With no delay between windows, four frames are enough for all three to open and be
        // placed.
        for (var i = 0; i < 4; i++)
            Frame();
        var windows = floating.CurrentFloatingWindows;
        Assert.Equal(3, windows.Count);
        Assert.Equal(new Vector2(0, 1), windows[0].windowTransform!.Pivot);

        // The middle window folds to a strip: the last one follows it up, one gap below it.
        windows[1].windowTransform!.SizeDelta = new Vector2(600, 50);
        Frame();
        var middle = windows[1].baseTransform!.AnchoredPosition;
        // The expected place is worked out from the new height: the middle window's Y, less its 50
        // and the interval. Its old height of 200 would leave the last window 150 too low.
        Assert.Equal(new Vector2(middle.X, middle.Y - (50 + windows[1].windowInterval)), windows[2].baseTransform!.AnchoredPosition);
    }

    [Fact]
    public void Closing_all_windows_while_a_stack_opens_stops_the_later_ones_and_an_empty_stack_opens_nothing()
    {
        var game = StartWithStack(0.1f);
        var floating = game.floatingUiManager;
        Frame();
        // No records means no first window to return, so the result is null.
        Assert.Null(floating.OpenFloatingWindowsToScreenPosition(Records(0, false), Vector2.Zero, Vector2.Zero, Vector2.Zero, false));

        floating.OpenFloatingWindowsToScreenPosition(Records(3, false), Vector2.Zero, new Vector2(540, 960), Vector2.Zero, false);
        // Only the first window can be open at this point; the other two are still waiting for
        // their delays.
        floating.CloseAllFloatingWindows();
        // Twenty frames of 0.02 make 0.4 seconds, twice the 0.2 that the whole stack would need,
        // so a later window that was not cancelled would have shown up.
        for (var i = 0; i < 20; i++)
            Frame();
        Assert.Empty(floating.CurrentFloatingWindows);
        // The manager's list could be empty while a window object lives on, so the canvas is
        // searched as well.
        Assert.Empty(FindAll(game, "First(Clone)"));
        Assert.Empty(FindAll(game, "Sub(Clone)"));
    }

    [Fact]
    public void Describing_a_rune_closes_the_open_floating_windows_first()
    {
        var game = StartWithStack(0f);
        var floating = game.floatingUiManager;
        Frame();
        floating.OpenFloatingWindowsToScreenPosition(Records(2, false), Vector2.Zero, new Vector2(540, 960), Vector2.Zero, false);
        Frame();
        Assert.NotEmpty(floating.CurrentFloatingWindows);
        var desc = game.upgradeDescManager;
        desc.upgradeDescPlane = new SceneObject("Offer").AddComponent<InfoDescPlane>();
        desc.SetDescPlane(ArtifactDescPlaneType.Upgrade);

        desc.ShowArtifactDesc(new ArtifactSO { artifactNameKey = "rune_probe" });
        // Gives the windows 0.4 seconds to finish closing before the list is checked.
        for (var i = 0; i < 20; i++)
            Frame();

        Assert.Empty(floating.CurrentFloatingWindows);
        Assert.True(desc.upgradeDescPlane.IsShow);
    }

    [Fact]
    public void Opening_the_pause_menu_over_the_rune_offer_closes_the_floating_windows()
    {
        var game = StartWithStack(0f);
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        // Called directly to end the enemy's destruction, which moves the flow from the defeat to
        // the rune offer.
        DefeatedToUpgradeGameFlowState.Instance.OnEnemyDestroyEnd();
        Assert.IsType<UpgradeGameFlowState>(TestGame.State);
        var floating = game.floatingUiManager;
        floating.OpenFloatingWindowsToScreenPosition(Records(2, false), Vector2.Zero, new Vector2(540, 960), Vector2.Zero, false);
        Frame();
        Frame();
        Assert.Equal(2, floating.CurrentFloatingWindows.Count);

        // No frame runs between this event and the assertions, so the menu must open and the
        // windows must leave the list within the event itself.
        game.SendEvent(GameFlowEvent.PauseMenuOn);

        Assert.True(UpgradeGameFlowState.Instance.Menu.menuOpening);
        Assert.Empty(floating.CurrentFloatingWindows);
    }

    /// <summary>
    /// Returns the root's direct children that still exist, are active and whose name starts with
    /// the given one less its "(Clone)" part. "First(Clone)" is therefore searched as "First", and
    /// a closed window that was only switched off is not counted.
    /// </summary>
    static List<SceneObject> FindAll(GameManager game, string name)
    {
        var root = game.floatingUiManager.floatingWindowRoot!;
        var found = new List<SceneObject>();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).SceneObject;
            if (child.Name.StartsWith(name.Replace("(Clone)", ""), StringComparison.Ordinal) && child.Exists() && child.ActiveSelf)
                found.Add(child);
        }
        return found;
    }
}
