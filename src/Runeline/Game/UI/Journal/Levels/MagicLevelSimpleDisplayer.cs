using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>A plain magic level and bar, as the save-slot screens show for each slot.</summary>
public sealed class MagicLevelSimpleDisplayer : Component
{
    public Text? levelText;
    public Image? progressImage;

    // The bar fills with the share of the level paid, whatever kind of image the screen gave it.
    protected override void OnCreate()
    {
        if (progressImage != null)
            progressImage.type = ImageType.Filled;
    }

    public void UpdateToCurrent()
    {
        if (GameManager.Instance?.MagicPointManager is { } points)
            SetMagicLevelData(points.CalMagicData());
    }

    public void UpdateToPoint(int totalPoints)
    {
        if (GameManager.Instance?.MagicPointManager is { } points)
            SetMagicLevelData(points.CalMagicData(totalPoints));
    }

    public void SetMagicLevelData(MagicLevelData data)
    {
        levelText?.SetText(data.level.ToString(CultureInfo.InvariantCulture));
        if (progressImage != null)
            progressImage.FillAmount = data.progress;
    }
}
