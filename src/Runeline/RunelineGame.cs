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

    /// <summary>Whether the main menu is the flow's current state.</summary>
    public static bool AtMenu => GameStateMechineSystem.Exists && GameStateMechineSystem.Instance.CurrentGameState is MenuGameFlowState;

    /// <summary>The name of the flow's current state, or "none" before the game has one.</summary>
    public static string FlowStateName =>
        GameStateMechineSystem.Exists ? GameStateMechineSystem.Instance.CurrentGameState?.GetType().Name ?? "none" : "none";

    /// <summary>
    /// Where the game stands, in one line for whoever drives it from outside: the flow's state, the
    /// enemy's health, the balls and drawn lines on the field, and the runes the two spells and the magic hold.
    /// </summary>
    public static string Report()
    {
        var game = GameManager.Instance;
        if (game == null || !GameStateMechineSystem.Exists)
            return "flow none";
        var state = GameStateMechineSystem.Instance.CurrentGameState?.GetType().Name ?? "none";
        var enemy = game.EnemyManager?.CurrentEnemy;
        var foe = enemy.Exists() ? $"{enemy!.SceneObject.Name} {enemy.CurrentHp:0.#} of {enemy.MaxHp:0.#}" : "none";
        var balls = game.BallManager?.MainBalls.Count ?? 0;
        var lines = game.SpellLineManager?.activeSpellLines.Count ?? 0;
        return $"flow {state}; enemy {foe}; balls {balls}; lines {lines}; runes {HeldRunes(game.UpgradeManager)}";
    }

    /// <summary>
    /// <see cref="Report"/> and what the overlay asks of the player: the dialog's line on screen and whether
    /// it is still typing or waits for a tap, whether a question is open, whether the portal is open
    /// on a chosen destination or being entered, and whether the rune board stands open to a drag. A script that drives the window from outside waits on this before its next press.
    /// </summary>
    public static string Watch()
    {
        var game = GameManager.Instance;
        var floating = game?.FloatingUiManager;
        var dialog = "none";
        if (floating != null && floating.IsShowingDialog)
            dialog = floating.dialogWindows?.ShowingText == true ? $"{floating.DialogLinesShown} typing" : $"{floating.DialogLinesShown} waiting";
        var question = floating?.questionHandler?.IsOpen == true ? "open" : "none";
        var select = game?.GeneralUiManager?.EnviSelectController;
        var portal =
            select?.portal?.Entering == true ? "entering"
            : select?.CurrentSelectEnvi != null ? "chosen"
            : "none";
        var board = game?.UpgradeManager?.IsBoardReady == true ? "open" : "shut";
        return $"{Report()}; dialog {dialog}; question {question}; portal {portal}; board {board}";
    }

    /// <summary>The name keys of the held runes, left spell, right spell, then the magic, with the empty places left out.</summary>
    static string HeldRunes(UpgradeManager? upgrades)
    {
        if (upgrades == null)
            return "none";
        var held = new List<string>();
        foreach (var spell in (ReadOnlySpan<SpellArtifacts>)[upgrades.LeftSpellArtifact, upgrades.RightSpellArtifact])
        {
            Add(spell.Main);
            Add(spell.Second);
            foreach (var supporter in spell.Supporters)
                Add(supporter);
        }
        Add(upgrades.MagicArtifact);
        return held.Count == 0 ? "none" : string.Join(' ', held);

        void Add(ArtifactSO? rune)
        {
            if (rune != null && !rune.IsNullArtifact)
                held.Add(rune.ArtifactNameKey);
        }
    }
}
