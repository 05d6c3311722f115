using Engine;

namespace Runeline;

/// <summary>Turns a touch target's touches into events bound in the scene: a button, down, up and in or out of range.</summary>
public sealed class TouchUiComponent : FunctionComponent
{
    public EventList onTouchButton = new();
    public EventList onTouchDown = new();
    public EventList onTouchUp = new();
    public EventList onTouchRange = new();
    public EventList onNotTouchRange = new();

    public override bool CanTouchDown() => true;

    public override void OnTouchDown(bool isTarget)
    {
        if (isTarget)
            onTouchDown.Invoke();
    }

    public override void OnTouchUp(bool isTarget)
    {
        if (isTarget)
            onTouchUp.Invoke();
    }

    public override void OnButtonTouch() => onTouchButton.Invoke();

    public override void OnTouchRange(bool inRange)
    {
        if (inRange)
            onTouchRange.Invoke();
        else
            onNotTouchRange.Invoke();
    }
}
