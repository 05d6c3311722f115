namespace Runeline;

/// <summary>The player's two styles of magic: armed (mana and shield) or dexterous (mana and stamina).</summary>
public enum MagicSchool
{
    ArmorSchool = 0,
    DexSchool = 1,
}
