using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Sets objects evenly on a ring, refitting only when the radius changes. Each object sits at (r, r) turned
/// by its share of the circle, so the ring's radius is r√2 and the first object stands at 45 degrees.
/// </summary>
public sealed class CircleExtend : Component
{
    public List<Transform> targetObjs = new();

    /// <summary>Local units.</summary>
    public float radius = 1f;

    [NonSerialized]
    public float lastRadius = float.NaN;

    protected override void Update()
    {
        if (radius == lastRadius)
            return;
        lastRadius = radius;
        var n = targetObjs.Count;
        var r = radius;
        for (var i = 0; i < n; i++)
        {
            var t = targetObjs[i];
            if (t == null)
                continue;
            var theta = 2 * MathF.PI * i / n;
            var (sin, cos) = MathF.SinCos(theta);
            t.LocalPosition = new Vector3(r * cos - r * sin, r * sin + r * cos, 0);
        }
    }
}
