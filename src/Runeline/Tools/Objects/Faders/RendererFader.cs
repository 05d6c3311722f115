using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Fades a material float (one or two properties) of a renderer's own material, and drives an optional follower.</summary>
public sealed class RendererFader : Fader
{
    public Renderer? mainRenderer;

    /// <summary>The material float that holds the alpha.</summary>
    public string alphaString = "_Alpha";

    /// <summary>A second float written with the same value; empty for none.</summary>
    public string alphaString2 = "";

    public RendererFaderFollower? follower;

    public override float GetAlpha() => mainRenderer != null ? mainRenderer.Material.GetFloat(alphaString) : 0f;

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        if (mainRenderer != null)
        {
            var material = mainRenderer.Material;
            material.SetFloat(alphaString, alpha);
            if (!string.IsNullOrEmpty(alphaString2))
                material.SetFloat(alphaString2, alpha);
        }
        follower?.SetProgress(alpha);
    }
}
