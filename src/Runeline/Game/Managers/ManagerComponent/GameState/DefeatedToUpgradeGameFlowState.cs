using Engine;

namespace Runeline;

/// <summary>The defeated enemy is destroyed while the rune offer is prepared.</summary>
public sealed class DefeatedToUpgradeGameFlowState : GameFlowState
{
    public const string INFINITY_COIN_OPTION = "ach_infinitycoin_option";

    public static DefeatedToUpgradeGameFlowState Instance => Single<DefeatedToUpgradeGameFlowState>();

    public override void StateEnter()
    {
        Game.TimeBoostManager.TimeScaleEnable = true;
        var sound = Game.SoundManager;
        sound.currentState = VolumeState.Low;
        sound.FadeVolumeTo(sound.TotalBgmLowVolume, sound.defaultFadeVolumeDuration, null);
        Ui.SetUpgradeGroupEnable(true);
        Ui.ScoreboardHandler?.UpdateDefeatEnemyIcons();
        DestroyEnemy(onCoreDestroyed ??= OnEnemyCoreDestroyed, onDestroyEnd ??= OnEnemyDestroyEnd);
    }

    Action? onCoreDestroyed;
    Action? onDestroyEnd;

    /// <summary>Takes the defeated enemy apart, or moves straight on when it is already gone.</summary>
    internal static void DestroyEnemy(Action onCoresGone, Action onFinished)
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (enemy.Exists())
            enemy!.DestoryEnemy(onCoresGone, onFinished);
        else
        {
            onCoresGone();
            onFinished();
        }
    }

    /// <summary>The enemy's core is destroyed: the field is cleared around it and the run is saved for a resume at the rune offer.</summary>
    public void OnEnemyCoreDestroyed()
    {
        DefeatedToCompleteGameFlowState.ClearAfterCore();
        Game.SendEvent(GameFlowEvent.EnemyCoreDestroy);
        var save = SaveSystem.Instance;
        save.SaveTempUpgrade();
        save.Save();
    }

    /// <summary>The enemy's destruction has ended: the world clock starts afresh for the next enemy.</summary>
    public void OnEnemyDestroyEnd()
    {
        Game.EnemyManager.ClearCurrentEnemy();
        MainGameUpdater.Instance.Reset();
        Game.SendEvent(GameFlowEvent.EnemyDefeatedComplete);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        Game.TimeBoostManager.TimeScaleEnable = false;
        Game.ValueBarManager.SetLifeNodeNumber(0);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnemyDefeatedComplete)
            SwitchState(UpgradeGameFlowState.Instance);
    }
}
