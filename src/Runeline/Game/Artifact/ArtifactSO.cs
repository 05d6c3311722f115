using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A rune: it fills a slot of one of the two spells or the magic slot, carries the payloads it adds to
/// that spell, and assembles its name and description from its own keys and numbers. Two runes are the
/// same rune when their name keys match.
/// </summary>
public class ArtifactSO : Asset, IAchievementKnower, IIconItem, IWeightObj
{
    public const string NAME_TEMPLATE_KEY = "ui_upgrade_namefield";
    public const string ATTR_TEMPLATE_KEY = "ui_upgrade_attrfield";
    public const string LUCK_ENVI_KEY = "ui_runeluckenvi";
    public const string RUNE_TYPE_KEY = "ui_runetype";
    public const string RUNE_TYPE_SPLIT_KEY = "ui_split_runetype";
    const string TagLineStart = "<voffset=25px>";
    const string TagLineEnd = "</voffset>";

    /// <summary>The rune's kind, which decides the slot it fills.</summary>
    [ContentKey("kind")]
    public ArtifactType type;

    /// <summary>Tags: environment bonuses, list filters and the tag line of the description.</summary>
    public List<ArtifactTag> attributes = new();

    /// <summary>Icon material; its colours also tint borders and fly-in trails.</summary>
    public Material? icon;

    /// <summary>Icon shown while a count is infinite (the coin token).</summary>
    public Material? iconInfinity;
    public Sprite? iconSprite;

    /// <summary>What the rune adds to its spell; none makes it an empty rune.</summary>
    public List<ArtifactEffect> effects = new();

    /// <summary>The environment that offers this rune as its luck rune, or none.</summary>
    public EnvironmentSO? luckEnvi;

    /// <summary>A basic main rune: open only while some unlocked ball starts with it, and replacing it pays no coins back.</summary>
    public bool isBasic;

    /// <summary>The rune that must already be held before this one is offered or taken, or none.</summary>
    public ArtifactSO? baseArtifact;

    /// <summary>Relative weight for weighted lists.</summary>
    public float randomWeight = 1f;

    /// <summary>Text key of the name, and the rune's identity.</summary>
    public string artifactNameKey = "";
    public string artifactDescKey = "";

    /// <summary>Short description; when the table lacks it the full description is used.</summary>
    public string artifactSimpleKey = "";

    /// <summary>Text keys of the red, blue and green attribute lines; empty when the rune has none.</summary>
    public string powerKey = "";
    public string wideKey = "";
    public string cycleKey = "";
    public string helpKey = "";

    /// <summary>Fill value keywords of the description, in list order.</summary>
    public List<StringProcesserMono> stringProcessers = new();
    public StatusValueFunction? xValueReplace;
    public StatusValueFunction? x2ValueReplace;
    public StatusValueFunction? x3ValueReplace;
    public StatusValueFunction? x4ValueReplace;
    public StatusValueFunction? damValueReplace;
    public StatusValueFunction? dam2ValueReplace;
    public StatusValueFunction? durationCostValueReplace;
    public StatusValueFunction? perciseChanceValueReplace;

    /// <summary>The description also carries the play style's keywords.</summary>
    public bool replaceStringBySchool;

    /// <summary>Flight of an enchant while this is a spell's main rune.</summary>
    public MoveFx? enchantMoveFx;

    /// <summary>Attached to the finger while drawing, while this is a spell's main rune.</summary>
    public AttachFx? drawLineFx;

    /// <summary>Lets a spell frame ask whether a spell holds a rune with this guarantee effect.</summary>
    public string guaranteeFxKey = "";
    public List<PreloadPoolObjSetting> preloadObjs = new();

    /// <summary>Achievements listed with the rune, revealed once it is known.</summary>
    public List<AchievementSO> relatedAchievement = new();
    public Color iconColor1 = Color.white;
    public Color iconColor2 = Color.white;

    /// <summary>Counts towards the supporter-colour achievement while it sits in a supporter slot.</summary>
    public bool ballAttributeRune;

    public ArtifactType Type => type;
    public Material? IconMat => icon;
    public Material? IconMatInfinity => iconInfinity;
    public string ArtifactNameKey => artifactNameKey;
    public string ArtifactDescKey => artifactDescKey;
    public ArtifactSO? BaseArtifact => baseArtifact;
    public List<ArtifactEffect> Effects => effects;
    public bool IsBasic => isBasic;
    public List<PreloadPoolObjSetting> PreloadObjs => preloadObjs;
    public MoveFx? EnchantMoveFx => enchantMoveFx;
    public AttachFx? DrawLineFx => drawLineFx;
    public string HelpKey => helpKey;
    public string GuaranteeFxKey => guaranteeFxKey;
    public List<AchievementSO> RelatedAchievement => relatedAchievement;
    public bool BallAttributeRune => ballAttributeRune;
    public EnvironmentSO? LuckEnvi => luckEnvi;

    public float Weight => randomWeight;

    public bool IsNullArtifact => effects.Count == 0;

    public bool HasInfo => artifactNameKey.Length != 0;

    public bool CheckSame(ArtifactSO? another) => another != null && another.artifactNameKey == artifactNameKey;

    public bool ContainTag(ArtifactTag checkTag) => attributes.Contains(checkTag);

    public bool ContainsTags(List<ArtifactTag> checkTags)
    {
        for (var i = 0; i < checkTags.Count; i++)
            if (attributes.Contains(checkTags[i]))
                return true;
        return false;
    }

    public int GotTimes => SaveSystem.Instance.GetArtifactCollectTimes(artifactNameKey);

    static UpgradeManager? Upgrades => GameManager.Instance?.UpgradeManager;

