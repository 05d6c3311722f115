namespace Runeline;

/// <summary>Counts the events of one achievement until the requested number is reached.</summary>
public sealed class AchievementCountGroup { }
