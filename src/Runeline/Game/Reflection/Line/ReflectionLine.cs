using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A wall of the field or a straight line made by magic: one reflecting edge, one-sided when it has a normal.</summary>
public abstract class ReflectionLine : Component, IReflectionLineSegment
{
    /// <summary>The edge counts as a wall of the field.</summary>
    public bool isBorderEdge;

    /// <summary>The side the line reflects from; zero makes it two-sided.</summary>
    public Vector2 reflectionNormal;

    // Made once, so that gathering edges every step allocates nothing.
    Action<ReflectionBall, Vector2>? onReflectionCallback;
    Action<ReflectionBall, Vector2, Vector2, bool>? afterReflectionCallback;

    public abstract Vector2 EndPoint1 { get; }

    public abstract Vector2 EndPoint2 { get; }

    /// <summary>Runs as a ball reflects off the line, with the reflection normal.</summary>
    public abstract void OnBallCollision(ReflectionBall ball, Vector2 normal);

    /// <summary>Runs after a ball has reflected off the line.</summary>
    public abstract void AfterBallCollision(ReflectionBall ball, Vector2 normal, Vector2 collisionPoint, bool isNearCollision);

    public virtual Vector2 GetLineEnd1() => EndPoint1;

    public virtual Vector2 GetLineEnd2() => EndPoint2;

    /// <summary>The line's edge whatever the direction; the mover reflects about the contact normal.</summary>
    public virtual SimpleEdge GenerateSimpleEdge(Vector2 dir) => GenerateSimpleEdge();

    public SimpleEdge GenerateSimpleEdge()
    {
        onReflectionCallback ??= OnBallCollision;
        afterReflectionCallback ??= AfterBallCollision;
        return new SimpleEdge(EndPoint1, EndPoint2)
            .SetOnReflection(onReflectionCallback)
            .SetAfterReflection(afterReflectionCallback)
            .SetIsBorderEdge(isBorderEdge);
    }

    /// <summary>The edge for a ball moving along <paramref name="direction"/>, unless the ball comes from the side the line does not reflect.</summary>
    public virtual bool GenerateSimpleEdge(Vector2 direction, out SimpleEdge edge)
    {
        if (Vector2.Dot(direction, reflectionNormal) <= 0)
        {
            edge = GenerateSimpleEdge();
            return true;
        }
        edge = default;
        return false;
    }

    // Registered at the first activation, so a line made inactive waits until it is shown.
    protected override void OnStart() => GameManager.Instance?.LineManager.AddLine(this);

    protected override void OnDestroy() => GameManager.Instance?.LineManager.RemoveLine(this);

    // Walls neither distort nor break.
    public virtual void Distortion(float duration) { }

    public virtual void Destroy(Vector2 speed) { }
}
