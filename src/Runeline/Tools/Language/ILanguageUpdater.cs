namespace Runeline;

/// <summary>
/// An interface object that shows texts or fonts of the current language. It registers once when it
/// starts, applies itself at that moment and again at every change of language; it never unregisters,
/// so the text service skips those that were destroyed.
/// </summary>
public interface ILanguageUpdater
{
    void OnUpdateLanguage();
}
