using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>Any straight reflecting segment on the field: a wall, a side of an effect-made line or a piece of a spell line.</summary>
public interface IReflectionLineSegment
{
    Vector2 GetLineEnd1();

    Vector2 GetLineEnd2();

    /// <summary>The segment's reflecting edge for a ball moving along <paramref name="dir"/>.</summary>
    SimpleEdge GenerateSimpleEdge(Vector2 dir);

    /// <summary>Stops the segment reflecting for <paramref name="duration"/> seconds, where the segment allows it.</summary>
    void Distortion(float duration);

    /// <summary>Destroys the segment's line, flinging it with <paramref name="speed"/>, where the line allows it.</summary>
    void Destroy(Vector2 speed);
}
