namespace Runeline;

/// <summary>The journal group an achievement is listed under.</summary>
public enum AchievementType
{
    General = 0,
    Rune = 1,
    Monster = 2,
}

/// <summary>How reports fold into an achievement's value, and what value unlocks it.</summary>
public enum AchievementRequestType
{
    /// <summary>Reports add up; unlocked at the goal.</summary>
    Total = 0,

    /// <summary>The lowest report counts; unlocked at or below the goal.</summary>
    LessThan = 1,

    /// <summary>The highest report counts; unlocked at or above the goal.</summary>
    GreaterThan = 2,

    /// <summary>Counts reports below the comparison value.</summary>
    TotalLess = 3,

    /// <summary>Counts reports above the comparison value.</summary>
    TotalGreater = 4,

    /// <summary>Counts reports equal to the comparison value.</summary>
    TotalEq = 5,

    /// <summary>Each report sets one of 32 bits; unlocked by the number of bits set.</summary>
    Collect = 6,
}

/// <summary>Which store holds an achievement's value.</summary>
public enum ValueType
{
    Integer = 0,
    Floating = 1,
}
