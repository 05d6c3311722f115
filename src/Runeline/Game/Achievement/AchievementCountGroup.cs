namespace Runeline;

/// <summary>Counts an effect's events towards an achievement: every event reports the count, or 1 once the requested count is reached.</summary>
public sealed class AchievementCountGroup
{
    public string achievementKey = "";
    public int count;

    /// <summary>Events needed before reporting; 0 reports the running count.</summary>
    public int requestCount;

    public void OpenGroup(string key, int requestCount)
    {
        achievementKey = key;
        this.requestCount = requestCount;
    }

    public void AddCount()
    {
        count++;
        var manager = GameManager.Instance?.AchievementManager;
        if (manager == null)
            return;
        if (requestCount == 0)
            manager.UpdateAchievementValue(achievementKey, count);
        else if (count >= requestCount)
            manager.UpdateAchievementValue(achievementKey, 1);
    }
}
