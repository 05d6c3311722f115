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
        // A species with a piece of its own (the bosses) brings it in; any other keeps the environment's.
        if (Game.EnemyManager.currentEnemy?.SourceSpecies?.SpecialBgm is { } special)
            Game.SoundManager.SwitchBgmClip(special);
        else
            Game.SoundManager.FadeVolumeTo(VolumeState.Full);
        Game.ObjPoolManager.PreloadPoolObjs();
        var enemy = Game.EnemyManager.CurrentEnemy;
        Game.ValueBarManager.SetLifeNodeNumber(enemy.Exists() ? enemy!.LifeNodeCount : 0);
        // The enemy and its effects' pools are built: what they hold is moved on now, in the frame that built
        // it, rather than by a collection in the battle.
        LoadingCollector.Settle();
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
        if (GameStateMechineSystem.Instance.CurrentGameState != this)
            return;
        Game.TutorialManager.CheckPropertyTutorial();
        SwitchState(LaunchingBallGameFlowState.Instance);
    }
}
