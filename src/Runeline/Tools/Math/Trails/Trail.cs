using System.Numerics;
using Engine;

namespace Runeline.Tools.Trails;

/// <summary>
/// The path a flying effect or floating text follows from a start to an end point (or a moving end
/// object) through points made by its path generators, sampled by t from 0 to 1. Sampling reuses lists
/// the trail owns, so a mover can sample it every frame.
/// </summary>
public abstract class Trail : Component
{
    /// <summary>One intermediate point for each, in list order.</summary>
    public List<PathGeneratorBase> pathGenerators = new();

    [NonSerialized]
    public Vector3 startPos;

    /// <summary>The end when no end object is set, and where the trail ends once that object is gone.</summary>
    [NonSerialized]
    public Vector3 endPos;

    /// <summary>While set and present, the trail ends at this object's current position.</summary>
    [NonSerialized]
    public Transform? endTransform;

    /// <summary>The start followed by the generated points.</summary>
    protected readonly List<Vector3> pathPoints = new();
    readonly List<Vector3> tempPathPoints = new();

    public abstract Vector3 GetPosition(float t);

    public Vector3 StartPos => startPos;

    public Vector3 EndPos => endTransform.Exists() ? endTransform.Position : endPos;

    /// <summary>The stored points followed by the end, in a list reused by the next call.</summary>
    public List<Vector3> PathPoints
    {
        get
        {
            tempPathPoints.Clear();
            tempPathPoints.AddRange(pathPoints);
            tempPathPoints.Add(EndPos);
            return tempPathPoints;
        }
    }

    public void GenerateTrail(Vector3 start, Vector3 end)
    {
        startPos = start;
        endPos = end;
        endTransform = null;
        FillPoints(start, end);
    }

    /// <summary>A trail to an object; its position now is kept as the end should the object go.</summary>
    public void GenerateTrail(Vector3 start, Transform end)
    {
        startPos = start;
        endTransform = end;
        endPos = end.Position;
        FillPoints(start, endPos);
    }

    void FillPoints(Vector3 start, Vector3 target)
    {
        pathPoints.Clear();
        pathPoints.Add(start);
        foreach (var generator in pathGenerators)
            pathPoints.Add(generator.GeneratePathPoint(start, target));
    }
}
