namespace Runeline.Tools.Efficiency;

/// <summary>Which input of an efficiency source a general function reads.</summary>
public enum EfficiencySourceType
{
    GameTime = 0,
    PassTime = 1,
    ReflectionTime = 2,
    TriggerTime = 3,
    Duration = 4,
    DurationRate = 5,
    Speed = 6,
}
