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
        Screen.SetSize(1080, 1920);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                Application.ContentPath = Path.Combine(dir.FullName, "content");
        ContentTypes.Register(typeof(GameManager).Assembly);
    }

    public void Dispose() => TestGame.Reset();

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
        var game = TestGame.Start(g =>
        {
            g.floatingUiManager.questionHandler = window.GetComponent<QuestionWindowHandler>();
            g.floatingUiManager.dialogWindows = dialog.GetComponent<DialogDisplayer>();
        });
        Assert.NotNull(game.floatingUiManager.dialogWindows!.text);
        var question = game.SceneObject.AddComponent<QuestionWindowData>();
        question.title = "ui_delete_title";
        question.warningMode = true;
        var answered = 0;
        question.rightAction.AddListener(() => answered++);
        Frame();

        question.ShowWindow();
        Frame();
        Assert.True(game.interactiveUiManager.IsLock);

        // The right answer sits right of centre near the panel's foot.
        InputQueue.Click(new Vector2(750, 1170));
        Frame();
        Frame();
        Assert.Equal(1, answered);
        Assert.False(game.interactiveUiManager.IsLock);
        Assert.False(window.GetComponent<QuestionWindowHandler>()!.mainObj!.ActiveSelf);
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

        var list = canvas.Transform.Find("List")!;
        var entries = new List<Toggle>();
        list.SceneObject.GetComponentsInChildren(entries);
        Assert.Equal(3, entries.Count);
        // Each entry is an interface rectangle of its own height, one under the other.
        var second = Assert.IsType<RectTransform>(entries[1].Transform);
        Assert.Equal(72, second.WorldRect.height, 0.5f);
        Assert.True(((RectTransform)entries[0].Transform).WorldRect.Center.Y != second.WorldRect.Center.Y);
        InputQueue.Click(canvas.GetComponent<Canvas>()!.CanvasToScreen(second.WorldRect.Center));
        Frame();
        Frame();
        Assert.Equal(1, dropdown.Value);
        Assert.False(dropdown.IsOpen);
        Assert.Empty(Engine.Log.Failures);
    }

    [Fact]
    public void The_unlock_window_wraps_a_long_run_of_gifts_into_rows_inside_its_panel_and_scrolls_what_does_not_fit()
    {
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PointerSystem>();
        canvas.Spawn();
        var window = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/settlement/unlock-window"), canvas.Transform);
        TestGame.Start();
        var gifts = new List<MagicLevelItem>();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.ContentPath, "magic-levels"), "*.yaml"))
            if (Content.Load<MagicLevelItem>("magic-levels/" + Path.GetFileNameWithoutExtension(file)) is MagicLevelAttributeValueItem gift)
                gifts.Add(gift);
        Assert.True(gifts.Count > 10, $"only {gifts.Count} gifts");
        var handler = window.GetComponent<SettlementMagicLevelNewUnlockHandler>()!;
        window.SetActive(true);
        handler.SetItemList(gifts);
        Frame();
        canvas.GetComponent<Canvas>()!.Layout();

        var panel = ((RectTransform)window.Transform.Find("Panel")!).WorldRect;
        var icons = handler.newFuncList!.CurrentIcons;
        var rows = new HashSet<float>();
        foreach (var icon in icons)
        {
            var at = ((RectTransform)icon.Transform).WorldRect;
            Assert.True(
                at.XMin >= panel.XMin && at.XMax <= panel.XMax,
                $"{icon.SceneObject.Name} sticks out of the panel at {at.XMin:0} to {at.XMax:0}"
            );
            rows.Add(MathF.Round(at.YMin));
        }
        Assert.True(rows.Count >= 3, $"{icons.Count} gifts in {rows.Count} rows");
        // The rows lie in a scrolling list clipped to the panel, below the title and above the button.
        var lists = window.Transform.Find("Panel/Lists")!;
        Assert.NotNull(lists.SceneObject.GetComponent<ScrollView>());
        Assert.NotNull(lists.SceneObject.GetComponent<Mask>());
    }
}
