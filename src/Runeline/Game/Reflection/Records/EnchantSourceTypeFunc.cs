namespace Runeline.Game.Reflection;

/// <summary>Moves an enchant source between its spell side, the other side and its seal form.</summary>
public static class EnchantSourceTypeFunc
{
    /// <summary>The spell side of a source: a seal gives the side it seals.</summary>
    public static EnchantSpellSourceType ToSameType(EnchantSpellSourceType type) =>
        type switch
        {
            EnchantSpellSourceType.LeftSeal => EnchantSpellSourceType.Left,
            EnchantSpellSourceType.RightSeal => EnchantSpellSourceType.Right,
            _ => type,
        };

    /// <summary>The other spell side; sources without a side stay as they are.</summary>
    public static EnchantSpellSourceType ToDiffType(EnchantSpellSourceType type) =>
        type switch
        {
            EnchantSpellSourceType.Left or EnchantSpellSourceType.LeftSeal => EnchantSpellSourceType.Right,
            EnchantSpellSourceType.Right or EnchantSpellSourceType.RightSeal => EnchantSpellSourceType.Left,
            _ => type,
        };

    public static EnchantSpellSourceType ToSealType(EnchantSpellSourceType type) =>
        type switch
        {
            EnchantSpellSourceType.Left => EnchantSpellSourceType.LeftSeal,
            EnchantSpellSourceType.Right => EnchantSpellSourceType.RightSeal,
            _ => type,
        };

    /// <summary>True only for the two spells themselves, not for their seals.</summary>
    public static bool isSpell(EnchantSpellSourceType type) => type is EnchantSpellSourceType.Left or EnchantSpellSourceType.Right;
}
