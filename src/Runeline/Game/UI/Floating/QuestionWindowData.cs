using Engine;

namespace Runeline;

/// <summary>One question the player can be asked: its texts, two coloured answers and what each does.</summary>
public sealed class QuestionWindowData : Component
{
    /// <summary>Text key.</summary>
    public string title = "";

    /// <summary>Text key; empty for none.</summary>
    public string desc = "";

    public ColorButtonData leftButtonData;
    public ColorButtonData rightButtonData;
    public EventList leftAction = new();
    public EventList rightAction = new();

    /// <summary>Show the question in the warning colours.</summary>
    public bool warningMode;

    public void ShowWindow() => GameManager.Instance?.FloatingUiManager.ShowQuestionWindow(this);
}
