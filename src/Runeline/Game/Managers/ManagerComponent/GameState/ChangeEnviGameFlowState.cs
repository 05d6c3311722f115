/*
 * On entry mutes the sound, hides the main game UI and asks the enemy manager for the next
 * environment, then stays idle until StartSelectEnvi, the one event it reacts to, switches to the
 * selection state.
 */
namespace Runeline;

/// <summary>The route decides where the run goes next.</summary>
public sealed class ChangeEnviGameFlowState : GameFlowState
{
    public static ChangeEnviGameFlowState Instance => Single<ChangeEnviGameFlowState>();

    public override void StateEnter()
    {
        Game.SoundManager.FadeVolumeTo(VolumeState.Mute);
        Ui.SetMainGameUiHide(true);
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
