namespace Runeline;

/// <summary>The end of the game: the battle ends and the field is cleared, then the continue choice follows.</summary>
public sealed class OverGameFlowState : GameFlowState
{
    /// <summary>Seconds of the engine's scaled clock.</summary>
    public const float GAME_OVER_DELAY = 1.2f;

    float exitTime;

    public static OverGameFlowState Instance => Single<OverGameFlowState>();

    public override void StateEnter()
    {
        Game.OnBattleEnd();
        Game.ClearGameField(System.Numerics.Vector2.Zero, true);
        var stage = Game.SceneStageManager;
        stage.NearLineToHide();
        stage.FadeOutBorder(null);
        Game.SoundManager.FadeVolumeTo(VolumeState.Mute);
        Game.MissionManager.ManagerReset();
        Ui.SetMainGameUiEnable(false);
        Ui.MainGameUiExit();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        // The sky loses its colour with the battle.
        Ui.bgController?.FadeSaturationTo(0f, GAME_OVER_DELAY);
        exitTime = Engine.Time.time + GAME_OVER_DELAY;
    }

    public override void StateUpdate(float deltaTime)
    {
        if (Engine.Time.time > exitTime)
            SwitchState(ContinueCheckGameFlowState.Instance);
    }

    public override void StateExit() => Game.EnemyManager.ClearCurrentEnemy();

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
