using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A reflecting line between two points set in the scene or by the effect that makes it.</summary>
public class FreeReflectionLine : ReflectionLine
{
    public Renderer? lineRederer;
    public Vector2 endPoint1;
    public Vector2 endPoint2;

    /// <summary>Added to the drawn points, in world units.</summary>
    public Vector2 rendererOffset;

    public override Vector2 EndPoint1 => endPoint1;

    public override Vector2 EndPoint2 => endPoint2;

    // A plain line only reflects; kinds that react to contacts override these.
    public override void OnBallCollision(ReflectionBall ball, Vector2 normal) { }

    public override void AfterBallCollision(ReflectionBall ball, Vector2 normal, Vector2 collisionPoint, bool isNearCollision) { }
}
