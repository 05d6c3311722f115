namespace Runeline.Tests.Game.Reflection;

/// <summary>The player's play style in launcher tests: the armed style, where a launch costs 3 mana and the player has 10.</summary>
static class LaunchStyle
{
    /// <summary>Adds the style to the game's player resources; call while the game is being configured.</summary>
    public static PlayerStyleBase Add(GameManager game)
    {
        game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 10 });
        var style = game.playerStatusManager.SceneObject.AddComponent<ArmedPlayerStyle>();
        style.launchMana = 3;
        game.playerStatusManager.armedStyle = style;
        return style;
    }

    /// <summary>Gives the started game's style its full mana.</summary>
    public static void Fill(PlayerStyleBase style) => style.NewGameReset();

    public static float Mana(PlayerStyleBase style) => style.Mana;
}
