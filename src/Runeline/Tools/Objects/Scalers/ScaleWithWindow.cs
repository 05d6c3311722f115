using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Scales and shifts its object with the window's aspect ratio, refitting only when the size changes.</summary>
public sealed class ScaleWithWindow : Component
{
    /// <summary>Aspect ratio (width / height) at which the scale is 0.</summary>
    public float widthOccupy;

    /// <summary>Change of aspect ratio that makes a scale of 1.</summary>
    public float baseScaleWidth = 0.5625f;

    /// <summary>Local x at scale 0, in local units.</summary>
    public float posXBase;

    /// <summary>Local x added per unit of scale.</summary>
    public float posXWithScale;

    [NonSerialized]
    public Vector2 lastSize;

    protected override void OnCreate() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var size = new Vector2(Screen.width, Screen.height);
        if ((size - lastSize).LengthSquared() < 1e-10f)
            return;
        lastSize = size;
        var s = (size.X / size.Y - widthOccupy) / baseScaleWidth;
        Transform.LocalScale = new Vector3(s, s, s);
        Transform.LocalPosition = new Vector3(s * posXWithScale + posXBase, 0, 0);
    }
}
