using System.Numerics;

namespace Runeline;

/// <summary>Pulls its ball with a constant force that bends its path; the ball sums the pull of all such effects.</summary>
public class GravityBallEffect : BallEffectBase
{
    /// <summary>The pull, in speed units per second.</summary>
    public Vector2 gravityForce;

    public Vector2 GravityForce => gravityForce;
}
