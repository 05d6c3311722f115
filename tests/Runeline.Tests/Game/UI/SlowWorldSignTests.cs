/*
 * Checks in the shipped game that the portal's slow world sign follows its switch. StageTo drives
 * the game frame by frame to a named screen and hands back the portal, and Lit reads how visible
 * the sign is. One test clicks the switch on and off; the other checks a staged screen that
 * already has it on.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class SlowWorldSignTests
{
    static EnviPortal StageTo(string screen)
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        // Step is tried before each frame and ends the loop once it reports the screen reached;
        // running past MaxFrames fails the test with the progress so far.
        for (var frame = 0; !ScreenStage.Step(screen); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no {screen} ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        return GameManager.Instance!.GeneralUiManager.EnviSelectController!.portal!;
    }

    /// <summary>
    /// Takes the alpha of the material's _Color, so 0 is dark and 1 fully lit.
    /// </summary>
    static float Lit(EnviPortal portal) =>
        portal.Transform.Find("Slow world sign")!.SceneObject.GetComponent<SpriteRenderer>()!.Material.GetColor("_Color").a;

    [Fact]
    public void The_portals_sign_lights_while_the_slow_world_switch_is_on_and_goes_dark_when_it_is_turned_off()
    {
        var portal = StageTo("portal");
        var game = GameManager.Instance!;
        ShippedGame.Run(0.2f);
        Assert.Equal(0f, Lit(portal));

        // The way on after a defeat offers the slow world; the player switches it on beside the portal.
        portal.OpenPortal(game.GeneralResourceManager.continueEnvi!);
        ShippedGame.Run(0.2f);
        var slow = portal.slowModeObj!;
        Assert.True(slow.ActiveInHierarchy);
        ShippedGame.Click(slow);
        Assert.True(slow.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(1f, Lit(portal));
        ShippedGame.Click(slow);
        Assert.Equal(0f, Lit(portal));
    }

    [Fact]
    public void The_pictured_slow_world_is_the_portal_open_on_another_try_with_its_switch_on_and_its_sign_lit()
    {
        var portal = StageTo("portal-slow");
        Assert.IsType<ContinueCheckGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        Assert.Same(GameManager.Instance!.GeneralResourceManager.continueEnvi, portal.DestEnvi);
        Assert.True(portal.slowModeObj!.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(1f, Lit(portal));
    }
}
