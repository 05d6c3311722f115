using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Moves, scales and tints along with a renderer fade, so a glow can grow in as it appears.</summary>
public sealed class RendererFaderFollower : Component
{
    public Transform? posTransform;
    public Transform? scaleTransform;
    public Vector3 startPos;
    public Vector3 endPos;

    /// <summary>One over the scale at the start and the end: the blend runs on the reciprocal.</summary>
    public float startScaleReciprocal = 1f;
    public float endScaleReciprocal = 1f;

    public List<Renderer> targetRenderers = new();

    /// <summary>The material colour property tinted.</summary>
    public string colorKey = "_Color";
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public void SetProgress(float t)
    {
        t = MathTools.FloatClamp(t, 0f, 1f);
        if (posTransform != null)
            posTransform.LocalPosition = Vector3.Lerp(startPos, endPos, t);
        if (scaleTransform != null)
            scaleTransform.LocalScale = Vector3.One / MathTools.FloatLerp(startScaleReciprocal, endScaleReciprocal, t);
        var color = Color.LerpUnclamped(startColor, endColor, t);
        for (var i = 0; i < targetRenderers.Count; i++)
            targetRenderers[i]?.Material.SetColor(colorKey, color);
    }
}
