using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Tells the current enemy of an event, which every power of its bricks hears.</summary>
public sealed class BrickPowerTriggerEventEffect : BrickPowerTriggerEffectBase
{
    public EnemyEvent sendEvent;

    public override void OnTrigger(TriggerProperty triggerProperty) => GameManager.Instance?.EnemyManager.CurrentEnemy?.SendEnemyEvent(sendEvent);

    public override void Interrupt() { }
}
