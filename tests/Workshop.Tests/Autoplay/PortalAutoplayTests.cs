using Engine;
using Runeline;
using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

/// <summary>The code player gets through the preparation screen and the portal with pointer input alone.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class PortalAutoplayTests : IDisposable
{
    readonly ShippedGameOnFolder game = new("portal-autoplay", seed: 3);

    public PortalAutoplayTests()
    {
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(AutoPlayer.Frame);
        Assert.IsType<MenuGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The states of a run fighting in the place it reached, or already past the enemy there.</summary>
    static readonly string[] FightingOrPast =
    [
        "LaunchingBallGameFlowState",
        "MainGameFlowState",
        "AllBallExitGameFlowState",
        "RelaunchGameFlowState",
        "EnemyDefeatedGameFlowState",
        "DefeatedToUpgradeGameFlowState",
        "UpgradeGameFlowState",
    ];

    [Fact]
    public void The_code_player_sets_out_from_the_preparation_screen_into_the_battle()
    {
        // A slot that has reached world level 1 and has seen the first-run guide gets the screen.
        SaveSystem.Instance.TutorialEnable = false;
        SaveSystem.Instance.MaxWorldLevel = 1;

        var result = new AutoPlayer(3, 12f).Play();

        Assert.Equal(RunOutcome.Stalled, result.Outcome);
        Assert.True(FightingOrPast.Contains(result.State), $"{result.State}: {result.Detail}");
    }

    [Fact]
    public void The_code_player_chooses_a_destination_enters_the_portal_and_fights_there()
    {
        // A run under way at home, its battle just won: the field is clear and the portal is next.
        var game = GameManager.Instance!;
        var enemies = game.EnemyManager;
        SaveSystem.Instance.TutorialEnable = false;
        game.SendEvent(GameFlowEvent.GameStart);
        for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not LaunchingBallGameFlowState; i++)
            EngineHost.RunFrame(AutoPlayer.Frame);
        Assert.IsType<LaunchingBallGameFlowState>(GameStateMechineSystem.Instance.CurrentGameState);
        game.ClearGameField(System.Numerics.Vector2.Zero, true);
        enemies.ClearCurrentEnemy();
        var offer = new List<EnvironmentSO> { enemies.environments[0], enemies.environments[1] };
        GameStateMechineSystem.Instance.SwitchState(SelectEnviGameFlowState.Instance);
        enemies.StartSelectEnvi(new List<EnvironmentSO>(offer), new List<EnvironmentSO>());

        // The code player takes the last icon on offer.
        var second = game.GeneralUiManager.enviSelectController!.enviSelectUis[1].CurrentEnvi;
        Assert.NotNull(second);
        var result = new AutoPlayer(3, 25f).Play();

        Assert.True(result.Outcome == RunOutcome.Stalled, $"{result.Outcome} in {result.State}: {result.Detail}");
        Assert.True(FightingOrPast.Contains(result.State), $"{result.State}: {result.Detail}");
        Assert.Same(second, enemies.CurrentEnvi);
        Assert.Equal(1, enemies.currentMoonPhase);
    }
}
