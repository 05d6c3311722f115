using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// A nine-piece frame that keeps the same border width in the world around a target of any size: it spans
/// the target's local unit square and rescales its pieces whenever its world scale changes.
/// </summary>
public sealed class UiBorder : Component
{
    public BorderType borderType = BorderType.Inside;

    /// <summary>World units.</summary>
    public float borderWidth = 0.1f;

    public Transform? topLeft;
    public Transform? top;
    public Transform? topRight;
    public Transform? right;
    public Transform? bottomRight;
    public Transform? bottom;
    public Transform? bottomLeft;
    public Transform? left;

    /// <summary>Scaled as side pieces: thin across x, long along y.</summary>
    public List<Transform> keepX = new();

    /// <summary>Scaled as top and bottom pieces.</summary>
    public List<Transform> keepY = new();

    /// <summary>Scaled as corners.</summary>
    public List<Transform> keepXY = new();

    [NonSerialized]
    public Vector3 lastScale;

    protected override void OnStart()
    {
        Add(keepX, right);
        Add(keepX, left);
        Add(keepY, top);
        Add(keepY, bottom);
        Add(keepXY, topLeft);
        Add(keepXY, topRight);
        Add(keepXY, bottomRight);
        Add(keepXY, bottomLeft);
        // A border attached before it started was fitted with empty lists; fit its pieces now.
        UpdateBorderTransform();
    }

    static void Add(List<Transform> list, Transform? piece)
    {
        if (piece != null)
            list.Add(piece);
    }

    protected override void Update()
    {
        if ((Transform.LossyScale - lastScale).LengthSquared() >= 1e-10f)
            UpdateBorderTransform();
    }

    public void UpdateBorderTransform()
    {
        var s = Transform.LossyScale;
        if (s.X == 0 || s.Y == 0)
        {
            // Collapses instead of dividing by zero; the scale is checked again every frame.
            Collapse(topLeft);
            Collapse(top);
            Collapse(topRight);
            Collapse(right);
            Collapse(bottomRight);
            Collapse(bottom);
            Collapse(bottomLeft);
            Collapse(left);
            return;
        }
        var a = borderWidth / s.X;
        var b = borderWidth / s.Y;
        var c = 1 - a;
        var d = 1 - b;
        if (borderType == BorderType.Inside)
        {
            var f = 0.5f - a / 2;
            var g = 0.5f - b / 2;
            Place(topLeft, -f, g);
            Place(top, 0, g);
            Place(topRight, f, g);
            Place(right, f, 0);
            Place(bottomRight, f, -g);
            Place(bottom, 0, -g);
            Place(bottomLeft, -f, -g);
            Place(left, -f, 0);
            c -= a;
            d -= b;
        }
        for (var i = 0; i < keepX.Count; i++)
            keepX[i].LocalScale = new Vector3(a, d, 1);
        for (var i = 0; i < keepY.Count; i++)
            keepY[i].LocalScale = new Vector3(c, b, 1);
        for (var i = 0; i < keepXY.Count; i++)
            keepXY[i].LocalScale = new Vector3(a, b, 1);
        lastScale = s;
    }

    static void Collapse(Transform? piece)
    {
        if (piece != null)
            piece.LocalScale = Vector3.Zero;
    }

    static void Place(Transform? piece, float x, float y)
    {
        if (piece != null)
            piece.LocalPosition = new Vector3(x, y, 0);
    }

    /// <summary>Frames a target (or the transform its <see cref="UiBorderTarget"/> names).</summary>
    public void AttachToTransform(Transform target)
    {
        var marker = target.SceneObject.GetComponent<UiBorderTarget>();
        if (marker != null && marker.BorderTarget != null)
            target = marker.BorderTarget;
        Transform.SetParent(target, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        UpdateBorderTransform();
    }

    public void AttachToInteractiveUi(InteractiveUi targetUi) => AttachToTransform(targetUi.Transform);

    public void CloseBorderHint() => SceneObject.Destroy(SceneObject);
}

public enum BorderType
{
    None = 0,
    Inside = 1,
    Outside = 2,
    Center = 3,
}
