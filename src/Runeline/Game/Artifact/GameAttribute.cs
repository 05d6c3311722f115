namespace Runeline;

/// <summary>The player's attributes, summed from meta progression, play style, passive runes and base records.</summary>
public enum GameAttribute
{
    Power = 0,
    Broad = 1,
    Cycle = 2,
    ManaMax = 3,

    /// <summary>Mana cores (lives) at the start of a run; truncated to a whole count.</summary>
    ManaCore = 4,
    ShieldMax = 5,

    /// <summary>Shield per second, added to the armed style's own regain.</summary>
    ShieldRegain = 6,
    StaminaMax = 7,
    MaxRevive = 8,
    ComboMax = 9,

    /// <summary>Seconds for which a freshly drawn spell-line segment gives perfect reflections.</summary>
    PerfectTime = 10,
    WeakPoint = 11,
    Prophecy = 12,
    Mark = 13,

    /// <summary>Share of a spell line's cost given back when far reflections break it.</summary>
    RecycleFar = 14,
    RecycleLaunch = 15,
    RecoupCoin = 16,
    MagicCoin = 17,
    StartCoin = 18,
    LockFate = 19,
    PresentFate = 20,
    ChanceSuperposition = 21,

    /// <summary>Above 0, advanced main runes can be offered and held.</summary>
    SpellSpecialty = 22,

    /// <summary>Above 0, synergy runes can be offered and held.</summary>
    RuneSynergy = 23,

    /// <summary>Ball changes in a run; the fraction is the chance of one more.</summary>
    ChangeBall = 24,

    // 25, 27 and 28 are kept free.

    /// <summary>Above 0, the route offers a choice of two destinations instead of one.</summary>
    SelectEnvi = 26,
    AvoidAilment = 29,
}
