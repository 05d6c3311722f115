using Engine;
using Runeline;
using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

/// <summary>The code player at the end of a run: it waits for the settlement's way out, takes it with the pointer and counts the run once the menu is back.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class AutoPlayerSettlementTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly ShippedGameOnFolder game = new("autoplayer-settle", seed: 3);

    public void Dispose() => game.Dispose();

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    // Sets out from the menu by the flow's events, goes to the forest and gives the run up there, which brings the settlement up.
    static GameManager GiveUpAwayFromHome()
    {
        for (var i = 0; i < 20 && State is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        var game = GameManager.Instance!;
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        for (var t = 0f; t < 2.2f; t += Frame)
            EngineHost.RunFrame(Frame);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        game.enemyManager.SwitchToEnvi(game.enemyManager.GetEnviByType(EnviType.Forest)!);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(State);
        return game;
    }

    [Fact]
    public void A_run_given_up_away_from_home_is_settled_left_by_pointer_and_counted_once_the_menu_is_back()
    {
        var game = GiveUpAwayFromHome();

        var result = new AutoPlayer(3, 60).Play();

        Assert.Equal(RunOutcome.Lost, result.Outcome);
        Assert.Equal("MenuGameFlowState", result.State);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.NotSame(game, GameManager.Instance);
        // The entrance plays before the way out answers.
        Assert.True(result.GameSeconds > 3.5f, $"left after {result.GameSeconds} s");
    }

    [Theory]
    [InlineData("kept", null)]
    [InlineData("removed", "the adventures page lists no run")]
    [InlineData("other points", "the newest run shows 1,000,000 points where the settlement showed")]
    public void Back_at_the_menu_the_player_finds_the_settled_run_newest_in_the_journal_or_ends_the_run_as_an_error(string record, string? why)
    {
        GiveUpAwayFromHome();
        // The settlement has written the run's record; what the slot keeps of it is saved on the way out.
        var records = SaveSystem.Instance.JournalRecords;
        Assert.Single(records);
        if (record == "removed")
            records.Clear();
        else if (record == "other points")
            records[0].magicPoint = 1_000_000;

        var result = new AutoPlayer(3, 60).Play();

        Assert.IsType<MenuGameFlowState>(State);
        Assert.Equal(why == null ? RunOutcome.Lost : RunOutcome.Errored, result.Outcome);
        Assert.Contains(why == null ? "the run ended and settled" : "the run just played is not in the journal: " + why, result.Detail);
    }
}
