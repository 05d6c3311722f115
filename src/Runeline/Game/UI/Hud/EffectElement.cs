using Engine;

namespace Runeline;

/// <summary>One icon of a global-effect list: the effect's picture, a ring that runs down with its time, and its stack count.</summary>
public sealed class EffectElement : Component
{
    public SpriteRenderer? effectIcon;

    /// <summary>The ring of time left.</summary>
    public CountdownImage? countdownImage;

    public FieldText? stachText;

    /// <summary>World units of the icon's square, for taps.</summary>
    public float iconSize = 0.5f;

    [NonSerialized]
    Sprite? shownSprite;

    [NonSerialized]
    float countdownFill;

    public SpriteRenderer? EffectIcon => effectIcon;

    /// <summary>The part of the effect's time already spent, 0 to 1 (0 for an effect without end).</summary>
    public float CountdownFill => countdownFill;

    public Sprite? ShownSprite => shownSprite;

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    public void SetLayout(Sprite? icon, float iconRate, string stackText)
    {
        if (effectIcon != null && icon != shownSprite)
        {
            shownSprite = icon;
            effectIcon.sprite = icon;
        }
        SetRate(iconRate);
        if (stachText == null)
            return;
        var shown = !string.IsNullOrEmpty(stackText);
        stachText.SceneObject.SetActive(shown);
        if (shown && stachText.text != stackText)
            stachText.SetText(stackText);
    }

    /// <summary>The share of the effect's time still to run (1 for an effect without end).</summary>
    public void SetRate(float iconRate)
    {
        // An effect listed before it has started has no total yet; it shows as full until it has.
        if (float.IsNaN(iconRate))
            iconRate = 1f;
        countdownFill = 1f - iconRate;
        countdownImage?.SetCountRate(iconRate);
    }

    /// <summary>Whether a world point lies on the icon.</summary>
    public bool Contains(System.Numerics.Vector2 world)
    {
        var p = Transform.Position;
        var half = iconSize * 0.5f * Transform.LossyScale.X;
        return MathF.Abs(world.X - p.X) <= half && MathF.Abs(world.Y - p.Y) <= half;
    }
}
