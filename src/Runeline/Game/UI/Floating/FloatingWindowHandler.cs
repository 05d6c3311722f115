using Engine;

namespace Runeline;

/// <summary>
/// A floating window with a title and an optional description; the field's touch targets rest while it is
/// open, and a window shown again while open still holds a single lock. While it is the newest window open,
/// Esc and the back key are its own.
/// </summary>
public abstract class FloatingWindowHandler : Component, ILanguageUpdater, IEscapeWindow
{
    public SceneObject? mainObj;
    public Text? titleText;
    public Text? descText;

    [NonSerialized]
    bool holdsLock;

    [NonSerialized]
    bool registered;

    public bool IsOpen => holdsLock;

    protected override void OnStart()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (titleText.Exists())
            titleText.fontKind = FontKind.Title;
        if (descText.Exists())
            descText.fontKind = FontKind.Content;
    }

    /// <summary>Sets the title and, where there is one, the description, hiding the description when it is empty.</summary>
    protected void SetTexts(string title, string desc, Func<string, string?>? translate = null)
    {
        titleText?.SetText(translate?.Invoke(title) ?? title);
        if (descText != null)
        {
            var hasDesc = !string.IsNullOrEmpty(desc);
            descText.SceneObject.SetActive(hasDesc);
            if (hasDesc)
                descText.SetText(translate?.Invoke(desc) ?? desc);
        }
    }

    /// <summary>Shows the window; a window shown again while open still holds a single lock.</summary>
    public void OpenWindow()
    {
        mainObj?.SetActive(true);
        GameManager.Instance?.SceneManager?.WindowOpened(this);
        if (holdsLock)
            return;
        holdsLock = true;
        GameManager.Instance?.InteractiveUiManager.LockInteractive(this);
    }

    public void CloseWindow()
    {
        mainObj?.SetActive(false);
        GameManager.Instance?.SceneManager?.WindowClosed(this);
        if (!holdsLock)
            return;
        holdsLock = false;
        GameManager.Instance?.InteractiveUiManager.UnlockInteractive(this);
    }

    /// <summary>Esc closes the window as its close button does.</summary>
    public virtual void ReciveEsc() => CloseWindow();

    public void ReciveBack() => ReciveEsc();
}
