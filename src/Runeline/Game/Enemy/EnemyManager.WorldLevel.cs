using System.Text;
using Runeline.Tools;

namespace Runeline;

// The world level: its five modifiers, their tables and their display.
public sealed partial class EnemyManager
{
    public const string VALUE_KEY = "$VX%";
    public const string MOD_NOTHING = "${worldlevel_nothing}";
    public const string MOD_ACCESS = "${worldlevel_access}";
    public const string MOD_HEALTH = "${mod_world_level:${help_worldlevel_survivor}}";
    public const string MOD_ATTACKSPEED = "${mod_world_level:${help_worldlevel_charge}}";
    public const string MOD_UNYIELD = "${mod_world_level:${help_worldlevel_unyield}}";
    public const string MOD_TIMESCALE = "${mod_world_level:${help_worldlevel_timescale}}";
    public const string MOD_SPECIAL = "${mod_world_level:${help_worldlevel_special}}";
    public const string MOD_MAGICPOINT = "${mod_world_level:${worldlevel_bonus}}";

    /// <summary>The highest world level.</summary>
    public int maxWorldLevel;

    /// <summary>Magic-point factor per world level, such as 1.1.</summary>
    public float magicPointBonusPreLevel = 1f;

    /// <summary>The world level from which the final region is open.</summary>
    public int accessFinalRegionRequestLevel;

    /// <summary>Added to 1 for the enemies' hit points at each survivor level.</summary>
    public List<float> survivorValueByLevel = new();

    /// <summary>Added to 1 for the enemies' charge speed at each attack-speed level.</summary>
    public List<float> attackSpeedValueByLevel = new();

    /// <summary>Speed, in (0, 1], of the powers of a destroyed brick at each unyielding level.</summary>
    public List<float> unyieldingValueByLevel = new();

    /// <summary>Extra enemy difficulty steps at each special-power level.</summary>
    public List<int> specialPowerValueByLevel = new();

    /// <summary>
    /// Splits a world level into its modifiers: each level raises one by one, in the repeating order
    /// survivor, attack speed, unyielding, time flow, special power.
    /// </summary>
    public WorldLevelData GetWorldLevelDataByLevel(int level)
    {
        if (level > maxWorldLevel)
            level = maxWorldLevel;
        if (level < 0)
            level = 0;
        var a = level / 5;
        var r = level % 5;
        return new WorldLevelData(a + (r > 0 ? 1 : 0), a + (r > 1 ? 1 : 0), a + (r > 2 ? 1 : 0), a + (r == 4 ? 1 : 0), a);
    }

    public int CurrentGameWorldLevel => currentGameWorldLevelData.GetWorldLevel();

    public int MaxWorldLevel => maxWorldLevel;

    /// <summary>The highest world level the slot may choose.</summary>
    public int CurrentMaxWorldLevel => Math.Min(maxWorldLevel, SaveSystem.Instance.MaxWorldLevel);

    public int MaxSurvivorWorldLevel => survivorValueByLevel.Count - 1;
    public int MaxAttackSpeedLevel => attackSpeedValueByLevel.Count - 1;
    public int MaxUnyieldingLevel => unyieldingValueByLevel.Count - 1;
    public int MaxTimeflowLevel => timeflowValueByLevel.Count - 1;
    public int MaxSpecialPowerLevel => specialPowerValueByLevel.Count - 1;

    // A level outside a table takes its nearest entry; an empty table changes nothing.
    static float Lookup(List<float> table, int level, float none) => table.Count == 0 ? none : table[Math.Clamp(level, 0, table.Count - 1)];

    public float GetWorldLevelMaxHealth(int level) => 1f + Lookup(survivorValueByLevel, level, 0f);

    public float GetWorldLevelAttackSpeedValue(int level) => 1f + Lookup(attackSpeedValueByLevel, level, 0f);

    public float GetWorldLevelUnyieldedValue(int level) => Lookup(unyieldingValueByLevel, level, 1f);

    /// <summary>The world's speed at a time-flow level; a level outside the table takes its nearest entry.</summary>
    public float GetWorldLevelTimeScale(int level) => 1f + Lookup(timeflowValueByLevel, level, 0f);

    public int GetWorldLevelSpecialPower(int level) =>
        specialPowerValueByLevel.Count == 0 ? 0 : specialPowerValueByLevel[Math.Clamp(level, 0, specialPowerValueByLevel.Count - 1)];

    public float GetGameWorldLevelMaxHealth() => GetWorldLevelMaxHealth(currentGameWorldLevelData.survivorLevel);

    public float GetGameWorldLevelChargeSpeedValue() => GetWorldLevelAttackSpeedValue(currentGameWorldLevelData.attackSpeedLevel);

    public float GetGameWorldLevelUnyieldedValue() => GetWorldLevelUnyieldedValue(currentGameWorldLevelData.unyieldingLevel);

    public float GetGameWorldLevelTimeScale() => GetWorldLevelTimeScale(currentGameWorldLevelData.timeflowLevel);

    public int GetGameWorldLevelSpecialPower() => GetWorldLevelSpecialPower(currentGameWorldLevelData.specialPowerLevel);

