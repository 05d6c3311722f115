namespace Runeline;

/// <summary>The record of one save slot.</summary>
public sealed class SaveData
{
    public MagicSchool magicSchool;
    public int currentMagicBallIndex;
    public int maxWorldLevel;
    public int currentWorldLevel;
    public bool customWorldLevel;
    public WorldLevelData worldLevelData;
}
