using Engine;

namespace Runeline;

/// <summary>Moves the backdrop's animated groups to a stage when this object is shown.</summary>
public sealed class BackgroundAnimationSender : Component
{
    public int backgroundStage;
    public bool sendOnEnable = true;

    protected override void OnEnable()
    {
        if (sendOnEnable)
            GameManager.Instance?.GeneralUiManager.bgController?.SetBackgroundAnimStage(backgroundStage);
    }
}
