namespace Runeline;

/// <summary>Raises one fixed attribute by a fixed amount while its rune is held.</summary>
public sealed class StandAttributeEffect : AttributeEffect
{
    public GameAttribute attribute;

    /// <summary>In the attribute's own unit.</summary>
    public float value;

    public override GameAttribute Attribute => attribute;
    public override float Value => value;
}
