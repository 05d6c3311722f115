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
        Ui.SetUpgradeGroupEnable(true);
        Game.UpgradeManager.GenerateUpgrades();
        SetupFlyIn();
        DestroyEnemy(onCoreDestroyed ??= OnEnemyCoreDestroyed, onDestroyEnd ??= OnEnemyDestroyEnd);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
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

    /// <summary>Where the won runes and coins fly from: the centre of the enemy's last damaged core.</summary>
    static System.Numerics.Vector3 CorePosition
    {
        get
        {
            var core = Game.EnemyManager.CurrentEnemy?.LastDamagedCore;
            return core.Exists() ? core!.Transform.Position : System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>Each offered icon will fly from the core, at its own depth, to its place in the row.</summary>
    static void SetupFlyIn()
    {
        var list = Game.UpgradeManager.UpgradeListUi;
        if (list == null)
            return;
        var from = CorePosition;
        foreach (var icon in list.CurrentArtifactUis)
            if (icon is UpgradeArtifactUi offered)
            {
                var to = offered.Transform.Position;
                offered.SetupMoveAnimation(new System.Numerics.Vector3(from.X, from.Y, to.Z), to);
            }
    }

    static void StartFlyIn()
    {
        var list = Game.UpgradeManager.UpgradeListUi;
        if (list == null)
            return;
        foreach (var icon in list.CurrentArtifactUis)
            if (icon is UpgradeArtifactUi offered)
                offered.GettingAnimation?.StartAnimation();
    }

    /// <summary>The coins a defeated enemy leaves: at home the start coins, in the final place and after a boss the coin bonus.</summary>
    static void GrantCoins()
    {
        var upgrades = Game.UpgradeManager;
        var enemies = Game.EnemyManager;
        var at = CorePosition;
        var from = new System.Numerics.Vector2(at.X, at.Y);
        if (enemies.IsStartEnvi)
        {
            if (Game.AchievementManager.IsOptionActived(INFINITY_COIN_OPTION))
                upgrades.GetInfinityCoin(from);
            else
            {
                var start = Game.GetGameAttribute(GameAttribute.StartCoin);
                if (start > 0f)
                    upgrades.GetMagicCoin(start, from, true);
            }
            return;
        }
        var coins = Game.GetGameAttribute(GameAttribute.MagicCoin);
        if (coins > 0f && (enemies.IsFinalComplete || enemies.IsBossDefeated))
            upgrades.GetMagicCoin(coins, from, true);
    }

    /// <summary>
    /// The enemy's core is destroyed: the field is cleared around it, the won runes and coins fly out of it,
    /// and the run is saved for a resume at the rune offer.
    /// </summary>
    public void OnEnemyCoreDestroyed()
    {
        DefeatedToCompleteGameFlowState.ClearAfterCore();
        Ui.ScoreboardHandler?.UpdateDefeatEnemyIcons();
        StartFlyIn();
        GrantCoins();
        Game.SendEvent(GameFlowEvent.EnemyCoreDestroy);
        var save = SaveSystem.Instance;
        save.SaveTempUpgrade();
        save.Save();
    }

    /// <summary>The enemy's destruction has ended: the world clock starts afresh for the next enemy.</summary>
    public void OnEnemyDestroyEnd() => FinishDestruction();

    /// <summary>Lets the destroyed enemy go, starts the world clock afresh and announces that the defeat is complete.</summary>
    internal static void FinishDestruction()
    {
        Game.EnemyManager.ClearCurrentEnemy();
        MainGameUpdater.Instance.Reset();
        Game.SendEvent(GameFlowEvent.EnemyDefeatedComplete);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => LeaveDefeat();

    /// <summary>Takes back the fast-forward that the defeat allowed and empties the enemy's life row.</summary>
    internal static void LeaveDefeat()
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
