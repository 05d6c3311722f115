using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Nudges an object's depth by a random amount at start, so overlapping copies do not flicker against each other.</summary>
public class RandomZOffset : Component
{
    public Transform? targetTransform;

    /// <summary>Lower and upper offset, world units.</summary>
    public Vector2 randomRange;

    protected override void OnStart()
    {
        var t = targetTransform ?? Transform;
        var p = t.LocalPosition;
        p.Z += EngineRandom.Range(randomRange.X, randomRange.Y);
        t.LocalPosition = p;
    }
}
