/*
 * Follows the orrery of the home environment through the start of one run. The test runs the
 * frames while ScreenStage plays towards the portal, and it reads the animator's stage number on
 * the way: 1 during the fight, 2 once the portal is there.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class LoftOrreryTests
{
    [Fact]
    public void The_homes_orrery_rests_on_the_menu_wakes_for_the_home_fight_and_opens_with_the_portal_home()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        var orrery = GameManager.Instance!.GeneralUiManager.bgController!.homeGroupAnim!;
        var outer = orrery.Transform.Find("Outer wheel")!.SceneObject.GetComponent<SpriteRenderer>()!;
        ShippedGame.Run(1.5f);
        Assert.True(orrery.SceneObject.ActiveInHierarchy, "the home's sky shows no orrery");
        Assert.Equal("Resting", orrery.CurrentStateName);
        // The outer wheel's alpha at rest is the measure for the flare at the end, which must
        // reach more than twice this value.
        var resting = outer.color.a;

        // The first fight of a run is at home, under the orrery; then the portal opens there.
        var fighting = 0;
        var brightest = 0f;
        ScreenStage.Reset();
        // Step is asked before each frame and ends the loop once the portal stage is reached. The
        // frame limit turns a stuck run into a failure that names its progress.
        for (var frame = 0; !ScreenStage.Step("portal"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no portal ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
            if (ShippedGame.State is MainGameFlowState)
            {
                fighting++;
                Assert.Equal(1, orrery.GetInteger(BackgroundController.STAGE_ANIM_KEY));
            }
        }
        // Without a single frame of fighting, the check inside the loop would have passed by never
        // running.
        Assert.True(fighting > 0);
        Assert.True(GameManager.Instance.EnemyManager.CurrentEnvi!.isStartEnvi);
        Assert.Equal(2, orrery.GetInteger(BackgroundController.STAGE_ANIM_KEY));
        for (var t = 0f; t < 1f; t += ShippedGame.Frame)
        {
            EngineHost.RunFrame(ShippedGame.Frame);
            // The flare rises and falls within this second, so its peak is collected frame by
            // frame; the last frame alone could miss it.
            brightest = MathF.Max(brightest, outer.color.a);
        }
        Assert.Equal("Opened", orrery.CurrentStateName);
        Assert.True(brightest > resting * 2, $"the orrery does not flare as the portal opens ({brightest} against {resting})");
    }
}
