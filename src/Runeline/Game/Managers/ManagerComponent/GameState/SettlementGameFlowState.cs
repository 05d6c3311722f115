namespace Runeline;

/// <summary>
/// Ends the run: the battle ends and the world clock is reset. A run that left home banks its points, enters
/// the journal and shows the settlement screen; the fresh scene's first frame then returns to the menu.
/// </summary>
public sealed class SettlementGameFlowState : GameFlowState
{
    public static SettlementGameFlowState Instance => Single<SettlementGameFlowState>();

    public override void StateEnter()
    {
        var save = SaveSystem.Instance;
        save.ClearTempSave();
        Game.SoundManager.FadeVolumeTo(VolumeState.Mute);
        Game.OnBattleEnd();
        Game.EnemyManager.ClearCurrentEnemy();
        MainGameUpdater.Instance.Reset();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        Game.MagicManager.InterruptMagic();
        // The settlement reads the property: after a declined resume the field itself is unset.
        if (Game.EnemyManager.CurrentEnvi is { isStartEnvi: true })
        {
            Game.SceneStageManager.FadeOutBorderImmed();
            SwitchState(MenuGameFlowState.Instance);
            save.Load();
            return;
        }
        Game.StartReloadScene();
        Ui.BgController?.HideArrivalName();
        ShowScene(SceneState.Settlement);
        Game.MagicPointManager.FinishedMagicPointTemp();
        save.RecordJournal();
        var achievements = Game.AchievementManager;
        achievements.UpdateAchievementValue("ach_startjour_name", 1);
        if (Game.EnemyManager.IsGameComplete && Game.MagicPointManager.RevivePenaltyTimes == 0)
            achievements.UpdateAchievementValue("ach_onecoin_name", 1);
        Ui.SettlementHandler?.ShowSettlement();
        achievements.UpdateStoreAchievement();
        save.Save();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.Return)
        {
            SaveSystem.Instance.Save();
            Game.CompleteReload();
            return;
        }
        if (gameFlowEvent != GameFlowEvent.GameManagerAwake)
            return;
        SaveSystem.Instance.ReloadAfterRun();
        SwitchState(MenuGameFlowState.Instance);
    }
}
