namespace Runeline;

/// <summary>The five world-level modifiers of a run; the world level is their sum.</summary>
public sealed class WorldLevelData
{
    public int survivorLevel;
    public int attackSpeedLevel;
    public int unyieldingLevel;
    public int timeflowLevel;
    public int specialPowerLevel;

    public int GetWorldLevel() => survivorLevel + attackSpeedLevel + unyieldingLevel + timeflowLevel + specialPowerLevel;
}
