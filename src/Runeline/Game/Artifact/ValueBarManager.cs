namespace Runeline;

/// <summary>Fans the game's numbers out to the bars of the heads-up display.</summary>
public sealed class ValueBarManager : ManagerBase
{
    /// <summary>What the enemy health bars show.</summary>
    [NonSerialized]
    public float enemyCurrentHp;

    [NonSerialized]
    public float enemyMaxHp;

    public void SetEnemyCurrentHp(float hp) => enemyCurrentHp = hp;

    public void SetEnemyMaxHp(float maxHp) => enemyMaxHp = maxHp;
}
