/*
 * Moves a target object with the touch and brings it back to an anchor that OnStart places beside
 * it. A touch going down on it makes mainUi the manager's held target, and the manager then sends
 * the drags and the release here. OnTouchRelease and InteractiveFail both end in ReturnHome, which
 * jumps to the anchor or flies there with returnMover.
 */
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Lets the player drag a touch target across the field; it flies home when nothing takes it.</summary>
public sealed class DragableUi : FunctionComponent
{
    public const string ANCHOR_NAME = "Anchor";

    /// <summary>Depth of a dragged object, in front of the field.</summary>
    const float DragDepth = -40f;

    public Transform? targetTransform;

    public Tools.Objects.TargetMoverBase? returnMover;

    [NonSerialized]
    Vector3 startDragPosition;

    [NonSerialized]
    Transform? anchor;

    [NonSerialized]
    Action? onReturned;

    Transform Target => targetTransform ??= Transform;

    public Transform? Anchor => anchor;

    protected override void OnStart()
    {
        // The anchor is a sibling of the target, so home follows their parent but not the drag.
        var home = new SceneObject(ANCHOR_NAME);
        home.Spawn(Target.Parent);
        home.Transform.LocalPosition = Target.LocalPosition;
        anchor = home.Transform;
    }

    public override bool CanTouchDown() => true;

    public override void OnTouchDown(bool isTarget)
    {
        if (!isTarget || mainUi == null)
            return;
        GameManager.Instance?.InteractiveUiManager.HoldUi(mainUi);
        startDragPosition = Target.Position;
        // A drag can catch an object that is still flying home.
        returnMover?.StopMove();
    }

    /// <summary>
    /// totalDelta counts from where the touch began, so it is added to the start position and not
    /// to the current one.
    /// </summary>
    public override void OnTouchDrag(Vector2 delta, Vector2 totalDelta) =>
        Target.Position = new Vector3(startDragPosition.X + totalDelta.X, startDragPosition.Y + totalDelta.Y, DragDepth);

    public override void OnTouchRelease() => ReturnHome();

    public override void InteractiveFail(InteractiveUi targetUi) => ReturnHome();

    void ReturnHome()
    {
        if (!anchor.Exists())
            return;
        var home = anchor.Position;
        if (returnMover == null)
        {
            Target.Position = home;
            return;
        }
        returnMover.StartMoveTo(new Vector3(home.X, home.Y, DragDepth), onReturned ??= OnReturned);
    }

    /// <summary>
    /// The flight stays at DragDepth; this last step gives back the anchor's own depth.
    /// </summary>
    void OnReturned()
    {
        if (anchor.Exists())
            Target.Position = anchor.Position;
    }
}
