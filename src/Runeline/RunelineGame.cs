using Engine;

namespace Runeline;

/// <summary>The game's entry: makes the game's classes known to the content loader and opens the boot scene.</summary>
public static class RunelineGame
{
    /// <summary>The boot scene's build index; it loads the main scene by itself.</summary>
    public const int BootSceneIndex = 0;

    /// <summary>Registers the game's content types and loads the boot scene now; the next frames bring up the menu.</summary>
    public static Scene Start()
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        return Scenes.LoadNow(BootSceneIndex);
    }
}
