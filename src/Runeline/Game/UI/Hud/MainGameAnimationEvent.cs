using Engine;

namespace Runeline;

/// <summary>
/// Called by the battle display's mana-core wobble at its end, to report the spent core. The wobble plays
/// only after the player status has reported the core itself (<see cref="GeneralUiManager"/> starts it
/// then), so this report can never come before that one nor stand in for a game over.
/// </summary>
public sealed class MainGameAnimationEvent : Component
{
    [ThreadStatic]
    static bool reporting;

    /// <summary>True while the wobble's own report goes round, so that it does not start another wobble.</summary>
    public static bool IsReporting => reporting;

    public void OnWobbleEndEvent()
    {
        reporting = true;
        try
        {
            GameManager.Instance?.SendEvent(GameFlowEvent.ComsumedManaCore);
        }
        finally
        {
            reporting = false;
        }
    }
}
