using Engine;

namespace Runeline;

/// <summary>Fades a colour setter from its current colour to a target, in a straight line on the scaled frame clock.</summary>
public sealed class ColorFader : Component
{
    public ColorSetterBase? colorSetter;

    [NonSerialized]
    Color targetFadeColor;

    [NonSerialized]
    float fadeDuration;

    [NonSerialized]
    Color startFadeColor;

    [NonSerialized]
    float passTime = float.PositiveInfinity;

    [NonSerialized]
    bool fading;

    public bool IsFading => fading;

    /// <summary>Starts a fade from the current colour; it replaces a running one.</summary>
    public void FadeTo(Color color, float time)
    {
        targetFadeColor = color;
        fadeDuration = time;
        startFadeColor = colorSetter != null ? colorSetter.GetColor() : color;
        passTime = 0;
        fading = true;
    }

    public void FadeTo(ColorFadeData data) => FadeTo(data.color, data.fadeTime);

    /// <summary>Sets the colour at once; a running fade writes its own again on the next frame.</summary>
    public void SetColor(Color color) => colorSetter?.SetColor(color);

    public void FadeToImmed(ColorFadeData data) => SetColor(data.color);

    protected override void Update()
    {
        if (!fading || colorSetter == null)
            return;
        if (passTime < fadeDuration)
        {
            passTime += Time.deltaTime;
            var p = Math.Clamp(passTime / fadeDuration, 0f, 1f);
            colorSetter.SetColor(Color.Lerp(startFadeColor, targetFadeColor, p));
            return;
        }
        colorSetter.SetColor(targetFadeColor);
        fading = false;
    }
}
