namespace Runeline;

/// <summary>Runs the first-run tutorial chain and the gates it puts on drawing, far reflections and the second spell.</summary>
public sealed class TutorialManager : ManagerBase
{
    /// <summary>A tutorial is running.</summary>
    [NonSerialized]
    public bool duraingTutorial;

    /// <summary>The tutorial's enemy cannot be defeated yet.</summary>
    [NonSerialized]
    public bool tutorialEnemyProtection;

    [NonSerialized]
    public bool hasShowRelaunchDialog;

    public bool ShouldShowRelaunchDialog => duraingTutorial && !hasShowRelaunchDialog;
}
