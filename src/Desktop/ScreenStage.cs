using Engine;
using Runeline;

namespace Desktop;

/// <summary>
/// Plays the game by its own flow events to a screen that only a run reaches, so that it can be looked at
/// and pictured: the rune board is reached by starting a run and going straight to a defeated enemy.
/// </summary>
static class ScreenStage
{
    public static readonly string[] Names = ["board"];

    /// <summary>Frames after which a screen that has not come up counts as broken.</summary>
    public const int MaxFrames = 1200;

    /// <summary>Unscaled seconds the board is given to fly its runes in.</summary>
    const float BoardSettle = 1.2f;

    static float upSince = float.NaN;

    /// <summary>Moves the run one step towards the screen; true once it is up and settled.</summary>
    public static bool Step(string stage)
    {
        var game = GameManager.Instance;
        if (game == null || !GameStateMechineSystem.Exists)
            return false;
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        switch (stage)
        {
            case "board":
                if (state is MenuGameFlowState)
                    game.SendEvent(GameFlowEvent.GameStart);
                else if (state is UpgradeGameFlowState)
                {
                    if (float.IsNaN(upSince))
                        upSince = Time.unscaledTime;
                    return Time.unscaledTime - upSince > BoardSettle;
                }
                // Once the run has begun (fresh, or resumed from a saved one), the enemy counts as defeated.
                else if (state != null && state is not GamePrepareGameFlowState and not DefeatedToUpgradeGameFlowState)
                    GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance);
                return false;
            default:
                return true;
        }
    }
}
