using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shows a danger level as stars in two tiers: up to one row in the normal colour, beyond it the row again in the high colour.</summary>
public sealed class DangerDisplayer : Component
{
    public List<Image> starImages = new();
    public Color normalColor = Color.FromHex("#E3B964");
    public Color highColor = Color.FromHex("#FF4FA3");

    public void SetDanger(int danger)
    {
        var n = starImages.Count;
        var high = danger > n;
        var shown = high ? danger - n : danger;
        for (var i = 0; i < n; i++)
        {
            var star = starImages[i];
            if (star == null)
                continue;
            star.color = high ? highColor : normalColor;
            star.SceneObject.SetActive(i < shown);
        }
    }
}
