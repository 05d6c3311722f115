namespace Runeline;

/// <summary>The player's attributes, summed from meta progression, play style, passive runes and base records.</summary>
public enum GameAttribute
{
    Power = 0,
    Broad = 1,
    Cycle = 2,
    MaxRevive = 8,
    ComboMax = 9,
    RecycleLaunch = 15,
    MagicCoin = 17,
    StartCoin = 18,

    /// <summary>Above 0, the route offers a choice of two destinations instead of one.</summary>
    SelectEnvi = 26,
    AvoidAilment = 29,
}
