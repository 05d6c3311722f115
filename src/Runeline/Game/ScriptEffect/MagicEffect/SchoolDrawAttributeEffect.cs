namespace Runeline;

/// <summary>Raises the drawing maximum of the run's style: mana when armed, stamina when dexterous.</summary>
public sealed class SchoolDrawAttributeEffect : AttributeEffect
{
    /// <summary>Mana or stamina added to the maximum.</summary>
    public float value;

    /// <summary>Outside a run with a style it reads as the mana maximum, as for the armed style.</summary>
    public override GameAttribute Attribute =>
        GameManager.Instance?.playerStatusManager?.CurrentStyle?.DrawMaxGameAttribute() ?? GameAttribute.ManaMax;

    public override float Value => value;
}
