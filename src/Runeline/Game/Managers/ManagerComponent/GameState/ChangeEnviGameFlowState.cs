namespace Runeline;

/// <summary>The route decides where the run goes next.</summary>
public sealed class ChangeEnviGameFlowState : GameFlowState
{
    public static ChangeEnviGameFlowState Instance => Single<ChangeEnviGameFlowState>();

    public override void StateEnter()
    {
        Ui.SetMainGameUiHide(true);
        var sound = Game.SoundManager;
        sound.currentState = VolumeState.Mute;
        sound.FadeVolumeTo(0f, sound.defaultFadeVolumeDuration, null);
        Game.EnemyManager.NextEnvi();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.StartSelectEnvi)
            SwitchState(SelectEnviGameFlowState.Instance);
    }
}
