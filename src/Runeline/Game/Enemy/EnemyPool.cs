using Runeline.Tools;

namespace Runeline;

/// <summary>The enemy templates of one species at one difficulty step; each encounter picks one of them.</summary>
public sealed class EnemyPool
{
    /// <summary>Addresses of enemy templates.</summary>
    public List<string> enemyNameList = new();

    /// <summary>
    /// One template address, picked with the engine's random source rather than the run's generator, so a
    /// resumed run may meet another template of the same pool; empty for an empty pool.
    /// </summary>
    public string SelectEnemyName() => enemyNameList.RandomItem() ?? "";
}
