using Engine;

namespace Runeline;

/// <summary>The enemy's entrance; the pools of its effects fill meanwhile.</summary>
public sealed class EnemyEnterGameFlowState : GameFlowState
{
    public static EnemyEnterGameFlowState Instance => Single<EnemyEnterGameFlowState>();

    public override void StateEnter()
    {
        Game.TimeBoostManager.TimeScaleEnable = true;
        Game.EnemyManager.CreateNewEnemy();
        Game.ObjPoolManager.PreloadPoolObjs();
        var enemy = Game.EnemyManager.CurrentEnemy;
        Game.ValueBarManager.SetLifeNodeNumber(enemy.Exists() ? enemy!.LifeNodeCount : 0);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        Game.TimeBoostManager.TimeScaleEnable = false;
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (!enemy.Exists())
            return;
        enemy!.OnEnemyEnterStateExit();
        enemy.AfterEnemyFirstEnter();
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent != GameFlowEvent.EnemyHasEnter)
            return;
        // The border fills first; the fill's callback moves on, from this state only.
        var stage = Game.SceneStageManager;
        if (stage.borderLineController == null)
            OnBorderFilled();
        else
            stage.FillBorder(onBorderFilled ??= OnBorderFilled);
    }

    Action? onBorderFilled;

    void OnBorderFilled()
    {
        if (GameStateMechineSystem.Instance.CurrentGameState == this)
            SwitchState(LaunchingBallGameFlowState.Instance);
    }
}
