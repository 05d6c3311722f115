/*
 * Steps an object toward its target each frame by asking the transitor for the next position,
 * until it is close enough to arrive.
 */
using Runeline.Tools.Transitors;

namespace Runeline.Tools.Objects;

/// <summary>A target mover whose pace (eased, half-life, constant) comes from its transitor.</summary>
public class TransitorTargetMover : TargetMoverBase
{
    public Transitor? transitor;

    protected override void OnSetMoveTarget()
    {
        if (transitor != null)
            transitor.StartMovePosition = MoveTransform.Position;
    }

    protected override void MoveUpdate(float deltaTime)
    {
        // Without a transitor the move completes in one update, callback included.
        if (transitor == null)
        {
            MoveTransform.Position = moveTarget;
            Arrive();
            return;
        }
        var next = transitor.Transit(MoveTransform.Position, moveTarget, deltaTime);
        MoveTransform.Position = next;
        // The distance is squared, so arrival means within 0.00001 units; the last gap is not
        // snapped shut.
        if ((moveTarget - next).LengthSquared() < 1e-10f)
            Arrive();
    }
}
