using Engine;

namespace Runeline;

/// <summary>A placed effect that carries a short text on the field, such as the coins a rune gave.</summary>
public class TextPositionFx : PositionFx
{
    public FieldText? text;

    /// <summary>Shows a whole number with its sign: +5, -5, 0.</summary>
    public TextPositionFx SetIntText(int value) => SetText(value.ToString("+0;-0;0", System.Globalization.CultureInfo.InvariantCulture));

    public TextPositionFx SetText(string displayText)
    {
        text?.SetText(displayText);
        return this;
    }
}

/// <summary>A placed effect that counts a value up as more arrives, shown rounded up to a whole number.</summary>
public sealed class ValueFx : PositionFx
{
    public FieldText? text;

    [NonSerialized]
    float displayValue;

    public void SetValue(float value)
    {
        displayValue = value;
        Show();
    }

    public void AddValue(float value)
    {
        displayValue += value;
        Show();
    }

    void Show() => text?.SetText(((int)MathF.Ceiling(displayValue)).ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnReturnPool()
    {
        base.OnReturnPool();
        displayValue = 0;
    }
}
