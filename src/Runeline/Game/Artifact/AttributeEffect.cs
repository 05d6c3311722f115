using Runeline.Tools.Values;

namespace Runeline;

/// <summary>A rune's passive part, summed into the player's attributes.</summary>
public abstract class AttributeEffect : StringProcesserMono { }
