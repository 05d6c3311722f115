namespace Runeline;

/// <summary>What the slot remembers of one enemy species: how often it was met, beaten, and beaten without a revive.</summary>
public sealed class EnemyRecordData
{
    public int encounterTimes;
    public int defeatTimes;
    public int perfectDefeatTimes;
}
