/*
 * Tests where achievement toasts stand on the screen, how long they stay and how they queue, using
 * the shipped interface. The constructor starts the game for each test; tests that need another
 * window size reset it, set the size and start again, then step to the screen they want.
 * AchievementCompleteHandler shows toasts or holds them back, and AchievementToastColumn decides
 * their place from the window, the area and whether a battle is on. FindInterface, FindCanvas and
 * LiveToasts look things up in the active scene, so they need a running game.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped achievement toasts, as a player meets them when several achievements fall at once.</summary>
public class ToastSceneTests : IDisposable
{
    public ToastSceneTests()
    {
        ShippedGame.Start();
    }

    /// <summary>
    /// xUnit disposes the instance after each test, so no test leaves its game to the next.
    /// </summary>
    public void Dispose() => TestGame.Reset();

    [Fact]
    public void Achievements_earned_together_show_their_toasts_one_under_the_other_and_each_goes_back_to_the_pool()
    {
        RunToMenu();
        var achievements = GameManager.Instance!.AchievementManager;
        var earned = new List<AchievementSO>();
        foreach (var a in achievements.achievements)
            if (earned.Count < 3 && !a.IsUnlock && a.requestType is not AchievementRequestType.LessThan and not AchievementRequestType.Collect)
            {
                achievements.UpdateAchievementValue(a.nameKey, a.requestValue);
                if (a.IsUnlock)
                    earned.Add(a);
            }
        Assert.Equal(3, earned.Count);
        Run(0.5f);

        var toasts = new List<AchievementCompleteObj>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        Assert.Equal(3, toasts.Count);
        var canvas = toasts[0].SceneObject.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        var rects = toasts.Select(t => ((RectTransform)t.Transform).WorldRect).ToList();
        // Starting j after i compares each pair once: 0-1, 0-2 and 1-2.
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
            Assert.False(rects[i].Overlaps(rects[j]), $"toasts {i} and {j} lie on each other");
        Assert.All(rects, r => Assert.True(r.YMax <= 1920 && r.y >= 0, "a toast stays on the screen"));

        // Makes four seconds in all since the unlocking, by when all three toasts must have left
        // the scene.
        Run(3.5f);
        toasts.Clear();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        Assert.Empty(toasts);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Toasts_in_battle_keep_off_the_field_where_balls_fly_and_clear_of_the_pause_button_and_let_touches_through(int width, int height)
    {
        // Drops the game started by the constructor, so that the new one starts with the window
        // size already set.
        TestGame.Reset();
        ScreenStage.Reset();
        Screen.SetSize(width, height);
        RunelineGame.Start();
        for (var frame = 0; !ScreenStage.Step("toast"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, ScreenStage.Progress);
            EngineHost.RunFrame(Frame);
        }
        var canvas = FindCanvas();
        canvas.Layout();
        // The field where balls fly: the upright area below the ceiling, which stands at y = 7.2 world units.
        var camera = Camera.main!;
        var ceilingOnWindow = camera.WorldToScreenPoint(new System.Numerics.Vector3(0, 7.2f, 0));
        // The ceiling goes from world to window to canvas units, to be compared with the toasts'
        // rectangles.
        var ceiling = canvas.ScreenToCanvas(new System.Numerics.Vector2(ceilingOnWindow.X, ceilingOnWindow.Y)).Y;
        Assert.InRange(ceiling, 1700f, 1900f);
        var field = new Rect(0, 0, canvas.referenceSize.X, ceiling);
        var pause = (RectTransform)FindInterface("Game/Display/Pause").Transform;
        // Window y grows downward and canvas y upward, so the window's bottom left corner (0,
        // height) gives the minimum and its top right corner (width, 0) the maximum.
        var window = Rect.FromMinMax(
            canvas.ScreenToCanvas(new System.Numerics.Vector2(0, height)),
            canvas.ScreenToCanvas(new System.Numerics.Vector2(width, 0))
        );

        var handler = FindInterface("Toasts").GetComponent<AchievementCompleteHandler>()!;
        var toasts = LiveToasts();
        // Two earned together: both show where a column has room, one after the other in the top bar.
        Assert.Equal(2, toasts.Count + handler.WaitingCount);
        Assert.NotEmpty(toasts);
        // Keeps the name, not the object, because a pooled toast can come back under another name.
        var first = toasts[0].CurrentName;
        // Whether one waits depends on the window, so the test notes it here and lets it choose
        // the check at the end.
        var waited = handler.WaitingCount > 0;
        var hits = new List<PointerHit>();
        // Through the whole slide in, not only where the toasts come to rest.
        for (var t = 0f; t < 0.6f; t += Frame)
        {
            canvas.Layout();
            foreach (var toast in toasts)
            {
                var slip = ((RectTransform)toast.Transform.Find("Slip")!).WorldRect;
                Assert.False(slip.Overlaps(field), $"a toast at {slip.YMin:0} to {slip.YMax:0} covers the field below its ceiling at {ceiling:0}");
                Assert.False(slip.Overlaps(pause.WorldRect), "a toast covers the pause button");
                // The top edge may stand up to 40 units above the window; the other three edges
                // get no allowance.
                Assert.True(slip.YMin >= window.YMin && slip.YMax <= window.YMax + 40f, "a toast stays in the window");
                Assert.True(slip.XMin >= window.XMin && slip.XMax <= window.XMax, "a toast stays in the window");
                hits.Clear();
                // Casts at the middle of the slip. Other objects may be hit there, but a hit on
                // the toast or a child of it would mean that it swallows touches meant for the
                // game.
                PointerSystem.RaycastAll(canvas.CanvasToScreen(slip.Center), hits);
                foreach (var hit in hits)
                    Assert.False(hit.SceneObject!.Transform.IsChildOf(toast.Transform), $"a toast's {hit.SceneObject.Name} takes a touch");
            }
            EngineHost.RunFrame(Frame);
        }
        // Once the first has gone, the one that waited shows in its place.
        ShippedGame.Run(3f);
        var later = LiveToasts();
        // With a queue, the second toast must be up alone by now; without one, both were shown
        // together and have both gone.
        if (waited)
            Assert.NotEqual(first, Assert.Single(later).CurrentName);
        else
            Assert.Empty(later);
        Assert.Equal(0, handler.WaitingCount);
    }

    [Fact]
    public void Turning_the_window_upright_under_several_toasts_keeps_one_slim_toast_in_the_bar_and_shows_the_rest_in_turn()
    {
        TestGame.Reset();
        ScreenStage.Reset();
        Screen.SetSize(2560, 1440);
        RunelineGame.Start();
        for (var frame = 0; !ScreenStage.Step("battle"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, ScreenStage.Progress);
            EngineHost.RunFrame(Frame);
        }
        var handler = FindInterface("Toasts").GetComponent<AchievementCompleteHandler>()!;
        foreach (var name in new[] { "First light", "Second light", "Third light" })
            handler.NewAchievementObj(name);
        ShippedGame.Run(0.5f);
        Assert.Equal(["First light", "Second light", "Third light"], Names(LiveToasts()));

        // Upright in the middle of their show: the oldest stays, slim, and the others wait in the order they came.
        Screen.SetSize(720, 1280);
        // One frame is enough for the handler to take up the new size and send two toasts back to
        // the queue.
        EngineHost.RunFrame(Frame);
        var shown = Assert.Single(LiveToasts());
        Assert.Equal("First light", shown.CurrentName);
        Assert.True(shown.IsCompact);
        Assert.Equal(2, handler.WaitingCount);

        // Once the first has gone, the next in line takes the bar, slim too, while the last still waits.
        AchievementCompleteObj? next = null;
        // Eight seconds bound the wait. If no second toast comes, next stays null and the name
        // check after the loop fails.
        for (var t = 0f; t < 8f && next == null; t += Frame)
        {
            EngineHost.RunFrame(Frame);
            var now = LiveToasts();
            // Zero is allowed, for a gap between one toast leaving and the next arriving.
            Assert.True(now.Count <= 1, $"{now.Count} toasts stand at once in the top bar");
            if (now.Count == 1 && now[0].CurrentName != "First light")
                next = now[0];
        }
        Assert.Equal("Second light", next?.CurrentName);
        Assert.True(next!.IsCompact);
        Assert.Equal(1, handler.WaitingCount);

        // Wide again while the second shows: the third, still waiting, joins it on the side cover at full size.
        Screen.SetSize(2560, 1440);
        EngineHost.RunFrame(Frame);
        var wide = LiveToasts();
        Assert.Equal(["Second light", "Third light"], Names(wide));
        // Covers the second toast too, which was slim a frame ago and must grow back while on
        // show.
        Assert.All(wide, toast => Assert.False(toast.IsCompact));
        Assert.Equal(0, handler.WaitingCount);
        ShippedGame.Run(4f);
        Assert.Empty(LiveToasts());
    }

    static List<string> Names(List<AchievementCompleteObj> toasts)
    {
        var names = new List<string>();
        foreach (var toast in toasts)
            names.Add(toast.CurrentName);
        return names;
    }

    /// <summary>
    /// Rows are window width, window height, battle or not, and the expected form. The 720 by 1280
    /// window appears twice, with Bar in a battle and Column outside one, so the size alone does
    /// not settle the form.
    /// </summary>
    public static TheoryData<int, int, bool, AchievementToastColumn.Form> ToastPlaces() =>
        new()
        {
            // Upright windows in a battle: the top bar, whatever their size.
            { 720, 1280, true, AchievementToastColumn.Form.Bar },
            { 540, 960, true, AchievementToastColumn.Form.Bar },
            { 1080, 1920, true, AchievementToastColumn.Form.Bar },
            { 720, 1600, true, AchievementToastColumn.Form.Bar },
            // Covers too narrow for a toast and its margins.
            { 800, 1280, true, AchievementToastColumn.Form.Bar },
            { 1024, 768, true, AchievementToastColumn.Form.Bar },
            // Wide windows: the side cover, in a battle or not.
            { 1280, 720, true, AchievementToastColumn.Form.Side },
            { 2560, 1440, true, AchievementToastColumn.Form.Side },
            { 1280, 800, false, AchievementToastColumn.Form.Side },
            // No battle in an upright window: under the head of the screen.
            { 720, 1280, false, AchievementToastColumn.Form.Column },
        };

    [Theory]
    [MemberData(nameof(ToastPlaces))]
    public void A_toast_stands_where_the_window_has_room_beside_or_above_the_field(
        int width,
        int height,
        bool inBattle,
        AchievementToastColumn.Form form
    )
    {
        RunToMenu();
        var column = FindInterface("Toasts").GetComponent<AchievementToastColumn>()!;
        var area = FindCanvas().referenceSize;
        // Decide takes the window size as an argument, so the real window keeps its size and only
        // the placing rule is tested.
        var place = column.Decide(new System.Numerics.Vector2(width, height), area, inBattle);
        Assert.Equal(form, place.form);
        // The area is fitted whole into the window, and the room left over around it is still
        // visible. With an area of 1080 by 1920 in a 1280 by 720 window, scale is min(1.185,
        // 0.375) = 0.375, so the seen width is 1280 / 0.375 = 3413 and x runs from about -1167 to
        // 2247, while y runs from 0 to 1920.
        var scale = MathF.Min(width / area.X, height / area.Y);
        var seen = new Rect(-(width / scale - area.X) / 2, -(height / scale - area.Y) / 2, width / scale, height / scale);
        Assert.True(
            place.rect.XMin >= seen.XMin && place.rect.XMax <= seen.XMax && place.rect.YMin >= seen.YMin && place.rect.YMax <= seen.YMax,
            $"{place.rect} is cut by the window"
        );
        switch (form)
        {
            case AchievementToastColumn.Form.Side:
                Assert.True(place.rect.XMin >= area.X, "a toast on the side stands beside the upright area");
                Assert.True(place.capacity >= 3);
                break;
            case AchievementToastColumn.Form.Bar:
                // Above the ceiling, 96 units under the area's top, and left of the pause button.
                Assert.True(place.rect.YMin >= area.Y - 96f, $"a toast in the bar reaches down to {place.rect.YMin}");
                Assert.True(place.rect.XMax <= area.X - 280f);
                Assert.Equal(1, place.capacity);
                break;
            default:
                Assert.True(place.capacity >= 3);
                break;
        }
    }

    /// <summary>
    /// Toasts back in the pool do not count: the tests expect an empty list once the show is over.
    /// </summary>
    static List<AchievementCompleteObj> LiveToasts()
    {
        var toasts = new List<AchievementCompleteObj>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        return toasts;
    }

    static Canvas FindCanvas() => FindInterface("").GetComponent<Canvas>()!;

    /// <summary>
    /// An empty path gives the root named Interface itself; any other path is looked up below it. A
    /// missing child or root throws at once, so callers get no null.
    /// </summary>
    static SceneObject FindInterface(string path)
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path}");
        throw new InvalidOperationException("no interface");
    }
}
