using Engine;

namespace Runeline;

/// <summary>A scene control that asks for a one-off lesson by the key of its first dialog.</summary>
public sealed class TutorialRequest : Component
{
    /// <summary>Text key of the lesson's first dialog.</summary>
    public string tutorialKey = "";

    public void SendTutorialEvent() => GameManager.Instance?.TutorialManager.CheckOtherTutorial(tutorialKey);
}
