using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>A stored pose (local position, rotation, scale), each part applied only when its flag is set.</summary>
public sealed class TransformSet
{
    public bool changePosition = true;
    public Vector3 position;
    public bool changeRotation = true;
    public Quaternion rotation = Quaternion.Identity;
    public bool changeScale = true;
    public Vector3 scale = Vector3.One;

    public TransformSet() { }

    public TransformSet(bool changePosition, bool changeRotation, bool changeScale)
    {
        this.changePosition = changePosition;
        this.changeRotation = changeRotation;
        this.changeScale = changeScale;
    }

    public Vector3 Position
    {
        get => position;
        set => position = value;
    }

    /// <summary>An all-zero rotation from content reads, and is kept, as no rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (rotation.X == 0 && rotation.Y == 0 && rotation.Z == 0 && rotation.W == 0)
                rotation = Quaternion.Identity;
            return rotation;
        }
        set => rotation = value;
    }

    public Vector3 Scale
    {
        get => scale;
        set => scale = value;
    }

    public bool ChangePosition => changePosition;
    public bool ChangeRotation => changeRotation;
    public bool ChangeScale => changeScale;

    /// <summary>A new pose between two, t clamped to 0..1; its flags are the second pose's.</summary>
    public static TransformSet Lerp(TransformSet set1, TransformSet set2, float t)
    {
        var result = new TransformSet();
        LerpInto(result, set1, set2, t);
        return result;
    }

    /// <summary>As <see cref="Lerp"/>, into a pose the caller keeps, so that a running transition allocates nothing.</summary>
    public static void LerpInto(TransformSet result, TransformSet set1, TransformSet set2, float t)
    {
        t = MathTools.FloatClamp(t, 0f, 1f);
        result.position = Vector3.Lerp(set1.position, set2.position, t);
        result.rotation = Quaternion.Lerp(set1.Rotation, set2.Rotation, t);
        result.scale = Vector3.Lerp(set1.scale, set2.scale, t);
        result.changePosition = set2.changePosition;
        result.changeRotation = set2.changeRotation;
        result.changeScale = set2.changeScale;
    }

    public void SetToTransform(Transform transform)
    {
        if (changePosition)
            transform.LocalPosition = position;
        if (changeRotation)
            transform.LocalRotation = Rotation;
        if (changeScale)
            transform.LocalScale = scale;
    }

    public void SnapTransform(Transform transform)
    {
        if (changePosition)
            position = transform.LocalPosition;
        if (changeRotation)
            rotation = transform.LocalRotation;
        if (changeScale)
            scale = transform.LocalScale;
    }
}
