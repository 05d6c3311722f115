/*
 * Keeps the battle running and turns its events into switches to other states. The in-game time
 * scale is enabled on entry and disabled on exit, so it holds only while this state is current. Of
 * the events handled, only AllBallExit can be answered without a switch, when a magic is cast
 * instead.
 */
namespace Runeline;

/// <summary>The running battle: game time passes and the world runs at its own speed.</summary>
public sealed class MainGameFlowState : GameFlowState
{
    public static MainGameFlowState Instance => Single<MainGameFlowState>();

    public override bool GameFlowUpdate => true;

    public override void StateEnter()
    {
        Game.SceneStageManager.NearLineToMana();
        Game.InGameTimeScaleManager.EnableTimeScale();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        // Drawing is interrupted on every way out, pauses included, so it does not go on into the
        // next state.
        Game.SpellLineManager.InterruptDraw();
        Game.InGameTimeScaleManager.DisableTimeScale();
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.AllBallExit:
                // A magic that saves the turn casts itself and keeps the battle going.
                if (Game.MagicManager.CastOnFail())
                    Game.MagicManager.CastMagic();
                else
                    SwitchState(AllBallExitGameFlowState.Instance);
                break;
            case GameFlowEvent.EnemyDefeated:
                SwitchState(EnemyDefeatedGameFlowState.Instance);
                Game.MissionManager.IncAchieveMissionTimes(EMissionType.DefeatEnemy, 1);
                break;
            case GameFlowEvent.StartTutorial:
                SwitchState(TutorialPauseGameFlowState.Instance);
                break;
            case GameFlowEvent.HeatDeath:
                SwitchState(HeatDeathGameFlowState.Instance);
                break;
            case GameFlowEvent.PauseOrResume:
            case GameFlowEvent.LostAppFocus:
            case GameFlowEvent.EscButton:
                // Set before the switch, because the pause returns to whatever is stored here.
                // LostAppFocus can open the pause but is not a resume event, so a second one does
                // not end it.
                PauseWithResumeTimeGameFlowState.Instance.ResumeState = this;
                SwitchState(PauseWithResumeTimeGameFlowState.Instance);
                break;
            case GameFlowEvent.AdditionalLaunch:
                // Returns to aiming in the middle of the battle; BallLaunched leads back here.
                SwitchState(LaunchingBallGameFlowState.Instance);
                break;
            case GameFlowEvent.EnemyPhaseChangeStart:
                SwitchState(EnemyNextPhaseGameFlowState.Instance);
                break;
        }
    }
}
