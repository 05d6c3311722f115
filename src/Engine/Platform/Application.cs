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
    }
}
