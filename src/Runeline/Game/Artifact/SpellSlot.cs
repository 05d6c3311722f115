namespace Runeline;

/// <summary>The side a spell panel is shown on; while the spells are swapped, a side shows the other spell.</summary>
public enum SpellSlot
{
    Special = 0,
    Left = 1,
    Right = 2,
}
