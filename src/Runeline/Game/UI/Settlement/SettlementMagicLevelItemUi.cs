using System.Globalization;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>One icon of the settlement's unlock window: a rune or a magic-level gift with its border, colours and level.</summary>
public sealed class SettlementMagicLevelItemUi : Component
{
    public const string COLOR2_KEY = "_Color2";
    public const string USE_COLOR2_KEY = "_UseSecondColor";
    public const float NAME_TEXT_SIZE = 48;
    public const float DESC_TEXT_SIZE = 40;

    public Image? borderImage;
    public Image? iconImage;
    public SceneObject? itemLevelObj;
    public Text? itemLevelText;

    /// <summary>Shows the item's name under the icon, so that the window reads without a tap.</summary>
    public Text? nameText;

    [NonSerialized]
    IIconItem? item;

    [NonSerialized]
    SettlementMagicLevelNewUnlockHandler? newUnlockHandler;

    [NonSerialized]
    bool materialReplace;

    // The icon image as authored, given back when a gift follows a rune drawn by its sigil.
    [NonSerialized]
    Material? plainIconMaterial;

    [NonSerialized]
    Vector3 plainIconScale;

    // The icon shows a rune's sigil material, which is shared with every other view of the rune and
    // draws its own colours: it is neither tinted nor written to.
    [NonSerialized]
    bool drawsSigil;

    public IIconItem? Item => item;

    public SettlementMagicLevelNewUnlockHandler? NewUnlockHandler
    {
        get => newUnlockHandler;
        set => newUnlockHandler = value;
    }

    public void SetItem(IIconItem? newItem)
    {
        if (!materialReplace)
        {
            // Private copies: every icon sets its own colours.
            if (borderImage?.Material is { } border)
                borderImage.Material = new Material(border);
            if (iconImage?.Material is { } icon)
                iconImage.Material = new Material(icon);
            if (iconImage != null)
            {
                plainIconMaterial = iconImage.Material;
                plainIconScale = iconImage.Transform.LocalScale;
            }
            materialReplace = true;
        }
        item = newItem;
        if (newItem == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (iconImage != null)
        {
            var sigil = newItem is ArtifactSO { iconSprite: null, icon: { } drawn } ? drawn : null;
            drawsSigil = sigil != null;
            if (sigil != null)
            {
                // A rune without a picture shows its own sigil, as the journal does.
                iconImage.Sprite = null;
                iconImage.Material = sigil;
                iconImage.Transform.LocalScale = plainIconScale * ArtifactIconUi.SIGIL_SCALE;
                iconImage.Enabled = true;
            }
            else
            {
                iconImage.Material = plainIconMaterial;
                iconImage.Transform.LocalScale = plainIconScale;
                // Without a picture the border alone marks the gift, rather than a bare square.
                var sprite = newItem.IconSprite();
                iconImage.Sprite = sprite;
                iconImage.Enabled = sprite != null;
            }
        }
        if (borderImage != null && newItem.BorderSprite() is { } borderSprite)
            borderImage.Sprite = borderSprite;
        itemLevelText?.SetText(newItem.ItemLevel().ToString(CultureInfo.InvariantCulture));
        nameText?.SetText(newItem.NameString());
        SetColor(newItem.IconColor1(), newItem.IconColor2());
        itemLevelObj?.SetActive(!newItem.SingleLevel());
    }

    /// <summary>The icon's tap: the detail window with the item's name and description.</summary>
    public void ShowItemDesc()
    {
        if (item == null)
            return;
        EventCenter.PostEvent(new EventShowDtailText(item.NameString(), item.DescString(), NAME_TEXT_SIZE, new SContentStyle(DESC_TEXT_SIZE)));
    }

    public void SetColor(Color c1, Color c2)
    {
        if (iconImage != null)
            iconImage.Color = drawsSigil ? Color.white : c1;
        if (borderImage != null)
            borderImage.Color = c1;
        if (itemLevelText != null)
            itemLevelText.Color = c1;
        var dr = c1.r - c2.r;
        var dg = c1.g - c2.g;
        var db = c1.b - c2.b;
        var da = c1.a - c2.a;
        var same = dr * dr + dg * dg + db * db + da * da < 1e-10f;
        SetSecondColor(borderImage?.Material, same, c2);
        if (!drawsSigil)
            SetSecondColor(iconImage?.Material, same, c2);
    }

    static void SetSecondColor(Material? material, bool same, Color c2)
    {
        if (material == null)
            return;
        material.SetFloat(USE_COLOR2_KEY, same ? 0 : 1);
        if (!same)
            material.SetColor(COLOR2_KEY, c2);
    }
}
