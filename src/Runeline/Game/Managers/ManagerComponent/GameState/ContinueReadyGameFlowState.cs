namespace Runeline;

/// <summary>The pause before replaying the enemy that defeated the player, after a continue.</summary>
public sealed class ContinueReadyGameFlowState : ReadyGameFlowState
{
    public static new ContinueReadyGameFlowState Instance => Single<ContinueReadyGameFlowState>();

    public override void StateEnter()
    {
        Game.EnemyManager.ContinueChallenge();
        Game.PlayerStatusManager.OnNewGame();
        ShowScene(SceneState.Game);
        Game.ValueBarManager.ClearEnemyHealthBar();
        Ui.SetMainGameUiEnable(true);
        Ui.ScoreboardHandler?.UpdateDefeatEnemyIcons();
        base.StateEnter();
    }
}
