using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Clips a renderer once, at start, to the world box marked by up to four bound objects.</summary>
public sealed class RenderClipByBound : Component
{
    public const string H_BOUND_STRING = "_HClipRange";
    public const string V_BOUND_STRING = "_VClipRange";

    /// <summary>World units: how far an unset side reaches.</summary>
    public const float MAX_BOUND_VALUE = 1000f;

    public Renderer? targetRenderer;
    public Transform? leftBound;
    public Transform? rightBound;
    public Transform? lowerBound;
    public Transform? upperBound;

    protected override void OnStart()
    {
        if (targetRenderer == null)
            return;
        var left = leftBound != null ? leftBound.Position.X : -MAX_BOUND_VALUE;
        var right = rightBound != null ? rightBound.Position.X : MAX_BOUND_VALUE;
        var lower = lowerBound != null ? lowerBound.Position.Y : -MAX_BOUND_VALUE;
        var upper = upperBound != null ? upperBound.Position.Y : MAX_BOUND_VALUE;
        var material = targetRenderer.Material;
        material.SetVector(H_BOUND_STRING, new Vector4(left, right, 0, 0));
        material.SetVector(V_BOUND_STRING, new Vector4(lower, upper, 0, 0));
    }
}
