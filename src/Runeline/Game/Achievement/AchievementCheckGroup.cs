namespace Runeline;

/// <summary>Collects pending checks of one achievement from a ball and its effects and reports once all are confirmed.</summary>
public sealed class AchievementCheckGroup { }
