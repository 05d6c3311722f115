using Engine;

namespace Runeline;

/// <summary>A state of the enemy that gates its bricks' powers, updated by the enemy each step.</summary>
public abstract class PowerConditionBase : Component
{
    /// <summary>Whether the power may act now.</summary>
    public abstract bool CheckCondition(BrickPower power);

    /// <summary>The enemy's hit points have run out.</summary>
    public virtual void OnDestroyEnemy(Enemy enemy) { }

    /// <summary>One step of the enemy, in game seconds; 0 when the enemy becomes ready.</summary>
    public abstract void UpdateCondition(Enemy enemy, float deltaTime);

    /// <summary>A power gated by this condition has completed its action.</summary>
    public virtual void OnConditionDone(BrickPower power) { }

    public virtual void ReciveEvent(EnemyEvent enemyEvent) { }

    /// <summary>How far the condition is towards its next change, from 0 to 1.</summary>
    public virtual float GetProgress() => 0f;
}
