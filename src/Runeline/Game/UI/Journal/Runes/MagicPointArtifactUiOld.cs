/*
 * Puts a rune's own material on the icon and the material for its type on the border, then copies
 * the icon's colours to the border.
 */
using Engine;

namespace Runeline;

/// <summary>An older rune face that takes the rune's own icon material and a border tinted to match; no screen uses it now.</summary>
public sealed class MagicPointArtifactUiOld : Component
{
    public const string BORDER_COLOR_KEY = "_Color";
    public const string BORDER_COLOR2_KEY = "_Color2";

    public Image? borderImage;
    public Image? iconImage;

    [NonSerialized]
    ArtifactSO? artifact;

    [NonSerialized]
    Component? newUnlockHandler;

    public Component? NewUnlockHandler
    {
        get => newUnlockHandler;
        set => newUnlockHandler = value;
    }

    public ArtifactSO? Artifact => artifact;

    public void ShowArtifact(ArtifactSO rune)
    {
        artifact = rune;
        var iconMat = rune.IconMat;
        if (iconImage != null)
            iconImage.Material = iconMat;
        if (borderImage == null)
            return;
        // The border material is assigned even when null, but tinted only when both materials
        // exist. Its second colour comes from the icon's "_Color2"; an icon material without that
        // property gives its "_Color" for both.
        var border = GameManager.Instance?.GeneralResourceManager?.GetBorderMaterial(rune.Type);
        borderImage.Material = border;
        if (border == null || iconMat == null)
            return;
        border.SetColor(BORDER_COLOR_KEY, iconMat.GetColor(BORDER_COLOR_KEY));
        border.SetColor(BORDER_COLOR2_KEY, iconMat.GetColor(iconMat.HasProperty(BORDER_COLOR2_KEY) ? BORDER_COLOR2_KEY : BORDER_COLOR_KEY));
    }

    public void ShowArtifactDesc() { }
}
