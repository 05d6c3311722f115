namespace Runeline;

/// <summary>The run's last enemy is destroyed on the way to the final portal.</summary>
public sealed class DefeatedToCompleteGameFlowState : GameFlowState
{
    public static DefeatedToCompleteGameFlowState Instance => Single<DefeatedToCompleteGameFlowState>();

    public override void StateEnter()
    {
        Ui.SetMainGameUiHide(true);
        Game.TimeBoostManager.TimeScaleEnable = true;
        DefeatedToUpgradeGameFlowState.DestroyEnemy(onCoreDestroyed ??= OnEnemyCoreDestroyed, onDestroyEnd ??= OnEnemyDestroyEnd);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    Action? onCoreDestroyed;
    Action? onDestroyEnd;

    /// <summary>The enemy's core is destroyed: the field is cleared around it.</summary>
    public void OnEnemyCoreDestroyed()
    {
        ClearAfterCore();
        Game.SendEvent(GameFlowEvent.EnemyCoreDestroy);
    }

    /// <summary>
    /// Clears the field with force around the enemy's first core, lowers the music as the core falls, fades
    /// the border out and dims a life node.
    /// </summary>
    internal static void ClearAfterCore()
    {
        var center = System.Numerics.Vector2.Zero;
        var enemy = Game.EnemyManager.currentEnemy;
        if (Engine.Existence.Exists(enemy))
        {
            var bricks = enemy.Bricks;
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i] is Runeline.Game.Reflection.CoreReflectionBrick core)
                {
                    center = core.Center;
                    break;
                }
        }
        Game.ClearGameField(center, true);
        Game.SoundManager.FadeVolumeTo(VolumeState.Low);
        Game.SceneStageManager.FadeOutBorder(null);
        // The fallen phase's node on the enemy's life row goes dark.
        Game.ValueBarManager.NextNodeOff();
    }

    /// <summary>The enemy's destruction has ended.</summary>
    public void OnEnemyDestroyEnd() => DefeatedToUpgradeGameFlowState.FinishDestruction();

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => DefeatedToUpgradeGameFlowState.LeaveDefeat();

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnemyDefeatedComplete)
            SwitchState(GameCompleteGameFlowState.Instance);
    }
}
