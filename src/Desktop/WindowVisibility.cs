using SDL;

namespace Desktop;

/// <summary>
/// Whether the player can see the window, told by its events: a minimised or hidden window is not drawn,
/// so that its loop only sleeps and runs the game's frame, which pauses a battle as the focus goes.
/// </summary>
sealed class WindowVisibility
{
    bool minimised;
    bool hidden;

    /// <summary>Whether a frame drawn now would be seen.</summary>
    public bool Shown => !minimised && !hidden;

    public void Observe(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                hidden = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                hidden = false;
                break;
        }
    }
}
