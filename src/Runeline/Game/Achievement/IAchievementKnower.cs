namespace Runeline;

/// <summary>Something whose discovery lets the player know of an achievement: a reached level, a collected rune, a met species.</summary>
public interface IAchievementKnower
{
    bool IsKnowAchievement { get; }
}
