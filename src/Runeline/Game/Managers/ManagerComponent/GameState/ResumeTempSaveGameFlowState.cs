namespace Runeline;

/// <summary>Restores an interrupted run and lets the player continue it through a portal or give it up.</summary>
public sealed class ResumeTempSaveGameFlowState : GameFlowState
{
    bool isContinue;

    public static ResumeTempSaveGameFlowState Instance => Single<ResumeTempSaveGameFlowState>();

    public bool IsContinue
    {
        get => isContinue;
        set => isContinue = value;
    }

    public override void StateEnter()
    {
        try
        {
            SaveSystem.Instance.ResumeTempSave();
        }
        catch (Exception e)
        {
            // A record that cannot be restored sends the player to the menu; the file stays on disk.
            Engine.Log.Warn($"the interrupted run cannot be resumed: {e.Message}");
            SwitchState(MenuGameFlowState.Instance);
            return;
        }
        Game.OnGamePrepare();
        ShowScene(SceneState.Game);
        Ui.ImmedCover();
        Ui.SetMainGameUiEnable(true);
        Ui.SetMainGameUiHide(true);
        Ui.ScoreboardHandler?.RestoreRun(SaveSystem.Instance.GetTempSaveTiming() == TempSaveTiming.Ready);
        var backdrop = Ui.bgController;
        backdrop?.DisableBackgroundScale();
        var status = Game.PlayerStatusManager;
        status.SetFollowCursorUiEnable(false);
        // The resources and the style's icon follow the restored runes and the run's own school.
        status.UpgradeReset();
        status.UpdateStyleIcon();
        // The restored runes and coins show at once; magic energy starts empty, as in any battle.
        var upgrades = Game.UpgradeManager;
        upgrades.UpdateIcon();
        upgrades.UpdateDisplayCoinCount();
        upgrades.UpdateAttributeText();
        Game.MagicManager.Energy = 0;
        if (backdrop != null)
        {
            backdrop.SetSaturation(0f);
            backdrop.SetDark(1f);
        }
        Game.GeneralResourceManager.ShowResumeCheckPortal();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.EnterPortal:
            {
                Game.TimeBoostManager.TimeScaleEnable = true;
                Ui.bgController?.SetSaturation(1f);
                isContinue = Ui.enviSelectController?.CurrentSelectEnvi?.isContinueEnvi ?? false;
                var envi = isContinue ? Game.EnemyManager.CurrentEnvi : Game.GeneralResourceManager.backHomeEnvi;
                if (envi != null)
                    Ui.ChangeBackgroundToEnvi(envi, 0, true, true);
                break;
            }
            case GameFlowEvent.EnviHasChanged:
                if (!isContinue)
                {
                    SaveSystem.Instance.ClearTempSave();
                    SwitchState(SettlementGameFlowState.Instance);
                    break;
                }
                Game.EnemyManager.ResumeTempSave();
                switch (SaveSystem.Instance.GetTempSaveTiming())
                {
                    case TempSaveTiming.Upgrade:
                        Ui.SetUpgradeGroupEnable(true);
                        // The offer on screen when the run was left, shown in place without a fly-in.
                        Game.UpgradeManager.GenerateUpgrades();
                        Game.UpgradeManager.UpgradeListUi?.DisableUiTrailFx();
                        Ui.SetMainGameUiHide(false);
                        SwitchState(UpgradeGameFlowState.Instance);
                        break;
                    case TempSaveTiming.Ready:
                        SwitchState(ReadyGameFlowState.Instance);
                        break;
                }
                break;
        }
    }
}
