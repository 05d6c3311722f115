using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The scoreboard in the battle display's top band, on the shipped game as a run plays on through it.</summary>
public class ScoreboardTests : IDisposable
{
    public ScoreboardTests() => ShippedGame.Start(7);

    public void Dispose()
    {
        ScreenStage.Reset();
        TestGame.Reset();
    }

    [Fact]
    public void An_enemy_beaten_away_from_home_stays_crossed_on_the_scoreboard_once_the_next_battle_shows_it_again()
    {
        ShippedGame.RunToMenu();
        ScreenStage.Reset();
        // One place from home, its first enemy beaten, the board passed and the second enemy met.
        for (var frame = 0; !ScreenStage.Step("scoreboard"); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"no second battle away from home ({ScreenStage.Progress})");
            EngineHost.RunFrame(ShippedGame.Frame);
        }
        var game = GameManager.Instance!;
        Assert.False(game.EnemyManager.IsStartEnvi);
        Assert.Equal(1, game.EnemyManager.EnviEnemyCounter);
        var board = game.GeneralUiManager.ScoreboardHandler!;
        Assert.True(board.SceneObject.ActiveInHierarchy, "the scoreboard is not shown in the second battle");
        Assert.True(board.IsEnemyMarked(0), "the first enemy's mark lost its cross while the display was hidden");
        Assert.False(board.IsEnemyMarked(1));
        Assert.Equal(1, board.hatMoveAnimator!.GetInteger(ScoreboardHandler.POSITION_INDEX_KEY));
    }
}
