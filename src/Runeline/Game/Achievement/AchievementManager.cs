using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Folds the game's reports into the stored achievement values by each achievement's kind, announces
/// unlocks, keeps per-battle counters, and keeps the options that unlocked achievements let the player
/// switch on.
/// </summary>
public sealed class AchievementManager : ManagerBase
{
    public const string ANS_KEY = "ach_ans_name";
    public const string RAINBOW_KEY = "ach_rainbow_name";

    /// <summary>Every achievement, in the journal's order.</summary>
    public List<AchievementSO> achievements = new();

    /// <summary>Float progress by achievement key.</summary>
    [NonSerialized]
    public Dictionary<string, float> achievementFloatDict = new();

    /// <summary>Integer progress by achievement key.</summary>
    [NonSerialized]
    public Dictionary<string, int> achievementIntDict = new();

    [NonSerialized]
    public Dictionary<string, AchievementSO> achievementRequestDict = new();

    /// <summary>Option keys switched on.</summary>
    [NonSerialized]
    public HashSet<string> activedOptions = new();

    /// <summary>Name keys of the achievements already unlocked when the current run began.</summary>
    [NonSerialized]
    public HashSet<string> lastAchievements = new();

    [NonSerialized]
    public List<IUpdateByAchievementOption> optionObjs = new();

    [NonSerialized]
    public List<AchievementSO> currentUnlockedAchievement = new();

    /// <summary>Counters that live for one battle.</summary>
    [NonSerialized]
    public Dictionary<string, float> achievementTempDict = new();

    /// <summary>One bit for each prism effect the balls hold now.</summary>
    [NonSerialized]
    public int prismCollecter;

    /// <summary>Told of each achievement the moment it unlocks; the interface shows its toast from here.</summary>
    [NonSerialized]
    public Action<AchievementSO>? onAchievementUnlocked;

    /// <summary>Visible achievements; 0 until first counted.</summary>
    [NonSerialized]
    public int achievementCount;

    public Dictionary<string, int> AchievementIntDict => achievementIntDict;
    public Dictionary<string, float> AchievementFloatDict => achievementFloatDict;
    public HashSet<string> ActivedOptions => activedOptions;
    public HashSet<string> LastAchievements => lastAchievements;
    public List<AchievementSO> AllAchievements => achievements;

    /// <summary>The achievements that are not hidden.</summary>
    public int AchievementCount
    {
        get
        {
            if (achievementCount == 0)
                foreach (var a in achievements)
                    if (!a.hidenArchievement)
                        achievementCount++;
            return achievementCount;
        }
    }

