namespace Runeline;

/// <summary>The request to open the tutorial window with some pages, and what to do once it has closed.</summary>
public readonly struct EventShowTutorialWindow(List<STutorialCell>? tutorialList, Action? onFinishedCallback, bool delayAnimation)
{
    public readonly List<STutorialCell>? tutorialList = tutorialList;
    public readonly Action? onFinishedCallback = onFinishedCallback;
    public readonly bool delayAnimation = delayAnimation;
}
