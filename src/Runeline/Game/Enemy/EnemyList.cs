using Engine;

namespace Runeline;

/// <summary>The candidate formations of one phase of a boss, of which one is fought.</summary>
public sealed class EnemyList
{
    public List<IndividualEnemy> enemyList = new();

    /// <summary>One of the candidates, picked with the engine random source; none for an empty list.</summary>
    public IndividualEnemy? RandomEnemy() => enemyList.Count == 0 ? null : enemyList[EngineRandom.Range(0, enemyList.Count)];
}
