using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A line drawn point by point by a ball effect, which lasts a while after the drawing stops.</summary>
public class ContinueDrawingMainLine : MainLine
{
    /// <summary>
    /// Segments a line may hold. A ball pinned against its own trail bounces off it every few thousandths
    /// of a unit, and each bounce would add a segment that every later move tests: the step's work grows
    /// without end and the game stands still. A full line stays as it is until it ends.
    /// </summary>
    public const int MaxSegments = 512;

    /// <summary>Seconds the line lasts after drawing stops.</summary>
    public float duration;
    public LineRenderer? lineRenderer;

    /// <summary>Shows the piece from the last point to where the drawing is now.</summary>
    public LineRenderer? preLineRenderer;

    /// <summary>The drawn points stay sorted by x.</summary>
    public bool sortLine;
    public TimelineRunner? destroyTimeline;

    /// <summary>The one-way direction; zero means the line reflects from both sides.</summary>
    public Vector2 directionCheck;

    /// <summary>The one-way direction is taken from the first segment.</summary>
    public bool orthCheck;

    /// <summary>Game time at which the line ends; +infinity while it is drawn.</summary>
    [NonSerialized]
    public float endTime = float.PositiveInfinity;

    [NonSerialized]
    public readonly List<MainLineSegment> lineSegments = new();

    [NonSerialized]
    public Vector2 lastLineEnd = MathTools.VECTOR_NAN;

    [NonSerialized]
    public readonly List<SimpleEdge> simpleEdges = new();

    public override List<MainLineSegment> LineSegments => lineSegments;

    /// <summary>Extends the line to <paramref name="p"/>; the first point only starts it, and a full line takes no more.</summary>
    public void NewLineEnd(Vector2 p)
    {
        if (lineSegments.Count >= MaxSegments)
            return;
        if (!MathTools.IsNaNVector(lastLineEnd))
        {
            lineSegments.Add(new MainLineSegment(this, lastLineEnd, p));
            if (orthCheck && lineSegments.Count == 1)
            {
                // The perpendicular of the first segment whose y is not positive: balls coming down pass.
                var d = lineSegments[0].GetLineEnd1() - lineSegments[0].GetLineEnd2();
                directionCheck = d.X > 0 ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
            }
        }
        lastLineEnd = p;
        if (lineRenderer != null)
        {
            var point = new Vector3(p.X, p.Y, -1);
            var positions = lineRenderer.positions;
            var at = positions.Count;
            if (sortLine)
                for (var i = 0; i < positions.Count; i++)
                    if (positions[i].X > p.X)
                    {
                        at = i;
                        break;
                    }
            positions.Insert(at, point);
        }
        if (preLineRenderer != null)
        {
            if (preLineRenderer.positionCount < 1)
                preLineRenderer.positionCount = 1;
            preLineRenderer.SetPosition(0, new Vector3(p.X, p.Y, 0));
        }
    }

    /// <summary>Points the preview from the last point to <paramref name="point"/>.</summary>
    public void SetPrePosition(Vector2 point)
    {
        if (preLineRenderer == null)
            return;
        if (preLineRenderer.positionCount < 2)
            preLineRenderer.positionCount = 2;
        preLineRenderer.SetPosition(1, new Vector3(point.X, point.Y, 0));
    }

    // A ball moving along the one-way direction passes.
    public override List<SimpleEdge> GeneralSimpleEdges(Vector2 direction)
    {
        simpleEdges.Clear();
        if (Vector2.Dot(direction, directionCheck) > 0)
            return simpleEdges;
        for (var i = 0; i < lineSegments.Count; i++)
            simpleEdges.Add(lineSegments[i].GenerateSimpleEdge());
        return simpleEdges;
    }

    /// <summary>Ends the drawing: the line lasts <see cref="duration"/> more seconds, or goes at once when it has no segment.</summary>
    public void StopDrawing()
    {
        endTime = MainGameUpdater.Instance.GameTime + duration;
        if (preLineRenderer != null)
            preLineRenderer.positionCount = 0;
        if (lineSegments.Count == 0)
            DestroyThisLine(Vector2.Zero);
    }

    public override void OnPassTime(float deltaTime)
    {
        if (MainGameUpdater.Instance.GameTime > endTime)
            DestroyThisLine(Vector2.Zero);
    }

    public override void DestroyThisLine(Vector2 speed)
    {
        var first = !hasDestroy;
        base.DestroyThisLine(speed);
        GameManager.Instance?.LineManager.RemoveMainLine(this);
        if (!first)
            return;
        if (lineSegments.Count == 0 || destroyTimeline == null)
        {
            Engine.SceneObject.Destroy(SceneObject);
            return;
        }
        destroyTimeline.Play();
        Engine.SceneObject.Destroy(SceneObject, destroyTimeline.duration);
    }
}
