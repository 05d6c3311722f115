/*
 * Plays the shipped menu to check when a boss hologram appears and what a tap does to it. The
 * single test writes a defeat into the save, leaves the menu and comes back so that the holograms
 * read it, then taps one twice. Each result is checked in three places: the controller, the drawn
 * opacity and the save. The game is started before the test and reset after it.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped menu's boss holograms: shown for bosses beaten without a revive, and dimmed or brought back by a tap.</summary>
public class HologramSceneTests : IDisposable
{
    public HologramSceneTests()
    {
        ShippedGame.Start();
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Reads the opacity actually drawn by the Seal sprite, which can lag behind IsShow while the
    /// fade runs.
    /// </summary>
    static float Alpha(HolographController h) => h.Transform.Find("Seal")!.SceneObject.GetComponent<SpriteRenderer>()!.color.a;

    [Fact]
    public void Only_a_boss_beaten_without_a_revive_shows_and_a_tap_on_it_dims_it_and_is_kept_in_the_slot()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        var backdrop = game.GeneralUiManager.BgController!;
        var holograms = backdrop.bossHolographs;
        Assert.Equal(8, holograms.Count);
        var beaten = holograms[1];
        var key = beaten.enableWithEnemy!.nameKey;
        SaveSystem.Instance.DefeatEnemy(key);
        SaveSystem.Instance.SetHideHolograph(key, false);
        // Back to the menu from elsewhere, which switches the holograms on again.
        backdrop.OnBattleStart();
        game.SendEvent(GameFlowEvent.CheatStart);
        Run(0.3f);
        game.SendEvent(GameFlowEvent.Back);
        Run(1.5f);
        Assert.IsType<MenuGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);

        // Compares each hologram with the beaten one, so the other seven must stay hidden as well.
        Assert.All(holograms, h => Assert.Equal(h == beaten, h.Transform.Find("Seal")!.SceneObject.ActiveInHierarchy));
        Assert.True(beaten.IsShow);
        Assert.True(Alpha(beaten) > 0.7f);

        var tap = beaten.button!.SceneObject;
        Click(tap);
        // Half a second lets the fade finish before the opacity is read.
        Run(0.5f);
        Assert.False(beaten.IsShow);
        Assert.True(Alpha(beaten) < 0.2f, "a dimmed hologram stays as a faint trace to tap again");
        Assert.True(SaveSystem.Instance.GetHideHolograph(key));
        // The dimmed hologram must still take taps, or the player could not bring it back.
        Click(tap);
        Run(0.5f);
        Assert.True(beaten.IsShow);
        Assert.False(SaveSystem.Instance.GetHideHolograph(key));
    }
}
