namespace Runeline;

/// <summary>Which spell an enchant uses.</summary>
public enum EnchantSpell
{
    Default = 0,
    Left = 1,
    Right = 2,
    Both = 3,
    Last = 4,
    Unique = 5,
    Random = 6,
}
