using Engine;

namespace Runeline;

/// <summary>The magic level as a number over a filling bar; a level reached while it shows can flash.</summary>
public sealed class MagicLevelDisplayer : Component
{
    public Text? levelText;

    /// <summary>A filled image: its fill is the share of the next level paid.</summary>
    public Image? progressImage;

    /// <summary>Switched on, restarting its animation, each time a shown level is passed.</summary>
    public SceneObject? onLevelUp;

    [NonSerialized]
    MagicLevelData lastMagicLevelData;

    [NonSerialized]
    bool hasShown;

    /// <summary>Shows the level of the slot's lifetime total, without the flash.</summary>
    public void UpdateToCurrent()
    {
        if (GameManager.Instance?.MagicPointManager is { } points)
            SetMagicLevelData(points.CalMagicData(), false);
    }

    public void SetMagicLevelData(MagicLevelData data, bool playEffect)
    {
        levelText?.SetText(data.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (progressImage != null)
            progressImage.FillAmount = data.progress;
        var changed = !hasShown || data.level != lastMagicLevelData.level || data.bonusLeve != lastMagicLevelData.bonusLeve;
        if (playEffect && changed && onLevelUp != null)
        {
            onLevelUp.SetActive(false);
            onLevelUp.SetActive(true);
        }
        lastMagicLevelData = data;
        hasShown = true;
    }
}
