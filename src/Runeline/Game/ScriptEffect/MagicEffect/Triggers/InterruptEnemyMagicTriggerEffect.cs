using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Breaks off whatever every brick of the enemy is doing.</summary>
public sealed class InterruptEnemyMagicTriggerEffect : MagicTriggerEffect
{
    readonly List<ReflectionBrick> snapshot = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var enemy = GameManager.Instance?.enemyManager?.currentEnemy;
        if (!enemy.Exists())
            return;
        // An interrupted brick may leave the enemy's list.
        snapshot.Clear();
        snapshot.AddRange(enemy!.Bricks);
        for (var i = 0; i < snapshot.Count; i++)
            snapshot[i].Interrupt();
        snapshot.Clear();
    }
}
