namespace Runeline;

/// <summary>Decides what a defeated enemy means: the battle ends, magic stops, and the way leads on to the rune offer.</summary>
public sealed class EnemyDefeatedGameFlowState : GameFlowState
{
    /// <summary>Share of the enemy's maximum hit points restored while the tutorial protects it.</summary>
    public const float TUTORIAL_REVIVE_RATE = 0.5f;

    public const string TUTORIAL_REVIVE_DIALOG_KEY = "dialog_fail_defeat";

    public static EnemyDefeatedGameFlowState Instance => Single<EnemyDefeatedGameFlowState>();

    public override void StateEnter()
    {
        if (Game.TutorialManager.tutorialEnemyProtection)
            return;
        Game.OnBattleEnd();
        Game.OnEnemyDefeated();
        Game.MagicManager.isEnable = false;
        SwitchState(DefeatedToUpgradeGameFlowState.Instance);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
