namespace Runeline.Tools.Efficiency;

/// <summary>Reads the input an efficiency type names: the one place where a type chooses an input.</summary>
public static class EfficiencySourceTypeFunc
{
    /// <summary>Game time never reads the source; the others read 0 without one.</summary>
    public static float GetEfficiencySourceValue(EfficiencySourceType type, IEfficiencySource? source) =>
        type switch
        {
            EfficiencySourceType.GameTime => MainGameUpdater.Instance.GameTime,
            EfficiencySourceType.PassTime => source?.GetTimer() ?? 0f,
            EfficiencySourceType.ReflectionTime => source?.GetReflectionTimer() ?? 0f,
            EfficiencySourceType.TriggerTime => source?.GetTriggerTimer() ?? 0f,
            EfficiencySourceType.Duration => source?.GetRemainDuration() ?? 0f,
            EfficiencySourceType.DurationRate => source?.GetRemainDurationRate() ?? 0f,
            EfficiencySourceType.Speed => source?.GetSpeed() ?? 0f,
            _ => 0f,
        };
}
