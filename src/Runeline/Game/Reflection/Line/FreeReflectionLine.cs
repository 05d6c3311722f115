using System.Numerics;
using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A reflecting line between two points set in the scene or by the effect that makes it.</summary>
public class FreeReflectionLine : ReflectionLine
{
    public LineRenderer? lineRederer;
    public Vector2 endPoint1;
    public Vector2 endPoint2;

    /// <summary>Added to the drawn points, in world units.</summary>
    public Vector2 rendererOffset;

    public override Vector2 EndPoint1 => endPoint1;

    public override Vector2 EndPoint2 => endPoint2;

    /// <summary>Makes a line from this template under the scene's line root, between the two points.</summary>
    public FreeReflectionLine NewLine(Vector2 end1, Vector2 end2)
    {
        var line = Engine.SceneObject.Instantiate(this, GameManager.Instance?.RootManager.LineRoot);
        line.endPoint1 = end1;
        line.endPoint2 = end2;
        line.UpdateLineRenderer();
        return line;
    }

    /// <summary>Draws the line between its end points, shifted by the renderer offset.</summary>
    public void UpdateLineRenderer()
    {
        if (lineRederer == null)
            return;
        lineRederer.positionCount = 2;
        var a = endPoint1 + rendererOffset;
        var b = endPoint2 + rendererOffset;
        lineRederer.SetPosition(0, new Vector3(a.X, a.Y, 0));
        lineRederer.SetPosition(1, new Vector3(b.X, b.Y, 0));
    }

    // A plain line only reflects; kinds that react to contacts override these.
    public override void OnBallCollision(ReflectionBall ball, Vector2 normal) { }

    public override void AfterBallCollision(ReflectionBall ball, Vector2 normal, Vector2 collisionPoint, bool isNearCollision) { }
}
