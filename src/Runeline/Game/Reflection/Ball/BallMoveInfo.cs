using System.Numerics;

namespace Runeline.Game.Reflection;

/// <summary>One sample of a ball's trail, which a carried ball follows: where it was and how fast it moved (z is 0).</summary>
public struct BallMoveInfo
{
    public Vector3 position;
    public Vector3 speed;

    public BallMoveInfo(Vector3 position, Vector3 speed)
    {
        this.position = position;
        this.speed = speed;
    }
}
