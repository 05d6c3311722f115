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
}
