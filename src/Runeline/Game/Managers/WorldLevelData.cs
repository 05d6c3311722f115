namespace Runeline;

/// <summary>The five world-level settings that make a run harder; the world level is their sum.</summary>
public struct WorldLevelData
{
    public int survivorLevel;
    public int attackSpeedLevel;
    public int unyieldingLevel;
    public int timeflowLevel;
    public int specialPowerLevel;

    public WorldLevelData(int survivorLevel, int attackSpeedLevel, int unyieldingLevel, int timeflowLevel, int specialPowerLevel)
    {
        this.survivorLevel = survivorLevel;
        this.attackSpeedLevel = attackSpeedLevel;
        this.unyieldingLevel = unyieldingLevel;
        this.timeflowLevel = timeflowLevel;
        this.specialPowerLevel = specialPowerLevel;
    }

    /// <summary>A record with every level at 0.</summary>
    public static WorldLevelData NewData() => new();

    public readonly int GetWorldLevel() => survivorLevel + attackSpeedLevel + unyieldingLevel + timeflowLevel + specialPowerLevel;
}
