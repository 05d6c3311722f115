namespace Runeline;

/// <summary>The themes a rune belongs to, each with its own icon.</summary>
public enum ArtifactTag
{
    None = 0,
    Main = 1,
    AdvMain = 2,
    Second = 3,
    Power = 4,
    Wide = 5,
    Cycle = 6,
    All = 7,
    Control = 8,
    Seal = 9,
    Speed = 10,
    Resource = 11,
    Time = 12,
    Enchant = 13,
    Mark = 14,
    Prophecy = 15,
    DuraingGame = 16,
}
