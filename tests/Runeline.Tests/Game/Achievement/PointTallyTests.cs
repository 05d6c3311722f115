using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.Achievement;

/// <summary>The magic points an enemy yields are counted up on the field where they come from.</summary>
public class PointTallyTests
{
    [Fact]
    public void Points_that_keep_coming_count_up_on_one_tally_and_a_later_gain_starts_a_new_one_where_it_comes_from()
    {
        ShippedGame.Start(7);
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        for (var frame = 0; !ScreenStage.Step("battle"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no battle ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var points = GameManager.Instance!.MagicPointManager;
        var core = GameManager.Instance.EnemyManager.CurrentEnemy!.CoreBricks[0].Center;
        var runPoints = points.magicPointThisGame;

        points.GainMagicPointTemp(core, 3);
        var tally = points.CurrentTally;
        Assert.NotNull(tally);
        Assert.Equal(core, new Vector2(tally!.Transform.Position.X, tally.Transform.Position.Y));
        Assert.Equal("3", tally.text!.text);

        // Within its life the next points add to it, shown rounded up, and keep it alive.
        ShippedGame.Run(0.8f);
        points.GainMagicPointTemp(core + new Vector2(1, 0), 2.5f);
        Assert.Same(tally, points.CurrentTally);
        Assert.Equal("6", tally.text!.text);
        ShippedGame.Run(0.8f);
        Assert.Same(tally, points.CurrentTally);

        // Once it has faded, points from elsewhere open a tally of their own there.
        ShippedGame.Run(1f);
        Assert.Null(points.CurrentTally);
        var elsewhere = core + new Vector2(0, -2);
        points.GainMagicPointTemp(elsewhere, 4);
        Assert.Equal("4", points.CurrentTally!.text!.text);
        Assert.Equal(elsewhere.Y, points.CurrentTally.Transform.Position.Y, 3);

        // Showing them changes nothing in what the run earns.
        Assert.Equal(runPoints + 9.5f, points.magicPointThisGame, 3);
    }
}
