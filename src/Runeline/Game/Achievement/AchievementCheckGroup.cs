namespace Runeline;

/// <summary>
/// Proves an achievement only when every ball an effect spawned meets its goal: each ball adds a check
/// and confirms it on success; any failure spoils the group for good. Once the effect closes the group
/// and all checks are confirmed, it reports once.
/// </summary>
public sealed class AchievementCheckGroup
{
    // Added on failure so that the confirmations can never catch up again.
    const int DisabledChecks = 10000;

    public string achievementKey = "";
    public bool isOpen = true;
    public int checkCount;
    public int confirmCount;

    /// <summary>Reports <see cref="attackIndex"/> (1 when unset) instead of the number of confirmations.</summary>
    public bool fixedValue;

    public int attackIndex = -1;

    public void OpenGroup(string key, bool fixedValue)
    {
        achievementKey = key;
        this.fixedValue = fixedValue;
        isOpen = true;
    }

    public void SetIndex(int index) => attackIndex = index;

    public void AddCheck() => checkCount++;

    public void ConfirmCheck()
    {
        confirmCount++;
        Check();
    }

    public void DisableGroup() => checkCount += DisabledChecks;

    public void CloseGroup()
    {
        isOpen = false;
        Check();
    }

    void Check()
    {
        if (isOpen || checkCount != confirmCount)
            return;
        var game = GameManager.Instance;
        if (game == null || game.BallManager.MainBallCount == 0)
            return;
        var value = fixedValue ? (attackIndex == -1 ? 1 : attackIndex) : confirmCount;
        game.AchievementManager.UpdateAchievementValue(achievementKey, value);
    }
}
