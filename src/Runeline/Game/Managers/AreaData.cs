using System.Numerics;

namespace Runeline;

/// <summary>A circle of the screen's distortion: its centre in world units and its radius.</summary>
public struct AreaData
{
    public Vector2 center;
    public float radius;

    public AreaData(Vector2 center, float radius)
    {
        this.center = center;
        this.radius = radius;
    }

    public void Set(Vector2 center, float radius)
    {
        this.center = center;
        this.radius = radius;
    }
}
