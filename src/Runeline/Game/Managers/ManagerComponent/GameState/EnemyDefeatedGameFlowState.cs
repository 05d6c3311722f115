using Engine;

namespace Runeline;

/// <summary>Decides what a defeated enemy means: the battle ends, magic stops, and the way leads on to the rune offer.</summary>
public sealed class EnemyDefeatedGameFlowState : GameFlowState
{
    /// <summary>Share of the enemy's maximum hit points restored while the tutorial protects it.</summary>
    public const float TUTORIAL_REVIVE_RATE = 0.5f;

    public const string TUTORIAL_REVIVE_DIALOG_KEY = "dialog_fail_defeat";

    const string WHITEHOLE_ACHIEVEMENT = "ach_whitehole_name";
    const string SPINNING_ACHIEVEMENT = "ach_spinning_name";

    public static EnemyDefeatedGameFlowState Instance => Single<EnemyDefeatedGameFlowState>();

    public override void StateEnter()
    {
        if (Game.TutorialManager.TutorialEnemyProtection)
        {
            Game.FloatingUiManager.ShowDialog(TUTORIAL_REVIVE_DIALOG_KEY, onReviveDialogClosed ??= OnReviveDialogClosed);
            return;
        }
        Game.OnBattleEnd();
        Game.OnEnemyDefeated();
        Game.SceneStageManager.NearLineToHide();
        var magic = Game.MagicManager;
        magic.StopMagic();
        var enemies = Game.EnemyManager;
        enemies.OnCurrentEnemyDefeated();
        magic.ResetEnergy();
        magic.isEnable = false;
        magic.InterruptMagic();
        if (!enemies.IsTravelComplete || (!enemies.IsFinalComplete && enemies.CanFinal))
            SwitchState(DefeatedToUpgradeGameFlowState.Instance);
        else
            SwitchState(DefeatedToCompleteGameFlowState.Instance);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        ReportDefeatAchievements();
    }

    // Enemies beaten by clearing the field again and again report how many clears it took.
    static void ReportDefeatAchievements()
    {
        var enemy = Game.EnemyManager.currentEnemy;
        if (!enemy.Exists())
            return;
        var clears = Game.BallManager.BallClearCount;
        if (enemy!.whiteholeAchievement)
            Game.AchievementManager.UpdateAchievementValue(WHITEHOLE_ACHIEVEMENT, clears);
        if (enemy.spinningAchievement)
            Game.AchievementManager.UpdateAchievementValue(SPINNING_ACHIEVEMENT, clears);
    }

    Action? onReviveDialogClosed;

    /// <summary>
    /// The tutorial's enemy may not fall: its first core comes back with half its hit points and the
    /// battle goes on. The main ball may have left in the step that ended the enemy; then the player
    /// launches again.
    /// </summary>
    public void OnReviveDialogClosed()
    {
        var enemy = Game.EnemyManager.currentEnemy;
        if (enemy.Exists())
        {
            var bricks = enemy!.Bricks;
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i] is Runeline.Game.Reflection.CoreReflectionBrick core)
                {
                    core.ReviveBrick();
                    break;
                }
            enemy.Heal(TUTORIAL_REVIVE_RATE * enemy.MaxHp);
        }
        var mainBalls = Game.BallManager.MainBalls;
        for (var i = 0; i < mainBalls.Count; i++)
            if (mainBalls[i].Exists() && !mainBalls[i].HasDestroy)
            {
                mainBalls[i].IgnoreAllBricks();
                SwitchState(MainGameFlowState.Instance);
                return;
            }
        SwitchState(LaunchingBallGameFlowState.Instance);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
