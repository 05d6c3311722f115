using Engine;

namespace Runeline.Tests.Game.UI;

public class PortalWindowTests
{
    [Fact]
    public void Each_travelled_place_opens_the_portal_on_a_window_of_its_own_and_a_fresh_choice_shows_none()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("portal"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no portal ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var portal = GameManager.Instance!.GeneralUiManager.EnviSelectController!.portal!;
        var face = portal.destRenderer!.Material;
        Assert.Null(face.GetTexture(EnviPortal.ENVI_TEXTURE_KEY));

        var seen = new Dictionary<Texture, string>();
        var enemies = GameManager.Instance.EnemyManager;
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
}
