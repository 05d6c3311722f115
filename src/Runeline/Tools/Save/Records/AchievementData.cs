/*
 * Holds progress as plain mutable pairs of an achievement string and a number, whole or float,
 * with no checks on either value.
 */
namespace Runeline;

/// <summary>The stored integer progress of one achievement.</summary>
public sealed class AchievementIntData
{
    public string achievementString = "";
    public int value;

    /// <summary>
    /// Must be declared because the constructor below suppresses the implicit one; it leaves the
    /// string empty, not null, and the value 0.
    /// </summary>
    public AchievementIntData() { }

    public AchievementIntData(string achievementString, int value)
    {
        this.achievementString = achievementString;
        this.value = value;
    }
}

/// <summary>The stored float progress of one achievement.</summary>
public sealed class AchievementFloatData
{
    public string achievementString = "";
    public float value;

    public AchievementFloatData() { }

    public AchievementFloatData(string achievementString, float value)
    {
        this.achievementString = achievementString;
        this.value = value;
    }
}
