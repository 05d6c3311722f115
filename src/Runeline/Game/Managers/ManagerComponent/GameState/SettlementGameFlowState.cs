namespace Runeline;

/// <summary>Ends the run: the battle ends, the world clock is reset, and the fresh scene's first frame returns to the menu.</summary>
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
        // The settlement reads the property: after a declined resume the field itself is unset.
        if (Game.EnemyManager.CurrentEnvi is { isStartEnvi: true })
        {
            Game.SceneStageManager.FadeOutBorderImmed();
            SwitchState(MenuGameFlowState.Instance);
            save.Load();
            return;
        }
        Game.StartReloadScene();
        ShowScene(SceneState.Settlement);
        save.RecordJournal();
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
        SaveSystem.Instance.Load();
        SwitchState(MenuGameFlowState.Instance);
    }
}
