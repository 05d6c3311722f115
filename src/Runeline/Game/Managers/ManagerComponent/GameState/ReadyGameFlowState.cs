namespace Runeline;

/// <summary>The pause before an enemy: the battle clock restarts, unused pools are dropped, and the enemy enters after a short wait.</summary>
public class ReadyGameFlowState : GameFlowState
{
    /// <summary>Seconds of the engine's scaled clock.</summary>
    public const float MAIN_READY_DELAY = 2f;

    float exitTime;
    bool hasShowLoading;

    public static ReadyGameFlowState Instance => Single<ReadyGameFlowState>();

    public override void StateEnter()
    {
        Game.OnBattleReady();
        Game.TimeBoostManager.TimeScaleEnable = true;
        Game.ObjPoolManager.CheckAndClearNoUse();
        MainGameUpdater.Instance.BattleTime = 0;
        exitTime = Engine.Time.time + MAIN_READY_DELAY;
        hasShowLoading = false;
    }

    public override void StateUpdate(float deltaTime)
    {
        if (!(Engine.Time.time > exitTime))
            return;
        SwitchState(EnemyEnterGameFlowState.Instance);
    }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }

    /// <summary>The enemy-loading text was shown in this visit.</summary>
    public bool HasShowLoading => hasShowLoading;
}
