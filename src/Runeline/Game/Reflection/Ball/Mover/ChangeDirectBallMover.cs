using System.Numerics;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball in straight lines while its speed eases from one multiplier to another.</summary>
public class ChangeDirectBallMover : DirectBallMover
{
    /// <summary>Seconds over which the multiplier goes from the first to the second value.</summary>
    public float changeDuration;

    /// <summary>Speed multiplier at the start (x) and at the end (y).</summary>
    public Vector2 speedChangeRange;

    /// <summary>Seconds moved so far.</summary>
    [NonSerialized]
    public float passTime;

    public override Vector2 RealSpeed
    {
        get
        {
            // Without a duration the change is instant; 0 / 0 would make the ball's position NaN.
            var k = changeDuration > 0 ? Math.Clamp(passTime / changeDuration, 0f, 1f) : 1f;
            return FinalSpeed * ReflectionBrick.SIZE_UNIT * (speedChangeRange.X + (speedChangeRange.Y - speedChangeRange.X) * k);
        }
    }

    // Each remainder after a contact counts its own time again, so a slice with contacts eases faster.
    public override void Move(float deltaTime)
    {
        base.Move(deltaTime);
        passTime += deltaTime;
    }
}
