/*
 * Runs the shipped game to the portal screen, opens a place and samples the scale of the six moons
 * frame by frame, so the order in which they begin to grow can be compared. The staging loop has
 * to finish first, because the controller, the portal and its moons are all read from the running
 * game.
 */
using Engine;

namespace Runeline.Tests.Game.UI;

public class PortalMoonSweepTests
{
    [Fact]
    public void The_portals_moons_come_in_one_after_another_round_the_ring_as_it_opens()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("portal"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no portal ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var controller = GameManager.Instance!.GeneralUiManager.EnviSelectController!;
        var orbit = controller.portal!.Transform.Find("Orbit")!;
        var moons = new List<Transform>();
        for (var i = 1; i <= 6; i++)
            moons.Add(orbit.Find("Moon " + i)!);
        ShippedGame.Run(0.3f);
        // Shut, the portal shows no moons.
        Assert.All(moons, m => Assert.Equal(0f, m.LocalScale.X, 3));

        controller.SelectEnvi(1);
        // Each moon begins to grow after the one before it, in the ring's order from the top.
        var firstSeen = new float[6];
        // Minus one marks a moon not seen yet. Zero would not do, as a moon seen in the first
        // sampled frame records t = 0.
        Array.Fill(firstSeen, -1f);
        for (var t = 0f; t < 3f; t += ShippedGame.Frame)
        {
            EngineHost.RunFrame(ShippedGame.Frame);
            for (var i = 0; i < 6; i++)
                if (firstSeen[i] < 0 && moons[i].LocalScale.X > 0.05f)
                    firstSeen[i] = t;
        }
        Assert.All(firstSeen, s => Assert.True(s >= 0, "a moon never came in"));
        // The comparison is strict, so two moons passing 0.05 in the same frame fail.
        for (var i = 1; i < 6; i++)
            Assert.True(firstSeen[i] > firstSeen[i - 1], $"moon {i + 1} came in at {firstSeen[i]} s, not after moon {i} at {firstSeen[i - 1]} s");
        Assert.All(moons, m => Assert.Equal(1f, m.LocalScale.X, 3));
    }
}
