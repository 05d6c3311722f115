/*
 * Turns a magic-point total into a level number and a bar fill; UpdateToCurrent takes the save
 * system's total through the same path as any other.
 */
using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>A small magic-level readout for a given total, as the save slots show it.</summary>
public sealed class MagicLevelSimpleDisplayer : Component
{
    public Text? levelText;
    public Image? progressImage;

    public void UpdateToCurrent() => UpdateToPoint(SaveSystem.Instance.TotalMagicPoint);

    public void UpdateToPoint(int total)
    {
        // With no manager, the readout keeps what it last showed.
        if (GameManager.Instance?.MagicPointManager is { } points)
            SetMagicLevelData(points.CalMagicData(total));
    }

    public void SetMagicLevelData(MagicLevelData data)
    {
        levelText?.SetText(data.level.ToString(CultureInfo.InvariantCulture));
        if (progressImage != null)
            progressImage.FillAmount = data.progress;
    }
}
