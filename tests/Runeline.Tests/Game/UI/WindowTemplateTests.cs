/*
 * Loads the shipped question window, dialog box, floating windows and dropdown from the content
 * folder and puts them under a canvas built in code. The constructor resets the game and sets
 * screen size and content path before a test, and Dispose resets the game afterwards. Tests that
 * need the managers wire the templates into floatingUiManager through the callback of
 * TestGame.Start, then drive them by calls or queued clicks. Most results are read after Frame has
 * moved the engine on, because input, layout and animation take frames to play out.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped window templates, wired into a scene the way the main scene holds them.</summary>
public class WindowTemplateTests : IDisposable
{
    public WindowTemplateTests()
    {
        TestGame.Reset();
        // The fixed click point and the (540, 960) opening point are pixels of this window size,
        // the latter being its centre, so another size would shift the panels away from them.
        Screen.SetSize(1080, 1920);
        Application.ContentPath = ShippedGame.ContentFolder;
        ContentTypes.Register(typeof(GameManager).Assembly);
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Twenty of these make 0.4 s, the time the stack test allows for a fold or a fade to finish.
    /// </summary>
    static void Frame() => EngineHost.RunFrame(0.02f);

    [Fact]
    public void The_question_windows_answer_button_closes_it_releases_the_field_and_runs_the_answer()
    {
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PointerSystem>();
        canvas.Spawn();
        var window = SceneObject.Instantiate(Content.Load<SceneObject>("ui/question-window"), canvas.Transform);
        var dialog = SceneObject.Instantiate(Content.Load<SceneObject>("ui/dialog-box"), canvas.Transform);
        // Both windows must exist before this start, since the callback hands their components to
        // the manager.
        var game = TestGame.Start(g =>
        {
            g.floatingUiManager.questionHandler = window.GetComponent<QuestionWindowHandler>();
            g.floatingUiManager.dialogWindows = dialog.GetComponent<DialogDisplayer>();
        });
        Assert.NotNull(game.floatingUiManager.dialogWindows!.text);
        var question = game.SceneObject.AddComponent<QuestionWindowData>();
        question.title = "ui_delete_title";
        question.warningMode = true;
        // Counted rather than flagged, so an answer that ran twice for one click would fail as
        // well.
        var answered = 0;
        question.rightAction.AddListener(() => answered++);
        Frame();

        question.ShowWindow();
        Frame();
        Assert.True(game.interactiveUiManager.IsLock);

        // The right answer sits right of centre near the panel's foot.
        InputQueue.Click(new Vector2(750, 1170));
        // The click is only queued, so frames have to run before the answer and the release of the
        // lock can be seen.
        Frame();
        Frame();
        Assert.Equal(1, answered);
        Assert.False(game.interactiveUiManager.IsLock);
        // Closing switches mainObj off but leaves the window's own object alive, so its handler
        // can still be fetched.
        Assert.False(window.GetComponent<QuestionWindowHandler>()!.mainObj!.ActiveSelf);
    }

    [Fact]
    public void A_floating_stack_folds_its_later_windows_to_their_titles_follows_a_fold_and_closes_through_its_animation()
    {
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.Spawn();
        var game = TestGame.Start(g =>
        {
            g.floatingUiManager.floatingWindowRoot = (RectTransform)canvas.Transform;
            g.floatingUiManager.floatingWindow = Content.Load<SceneObject>("ui/floating-window").GetComponent<TextFloatingWindow>();
            g.floatingUiManager.subFloatingWindow = Content.Load<SceneObject>("ui/floating-sub-window").GetComponent<TextFloatingWindow>();
            g.floatingUiManager.multiWindowDelay = 0f;
        });
        var floating = game.floatingUiManager;
        Frame();
        var records = new List<FloatingWindowData> { new("a", "first words"), new("b", "second words"), new("c", "third words", true) };
        floating.OpenFloatingWindowsToScreenPosition(records, Vector2.Zero, new Vector2(540, 960), new Vector2(0, -1), false);
        for (var i = 0; i < 20; i++)
            Frame();
        // Copied because closing empties the manager's own list, while the checks at the end still
        // need the three windows.
        var w = new List<TextFloatingWindow>(floating.CurrentFloatingWindows);
        Assert.Equal(3, w.Count);
        float Height(int i) => w[i].GetWindowSize().Y;
        // Anchored Y falls down the stack, so the gap comes out positive: a window 100 high with
        // an interval of 10 puts the next one 110 lower. It reads window i + 1, so with three
        // windows i may be 0 or 1.
        float Gap(int i) => w[i].baseTransform!.AnchoredPosition.Y - w[i + 1].baseTransform!.AnchoredPosition.Y;
        // The first keeps its template's open state, the second opens folded, the third unfolded as its record asks.
        Assert.True(Height(1) < Height(0));
        Assert.Equal(Height(0), Height(2));
        Assert.Equal(Height(0) + w[0].windowInterval, Gap(0), 2);
        Assert.Equal(Height(1) + w[1].windowInterval, Gap(1), 2);

        // Unfolding the middle window pushes the last one down after it.
        w[1].SwitchFold();
        for (var i = 0; i < 20; i++)
            Frame();
        Assert.Equal(Height(0), Height(1));
        Assert.Equal(Height(1) + w[1].windowInterval, Gap(1), 2);

        // Closing plays out: the windows fade, then remove themselves.
        floating.CloseAllFloatingWindows();
        // The list is emptied at once, yet the objects outlive the next frame while they fade.
        Assert.Empty(floating.CurrentFloatingWindows);
        Frame();
        Assert.True(w[0].Exists() && w[1].Exists() && w[2].Exists());
        for (var i = 0; i < 20; i++)
            Frame();
        Assert.False(w[0].Exists() || w[1].Exists() || w[2].Exists());
    }

    [Fact]
    public void The_shared_dropdown_opens_a_list_whose_entries_are_laid_out_drawn_and_picked_by_pointer()
    {
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PointerSystem>();
        canvas.Spawn();
        var dropdown = SceneObject.Instantiate(Content.Load<SceneObject>("ui/dropdown"), canvas.Transform).GetComponent<Dropdown>()!;
        dropdown.options.AddRange(["30", "60", "120"]);
        Frame();

        dropdown.Show();
        Frame();

        // The opened list hangs directly under the canvas, not under the dropdown.
        var list = canvas.Transform.Find("List")!;
        var entries = new List<Toggle>();
        list.SceneObject.GetComponentsInChildren(entries);
        Assert.Equal(3, entries.Count);
        // Each entry is an interface rectangle of its own height, one under the other.
        var second = Assert.IsType<RectTransform>(entries[1].Transform);
        Assert.Equal(72, second.WorldRect.height, 0.5f);
        Assert.True(((RectTransform)entries[0].Transform).WorldRect.Center.Y != second.WorldRect.Center.Y);
        // WorldRect is in canvas units and the input queue takes window pixels, hence the
        // conversion.
        InputQueue.Click(canvas.GetComponent<Canvas>()!.CanvasToScreen(second.WorldRect.Center));
        Frame();
        Frame();
        // Value is the index of the picked option, so the second entry, "60", gives 1.
        Assert.Equal(1, dropdown.Value);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(Engine.Log.Failures);
    }
}
