namespace Runeline;

/// <summary>The enemy's entrance; the pools of its effects fill meanwhile.</summary>
public sealed class EnemyEnterGameFlowState : GameFlowState
{
    public static EnemyEnterGameFlowState Instance => Single<EnemyEnterGameFlowState>();

    public override void StateEnter()
    {
        Game.TimeBoostManager.TimeScaleEnable = true;
        Game.ObjPoolManager.PreloadPoolObjs();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnemyHasEnter)
            SwitchState(LaunchingBallGameFlowState.Instance);
    }
}
