using Engine;

namespace Runeline;

/// <summary>
/// Marks an object that the achievement options concern. It does nothing itself: the option objects
/// (<see cref="AchievementOptionGameObj"/>) are what follow an option.
/// </summary>
public sealed class IUpdateByAchievementOption : Component { }
