using Engine;

namespace Runeline.Tests.Game.UI;

public class SlowWorldSignTests
{
    [Fact]
    public void The_portals_sign_lights_while_the_slow_world_switch_is_on_and_goes_dark_when_it_is_turned_off()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("portal"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no portal ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var game = GameManager.Instance!;
        var portal = game.GeneralUiManager.EnviSelectController!.portal!;
        var sign = portal.Transform.Find("Slow world sign")!.SceneObject.GetComponent<SpriteRenderer>()!;
        float Lit() => sign.Material.GetColor("_Color").a;
        ShippedGame.Run(0.2f);
        Assert.Equal(0f, Lit());

        // The way on after a defeat offers the slow world; the player switches it on beside the portal.
        portal.OpenPortal(game.GeneralResourceManager.continueEnvi!);
        ShippedGame.Run(0.2f);
        var slow = portal.slowModeObj!;
        Assert.True(slow.ActiveInHierarchy);
        ShippedGame.Click(slow);
        Assert.True(slow.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(1f, Lit());
        ShippedGame.Click(slow);
        Assert.Equal(0f, Lit());
    }
}
