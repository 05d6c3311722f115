namespace Runeline.Game.Reflection;

/// <summary>Which spell or magic an effect or a damage comes from; the seal forms mark effects wrapped in a spell's seal.</summary>
public enum EnchantSpellSourceType
{
    Unique = 0,
    Left = 1,
    Right = 2,
    Magic = 3,
    LeftSeal = 4,
    RightSeal = 5,
}
