namespace Runeline;

/// <summary>Records achievement values by key, the per-battle counters and the active achievement options.</summary>
public sealed class AchievementManager : ManagerBase
{
}
