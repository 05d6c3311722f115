namespace Runeline;

/// <summary>Offers the portals after a lost game: continue against the same enemy, or go home and settle the run.</summary>
public sealed class ContinueCheckGameFlowState : GameFlowState
{
    bool isContinue;

    public static ContinueCheckGameFlowState Instance => Single<ContinueCheckGameFlowState>();

    /// <summary>The portal the player entered continues the run.</summary>
    public bool IsContinue
    {
        get => isContinue;
        set => isContinue = value;
    }

    public override void StateEnter() => Game.GeneralResourceManager.ShowContinueCheckPortal();

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnterPortal)
        {
            Game.TimeBoostManager.TimeScaleEnable = true;
            Ui.bgController?.SetSaturation(1f);
            isContinue = Ui.enviSelectController?.CurrentSelectEnvi?.isContinueEnvi ?? false;
            // Each continue costs a revive, which is what ends the offers of another try.
            if (isContinue)
                Game.MagicPointManager.OnRevive();
            var envi = isContinue ? Game.EnemyManager.CurrentEnvi : Game.GeneralResourceManager.backHomeEnvi;
            if (envi != null)
                Ui.ChangeBackgroundToEnvi(envi, 0, true, true);
        }
        else if (gameFlowEvent == GameFlowEvent.EnviHasChanged)
            SwitchState(isContinue ? ContinueReadyGameFlowState.Instance : SettlementGameFlowState.Instance);
    }
}
