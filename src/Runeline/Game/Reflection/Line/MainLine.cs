using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A reflecting line made by an effect rather than drawn by the player.</summary>
public abstract class MainLine : Component
{
    /// <summary>The line's edges count as spell-line edges for the balls' hooks.</summary>
    public bool isSpellLine;

    /// <summary>Set once the line is destroyed; its edges stop reflecting.</summary>
    [NonSerialized]
    public bool hasDestroy;
}
