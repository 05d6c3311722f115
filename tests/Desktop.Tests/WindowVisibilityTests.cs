using SDL;
using static SDL.SDL_EventType;

namespace Desktop.Tests;

public class WindowVisibilityTests
{
    public static TheoryData<SDL_EventType[], bool> Sequences =>
        new()
        {
            { [], true },
            { [SDL_EVENT_WINDOW_MINIMIZED], false },
            { [SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED], true },
            // Maximising from the task bar brings a minimised window back as well.
            { [SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_MAXIMIZED], true },
            // Losing the focus or being covered leaves it minimised; only a restore brings it back.
            { [SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EVENT_WINDOW_EXPOSED], false },
            { [SDL_EVENT_WINDOW_HIDDEN], false },
            { [SDL_EVENT_WINDOW_HIDDEN, SDL_EVENT_WINDOW_SHOWN], true },
            // Shown again while still minimised, it is still not to be seen.
            { [SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_HIDDEN, SDL_EVENT_WINDOW_SHOWN], false },
            { [SDL_EVENT_WINDOW_HIDDEN, SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED], false },
        };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_minimised_or_hidden_window_is_not_drawn_until_it_is_restored_or_shown(SDL_EventType[] events, bool shown)
    {
        var visibility = new WindowVisibility();
        var e = default(SDL_Event);
        foreach (var type in events)
        {
            e.type = (uint)type;
            visibility.Observe(e);
        }
        Assert.Equal(shown, visibility.Shown);
    }
}
