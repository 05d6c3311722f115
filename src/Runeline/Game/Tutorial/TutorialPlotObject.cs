using Engine;

namespace Runeline;

/// <summary>
/// One lesson of the first-run tutorial: an opening dialog, pages in the tutorial window, a closing
/// dialog, then a mission, an exercise or simply the way back into the game. Once shown, it stays shown
/// in the player's preferences under its name.
/// </summary>
public sealed class TutorialPlotObject : Asset
{
    /// <summary>The tutorial window opens with its delayed animation.</summary>
    public bool delayAnimation;

    /// <summary>The pages; empty skips the window.</summary>
    public List<STutorialCell> tutorialList = new();

    /// <summary>Mission started when the lesson ends.</summary>
    public MissionQuest? nextQuestion;

    /// <summary>Exercise started when the lesson ends.</summary>
    public OperatorRequest tutorialOperator = OperatorRequest.None;

    /// <summary>Dialog key shown before the pages; empty for none.</summary>
    public string firstDialogKey = "";

    /// <summary>Dialog key shown after the pages; empty for none.</summary>
    public string lastDialogKey = "";

    /// <summary>While this is the last lesson started, waiting for the ball runs faster.</summary>
    public bool enableTimeScale;

    [NonSerialized]
    Action? afterTutorial;

    [NonSerialized]
    Action? afterFirstDialog;

    [NonSerialized]
    Action? afterWindow;

    public MissionQuest? NextQuestion => nextQuestion;
    public string FirstDialogKey => firstDialogKey ?? "";
    public bool EnableTimeScale => enableTimeScale;

    /// <summary>The preference key: the file name of the lesson.</summary>
    public string Name
    {
        get
        {
            // Asked in every world step while a battle is drawn, so it is cut from the address once.
            if (!ReferenceEquals(nameOf, address))
            {
                var slash = address.LastIndexOf('/');
                name = slash < 0 ? address : address[(slash + 1)..];
                nameOf = address;
            }
            return name;
        }
    }

    [NonSerialized]
    string name = "";

    [NonSerialized]
    string? nameOf;

    public bool HasShowed() => PlayerPrefs.GetInt(Name) == 1;

    public void SetShown(bool isShown) => PlayerPrefs.SetInt(Name, isShown ? 1 : 0);

    /// <summary>Plays the lesson from its opening dialog.</summary>
    public void OnPostTutorialEvent()
    {
        var floating = GameManager.Instance?.FloatingUiManager;
        if (string.IsNullOrEmpty(firstDialogKey) || floating == null)
            ShowTutorialWindow();
        else
            floating.ShowDialog(firstDialogKey, afterFirstDialog ??= ShowTutorialWindow);
    }

    public void ShowTutorialWindow()
    {
        if (tutorialList == null || tutorialList.Count == 0)
        {
            AfterTutorial();
            return;
        }
        EventCenter.PostEvent(new EventShowTutorialWindow(tutorialList, afterWindow ??= AfterWindow, delayAnimation));
    }

    void AfterWindow()
    {
        var floating = GameManager.Instance?.FloatingUiManager;
        if (string.IsNullOrEmpty(lastDialogKey) || floating == null)
            AfterTutorial();
        else
            floating.ShowDialog(lastDialogKey, afterTutorial ??= AfterTutorial);
    }

    /// <summary>Starts the lesson's mission, then its exercise, or lets the game go on.</summary>
    public void AfterTutorial()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (nextQuestion != null)
            game.MissionManager.StartMission(nextQuestion);
        if (tutorialOperator != OperatorRequest.None)
            game.TutorialManager.StartTutorialOperator(tutorialOperator);
        else
            game.SendEvent(GameFlowEvent.FinishTutorial);
    }
}
