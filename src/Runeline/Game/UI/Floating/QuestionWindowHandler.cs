using Engine;

namespace Runeline;

/// <summary>The question window: a title, an optional description and two answers; the field's touch targets rest while it is open.</summary>
public sealed class QuestionWindowHandler : FloatingWindowHandler
{
    public ColorButton? leftButton;
    public ColorButton? rightButton;
    public SwitchColorUi? warningSwitch;

    [NonSerialized]
    Action? leftButtonAction;

    [NonSerialized]
    Action? rightButtonAction;

    public void ShowQuestion(QuestionWindowData question)
    {
        var language = LanguageManager.Instance;
        SetTexts(question.title, question.desc, language == null ? null : key => language.GetString(key, true, false));
        leftButton?.SetButton(question.leftButtonData);
        rightButton?.SetButton(question.rightButtonData);
        OpenWindow();
        leftButtonAction = question.leftAction.Invoke;
        rightButtonAction = question.rightAction.Invoke;
        warningSwitch?.SetSwitchOn(question.warningMode);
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

    /// <summary>
    /// A question has no way out but its two answers, and Esc is neither: the window stays up and the key goes
    /// no further, so nothing beneath closes or pauses while the question waits.
    /// </summary>
    public override void ReciveEsc() { }
}
