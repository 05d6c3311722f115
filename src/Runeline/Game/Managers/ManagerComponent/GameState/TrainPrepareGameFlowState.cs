namespace Runeline;

/// <summary>Prepares a practice run on the practice screen.</summary>
public sealed class TrainPrepareGameFlowState : GameFlowState
{
    /// <summary>Seconds after entry before the spell panels open.</summary>
    public const float SHOW_SPELL_STATUS_DELAY = 0.5f;

    float passTime;

    public static TrainPrepareGameFlowState Instance => Single<TrainPrepareGameFlowState>();

    public override void StateEnter()
    {
        Game.EnemyManager.ManagerReset();
        Game.TutorialManager.ManagerReset();
        Game.UpgradeManager.ManagerReset();
        Game.MagicManager.ManagerReset();
        Game.PlayerStatusManager.ResetManaCore();
        Game.PlayerStatusManager.RefillMana();
        // The menu's zoomed backdrop falls back to the field's size, as before a run.
        Ui.bgController?.SetFadeOutBackgroundScale();
        Ui.SetBackCover(true);
        ShowScene(SceneState.TrainPrepare);
        Game.ValueBarManager.ClearEnemyHealthBar();
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.TrainPrepare);
        Game.TrainManager.StartPrepare();
        Ui.MainGameUiFastDisable();
        Game.OnNewGame();
        Ui.ScoreboardHandler?.Hide();
        passTime = 0;
    }

    public override void StateUpdate(float deltaTime)
    {
        // Once, as the delay passes: asked again on every step, the panels' opening started over each
        // time from where it stood and never came to an end.
        var before = passTime;
        passTime += deltaTime;
        if (before <= SHOW_SPELL_STATUS_DELAY && passTime > SHOW_SPELL_STATUS_DELAY)
            Game.UpgradeManager.ShowSpellStatus();
    }

    public override void StateExit()
    {
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.None);
        // The panels close in the middle of the screen's closing; a reloaded scene has its own manager.
        Game.TrainManager.EndPrepare(Game.UpgradeManager.HideSpellStatus);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.UpgradeFinalShowDone)
        {
            Game.SpellLineManager.UpdateSpell();
            Game.UpgradeManager.UpdateAttributeText();
            Game.PlayerStatusManager.UpgradeReset();
            Game.UpgradeManager.UnlockArtifactIcons();
        }
        // A rune still being placed holds the touches until its spell is updated; leaving then would keep
        // the lock into the battle and lose the update, so the screen stays until the placing is done.
        else if (Game.UpgradeManager.IsIconsLocked && gameFlowEvent is GameFlowEvent.Next or GameFlowEvent.Back)
            return;
        else if (gameFlowEvent == GameFlowEvent.Next)
        {
            // The music rests through the wait before the practice battle.
            Game.SoundManager.StopBgm();
            Game.TrainManager.SetUpTrain();
            Ui.SetMainGameUiEnable(true);
            ShowScene(SceneState.Game);
            SwitchState(DelayToReadyGameFlowState.Instance);
        }
        else if (gameFlowEvent == GameFlowEvent.Back)
            SwitchState(SceneReturnMenuGameFlowState.Instance);
    }
}
