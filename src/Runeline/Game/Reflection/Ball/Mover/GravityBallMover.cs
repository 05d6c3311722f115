using System.Numerics;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball along arcs under a constant pull, stronger while it rises.</summary>
public class GravityBallMover : DirectBallMover
{
    /// <summary>Pull in speed units per second per second.</summary>
    public Vector2 gravity;

    /// <summary>Added to the pull while the ball moves upwards, in speed units per second per second.</summary>
    public Vector2 upAdditionGravity;

    // Gravity adds the pull as it is, so the speed grows and shrinks with it.
    public override void AccRotation(Vector2 dirTo) => Speed = speed + dirTo;

    // Each remainder after a contact adds its own share of the pull before the whole slice adds its own.
    public override void Move(float deltaTime)
    {
        base.Move(deltaTime);
        Speed = speed + gravity * deltaTime;
        if (speed.Y > 0)
            Speed = speed + upAdditionGravity * deltaTime;
    }
}
