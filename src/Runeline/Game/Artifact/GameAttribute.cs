namespace Runeline;

/// <summary>The player's attributes, summed from meta progression, play style, passive runes and base records.</summary>
public enum GameAttribute
{
    Power = 0,
    MaxRevive = 8,
    RecycleLaunch = 15,
    MagicCoin = 17,
    StartCoin = 18,

    /// <summary>Above 0, the route offers a choice of two destinations instead of one.</summary>
    SelectEnvi = 26,
    AvoidAilment = 29,

    /// <summary>Above 0, advanced main runes can be offered and held.</summary>
    SpellSpecialty = 40,

    /// <summary>Above 0, synergy runes can be offered and held.</summary>
    RuneSynergy = 41,
}
