namespace Runeline;

/// <summary>The record of one save slot.</summary>
public sealed class SaveData
{
    public MagicSchool magicSchool;
    public int currentMagicBallIndex;

    /// <summary>Visits of each environment, by its name key.</summary>
    public Dictionary<string, int> enviCollect = new();

    /// <summary>Encounters and defeats of each enemy species, by its name key.</summary>
    public Dictionary<string, EnemyRecordData> enemyRecords = new();

    /// <summary>The highest world level unlocked in this slot.</summary>
    public int maxWorldLevel;

    /// <summary>The world level chosen by the level buttons.</summary>
    public int currentWorldLevel;

    /// <summary>The modifiers were chosen one by one instead of by level.</summary>
    public bool customWorldLevel;

    public WorldLevelData worldLevelData;
}
