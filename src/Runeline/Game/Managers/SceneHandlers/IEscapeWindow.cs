namespace Runeline;

/// <summary>
/// A window open over every screen (the detail, question and warning windows, the lesson pages, the school
/// box): while it is the newest one open, Esc and the back key are its alone and go no further.
/// </summary>
public interface IEscapeWindow
{
    /// <summary>Esc: the window closes as its own way out does, or waits when it has none yet.</summary>
    void ReciveEsc();

    /// <summary>The back key, which steps back one level.</summary>
    void ReciveBack();
}
