namespace Runeline;

/// <summary>The tabs of the journal's achievement page: every achievement, one group of them, or the options.</summary>
public enum AchievementtSelectType
{
    All = 0,
    General = 1,
    Rune = 2,
    Monster = 3,
    Setting = 4,
}

/// <summary>Which list the achievement page shows: the achievements or their options.</summary>
public enum AchievementSelectGroup
{
    Achievement = 0,
    Setting = 1,
}
