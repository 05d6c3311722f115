using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Puts an object on a path from a start to an end point at a progress its caller drives from 0 to 1.</summary>
public abstract class TMoverBase : Component
{
    public Transform? targetTransform;

    [NonSerialized]
    public Vector3 start;

    [NonSerialized]
    public Vector3 end;

    public void SetUp(Vector3 start, Vector3 end)
    {
        this.start = start;
        this.end = end;
        OnSetUp();
    }

    protected abstract void OnSetUp();

    public abstract void ApplyT(float t);
}
