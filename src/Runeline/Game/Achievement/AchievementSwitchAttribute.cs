namespace Runeline;

/// <summary>
/// Marks a content switch without which the game never reports the named achievement: the census counts
/// that report as reachable only when some content the player reaches turns the switch on.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class AchievementSwitchAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
