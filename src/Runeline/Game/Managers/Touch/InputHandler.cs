using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A touch sampler: each part of the game that reads touches owns one, and each sample reports what
/// changed since that owner's previous sample, whenever it samples (per frame or per game step).
/// </summary>
public sealed class InputHandler
{
    bool enableRayCastCover;
    bool hasTouch;
    bool hasSecondTouch;
    Vector2 startTouchPosition;
    Vector2 lastTouchPosition;
    readonly List<PointerHit> results = new();

    /// <summary>Also test whether the first touch lies on the interface's touch target.</summary>
    public bool EnableRayCastCover
    {
        get => enableRayCastCover;
        set => enableRayCastCover = value;
    }

    /// <summary>One sample of touches 0 and 1 as the engine sees them in this frame.</summary>
    public TouchInfo GenerateTouchInfo()
    {
        var info = new TouchInfo();
        var first = Input.GetTouch(0);
        if (first.IsDown)
        {
            var w = ScreenToWorld(first.position);
            // A touch that went down this frame starts where it was pressed: in a slow frame the pointer may
            // already have moved on, and a drag begun on an icon would otherwise begin wherever it had got to.
            var pressed = first.phase == TouchPhase.Began ? first.startPosition : first.position;
            if (!hasTouch)
                startTouchPosition = ScreenToWorld(pressed);
            info.startTouchPosition = startTouchPosition;
            info.lastTouchPosition = lastTouchPosition;
            info.touchPosition = w;
            info.isTouch = true;
            info.isTouchChange = !hasTouch;
            info.isTouchInteractive = enableRayCastCover && IsOnTouchTarget(hasTouch ? first.position : pressed);
            lastTouchPosition = w;
            hasTouch = true;
        }
        else
        {
            info.startTouchPosition = startTouchPosition;
            info.lastTouchPosition = lastTouchPosition;
            info.touchPosition = lastTouchPosition;
            info.isTouchChange = hasTouch;
            hasTouch = false;
        }

        // A second touch only counts while the first is down.
        if (first.IsDown && Input.GetTouch(1).IsDown)
        {
            info.isSecondTouch = true;
            info.isSecondChange = !hasSecondTouch;
            hasSecondTouch = true;
        }
        else
        {
            info.isSecondChange = hasSecondTouch;
            hasSecondTouch = false;
        }
        return info;
    }

    // Window pixels to the field, through the main camera at depth 0; without a camera there is no field
    // to map to, and the pixels are kept as they are.
    static Vector2 ScreenToWorld(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null)
            return screen;
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    // Whether the topmost interface object under the point is the interface's touch target; false
    // without a pointer system.
    bool IsOnTouchTarget(Vector2 screen)
    {
        if (PointerSystem.Current == null)
            return false;
        results.Clear();
        PointerSystem.RaycastAll(screen, results);
        var target = GameManager.Instance?.GeneralUiManager?.TouchInteractiveTarget;
        return results.Count > 0 && target != null && results[0].SceneObject == target;
    }

    /// <summary>
    /// Forgets the touches seen so far. With <paramref name="resetToTouch"/> a touch that is already down
    /// is not reported as new at the next sample; without it, it is, with a new start.
    /// </summary>
    public void Reset(bool resetToTouch)
    {
        hasTouch = resetToTouch;
        hasSecondTouch = false;
    }
}