    public int GetWorldLevelSurvivor() => currentGameWorldLevelData.survivorLevel;

    public string GetWorldLevelMaxHealthDisplay(int level) => MathTools.ToCustomString(GetWorldLevelMaxHealth(level) - 1f, true, true);

    public string GetWorldLevelChargeSpeedDisplay(int level) => MathTools.ToCustomString(GetWorldLevelAttackSpeedValue(level) - 1f, true, true);

    public string GetWorldLevelTimeScaleDisplay(int level) => MathTools.ToCustomString(GetWorldLevelTimeScale(level) - 1f, true, true);

    public string GetWorldLevelUnyieldedDisplay(int level) => MathTools.ToCustomString(GetWorldLevelUnyieldedValue(level), true, true);

    public string GetWorldLevelSpecialPowerDisplay(int level) => MathTools.ToCustomString(GetWorldLevelSpecialPower(level), false, true);

    /// <summary>The magic-point factor of a world level: the per-level factor to that power, 1 at level 0 or below.</summary>
    public float GetMagicPointBonus(int level)
    {
        var bonus = 1f;
        for (var i = 0; i < level; i++)
            bonus *= magicPointBonusPreLevel;
        return bonus;
    }

    public float GetCurrentMagicPointBonus() => GetMagicPointBonus(CurrentGameWorldLevel);

    public WorldLevelData CurrentSettingWorldLevelData
    {
        get => currentSettingWorldLevelData;
        set => currentSettingWorldLevelData = value;
    }

    public WorldLevelData CurrentGameWorldLevelData
    {
        get => currentGameWorldLevelData;
        set => currentGameWorldLevelData = value;
    }

    /// <summary>The chosen modifiers become the slot's saved custom ones.</summary>
    public void LoadWorldDataFromSave() => currentSettingWorldLevelData = SaveSystem.Instance.CurrentWorldLevelData;

    /// <summary>The slot keeps the chosen modifiers as its custom ones.</summary>
    public void SaveWorldData()
    {
        SaveSystem.Instance.CurrentWorldLevelData = currentSettingWorldLevelData;
        SaveSystem.Instance.Save();
    }

    /// <summary>The chosen modifiers follow the slot's selected world level, no longer custom.</summary>
    public void UpdateWorldDataByLevel()
    {
        var save = SaveSystem.Instance;
        currentSettingWorldLevelData = GetWorldLevelDataByLevel(save.CurrentWorldLevel);
        save.CustomWorldLevel = false;
    }

    public void SetWorldLevelData(WorldLevelData data)
    {
        currentSettingWorldLevelData = data;
        SaveSystem.Instance.CustomWorldLevel = true;
    }

    public string GetSettingWorldLevelDesc() => GetWorldLevelDesc(currentSettingWorldLevelData);

    /// <summary>What this run's modifiers do.</summary>
    public string GetGameWorldLevelDesc() => GetWorldLevelDesc(currentGameWorldLevelData);

    // The access line when the final region is open at this level, then the magic-point bonus and each
    // raised modifier; each line's value fills the "$VX%" it brings.
    string GetWorldLevelDesc(WorldLevelData data)
    {
        var language = LanguageManager.Instance;
        if (language == null)
            return "";
        var level = data.GetWorldLevel();
        var sb = new StringBuilder();
        if (level >= accessFinalRegionRequestLevel)
        {
            sb.Append(language.ParserString(MOD_ACCESS, false, true));
            if (level >= 1)
                sb.Append('\n');
        }
        if (level >= 1)
        {
            AppendMod(sb, language, MOD_MAGICPOINT, MathTools.ToCustomString(GetMagicPointBonus(level) - 1f, true, true));
            AppendRaised(sb, language, MOD_HEALTH, data.survivorLevel, GetWorldLevelMaxHealthDisplay(data.survivorLevel));
            AppendRaised(sb, language, MOD_ATTACKSPEED, data.attackSpeedLevel, GetWorldLevelChargeSpeedDisplay(data.attackSpeedLevel));
            AppendRaised(sb, language, MOD_UNYIELD, data.unyieldingLevel, GetWorldLevelUnyieldedDisplay(data.unyieldingLevel));
            AppendRaised(sb, language, MOD_TIMESCALE, data.timeflowLevel, GetWorldLevelTimeScaleDisplay(data.timeflowLevel));
            AppendRaised(sb, language, MOD_SPECIAL, data.specialPowerLevel, GetWorldLevelSpecialPowerDisplay(data.specialPowerLevel));
        }
        else if (level < accessFinalRegionRequestLevel)
            sb.Append(language.ParserString(MOD_NOTHING, false, false));
        return sb.ToString();
    }

    static void AppendRaised(StringBuilder sb, LanguageManager language, string text, int level, string value)
    {
        if (level <= 0)
            return;
        sb.Append('\n');
        AppendMod(sb, language, text, value);
    }

    static void AppendMod(StringBuilder sb, LanguageManager language, string text, string value)
    {
        sb.Append(language.ParserString(text));
        sb.Replace(VALUE_KEY, value);
    }
}
