using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>The large seal of a magic-level reward in the detail, with its level unless the reward is a single one.</summary>
public sealed class MagicPointItemDisplayUi : Component
{
    public Image? borderImage;
    public Image? iconImage;
    public SceneObject? itemLevelObj;
    public Text? itemLevelText;

    public void SetItem(MagicLevelItem item)
    {
        if (item.unique)
            itemLevelObj?.SetActive(false);
        else
        {
            itemLevelObj?.SetActive(true);
            itemLevelText?.SetText(item.ItemLevel().ToString(CultureInfo.InvariantCulture));
        }
        var color = item.IconColor1();
        if (borderImage != null)
            borderImage.Color = color;
        if (iconImage != null)
        {
            iconImage.Color = color;
            iconImage.Sprite = item.IconSprite();
        }
        if (itemLevelText != null)
            itemLevelText.Color = color;
    }
}
