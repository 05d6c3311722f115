using Engine;

namespace Runeline;

/// <summary>The enemy reacts to the player's broken mana core before the next launch.</summary>
public sealed class CoreRefillManaFlowState : GameFlowState
{
    /// <summary>Seconds of step time.</summary>
    public const float NEXT_STATE_DELAY = 1.2f;

    float passTime;

    public static CoreRefillManaFlowState Instance => Single<CoreRefillManaFlowState>();

    public override void StateEnter()
    {
        passTime = 0;
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (enemy.Exists())
            enemy!.OnManaCoreBreak();
    }

    public override void StateUpdate(float deltaTime)
    {
        passTime += deltaTime;
        if (passTime > NEXT_STATE_DELAY)
            SwitchState(RelaunchGameFlowState.Instance);
    }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
