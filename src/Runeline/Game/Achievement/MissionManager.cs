namespace Runeline;

/// <summary>Counts the current mission's progress.</summary>
public sealed class MissionManager : ManagerBase { }
