namespace Runeline;

/// <summary>The kind of a rune, which decides the slot it fills and the border it is drawn with.</summary>
public enum ArtifactType
{
    Main = 0,
    AdvMain = 1,
    Second = 2,
    Supporter = 3,
    Passtive = 4,
    Magic = 5,
    Null = 6,
    System = 7,
    Synergy = 8,
}
