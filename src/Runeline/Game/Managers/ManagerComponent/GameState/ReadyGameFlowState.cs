namespace Runeline;

/// <summary>The pause before an enemy: the battle clock restarts, unused pools are dropped, and the enemy enters after a short wait.</summary>
public class ReadyGameFlowState : GameFlowState
{
    /// <summary>Seconds of the engine's scaled clock.</summary>
    public const float MAIN_READY_DELAY = 2f;

    float exitTime;
    bool hasShowLoading;
    bool piecePrepared;

    public static ReadyGameFlowState Instance => Single<ReadyGameFlowState>();

    public override void StateEnter()
    {
        var save = SaveSystem.Instance;
        save.SaveTempReady();
        save.Save();
        Game.OnBattleReady();
        Game.TimeBoostManager.TimeScaleEnable = true;
        Ui.SetMainGameUiHide(true);
        Ui.bgController?.OnBattleStart();
        Ui.SetUpgradeGroupEnable(false);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        Game.ObjPoolManager.CheckAndClearNoUse();
        MainGameUpdater.Instance.BattleTime = 0;
        var enemies = Game.EnemyManager;
        Ui.ScoreboardHandler?.SetHatProgress(enemies.IsStartEnvi ? ScoreboardHandler.HOME_HAT_INDEX : enemies.EnviEnemyCounter);
        RollAfterPractice();
        exitTime = Engine.Time.time + MAIN_READY_DELAY;
        hasShowLoading = false;
        piecePrepared = false;
    }

    public override void StateUpdate(float deltaTime)
    {
        // The piece the battle is fought to (the place's, or the enemy's own that it brings in as it enters)
        // is decoded whole during the wait, so that the battle feeds the collector no decoder's garbage.
        if (!piecePrepared && Game.EnemyManager.IsLoadComplete)
        {
            piecePrepared = true;
            if ((Game.EnemyManager.UpcomingEnemy?.SourceSpecies?.SpecialBgm ?? Game.SoundManager.BgmClip) is { } piece)
                Game.SoundManager.PrepareBgmClip(piece);
        }
        if (!(Engine.Time.time > exitTime))
            return;
        if (Game.EnemyManager.IsLoadComplete)
        {
            SwitchState(EnemyEnterGameFlowState.Instance);
            Ui.HideEnemyLoadingText();
        }
        else if (!hasShowLoading)
        {
            hasShowLoading = true;
            Ui.ShowEnemyLoadingText();
        }
    }

    /// <summary>
    /// Practice fights its chosen enemy once and rolls nothing for the environment; the battles after it
    /// would meet the given-back roll's boss, so the environment is rolled now.
    /// </summary>
    static void RollAfterPractice()
    {
        var enemies = Game.EnemyManager;
        if (enemies.forceEncounterEnemy == null && enemies.enemyPredestine is { IsReleased: true })
            enemies.GernerateEnemyPredestine();
    }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
