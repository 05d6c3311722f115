using System.Numerics;

namespace Runeline.Tools;

/// <summary>
/// Where and when a moving ball first touches an edge within one movement slice. Contact times are kept
/// to three decimals, halves to even, so that two edges touched at the same moment compare equal and the
/// one gathered first wins.
/// </summary>
public struct ReflectionCollision
{
    public const float DEFAULT_NON_COLLISION_TIME = -1f;

    /// <summary>Fraction of the slice at contact; -1 for none. Write it through <see cref="T"/>.</summary>
    public float t;

    /// <summary>The touched point of the edge, or the end point for an end contact.</summary>
    public Vector2 collisionPoint;

    public float T
    {
        readonly get => t;
        set => t = (float)(Math.Round(value * 1000.0, MidpointRounding.ToEven) / 1000.0);
    }

    /// <summary>True for a contact time in [0, 1]; setting false clears the contact.</summary>
    public bool HasCollision
    {
        readonly get => t >= 0f && t <= 1f;
        set
        {
            if (!value)
                T = DEFAULT_NON_COLLISION_TIME;
        }
    }

    public static ReflectionCollision None => new() { t = DEFAULT_NON_COLLISION_TIME };
}
