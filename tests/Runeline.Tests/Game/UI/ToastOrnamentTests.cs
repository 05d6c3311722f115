/*
 * Unlocks three achievements at once in the shipped game and checks that their toasts wear
 * different ornaments. Each toast must have exactly one of three named children of its Slip
 * active, and the set of names worn must come to three.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class ToastOrnamentTests
{
    [Fact]
    public void Toasts_earned_together_each_wear_a_different_ornament()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        var achievements = GameManager.Instance!.AchievementManager;
        var earned = 0;
        // Reaching requestValue is not taken as proof of an unlock, so an achievement is counted
        // only once IsUnlock has turned true; LessThan and Collect requests are passed over.
        foreach (var a in achievements.achievements)
            if (earned < 3 && !a.IsUnlock && a.requestType is not AchievementRequestType.LessThan and not AchievementRequestType.Collect)
            {
                achievements.UpdateAchievementValue(a.nameKey, a.requestValue);
                if (a.IsUnlock)
                    earned++;
            }
        Assert.Equal(3, earned);
        ShippedGame.Run(0.5f);

        var toasts = new List<AchievementCompleteObj>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(toasts);
        Assert.Equal(3, toasts.Count);
        var worn = new HashSet<string>();
        foreach (var toast in toasts)
        {
            var shown = new List<string>();
            foreach (var name in new[] { "Triad", "Cross", "Crescent" })
                if (toast.Transform.Find("Slip/" + name)!.SceneObject.ActiveSelf)
                    shown.Add(name);
            worn.Add(Assert.Single(shown));
        }
        Assert.Equal(3, worn.Count);
    }
}
