namespace Engine;

/// <summary>
/// What the game may ask of the program around it: quitting, focus, folders, the system language and
/// the version. The desktop host or the test harness fills these in.
/// </summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the host ends the loop after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool HasFocus { get; internal set; } = true;

    /// <summary>Raised with true on gaining focus and false on losing it, and on minimising and restoring.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Where saves and preferences live; writable.</summary>
    public static string PersistentDataPath = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Runeline");

    /// <summary>The read-only content folder.</summary>
    public static string ContentPath = "content";

    public static string Version = "0.1.0";

    /// <summary>The system's language as an IETF tag, such as "en-GB" or "zh-Hans".</summary>
    public static string SystemLanguage = "en";

    /// <summary>True in the windowless harness (tests, autoplay, benchmarks).</summary>
    public static bool IsHeadless = true;

    /// <summary>A short line to show once when a device is missing ("No sound device: playing silently.").</summary>
    public static readonly List<string> Notices = new();

    public static void Quit() => QuitRequested = true;

    static bool windowModeRequested;
    static int requestedWidth;
    static int requestedHeight;
    static bool requestedFullScreen;

    /// <summary>
    /// Asks the program for full screen or a window of this size in points, which it fits to the
    /// display. Only the last request before the program looks counts; a size of 0 keeps the current one.
    /// </summary>
    public static void RequestWindowMode(int width, int height, bool fullscreen)
    {
        windowModeRequested = true;
        requestedWidth = width;
        requestedHeight = height;
        requestedFullScreen = fullscreen;
    }

    /// <summary>For the program: the window mode asked for since it last looked, if any.</summary>
    public static bool TakeWindowModeRequest(out int width, out int height, out bool fullscreen)
    {
        width = requestedWidth;
        height = requestedHeight;
        fullscreen = requestedFullScreen;
        var asked = windowModeRequested;
        windowModeRequested = false;
        return asked;
    }

    /// <summary>Called by the host when the window gains or loses focus or is minimised or restored.</summary>
    public static void SetFocus(bool focus)
    {
        // Releases that happen while another window has focus never reach us, so let go of everything now.
        if (!focus)
            InputQueue.FocusLost();
        HasFocus = focus;
        FocusChanged?.Invoke(focus);
    }

    public static void Reset()
    {
        QuitRequested = false;
        HasFocus = true;
        FocusChanged = null;
        Notices.Clear();
        windowModeRequested = false;
    }
}