    /// <summary>Every achievement unlocked now, hidden ones included; what the slot stores.</summary>
    public int CompleteAchievementCount()
    {
        var n = 0;
        foreach (var a in achievements)
            if (a.IsUnlock)
                n++;
        return n;
    }

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        achievementRequestDict.Clear();
        foreach (var a in achievements)
        {
            if (!achievementRequestDict.TryAdd(a.nameKey, a))
                throw new InvalidOperationException($"{a}: the achievement key \"{a.nameKey}\" is listed twice.");
            a.knowers.Clear();
        }
        var game = GameManager.Instance;
        if (game != null)
        {
            foreach (var item in game.MagicPointManager.magicLevelBonus)
                if (item != null)
                    AddKnower(item, item.relatedAchievement);
            if (game.UpgradeManager != null)
                foreach (var rune in game.UpgradeManager.allUpgrades)
                    if (rune != null)
                        AddKnower(rune, rune.relatedAchievement);
            if (game.EnemyManager?.worldEnvi is { } world)
            {
                AddSpeciesKnowers(world.mainEnemySpecies);
                AddSpeciesKnowers(world.otherEnemySpecies);
                AddSpeciesKnowers(world.bossSpec);
            }
        }
        var save = SaveSystem.Instance;
        LoadFromSave(save.AchievementIntSave, save.AchievementFloatSave, save.ActivedAchievementOptions);
    }

    void AddSpeciesKnowers(List<EnemySpecies>? list)
    {
        if (list == null)
            return;
        foreach (var s in list)
            if (s != null)
                AddKnower(s, s.relatedAchievement);
    }

    /// <summary>Makes <paramref name="knower"/> one of the things whose discovery reveals each listed achievement.</summary>
    public static void AddKnower(IAchievementKnower knower, List<AchievementSO>? related)
    {
        if (related == null)
            return;
        foreach (var a in related)
            if (a != null && !a.knowers.Contains(knower))
                a.knowers.Add(knower);
    }

    public override void OnNewGame()
    {
        base.OnNewGame();
        lastAchievements.Clear();
        foreach (var a in achievements)
            if (a.IsUnlock)
                lastAchievements.Add(a.nameKey);
        prismCollecter = 0;
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        achievementTempDict.Clear();
    }

    public override void OnEnemyPhaseChange()
    {
        base.OnEnemyPhaseChange();
        achievementTempDict["ach_posionrain_name"] = 0;
        achievementTempDict["ach_biomagnification_name"] = 0;
        SendTempAchievement("ach_dejavu_name");
        achievementTempDict["ach_dejavu_name"] = 0;
        prismCollecter = 0;
    }

    public override void OnEnemyDefeated()
    {
        base.OnEnemyDefeated();
        SendTempAchievement("ach_dejavu_name");
        achievementTempDict["ach_dejavu_name"] = 0;
    }

    // ---- reporting ------------------------------------------------------------------------------

    /// <summary>
    /// Folds one report into the achievement's value. Reports under other keys are ignored, and so are
    /// reports that are not finite numbers: such a value could never be compared or written to the slot.
    /// </summary>
    public void UpdateAchievementValue(string key, float value, bool isUpgrade = false)
    {
        if (!float.IsFinite(value) || !achievementRequestDict.TryGetValue(key, out var a))
            return;
        if (isUpgrade && a.requestType == AchievementRequestType.Collect)
            return;
        var wasUnlocked = a.IsUnlock;
        if (a.valueType == ValueType.Integer)
            FoldInt(a, value);
        else
            FoldFloat(a, value);
        if (wasUnlocked || !a.IsUnlock)
            return;
        onAchievementUnlocked?.Invoke(a);
        if (key != ANS_KEY)
            CalAnsAchievementCount();
    }

    void FoldInt(AchievementSO a, float report)
    {
        var v = (int)MathF.Truncate(report);
        if (a.requestType == AchievementRequestType.Collect)
        {
            // Whole-number reports are collected as bits, one of 32 a value.
            achievementIntDict.TryGetValue(a.nameKey, out var s);
            achievementIntDict[a.nameKey] = s | (1 << (((v % 32) + 32) % 32));
            return;
        }
        Fold(achievementIntDict, a, v);
    }

    void FoldFloat(AchievementSO a, float v)
    {
        if (a.requestType != AchievementRequestType.Collect)
            Fold(achievementFloatDict, a, v);
    }

    /// <summary>Folds one report into the kept value by the achievement's request type.</summary>
    void Fold<T>(Dictionary<string, T> kept, AchievementSO a, T v)
        where T : INumber<T>
    {
        var key = a.nameKey;
        var has = kept.TryGetValue(key, out var s);
        var asFloat = float.CreateTruncating(v);
        switch (a.requestType)
        {
            case AchievementRequestType.LessThan:
                if (!has || v < s!)
                    kept[key] = v;
                break;
            case AchievementRequestType.GreaterThan:
                if (!has || v > s!)
                    kept[key] = v;
                break;
            case AchievementRequestType.TotalLess:
                if (asFloat < a.requireValue2)
                    IncAchievementValue(key);
                break;
            case AchievementRequestType.TotalGreater:
                if (asFloat > a.requireValue2)
                    IncAchievementValue(key);
                break;
            case AchievementRequestType.TotalEq:
                if (asFloat == a.requireValue2)
                    IncAchievementValue(key);
                break;
            default:
                kept[key] = has ? s! + v : v;
                break;
        }
    }

    /// <summary>Adds 1 to the key's counter in its own store, starting it at 1.</summary>
    public void IncAchievementValue(string key)
    {
        if (!achievementRequestDict.TryGetValue(key, out var a))
            return;
        if (a.valueType == ValueType.Integer)
            achievementIntDict[key] = achievementIntDict.TryGetValue(key, out var s) ? s + 1 : 1;
        else
            achievementFloatDict[key] = achievementFloatDict.TryGetValue(key, out var f) ? f + 1 : 1;
    }

    /// <summary>Reports the number of visible achievements unlocked, itself aside.</summary>
    public void CalAnsAchievementCount()
    {
        var n = 0;
        foreach (var a in achievements)
            if (a.nameKey != ANS_KEY && !a.hidenArchievement && a.IsUnlock)
                n++;
        UpdateAchievementValue(ANS_KEY, n);
    }

    public void IncTempAchievement(string key, bool sendAchievement, float value = 1f)
    {
        var total = achievementTempDict.TryGetValue(key, out var s) ? s + value : value;
        achievementTempDict[key] = total;
        if (sendAchievement)
            UpdateAchievementValue(key, total);
    }

    /// <summary>Lowers an existing counter; an absent one starts at 0.</summary>
    public void DecTempAchievement(string key, float value = 1f) =>
        achievementTempDict[key] = achievementTempDict.TryGetValue(key, out var s) ? s - value : 0f;

    public void ClearTempAchievement(string key)
    {
        if (achievementTempDict.ContainsKey(key))
            achievementTempDict[key] = 0f;
    }

    public void SendTempAchievement(string key) => UpdateAchievementValue(key, achievementTempDict.TryGetValue(key, out var s) ? s : 0f);

    /// <summary>A prism effect joined a ball; reports how many different prisms the balls hold.</summary>
    public void SetPrismCollect(int id)
    {
        prismCollecter |= 1 << (((id % 32) + 32) % 32);
        UpdateAchievementValue(RAINBOW_KEY, BitOperations.PopCount((uint)prismCollecter));
    }

    public void ResetPrismCollect(int id) => prismCollecter &= ~(1 << (((id % 32) + 32) % 32));

    // ---- reading --------------------------------------------------------------------------------

    /// <summary>The stored value from the achievement's own store; not-a-number for an unknown key or no value.</summary>
    public float GetAchievementValue(string key)
    {
        if (!achievementRequestDict.TryGetValue(key, out var a))
            return float.NaN;
        if (a.valueType == ValueType.Integer)
            return achievementIntDict.TryGetValue(key, out var i) ? i : float.NaN;
        return achievementFloatDict.TryGetValue(key, out var f) ? f : float.NaN;
    }

    /// <summary>The achievements unlocked during the current run, in list order; the list is reused.</summary>
    public List<AchievementSO> GetCurrentUnlockedAchievement()
    {
        currentUnlockedAchievement.Clear();
        foreach (var a in achievements)
            if (a.IsUnlock && !lastAchievements.Contains(a.nameKey))
                currentUnlockedAchievement.Add(a);
        return currentUnlockedAchievement;
    }

    // ---- options --------------------------------------------------------------------------------

    public bool IsOptionActived(string optionKey) => activedOptions.Contains(optionKey);

    public void SetOptionActived(string optionKey, bool isActived)
    {
        if (isActived)
            activedOptions.Add(optionKey);
        else
            activedOptions.Remove(optionKey);
        for (var i = 0; i < optionObjs.Count; i++)
            UpdateOptionState(optionObjs[i]);
    }

    public void RegisterOptionObj(IUpdateByAchievementOption obj)
    {
        if (!optionObjs.Contains(obj))
            optionObjs.Add(obj);
    }

    public void UnregisterOptionObj(IUpdateByAchievementOption obj) => optionObjs.Remove(obj);

    public void UpdateOptionState(IUpdateByAchievementOption obj)
    {
        var key = obj.OptionString();
        if (key != "")
            obj.OnOptionSet(IsOptionActived(key));
    }

    /// <summary>A storefront's achievements are not connected.</summary>
    public void UpdateStoreAchievement() { }

    // ---- the slot -------------------------------------------------------------------------------

    /// <summary>Takes the stored values and options of a slot, in their stored order.</summary>
    public void LoadFromSave(List<AchievementIntData> ints, List<AchievementFloatData> floats, List<string> options)
    {
        achievementIntDict.Clear();
        foreach (var i in ints)
            achievementIntDict[i.achievementString] = i.value;
        achievementFloatDict.Clear();
        foreach (var f in floats)
            if (float.IsFinite(f.value))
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
