using Engine;

namespace Runeline;

/// <summary>The armed or the dexterous way of play behind the player's resources.</summary>
public abstract class PlayerStyleBase : Component
{
    /// <summary>This style's share of the attribute that lets the player avoid ailments.</summary>
    public float avoidAilment;

    public float AvoidAilment => avoidAilment;

    /// <summary>A style adds only its ailment avoidance to the attributes.</summary>
    public float GetGameAttribute(GameAttribute attr) => attr == GameAttribute.AvoidAilment ? avoidAilment : 0f;
}
