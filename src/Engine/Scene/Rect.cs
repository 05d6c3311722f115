/*
 * Stores one corner and a size and works out the other edges, corners and centre on each read, so
 * changing x or y moves the whole rectangle. Comparisons use the raw floats, with no tolerance.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle given by its lower-left corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// Nothing is reordered: min.X 3 with max.X 1 gives width -2, and Contains is then false for
    /// any point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly float XMin => x;
    public readonly float YMin => y;
    public readonly float XMax => x + width;
    public readonly float YMax => y + height;
    public readonly Vector2 Min => new(x, y);
    public readonly Vector2 Max => new(x + width, y + height);
    public readonly Vector2 Center => new(x + width / 2, y + height / 2);
    public readonly Vector2 Size => new(width, height);

    public readonly bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>
    /// Touching edges count: x 0, width 2 meets x 2, width 3 because 2 &gt;= 2, provided the y
    /// ranges also meet.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.XMax >= x && o.x <= XMax && o.YMax >= y && o.y <= YMax;

    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;

    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => $"({x}, {y}, {width}, {height})";
}
