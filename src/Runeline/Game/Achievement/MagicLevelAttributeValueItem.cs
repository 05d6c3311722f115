namespace Runeline;

/// <summary>A magic level that adds a fixed amount to one attribute once it is reached.</summary>
public sealed class MagicLevelAttributeValueItem : MagicLevelItem
{
    public GameAttribute attributeType;
    public float value;

    /// <summary>The value is shown as a percentage.</summary>
    public bool valueWithPercentage;
}
