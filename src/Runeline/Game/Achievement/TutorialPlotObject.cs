using Engine;

namespace Runeline;

/// <summary>One lesson of the first-run tutorial; once shown, it stays shown in the player's preferences under its name.</summary>
public class TutorialPlotObject : Component
{
    public bool HasShowed() => PlayerPrefs.GetInt(Name) == 1;
}
