namespace Runeline;

/// <summary>Which balls an enchant reaches.</summary>
public enum EnchantTarget
{
    All = 0,
    LastEnchant = 1,
    Random = 2,
    Owner = 3,
    Target = 4,
    Trigger = 5,
}
