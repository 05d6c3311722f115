using System.Numerics;
using System.Text;
using Engine;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>One long-term goal measured across runs, known by its name key, with its texts and the option it opens.</summary>
public sealed class AchievementSO : Asset
{
    public AchievementType achievementType;

    /// <summary>Identity, and the text key of the name.</summary>
    public string nameKey = "";

    public string descKey = "";

    /// <summary>Text key of the goal.</summary>
    public string requestKey = "";

    public AchievementRequestType requestType;

    /// <summary>The value the unlock test compares with.</summary>
    public float requestValue;

    /// <summary>The comparison value of the counting kinds; also written into the goal text.</summary>
    public float requireValue2;

    public bool requireValuePercent;

    /// <summary>A speed written into the goal text, in field units per second.</summary>
    public float requireSpeedValue;

    public bool alwaysKnow;

    /// <summary>Left out of the count of visible achievements and listed only once unlocked.</summary>
    public bool hidenArchievement;

    public ValueType valueType;

    /// <summary>The option this achievement offers once unlocked; "" for none.</summary>
    public string optionKey = "";

    public bool replaceStringBySchool;
    public bool replacePlayerName;
    public float descReplaceValue;
    public bool descValuePercent;
    public float descReplaceValue2;
    public bool descValue2Percent;

    /// <summary>The stored value and the goal are divided by this before they are shown.</summary>
    public float displayDivid = 1f;

    public ValueFunction? damageFunc;
    public ValueFunction? damage2Func;
    public ValueFunction? value3Func;

    /// <summary>The goal text ends with a progress line.</summary>
    public bool appendProgress;

    public List<StringProcesserMono> stringProcessers = new();
    public string storeAchievementKey = "";
    public bool noAchievementCount;

    /// <summary>The things whose discovery makes this achievement known; filled when the managers start.</summary>
    [NonSerialized]
    public List<IAchievementKnower> knowers = new();

    static AchievementManager? Manager => GameManager.Instance?.AchievementManager;

    /// <summary>The stored value; for a collection, the number of bits set. Not-a-number without a value.</summary>
    public float AchievementValue
    {
        get
        {
            var manager = Manager;
            if (manager == null)
                return float.NaN;
            if (requestType == AchievementRequestType.Collect)
                return manager.achievementIntDict.TryGetValue(nameKey, out var bits) ? BitOperations.PopCount((uint)bits) : 0f;
            return manager.GetAchievementValue(nameKey);
        }
    }

    public bool HasValue
    {
        get
        {
            var manager = Manager;
            if (manager == null)
                return false;
            return valueType == ValueType.Integer
                ? manager.achievementIntDict.ContainsKey(nameKey)
                : manager.achievementFloatDict.ContainsKey(nameKey);
        }
    }

    /// <summary>Without a value every comparison fails, so the achievement stays locked.</summary>
    public bool IsUnlock
    {
        get
        {
            if (DebugSystem.AchievementOverride is { } unlocked)
                return unlocked;
            var v = AchievementValue;
            return requestType == AchievementRequestType.LessThan ? v <= requestValue : v >= requestValue;
        }
    }

    public bool IsKnow
    {
        get
        {
            if (alwaysKnow || DebugSystem.AchievementOverride != null)
                return true;
            foreach (var k in knowers)
                if (k.IsKnowAchievement)
                    return true;
            return knowers.Count == 0;
        }
    }

    public bool HasOption => optionKey != "";

    static string Text(string key, bool withHelp, bool colour) => LanguageManager.Instance is { } lm ? lm.GetString(key, withHelp, colour) : key;

    public string NameString() => Text(nameKey, false, false);

    public string OptionString() => Text(optionKey, false, false);

    string Number(float value, bool percent) => MathTools.ToCustomString(value, percent, false);

    public string AchievementValueString()
    {
        if (!HasValue && requestType != AchievementRequestType.Collect)
            return requestType == AchievementRequestType.LessThan ? "?" : "0";
        return Number(AchievementValue / displayDivid, requireValuePercent);
    }

    public string RequestDescString()
    {
        var sb = new StringBuilder(Text(requestKey, true, true));
        sb.Replace("$VX%", Number(requestValue / displayDivid, requireValuePercent));
        sb.Replace("$VX2%", Number(requireValue2, false));
        LanguageManager.Instance?.ReplaceSpeedValueString(sb, "$SS%", requireSpeedValue, false);
        if (appendProgress)
        {
            var format = Text("ach_gen_progress", true, false);
            sb.Append(string.Format(format, AchievementValueString(), Number(requestValue / displayDivid, requireValuePercent)));
        }
        return sb.ToString();
    }

    public string DescString()
    {
        var sb = new StringBuilder(Text(descKey, true, true));
        sb.Replace("$VX%", Number(descReplaceValue, descValuePercent));
        sb.Replace("$VX2%", Number(descReplaceValue2, descValue2Percent));
        if (value3Func != null)
            sb.Replace("$VX3%", value3Func.GenerateReplaceString());
        if (damageFunc != null)
            sb.Replace("$dam%", damageFunc.GenerateReplaceString());
        if (damage2Func != null)
            sb.Replace("$dam2%", damage2Func.GenerateReplaceString());
        if (replacePlayerName)
            sb.Replace("$replacename", "");
        foreach (var p in stringProcessers)
            p.ProcessValueKeyword(ref sb);
        return sb.ToString();
    }
}
