using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// Gives the side covers the look of the environment on the backdrop: their colour fades to the
/// environment's main colour while their saturation and brightness fade to the environment's own, and
/// their inner gilt edge takes the main colour at once.
/// </summary>
public sealed class SideCoverController : Component
{
    /// <summary>Seconds the covers take to change colour; their tone faders keep fade times of their own.</summary>
    public float fadeTime = 3f;

    public ColorFader? coverObjectColorFader;

    /// <summary>Fades the covers' saturation; its setter's shifter gives the colour that tone.</summary>
    public CoverToneFader? coverObjectSatFader;

    /// <summary>Fades the covers' brightness.</summary>
    public CoverToneFader? coverObjectValueFader;

    public ColorSetterBase? borderLineColorSetter;

    /// <summary>Alpha of the border line's colour.</summary>
    public float borderLineAlpha = 0.6f;

    /// <summary>The covers' colour for a place that gives no saturation nor brightness of its own.</summary>
    public Color defaultCoverColor = new(0.055f, 0.071f, 0.157f, 1f);

    public void OnChangeEnvi(EnvironmentSO envi)
    {
        var main = envi.MainColor;
        var sat = envi.CoverObjectSat;
        var value = envi.CoverObjectValue;
        var toward = new Color(main.r, main.g, main.b, 1f);
        if (sat <= 0f && value <= 0f)
        {
            toward = defaultCoverColor;
            (sat, value) = SaturationAndValue(defaultCoverColor);
        }
        if (coverObjectSatFader == null && coverObjectValueFader == null)
            // Covers without tone faders take the finished colour straight away.
            coverObjectColorFader?.FadeTo(CoverColor(toward, sat, value), fadeTime);
        else
        {
            coverObjectColorFader?.FadeTo(toward, fadeTime);
            FadeTone(coverObjectSatFader, sat);
            FadeTone(coverObjectValueFader, value);
        }
        borderLineColorSetter?.SetColor(new Color(main.r, main.g, main.b, borderLineAlpha));
    }

    // Each tone fader fades over its own time; the shifter keeps the colour it makes within range.
    static void FadeTone(CoverToneFader? fader, float tone) => fader?.FadeTo(tone);

    /// <summary>A colour's saturation and brightness (0 to 1).</summary>
    public static (float sat, float value) SaturationAndValue(Color c)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        return (max > 0f ? (max - min) / max : 0f, max);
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
