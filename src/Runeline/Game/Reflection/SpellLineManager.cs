namespace Runeline;

/// <summary>Turns the player's finger strokes into the spell lines of the left and right spells.</summary>
public sealed class SpellLineManager : ManagerBase
{
}
