namespace Runeline;

/// <summary>
/// The pause screen over a screen that is not a pause of the world (the rune offer, the portals): the
/// pause controls open and close it while allowed; the world is frozen there anyway.
/// </summary>
public sealed class PauseMenuToggle
{
    public bool canOpenMenu;
    public bool menuOpening;

    public void Reset(bool canOpen)
    {
        canOpenMenu = canOpen;
        menuOpening = false;
    }

    public void Toggle()
    {
        if (!canOpenMenu)
            return;
        menuOpening = !menuOpening;
    }

    /// <summary>Leaving for the settlement closes the screen, which would otherwise stay open into the next run.</summary>
    public void Hide() => menuOpening = false;

    public static bool IsToggleEvent(GameFlowEvent e) =>
        e is GameFlowEvent.PauseMenuOn or GameFlowEvent.PauseMenuOff or GameFlowEvent.PauseOrResume or GameFlowEvent.EscButton;
}
