using Engine;

namespace Runeline;

/// <summary>The enemy reacts to the player's broken mana core before the next launch.</summary>
public sealed class CoreRefillManaFlowState : GameFlowState
{
    /// <summary>Seconds of step time.</summary>
    public const float NEXT_STATE_DELAY = 1.2f;

    float passTime;

    /// <summary>The enemy's answer to the broken core, running while the state lasts.</summary>
    EventEffect? eventEffect;

    public static CoreRefillManaFlowState Instance => Single<CoreRefillManaFlowState>();

    public override void StateEnter()
    {
        passTime = 0;
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (!enemy.Exists())
            return;
        enemy!.OnManaCoreBreak();
        eventEffect = enemy.OnManaCoreBreakEvent;
        eventEffect?.OnStart();
    }

    public override void StateUpdate(float deltaTime)
    {
        passTime += deltaTime;
        eventEffect?.OnPassTime(deltaTime);
        if (passTime > NEXT_STATE_DELAY && (eventEffect == null || eventEffect.IsComplete()))
            SwitchState(RelaunchGameFlowState.Instance);
    }

    public override void StateExit()
    {
        eventEffect?.OnEnd();
        eventEffect = null;
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
