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
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
            Assert.False(rects[i].Overlaps(rects[j]), $"toasts {i} and {j} lie on each other");
        Assert.All(rects, r => Assert.True(r.YMax <= 1920 && r.y >= 0, "a toast stays on the screen"));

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
    public void Toasts_in_battle_stand_below_the_enemys_health_and_effects_and_clear_of_the_pause_button(int width, int height)
    {
        TestGame.Reset();
        ScreenStage.Reset();
        Screen.SetSize(width, height);
        RunelineGame.Start();
        for (var frame = 0; !ScreenStage.Step("toast"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, ScreenStage.Progress);
            EngineHost.RunFrame(Frame);
        }
        var game = GameManager.Instance!;
        var bar = game.ValueBarManager.enemyHealthBars[0].SceneObject;
        // The enemy's head: its health bar, its phase marks and the row of its effects, on the field.
        var head = new List<Renderer>();
        bar.Transform.Parent!.SceneObject.GetComponentsInChildren(head, includeInactive: true);
        var camera = Camera.main!;
        var canvas = bar.Transform.Parent.SceneObject.GetComponentInParent<Canvas>() ?? FindCanvas();
        canvas.Layout();
        var headBottom = float.MaxValue;
        foreach (var r in head)
        {
            var (y, half) = r switch
            {
                QuadRenderer q => (r.Transform.Position.Y, q.size.Y / 2),
                SpriteRenderer sp => (r.Transform.Position.Y, sp.size.Y / 2),
                _ => (float.MaxValue, 0f),
            };
            // Only what sits at the head of the field; the foot of the display is far below.
            if (y < 5f)
                continue;
            var onWindow = camera.WorldToScreenPoint(new System.Numerics.Vector3(0, y - half, 0));
            headBottom = MathF.Min(headBottom, canvas.ScreenToCanvas(new System.Numerics.Vector2(onWindow.X, onWindow.Y)).Y);
        }
        Assert.NotEqual(float.MaxValue, headBottom);
        var pause = (RectTransform)FindInterface("Game/Display/Pause").Transform;

        var toasts = new List<AchievementCompleteObj>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        Assert.Equal(2, toasts.Count);
        // Through the whole slide in, not only where the toasts come to rest.
        for (var t = 0f; t < 0.6f; t += Frame)
        {
            canvas.Layout();
            foreach (var toast in toasts)
            {
                var slip = ((RectTransform)toast.Transform.Find("Slip")!).WorldRect;
                Assert.True(slip.YMax <= headBottom, $"a toast reaches {slip.YMax:0}, over the enemy's head at {headBottom:0}");
                Assert.False(slip.Overlaps(pause.WorldRect), "a toast covers the pause button");
                Assert.True(slip.YMin >= 0, "a toast stays on the screen");
            }
            EngineHost.RunFrame(Frame);
        }
    }

    static Canvas FindCanvas() => FindInterface("").GetComponent<Canvas>()!;

    static SceneObject FindInterface(string path)
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path}");
        throw new InvalidOperationException("no interface");
    }
}
