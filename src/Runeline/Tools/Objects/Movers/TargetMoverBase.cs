using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Moves an object toward a world point on the scaled frame clock and calls back once on arrival (page scrolls, panels sliding in).</summary>
public abstract class TargetMoverBase : Component
{
    /// <summary>What moves; the mover's own object when empty.</summary>
    public Transform? moveTransform;

    [NonSerialized]
    public bool arrived = true;

    [NonSerialized]
    public Vector3 moveTarget;

    [NonSerialized]
    public Action? onArrived;

    public Transform MoveTransform => moveTransform ??= Transform;

    public Vector3 MoveTarget => moveTarget;

    /// <summary>Starts a move; depth jumps at once, x and y follow. Replaces any earlier target and callback.</summary>
    public void StartMoveTo(Vector3 target, Action? onArrived = null)
    {
        var p = MoveTransform.Position;
        MoveTransform.Position = new Vector3(p.X, p.Y, target.Z);
        arrived = false;
        moveTarget = target;
        this.onArrived = onArrived;
        OnSetMoveTarget();
    }

    /// <summary>Jumps to the target; a running move still finishes, and calls back, on its next update.</summary>
    public void MoveToImmed(Vector3 target)
    {
        moveTarget = target;
        OnSetMoveTarget();
        MoveTransform.Position = target;
    }

    /// <summary>Stops where it stands; the callback is dropped.</summary>
    public void StopMove()
    {
        arrived = true;
        onArrived = null;
    }

    public void Arrive()
    {
        arrived = true;
        var callback = onArrived;
        onArrived = null;
        callback?.Invoke();
    }

    protected virtual void OnSetMoveTarget() { }

    protected abstract void MoveUpdate(float deltaTime);

    protected override void Update()
    {
        if (!arrived)
            MoveUpdate(Time.deltaTime);
    }
}
