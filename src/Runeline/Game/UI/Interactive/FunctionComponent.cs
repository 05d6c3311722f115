using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A piece of behaviour attached to a touch target, such as dragging or button events.</summary>
public abstract class FunctionComponent : Component
{
    [NonSerialized]
    public InteractiveUi? mainUi;

    /// <summary>Whether the owning target can be picked by a touch going down.</summary>
    public virtual bool CanTouchDown() => false;

    public virtual void OnTouchDown(bool isTarget) { }

    public virtual void OnTouchUp(bool isTarget) { }

    public virtual void OnButtonTouch() { }

    public virtual void OnTouchDrag(Vector2 delta, Vector2 totalDelta) { }

    public virtual void OnTouchRelease() { }

    public virtual void OnTouchRange(bool inRange) { }

    public virtual void Interactive(InteractiveUi holdedUi) { }

    public virtual void InteractiveFail(InteractiveUi targetUi) { }

    public void SetMainUi(InteractiveUi? mainUi) => this.mainUi = mainUi;
}