    public bool IsMagicCoin => Upgrades?.MagicCoinArtifact == this;

    public bool IsLootLock => Upgrades?.IsLootLock(this) ?? false;

    public bool IsBonus => Upgrades?.IsBonus(this) ?? false;

    static bool LockedByPoints(ArtifactSO rune) => GameManager.Instance?.MagicPointManager is { } points && points.IsRuneLocked(rune);

    /// <summary>Known once it is open to the player and has been collected at least once.</summary>
    public bool IsKnowAchievement =>
        DebugSystem.RuneOverride ?? (GameManager.Instance?.MagicPointManager != null && !LockedByPoints(this) && GotTimes > 0);

    bool IsTokenKind => type is ArtifactType.Null or ArtifactType.System;

    public bool CanDetialDesc => (DebugSystem.RuneOverride ?? (!LockedByPoints(this) && GotTimes > 0)) && !IsTokenKind;

    public bool IsShowBookIcon => !CanDetialDesc && !IsTokenKind;

    static LanguageManager? Language => LanguageManager.Instance;

    static string Text(string key, bool withHelp, bool colour) => Language?.GetString(key, withHelp, colour) ?? "";

    public string ArtifactSimpleKey => Language != null && Language.ContainKey(artifactSimpleKey) ? artifactSimpleKey : artifactDescKey;

    public string CurrentArtifactDescKey => SaveSystem.Instance.DetialRune ? artifactDescKey : ArtifactSimpleKey;

    // The template is looked up each time, so a change of language shows at once.
    public string ArtifactFullNameString()
    {
        var sb = new StringBuilder(Text(NAME_TEMPLATE_KEY, true, false));
        sb.Replace("$type", Text(ArtifactTypeFunction.GetLanguageKey(type), true, false));
        sb.Replace("$name", Text(artifactNameKey, true, false));
        return sb.ToString();
    }

    public string NameString() => Text(artifactNameKey, false, false);

    public string DescString()
    {
        var sb = new StringBuilder(Text(ArtifactSimpleKey, true, true));
        ProcessDescString(sb);
        return sb.ToString();
    }

    /// <summary>Fills the description's keywords and numbers from this rune's own values.</summary>
    public void ProcessDescString(StringBuilder builder)
    {
        foreach (var processer in stringProcessers)
            processer?.ProcessValueKeyword(ref builder);
        Replace(builder, xValueReplace, "$VX%");
        Replace(builder, x2ValueReplace, "$VX2%");
        Replace(builder, x3ValueReplace, "$VX3%");
        Replace(builder, x4ValueReplace, "$VX4%");
        Replace(builder, damValueReplace, "$dam%");
        Replace(builder, dam2ValueReplace, "$dam2%");
        Replace(builder, durationCostValueReplace, "$DC%");
        Replace(builder, perciseChanceValueReplace, "$PC%");
        Language?.ReplaceSpeedValueString(builder, "$Sgp%", 1f, true);
        if (replaceStringBySchool)
            GameManager.Instance?.PlayerStatusManager?.ProcessValueKeyword(ref builder);
    }

    static void Replace(StringBuilder builder, StatusValueFunction? value, string placeholder)
    {
        if (value != null)
            builder.Replace(placeholder, value.GenerateReplaceString(1f));
    }

    /// <summary>The luck-environment line and, for a supporter, the line of its tags.</summary>
    public void AddRuneTag(StringBuilder builder)
    {
        if (luckEnvi != null)
        {
            builder.Append(TagLineStart).Append(Text(LUCK_ENVI_KEY, true, true));
            // The environment's tag text is a key; an unknown one is shown as written.
            var tagKey = luckEnvi.tagStringKey;
            var tagText = Language != null && Language.ContainKey(tagKey) ? Text(tagKey, true, false) : tagKey;
            builder.Append(tagText).Append(TagLineEnd).Append('\n');
        }
        if (type == ArtifactType.Supporter && attributes.Count > 0)
        {
            builder.Append(TagLineStart).Append(Text(RUNE_TYPE_KEY, true, true));
            for (var i = 0; i < attributes.Count; i++)
            {
                if (i > 0)
                    builder.Append(Text(RUNE_TYPE_SPLIT_KEY, true, false));
                builder.Append(ArtifactAttributeFunc.GetAttributeString(attributes[i]));
            }
            builder.Append(TagLineEnd).Append('\n');
        }
    }

    /// <summary>The red, blue and green attribute lines, each under the attribute-line template.</summary>
    public void AddAttrDesc(StringBuilder builder)
    {
        if (powerKey.Length == 0 && wideKey.Length == 0 && cycleKey.Length == 0)
            return;
        builder.Append('\n');
        AddAttrLine(builder, powerKey, "help_red");
        AddAttrLine(builder, wideKey, "help_blue");
        AddAttrLine(builder, cycleKey, "help_green");
    }

    static void AddAttrLine(StringBuilder builder, string key, string colourKey)
    {
        if (key.Length == 0)
            return;
        builder.Append('\n').Append(Text(ATTR_TEMPLATE_KEY, true, true));
        builder.Replace("$attr", Language?.ParserString(LanguageFunction.ToLanguageSpecialString(colourKey), true, true) ?? "");
        builder.Replace("$desc", Text(key, true, false));
    }

    public Material? GetBorderMaterial() => GameManager.Instance?.GeneralResourceManager?.GetBorderMaterial(type);

    public Sprite? IconSprite() => iconSprite;

    public Sprite? BorderSprite() => GameManager.Instance?.GeneralResourceManager?.GetBorderSprite(type);

    public Color IconColor1() => iconColor1;

    public Color IconColor2() => iconColor2;

    public int ItemLevel() => 0;

    public bool SingleLevel() => true;
}
