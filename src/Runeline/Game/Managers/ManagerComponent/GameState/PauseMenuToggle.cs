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
        var ui = GameManager.Instance?.GeneralUiManager;
        if (menuOpening)
        {
            menuOpening = false;
            ui?.SetPauseUiShow(false);
            return;
        }
        menuOpening = true;
        if (ui == null)
            return;
        ui.SetPauseUiShow(true);
        ui.SetPauseUiFastResume(true);
        ui.SetPauseMenuShow(true);
        // A brick's or an effect's words would otherwise stand over the pause menu.
        GameManager.Instance?.FloatingUiManager.CloseAllFloatingWindows();
    }

    /// <summary>Leaving for the settlement closes the screen, which would otherwise stay open into the next run.</summary>
    public void Hide()
    {
        menuOpening = false;
        var ui = GameManager.Instance?.GeneralUiManager;
        if (ui == null)
            return;
        ui.SetPauseUiFastResume(true);
        ui.SetPauseUiShow(false);
    }

    public static bool IsToggleEvent(GameFlowEvent e) =>
        e is GameFlowEvent.PauseMenuOn or GameFlowEvent.PauseMenuOff or GameFlowEvent.PauseOrResume or GameFlowEvent.EscButton;
}
