using System.Numerics;

namespace Runeline.Tools.Generators;

/// <summary>A link of a point chain: each link turns a point into the next one.</summary>
public abstract class PointGeneratetorBase : RandomGeneratorBase
{
    public PointGeneratetorBase? nextGenerator;

    /// <summary>Re-draw at every call.</summary>
    public bool alwaysRandom = true;

    public abstract Vector2 CalNextPoint(Vector2 point);

    public override void Randomize()
    {
        nextGenerator?.Randomize();
    }

    /// <summary>Runs the chain from this object's own position.</summary>
    public Vector2 GetPoint()
    {
        var p = Transform.Position;
        return GetPoint(new Vector2(p.X, p.Y));
    }

    public Vector2 GetPoint(Vector2 point)
    {
        for (var g = this; g != null; g = g.nextGenerator)
        {
            if (g.alwaysRandom)
                g.Randomize();
            point = g.CalNextPoint(point);
        }
        return point;
    }
}
