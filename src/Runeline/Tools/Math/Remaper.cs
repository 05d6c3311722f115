using System.Numerics;

namespace Runeline.Tools;

/// <summary>A designer-set linear mapping of one number range onto another, optionally clamped.</summary>
public sealed class Remaper
{
    public Vector2 from = new(0, 1);
    public Vector2 to = new(0, 1);
    public bool clamp;

    public Vector2 From => from;
    public Vector2 To => to;

    public float Remap(float inValue) => MathTools.Remap(inValue, from, to, clamp);
}
