using Engine;

namespace Runeline;

/// <summary>The question window: a title, an optional description and two answers; the field's touch targets rest while it is open.</summary>
public sealed class QuestionWindowHandler : Component, ILanguageUpdater
{
    public SceneObject? mainObj;
    public Text? titleText;
    public Text? descText;
    public ColorButton? leftButton;
    public ColorButton? rightButton;
    public SwitchColorUi? warningSwitch;

    [NonSerialized]
    Action? leftButtonAction;

    [NonSerialized]
    Action? rightButtonAction;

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

    public void ShowQuestion(QuestionWindowData question)
    {
        var language = LanguageManager.Instance;
        titleText?.SetText(language?.GetString(question.title, true, false) ?? question.title);
        if (descText != null)
        {
            var hasDesc = !string.IsNullOrEmpty(question.desc);
            descText.SceneObject.SetActive(hasDesc);
            if (hasDesc)
                descText.SetText(language?.GetString(question.desc, true, false) ?? question.desc);
        }
        leftButton?.SetButton(question.leftButtonData);
        rightButton?.SetButton(question.rightButtonData);
        OpenWindow();
        leftButtonAction = question.leftAction.Invoke;
        rightButtonAction = question.rightAction.Invoke;
        warningSwitch?.SetSwitchOn(question.warningMode);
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

    // Closing first lets an answer that asks another question find the window closed and the lock released.
    public void OnLeftButton()
    {
        CloseWindow();
        leftButtonAction?.Invoke();
    }

    public void OnRightButton()
    {
        CloseWindow();
        rightButtonAction?.Invoke();
    }
}
