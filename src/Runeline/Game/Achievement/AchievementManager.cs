namespace Runeline;

/// <summary>Records achievement values by key, the per-battle counters and the active achievement options.</summary>
public sealed class AchievementManager : ManagerBase
{
    /// <summary>Integer progress by achievement key.</summary>
    [NonSerialized]
    public Dictionary<string, int> achievementIntDict = new();

    /// <summary>Float progress by achievement key.</summary>
    [NonSerialized]
    public Dictionary<string, float> achievementFloatDict = new();

    /// <summary>Option keys switched on.</summary>
    [NonSerialized]
    public HashSet<string> activedOptions = new();

    /// <summary>Name keys of the achievements already unlocked when the current run began.</summary>
    [NonSerialized]
    public HashSet<string> lastAchievements = new();

    public Dictionary<string, int> AchievementIntDict => achievementIntDict;
    public Dictionary<string, float> AchievementFloatDict => achievementFloatDict;
    public HashSet<string> ActivedOptions => activedOptions;
    public HashSet<string> LastAchievements => lastAchievements;

    public bool IsOptionActived(string optionKey) => activedOptions.Contains(optionKey);

    /// <summary>Takes the stored values and options of a slot, in their stored order.</summary>
    public void LoadFromSave(List<AchievementIntData> ints, List<AchievementFloatData> floats, List<string> options)
    {
        achievementIntDict.Clear();
        foreach (var i in ints)
            achievementIntDict[i.achievementString] = i.value;
        achievementFloatDict.Clear();
        foreach (var f in floats)
            achievementFloatDict[f.achievementString] = f.value;
        activedOptions.Clear();
        foreach (var o in options)
            activedOptions.Add(o);
    }

    /// <summary>Writes the values and options into a slot's lists, replacing what they held.</summary>
    public void WriteToSave(List<AchievementIntData> ints, List<AchievementFloatData> floats, List<string> options)
    {
        ints.Clear();
        foreach (var (key, value) in achievementIntDict)
            ints.Add(new AchievementIntData(key, value));
        floats.Clear();
        // Not-a-number and infinities have no JSON form; writing one would lose the whole slot.
        foreach (var (key, value) in achievementFloatDict)
            if (float.IsFinite(value))
                floats.Add(new AchievementFloatData(key, value));
        options.Clear();
        foreach (var o in activedOptions)
            options.Add(o);
    }

    /// <summary>A resumed run takes the achievements that were unlocked when it began.</summary>
    public void TempLoadLastAchievement(List<string> names)
    {
        lastAchievements.Clear();
        foreach (var n in names)
            lastAchievements.Add(n);
    }
}
