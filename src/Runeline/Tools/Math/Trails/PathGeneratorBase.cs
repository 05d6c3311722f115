using System.Numerics;
using Engine;

namespace Runeline.Tools.Trails;

/// <summary>Makes one intermediate point of a trail from its start and target; a next generator refines it.</summary>
public abstract class PathGeneratorBase : Component
{
    /// <summary>Works on this generator's point as its target.</summary>
    public PathGeneratorBase? next;

    public abstract Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target);

    public Vector3 GeneratePathPoint(Vector3 start, Vector3 target)
    {
        var p = GenerateCurrentPathPoint(start, target);
        return next != null ? next.GeneratePathPoint(start, p) : p;
    }
}
