using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>The player's magic level as a number over a filling bar, with a spark each time the level rises while it is watched.</summary>
public sealed class MagicLevelDisplayer : Component
{
    public const string MAGIC_LEVEL_DESC_TITLE_KEY = "help_magiclevel";
    public const string MAGIC_LEVEL_DESC_DESC_KEY = "help_magiclevel_desc";

    public Text? levelText;

    /// <summary>A filled image whose fill is the share of the next level paid.</summary>
    public Image? progressImage;

    public UiPositionFx? onLevelUp;

    /// <summary>Font sizes of the explanation window.</summary>
    public float titleSize = 48;
    public float descSize = 40;

    [NonSerialized]
    MagicLevelData lastMagicLevelData;

    // The bar fills with the share of the level paid, whatever kind of image the screen gave it.
    protected override void OnCreate()
    {
        if (progressImage != null)
            progressImage.type = ImageType.Filled;
    }

    public void UpdateToCurrent()
    {
        if (GameManager.Instance?.MagicPointManager is { } points)
            SetMagicLevelData(points.CalMagicData(), false);
    }

    public void SetMagicLevelData(MagicLevelData data, bool levelUpEffect)
    {
        levelText?.SetText(data.level.ToString(CultureInfo.InvariantCulture));
        if (progressImage != null)
            progressImage.FillAmount = data.progress;
        if (levelUpEffect && onLevelUp != null && (data.level != lastMagicLevelData.level || data.bonusLeve != lastMagicLevelData.bonusLeve))
            onLevelUp.NewFx(Transform);
        lastMagicLevelData = data;
    }

    /// <summary>Explains what the magic level is, in the detail window; bound to a tap on the display.</summary>
    public void ShowFloatingDesc()
    {
        var language = LanguageManager.Instance;
        var title = language?.GetString(MAGIC_LEVEL_DESC_TITLE_KEY) ?? MAGIC_LEVEL_DESC_TITLE_KEY;
        var desc = language?.GetString(MAGIC_LEVEL_DESC_DESC_KEY) ?? MAGIC_LEVEL_DESC_DESC_KEY;
        EventCenter.PostEvent(new EventShowDtailText(title, desc, titleSize, new SContentStyle(descSize)));
    }
}
