using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// Changes an icon's picture behind a cover that fades in and out, and can clip the icon to a band of the
/// screen (a scrolled list), through the icon shader's "_VClipRange".
/// </summary>
public sealed class IconSwitcher : Component
{
    public const string V_BOUND_STRING = "_VClipRange";

    public Renderer? iconRenderer;
    public Fader? iconCoverFader;

    /// <summary>When present and closed, a new picture is shown at once.</summary>
    public TransformUiSwitcher? iconSwitcher;

    public Transform? upperBound;
    public Transform? lowerBound;

    public void SwitchIcon(Material? iconMat)
    {
        if ((iconSwitcher != null && iconSwitcher.CurrentState == 0) || iconCoverFader == null)
        {
            SetIconMaterial(iconMat);
            return;
        }
        iconCoverFader.FadeTo(1, () => SetIconMaterial(iconMat));
    }

    public void SetIconMaterial(Material? iconMat)
    {
        iconRenderer?.SetSharedMaterial(iconMat);
        iconCoverFader?.FadeTo(0);
        if (upperBound != null && iconRenderer != null)
        {
            var lower = lowerBound != null ? lowerBound.Position.Y : 0f;
            iconRenderer.Material.SetVector(V_BOUND_STRING, new Vector4(lower, upperBound.Position.Y, 0, 0));
        }
    }

    public void SetBounder(Transform? upper, Transform? lower)
    {
        upperBound = upper;
        lowerBound = lower;
    }
}
