using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A frozen copy of where a ball was and how fast it flew, kept by ball effects that act later at that spot.</summary>
public sealed class SnapTransform : Component
{
    /// <summary>World units per second.</summary>
    [NonSerialized]
    public Vector2 speed;

    public Vector2 Speed
    {
        get => speed;
        set => speed = value;
    }

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, 0);
    }
}
