namespace Desktop;

/// <summary>Opens the sound device that the engine's mixer plays through, and closes it at the end.</summary>
static class SdlAudio
{
    public static void Open() { }

    public static void Close() { }
}
