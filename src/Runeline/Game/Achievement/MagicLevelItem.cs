using Engine;

namespace Runeline;

/// <summary>What one magic level grants: an attribute bonus, a school, a ball or another unlock.</summary>
public class MagicLevelItem : Asset, IAchievementKnower, IIconItem
{
    public Sprite? icon;
    public Color iconColor = Color.white;
    public string nameKey = "";
    public string descKey = "";

    /// <summary>Granted once; further levels of it add nothing.</summary>
    public bool unique;

    /// <summary>When set, this item counts as unlocked exactly when that one does.</summary>
    public MagicLevelItem? unlockWith;

    public List<AchievementSO> relatedAchievement = new();
    public bool debug;

    /// <summary>The item whose level this entry raises, besides itself.</summary>
    public MagicLevelItem? counterLevelWith;

    /// <summary>Level the item has before any magic level.</summary>
    public int baseLevel;

    /// <summary>Levels this entry adds to itself or to <see cref="counterLevelWith"/>.</summary>
    public int countereLevel = 1;

    protected static MagicPointManager? Points => GameManager.Instance?.MagicPointManager;

    protected static string Text(string key, bool withHelp, bool colour) =>
        LanguageManager.Instance is { } lm ? lm.GetString(key, withHelp, colour) : key;

    public virtual Sprite? IconSprite() => icon;

    public virtual Sprite? BorderSprite() => null;

    public virtual Color IconColor1() => iconColor;

    public virtual Color IconColor2() => iconColor;

    public virtual string NameString() => Text(nameKey, false, false);

    public virtual string DescString() => ProcessDescString(Text(descKey, true, true));

    public virtual int ItemLevel() => Points?.GetMagicLevelItemLevel(this) ?? baseLevel;

    public virtual bool SingleLevel() => unique;

    public virtual bool IsKnowAchievement => ItemLevel() > 0;

    public virtual bool IsUnlocked() => unlockWith != null ? unlockWith.IsUnlocked() : ItemLevel() > 0;

    public virtual string DetialString() => DescString();

    public virtual string ProcessDescString(string text) => text;
}
