namespace Runeline.Tests.Game.Reflection;

/// <summary>The player's play style in launcher tests: a launch costs 3 mana, and the player has 10.</summary>
sealed class LaunchStyle : PlayerStyleBase
{
    public override float LaunchMana => 3f;

    /// <summary>Adds the style to the game's player resources; call while the game is being configured.</summary>
    public static PlayerStyleBase Add(GameManager game)
    {
        var style = game.playerStatusManager.SceneObject.AddComponent<LaunchStyle>();
        game.playerStatusManager.armedStyle = style;
        return style;
    }

    /// <summary>Gives the started game's style its full mana.</summary>
    public static void Fill(PlayerStyleBase style) => ((LaunchStyle)style).mana = 10f;

    public static float Mana(PlayerStyleBase style) => ((LaunchStyle)style).mana;
}
