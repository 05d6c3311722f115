using Engine;

namespace Runeline;

/// <summary>Samples the first touch once per rendered frame and hands it to the touch-target system.</summary>
public sealed class InteractiveHandler : Component
{
    [NonSerialized]
    readonly InputHandler inputHandler = new();

    [NonSerialized]
    TouchInfo touchInfo;

    public TouchInfo TouchInfo => touchInfo;

    protected override void OnStart() => inputHandler.EnableRayCastCover = true;

    protected override void Update()
    {
        touchInfo = inputHandler.GenerateTouchInfo();
        GameManager.Instance?.InteractiveUiManager.OnTouch(touchInfo);
    }
}
