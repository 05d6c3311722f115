using Engine;

namespace Runeline;

/// <summary>An environment of the route: a place the run travels to, with its look, its enemies and its rules.</summary>
public sealed class EnvironmentSO : Asset
{
    public EnviType enviType;

    /// <summary>Text key of the environment's name; a destination without one never reports its arrival.</summary>
    public string nameKey = "";

    /// <summary>The home environment: no regular enemies, always complete.</summary>
    public bool isStartEnvi;

    /// <summary>Choosing it completes the game.</summary>
    public bool isEndEnvi;

    public bool isFinalEnvi;

    /// <summary>The player's mana is protected here: a failed launch costs no mana core.</summary>
    public bool manaProtection;

    /// <summary>Its portal continues the run after a loss or a resumed save.</summary>
    public bool isContinueEnvi;
}
