using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A rune's icon in the journal: its sigil in its two colours inside the frame of its kind, a small book
/// when the player has not read it in full yet, and the unknown sigil while the magic level still locks it.
/// It lives beside the pooled item of its object.
/// </summary>
public sealed class ArtifactIconUi : Component, IJournalIcon<ArtifactIconUi>
{
    public const string COLOR2_KEY = "_Color2";

    public SimplePoolObj? poolObj;
    public Image? borderImage;
    public Image? iconImage;

    /// <summary>The book marker; may be absent.</summary>
    public SceneObject? bookImage;

    [NonSerialized]
    bool hasReplaceMat;

    [NonSerialized]
    Action<ArtifactIconUi>? onClick;

    [NonSerialized]
    ArtifactSO? artifact;

    [NonSerialized]
    int index;

    // The icon image as authored, for the unknown sigil and for runes drawn as pictures.
    [NonSerialized]
    Material? plainIconMaterial;

    [NonSerialized]
    Quaternion plainIconRotation;

    [NonSerialized]
    Vector3 plainIconScale;

    /// <summary>How much larger a drawn sigil shows than the authored picture, which is turned into a diamond.</summary>
    public const float SIGIL_SCALE = 1.5f;

    public ArtifactSO? Artifact => artifact;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public SimplePoolObj? PoolObj
    {
        get => poolObj;
        set => poolObj = value;
    }

    public void SetArtifact(ArtifactSO rune)
    {
        ReplaceMat();
        artifact = rune;
        var resources = GameManager.Instance?.GeneralResourceManager;
        ShowPlainIcon();
        if (GameManager.Instance?.MagicPointManager is { } points && points.IsRuneLocked(rune))
        {
            bookImage?.SetActive(false);
            var unknown = resources?.unknowIcon ?? default;
            Paint(iconImage, unknown.icon, unknown.color, unknown.color);
            Paint(borderImage, rune.BorderSprite(), unknown.color, unknown.color);
            return;
        }
        bookImage?.SetActive(!rune.CanDetialDesc);
        // A rune without a picture shows its own sigil, drawn by its material, upright and in its own colours.
        if (rune.iconSprite == null && rune.icon != null && iconImage != null)
        {
            iconImage.Sprite = null;
            iconImage.Color = Color.white;
            iconImage.Material = rune.icon;
            iconImage.Transform.LocalRotation = Quaternion.Identity;
            iconImage.Transform.LocalScale = plainIconScale * SIGIL_SCALE;
        }
        else
            Paint(iconImage, rune.iconSprite, rune.iconColor1, rune.iconColor2);
        Paint(borderImage, rune.BorderSprite(), rune.iconColor1, rune.iconColor2);
    }

    void ShowPlainIcon()
    {
        if (iconImage == null)
            return;
        iconImage.Material = plainIconMaterial;
        iconImage.Transform.LocalRotation = plainIconRotation;
        iconImage.Transform.LocalScale = plainIconScale;
    }

    static void Paint(Image? image, Sprite? sprite, Color color1, Color color2)
    {
        if (image == null)
            return;
        image.Sprite = sprite;
        image.Color = color1;
        if (image.Material is { } material && material.HasProperty(COLOR2_KEY))
            material.SetColor(COLOR2_KEY, color2);
    }

    /// <summary>Gives the icon its own materials once, so that its colours reach no other icon.</summary>
    public void ReplaceMat()
    {
        if (hasReplaceMat)
            return;
        hasReplaceMat = true;
        if (borderImage?.Material is { } border)
            borderImage.Material = new Material(border);
        if (iconImage?.Material is { } icon)
            iconImage.Material = new Material(icon);
        if (iconImage != null)
        {
            plainIconMaterial = iconImage.Material;
            plainIconRotation = iconImage.Transform.LocalRotation;
            plainIconScale = iconImage.Transform.LocalScale;
        }
    }

    public void RegisterOnClickEvent(Action<ArtifactIconUi>? callback) => onClick = callback;

    public void OnClick() => onClick?.Invoke(this);
}
