using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped achievement toasts, as a player meets them when several achievements fall at once.</summary>
public class ToastSceneTests : IDisposable
{
    const float Frame = 1f / 60;

    public ToastSceneTests()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                Application.ContentPath = Path.Combine(dir.FullName, "content");
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    [Fact]
    public void Achievements_earned_together_show_their_toasts_one_under_the_other_and_each_goes_back_to_the_pool()
    {
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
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
        for (var t = 0f; t < 0.5f; t += Frame)
            EngineHost.RunFrame(Frame);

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

        for (var t = 0f; t < 3.5f; t += Frame)
            EngineHost.RunFrame(Frame);
        toasts.Clear();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        Assert.Empty(toasts);
    }
}
