using Engine;

namespace Runeline;

/// <summary>The enemy reacts to the player's broken mana core before the next launch.</summary>
public sealed class CoreRefillManaFlowState : GameFlowState
{
    /// <summary>Seconds of step time.</summary>
    public const float NEXT_STATE_DELAY = 1.2f;

    float passTime;

    /// <summary>The enemy's answer to the broken core, running while the state lasts.</summary>
    EventEffect? currentOnManaCoreBreakEvent;

    public static CoreRefillManaFlowState Instance => Single<CoreRefillManaFlowState>();

    public override void StateEnter()
    {
        passTime = 0;
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (!enemy.Exists())
            return;
        enemy!.OnManaCoreBreak();
        currentOnManaCoreBreakEvent = enemy.OnManaCoreBreakEvent;
        currentOnManaCoreBreakEvent?.OnStart();
    }

    public override void StateUpdate(float deltaTime)
    {
        passTime += deltaTime;
        currentOnManaCoreBreakEvent?.OnPassTime(deltaTime);
        if (passTime > NEXT_STATE_DELAY && (currentOnManaCoreBreakEvent == null || currentOnManaCoreBreakEvent.IsComplete()))
            SwitchState(RelaunchGameFlowState.Instance);
    }

    public override void StateExit()
    {
        currentOnManaCoreBreakEvent?.OnEnd();
        currentOnManaCoreBreakEvent = null;
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
