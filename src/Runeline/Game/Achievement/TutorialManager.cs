namespace Runeline;

/// <summary>Runs the first-run tutorial chain and the gates it puts on drawing, far reflections and the second spell.</summary>
public sealed class TutorialManager : ManagerBase
{
    /// <summary>The environment the first-run tutorial sends the run to.</summary>
    public EnvironmentSO? tutorialEnvi;

    /// <summary>The species whose tutorial enemy opens the tutorial's environment.</summary>
    public EnemySpecies? tutorialEnemySpecies;

    /// <summary>A tutorial is running.</summary>
    [NonSerialized]
    public bool duraingTutorial;

    /// <summary>The tutorial's enemy cannot be defeated yet.</summary>
    [NonSerialized]
    public bool tutorialEnemyProtection;

    [NonSerialized]
    public bool hasShowRelaunchDialog;

    /// <summary>The lesson whose showing opens drawing spell lines.</summary>
    public TutorialPlotObject? tutorialReflection;

    /// <summary>The lesson whose showing opens drawing outside the near zone.</summary>
    public TutorialPlotObject? tutorialFarReflection;

    /// <summary>The lesson whose showing opens the right spell.</summary>
    public TutorialPlotObject? tutorialSecondSpell;

    /// <summary>The magic lesson; until it has been shown the player cannot cast.</summary>
    public TutorialPlotObject? tutorialMagic;

    public bool ShouldShowRelaunchDialog => duraingTutorial && !hasShowRelaunchDialog;

    /// <summary>A new list holding only the tutorial's environment (empty when it has none).</summary>
    public List<EnvironmentSO> TutorialEnvi
    {
        get
        {
            var list = new List<EnvironmentSO>(1);
            if (tutorialEnvi != null)
                list.Add(tutorialEnvi);
            return list;
        }
    }
}
