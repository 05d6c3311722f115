using SDL;

namespace Desktop;

/// <summary>Turns the window's input events into the engine's input snapshot.</summary>
static class SdlInput
{
    /// <summary>Takes one polled event; events that are not input are ignored.</summary>
    public static void Handle(in SDL_Event e) { }
}
