/*
 * Checks what the portal shows as it is opened, closed and set up afresh: the texture on its face
 * and the hint that asks for a touch. Both tests begin with StageToChoice, which drives the
 * shipped game to the portal screen and hands back its portal, and then call the portal directly
 * without running further frames.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class PortalWindowTests
{
    static EnviPortal StageToChoice()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        // Step is asked before each frame and ends the loop once it returns true; the frame limit
        // turns a stage that is never reached into a failure that reports the progress.
        for (var frame = 0; !ScreenStage.Step("portal"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no portal ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        return GameManager.Instance!.GeneralUiManager.EnviSelectController!.portal!;
    }

    [Fact]
    public void Each_travelled_place_opens_the_portal_on_a_window_of_its_own_and_a_fresh_choice_shows_none()
    {
        var portal = StageToChoice();
        var face = portal.destRenderer!.Material;
        Assert.Null(face.GetTexture(EnviPortal.ENVI_TEXTURE_KEY));

        // Keyed by texture, so a window met twice yields the name of the place that showed it
        // first.
        var seen = new Dictionary<Texture, string>();
        var enemies = GameManager.Instance!.EnemyManager;
        foreach (var place in enemies.environments.Append(enemies.finalEnvi!))
        {
            if (place.enviType is EnviType.Home or EnviType.System)
                continue;
            portal.OpenPortal(place);
            var window = face.GetTexture(EnviPortal.ENVI_TEXTURE_KEY);
            Assert.NotNull(window);
            Assert.False(seen.TryGetValue(window!, out var other), $"{place.nameKey} shows the window of {other}");
            seen[window!] = place.nameKey;
            portal.ClosePortal();
        }
        Assert.True(seen.Count >= 7, $"only {seen.Count} places travelled");

        portal.SetupPortal();
        Assert.Null(face.GetTexture(EnviPortal.ENVI_TEXTURE_KEY));
    }

    [Fact]
    public void The_portal_asks_to_be_touched_only_while_it_stands_open_on_a_place()
    {
        var portal = StageToChoice();
        var hint = portal.enterHint!;
        // The choice is still to be made: a touch on the closed portal does nothing, so nothing asks for one.
        Assert.False(hint.ActiveInHierarchy);

        var place = GameManager.Instance!.EnemyManager.environments.First(e => e.enviType is not (EnviType.Home or EnviType.System));
        portal.OpenPortal(place);
        Assert.True(hint.ActiveInHierarchy);
        portal.ClosePortal();
        Assert.False(hint.ActiveInHierarchy);
        // Opened again so that SetupPortal has a visible hint to hide; after ClosePortal alone the
        // last check would pass without it.
        portal.OpenPortal(place);
        portal.SetupPortal();
        Assert.False(hint.ActiveInHierarchy);
    }
}
