using Engine;

namespace Runeline;

/// <summary>
/// Gives the side covers the look of the environment on the backdrop: their colour takes the
/// environment's main colour at the environment's own saturation and brightness, and their inner gilt
/// edge takes the main colour at once.
/// </summary>
public sealed class SideCoverController : Component
{
    /// <summary>Seconds the covers take to change colour.</summary>
    public float fadeTime = 3f;

    public ColorFader? coverObjectColorFader;
    public ColorSetterBase? borderLineColorSetter;

    /// <summary>Alpha of the border line's colour.</summary>
    public float borderLineAlpha = 0.6f;

    /// <summary>The covers' colour for a place that gives no saturation nor brightness of its own.</summary>
    public Color defaultCoverColor = new(0.055f, 0.071f, 0.157f, 1f);

    public void OnChangeEnvi(EnvironmentSO envi)
    {
        var main = envi.MainColor;
        var cover =
            envi.CoverObjectSat <= 0f && envi.CoverObjectValue <= 0f
                ? defaultCoverColor
                : CoverColor(main, envi.CoverObjectSat, envi.CoverObjectValue);
        coverObjectColorFader?.FadeTo(cover, fadeTime);
        borderLineColorSetter?.SetColor(new Color(main.r, main.g, main.b, borderLineAlpha));
    }

    /// <summary>The main colour's hue at the given saturation and brightness (0 to 1), opaque.</summary>
    public static Color CoverColor(Color main, float sat, float value)
    {
        var max = MathF.Max(main.r, MathF.Max(main.g, main.b));
        var min = MathF.Min(main.r, MathF.Min(main.g, main.b));
        var delta = max - min;
        var hue = 0f;
        if (delta > 1e-5f)
        {
            if (max == main.r)
                hue = (main.g - main.b) / delta;
            else if (max == main.g)
                hue = 2f + (main.b - main.r) / delta;
            else
                hue = 4f + (main.r - main.g) / delta;
            hue = (hue / 6f + 1f) % 1f;
        }
        sat = Math.Clamp(sat, 0f, 1f);
        value = Math.Clamp(value, 0f, 1f);
        float Channel(float n)
        {
            var k = (n + hue * 6f) % 6f;
            return value - value * sat * MathF.Max(0f, MathF.Min(k, MathF.Min(4f - k, 1f)));
        }
        return new Color(Channel(5f), Channel(3f), Channel(1f), 1f);
    }
}
