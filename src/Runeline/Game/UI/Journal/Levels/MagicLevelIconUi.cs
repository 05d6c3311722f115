using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>A magic-level reward's seal in its list, with the level reached; hidden until the reward is unlocked.</summary>
public sealed class MagicLevelIconUi : Component
{
    /// <summary>Font size of the name in its detail window.</summary>
    public const float NAME_TEXT_SIZE = 48;

    /// <summary>Font size of the description in its detail window.</summary>
    public const float DESC_TEXT_SIZE = 40;

    public Image? borderImage;
    public Image? iconImage;

    /// <summary>The object that shows the level number.</summary>
    public SceneObject? levelItem;

    public Text? levelText;
    public MagicLevelItem? targetItem;

    [NonSerialized]
    int index;

    [NonSerialized]
    bool painted;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public MagicLevelItem? TargetItem => targetItem;

    protected override void OnEnable()
    {
        if (painted || targetItem == null)
            return;
        painted = true;
        var color = targetItem.IconColor1();
        if (borderImage != null)
            borderImage.Color = color;
        if (iconImage != null)
        {
            iconImage.Color = color;
            iconImage.Sprite = targetItem.IconSprite();
        }
        if (levelText != null)
            levelText.Color = color;
    }

    /// <summary>Shows the icon when its reward is unlocked; returns whether it is shown.</summary>
    public bool UpdateIcon()
    {
        if (targetItem == null || !targetItem.IsUnlocked())
        {
            SceneObject.SetActive(false);
            return false;
        }
        SceneObject.SetActive(true);
        if (targetItem.unique)
            levelItem?.SetActive(false);
        else
        {
            levelItem?.SetActive(true);
            levelText?.SetText(targetItem.ItemLevel().ToString(CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>The icon's tap: the detail window with the reward's name and description.</summary>
    public void OnClick()
    {
        if (targetItem == null)
            return;
        EventCenter.PostEvent(
            new EventShowDtailText(targetItem.NameString(), targetItem.DescString(), NAME_TEXT_SIZE, new SContentStyle(DESC_TEXT_SIZE))
        );
    }
}
