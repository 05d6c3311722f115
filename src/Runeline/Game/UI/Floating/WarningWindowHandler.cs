using Engine;

namespace Runeline;

/// <summary>The warning window: a title, an optional description and a close button; the field's touch targets rest while it is open.</summary>
public sealed class WarningWindowHandler : Component, ILanguageUpdater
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
        if (!registered)
        {
            registered = true;
            LanguageManager.Instance?.RegisterLanguageUpdater(this);
        }
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (titleText.Exists())
            titleText.fontKind = FontKind.Title;
        if (descText.Exists())
            descText.fontKind = FontKind.Content;
    }

    /// <summary>Shows two finished texts.</summary>
    public void ShowWindow(string title, string desc)
    {
        titleText?.SetText(title);
        if (descText != null)
        {
            var hasDesc = !string.IsNullOrEmpty(desc);
            descText.SceneObject.SetActive(hasDesc);
            if (hasDesc)
                descText.SetText(desc);
        }
        OpenWindow();
    }

    /// <summary>Shows the window; a window shown again while open still holds a single lock.</summary>
    public void OpenWindow()
    {
        mainObj?.SetActive(true);
        if (holdsLock)
            return;
        holdsLock = true;
        GameManager.Instance?.InteractiveUiManager.LockInteractive(this);
    }

    public void CloseWindow()
    {
        mainObj?.SetActive(false);
        if (!holdsLock)
            return;
        holdsLock = false;
        GameManager.Instance?.InteractiveUiManager.UnlockInteractive(this);
    }
}
