namespace Runeline;

/// <summary>A state of the enemy that gates its bricks' powers, updated by the enemy each step.</summary>
public abstract class PowerConditionBase
{
    /// <summary>One step of the enemy, in game seconds; 0 when the enemy becomes ready.</summary>
    public abstract void UpdateCondition(Enemy enemy, float deltaTime);

    public virtual void ReciveEvent(EnemyEvent enemyEvent) { }

    /// <summary>The enemy's hit points have run out.</summary>
    public virtual void OnDestroyEnemy(Enemy enemy) { }
}
