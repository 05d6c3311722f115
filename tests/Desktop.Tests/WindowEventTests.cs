using Engine;
using SDL;

namespace Desktop.Tests;

// Reset the engine's process-wide state, so they take turns with the other tests that do.
[Collection("engine state")]
public class WindowEventTests : IDisposable
{
    public WindowEventTests() => EngineHost.ResetAll();

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public void Minimising_and_restoring_the_window_reach_the_game_as_a_loss_and_a_return_of_focus()
    {
        var seen = new List<bool>();
        Application.FocusChanged += seen.Add;
        var e = default(SDL_Event);
        foreach (
            var type in new[]
            {
                SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED,
                // Losing focus as the window goes down tells the game nothing new.
                SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST,
                SDL_EventType.SDL_EVENT_WINDOW_RESTORED,
            }
        )
        {
            e.type = (uint)type;
            SdlInput.Handle(e);
        }
        Assert.Equal([false, true], seen);
        Assert.True(Application.HasFocus);
    }
}
