using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>An object placed at a local position given by a curve of a parameter.</summary>
public abstract class ParameticObj : Component
{
    public float tOffset;
    public float tMultipy = 1f;

    public void SetT(float t) => Transform.LocalPosition = GetFunc(tMultipy * t + tOffset);

    public abstract Vector3 GetFunc(float t);
}

/// <summary>An orbit on an ellipse; the parameter is its angle in radians.</summary>
public class OvalParameticObj : ParameticObj
{
    /// <summary>Half width, world units.</summary>
    public float width = 1f;

    /// <summary>Half height, world units.</summary>
    public float height = 1f;

    public override Vector3 GetFunc(float t) => new(width * MathF.Cos(t), height * MathF.Sin(t), 0);
}
