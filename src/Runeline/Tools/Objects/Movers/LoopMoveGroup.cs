using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>A conveyor: objects slide along x and wrap around at the ends of a range (drifting clouds of the menu backdrop).</summary>
public class LoopMoveGroup : Component
{
    public List<Transform> targetTransforms = new();

    /// <summary>World units per second.</summary>
    public float xSpeed = 1f;

    /// <summary>Lower and upper local x.</summary>
    public Vector2 xRange = new(-5, 5);

    protected override void Update()
    {
        var width = xRange.Y - xRange.X;
        var step = xSpeed * Time.deltaTime;
        for (var i = 0; i < targetTransforms.Count; i++)
        {
            var t = targetTransforms[i];
            if (t == null)
                continue;
            var p = t.LocalPosition;
            p.X += step;
            if (p.X > xRange.Y)
                p.X -= width;
            if (p.X < xRange.X)
                p.X += width;
            t.LocalPosition = p;
        }
    }
}
