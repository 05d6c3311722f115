namespace Runeline.Game.Reflection;

/// <summary>What a ball reflects on: walls, spell lines, each faction's effect-made lines and bricks.</summary>
public sealed class ReflectionSetting
{
    public bool byBorder = true;

    /// <summary>The player's drawn spell lines.</summary>
    public bool byLine = true;

    /// <summary>Effect-made lines of the enemy.</summary>
    public bool byEnemyLine = true;

    /// <summary>Effect-made lines of the player's side.</summary>
    public bool byWitchShieldLine;
    public bool byBrick = true;

    /// <summary>Among the bricks, only cores.</summary>
    public bool onlyCore;

    public bool ByBorder => byBorder;

    public bool ByLine => byLine;

    public bool ByEnemyLine => byEnemyLine;

    public bool ByWitchLine => byWitchShieldLine;

    public bool ByBrick => byBrick;

    public bool CheckBrick(ReflectionBrick brick) => !onlyCore || brick.IsCore;
}
