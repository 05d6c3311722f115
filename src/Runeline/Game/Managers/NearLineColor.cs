namespace Runeline;

/// <summary>The looks of the near line: hidden, ready to launch, drawing with mana, or in trouble.</summary>
public enum NearLineColor
{
    Hide = 0,
    Launch = 1,
    Mana = 2,
    Error = 3,
}
