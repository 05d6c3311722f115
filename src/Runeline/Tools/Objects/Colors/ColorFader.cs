using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Fades any colour setter in a straight line from its current colour to a target, on the scaled clock.</summary>
public sealed class ColorFader : Component
{
    public ColorSetterBase? colorSetter;

    [NonSerialized]
    public Color targetFadeColor;

    /// <summary>Seconds.</summary>
    [NonSerialized]
    public float fadeDuration;

    [NonSerialized]
    public Color startFadeColor;

    [NonSerialized]
    public float passTime = float.PositiveInfinity;

    [NonSerialized]
    public bool fading;

    public void FadeTo(Color color, float time)
    {
        targetFadeColor = color;
        fadeDuration = time;
        startFadeColor = colorSetter?.GetColor() ?? color;
        passTime = 0;
        fading = true;
    }

    public void FadeTo(ColorFadeData data) => FadeTo(data.color, data.fadeTime);

    /// <summary>Shows a colour at once; a running fade writes its own again next frame.</summary>
    public void FadeToImmed(ColorFadeData data) => SetColor(data.color);

    public void SetColor(Color color) => colorSetter?.SetColor(color);

    protected override void Update()
    {
        if (!fading)
            return;
        if (passTime < fadeDuration)
        {
            passTime += Time.deltaTime;
            var p = MathTools.FloatClamp(passTime / fadeDuration, 0f, 1f);
            colorSetter?.SetColor(startFadeColor + (targetFadeColor - startFadeColor) * p);
        }
        else
        {
            colorSetter?.SetColor(targetFadeColor);
            fading = false;
        }
    }
}
