using System.Numerics;

namespace Engine;

/// <summary>
/// What a pointer event tells its handler: where the pointer is and was pressed, what it entered, pressed
/// and drags, and the wheel. One record is reused for every event, so a handler that keeps a value copies it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels from the top-left, y down.</summary>
    public Vector2 position;

    /// <summary>Movement since the last frame, window pixels.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;

    /// <summary>Wheel notches this frame; y above 0 scrolls up.</summary>
    public Vector2 scrollDelta;
    public PointerButtons button = PointerButtons.Primary;

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? pointerEnter;

    /// <summary>The object that took the press (its down or click handler), until release.</summary>
    public SceneObject? pointerPress;

    /// <summary>The topmost object under the press, handler or not.</summary>
    public SceneObject? rawPointerPress;

    /// <summary>The object that drags, once the press has a drag handler.</summary>
    public SceneObject? pointerDrag;
    public bool dragging;
    public bool eligibleForClick;

    /// <summary>Handlers may clear this when a press starts, to drag from the first pixel (sliders do).</summary>
    public bool useDragThreshold = true;
    public PointerHit pointerCurrentRaycast;
    public PointerHit pointerPressRaycast;

    /// <summary>Presses in a row on the same object, each within half a second (unscaled) of the last.</summary>
    public int clickCount;
    public float clickTime;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used;

    public void Use() => used = true;
}
