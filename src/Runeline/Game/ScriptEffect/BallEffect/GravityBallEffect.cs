using System.Numerics;

namespace Runeline;

/// <summary>An effect that pulls its ball with a constant force.</summary>
public abstract class GravityBallEffect : BallEffectBase
{
    /// <summary>The pull, in speed units per second, summed into the ball's motion every step.</summary>
    public Vector2 gravityForce;
}
