using System.Numerics;
using System.Text;
using Engine;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>One long-term goal measured across runs, known by its name key, with its texts and the option it opens.</summary>
public sealed class AchievementSO : Asset, IContentChecked
{
    /// <summary>
    /// Keys the game reports as a counter's new total each time (a count held for the battle, a stack,
    /// a timer that keeps running). Adding such reports up would count the same events again and again.
    /// </summary>
    public static readonly HashSet<string> RunningTotalKeys = new(StringComparer.Ordinal)
    {
        AchievementManager.ANS_KEY,
        AchievementManager.RAINBOW_KEY,
        "ach_biomagnification_name",
        "ach_blackflash_name",
        "ach_borrow_name",
        "ach_breakdef_name",
        "ach_chainenc_name",
        "ach_chainseal_name",
        "ach_combostar_name",
        "ach_damagecontrol_name",
        "ach_dejavu_name",
        "ach_eightgwonder_name",
        "ach_ephantfear_name",
        "ach_evilsealing_name",
        "ach_fullphysice_name",
        "ach_imposhield_name",
        "ach_ironwall_name",
        "ach_lbw_name",
        "ach_mbthoming_name",
        "ach_oneheart_name",
        "ach_posionrain_name",
        "ach_rerollbanish_name",
        "ach_selfproving_name",
        "ach_silencemagic_name",
        "ach_sunnyday_name",
        "ach_theworld_name",
        "ach_thousandstrike_name",
        "ach_triangulation_name",
    };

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

    /// <summary>Kinds outside the known ones fold their reports as a sum.</summary>
    bool AddsReportsUp => requestType is < AchievementRequestType.LessThan or > AchievementRequestType.Collect;

    public void CheckContent(ContentCheck check)
    {
        if (!nameKey.StartsWith("ach_", StringComparison.Ordinal) || !nameKey.EndsWith("_name", StringComparison.Ordinal))
            check.Error($"the achievement key \"{nameKey}\" must have the form ach_<word>_name, or no report can reach it");
        if (descKey == "" || requestKey == "")
            check.Error($"{nameKey} needs a descKey and a requestKey");
        if (RunningTotalKeys.Contains(nameKey) && AddsReportsUp)
            check.Error($"{nameKey} is reported as a running total, so adding its reports up counts the same events again: use GreaterThan");
        if (displayDivid == 0f)
            check.Error($"{nameKey}: displayDivid 0 shows every value as infinite");
    }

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
        if (replaceStringBySchool)
            GameManager.Instance?.PlayerStatusManager?.ProcessValueKeyword(ref sb);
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
        if (replaceStringBySchool)
            GameManager.Instance?.PlayerStatusManager?.ProcessValueKeyword(ref sb);
        if (replacePlayerName)
            sb.Replace("$replacename", "");
        foreach (var p in stringProcessers)
            p.ProcessValueKeyword(ref sb);
        return sb.ToString();
    }
}
