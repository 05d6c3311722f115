using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Tells the current enemy of an event, such as its shell breaking, which its powers may answer.</summary>
public sealed class EnemyEventBrickTriggerEffect : BrickTriggerEffect
{
    public EnemyEvent sendEvent;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        GameManager.Instance?.EnemyManager.CurrentEnemy?.SendEnemyEvent(sendEvent);
    }
}
