using Runeline.Tools;

namespace Runeline;

/// <summary>A magic level that adds a fixed amount to one attribute once it is reached.</summary>
public sealed class MagicLevelAttributeValueItem : MagicLevelItem
{
    public GameAttribute attributeType;
    public float value;

    /// <summary>The value is shown as a percentage.</summary>
    public bool valueWithPercentage;

    public string ValueString => Format(value);

    /// <summary>The attribute's whole current value, from every source.</summary>
    public string TotalValueString => Format(GameManager.Instance?.GetGameAttribute(attributeType) ?? value);

    string Format(float v) => valueWithPercentage ? MathTools.ToPercentString(v) : v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override string ProcessDescString(string text) => text.Replace("$mptv%", TotalValueString);
}
