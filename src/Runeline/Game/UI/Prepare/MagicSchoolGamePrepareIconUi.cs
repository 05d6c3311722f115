using Engine;

namespace Runeline;

/// <summary>A school of magic on the preparation screen, lit when chosen, dim when open, sealed when locked.</summary>
public sealed class MagicSchoolGamePrepareIconUi : GamePrepareIconUi
{
    public const string LEVEL_STATE_KEY = "_LevelState";
    public const string IS_LOCK_KEY = "_IsLock";
    public const int LOCK_VALUE = 0;
    public const int CAN_ACTIVE_VALUE = 1;
    public const int ACTIVED_VALUE = 2;

    public MagicLevelSchoolItem? magicSchoolItem;
    public Image? iconImage;

    /// <summary>Played when the school is chosen.</summary>
    public TimelinePlayer? activeFxTimeline;

    /// <summary>The plane's colour while this school is chosen.</summary>
    public Color itemColor = Color.white;

    [NonSerialized]
    Material? iconMaterial;

    public MagicSchool School => magicSchoolItem?.school ?? MagicSchool.ArmorSchool;

    public bool IsUnlocked => magicSchoolItem == null || magicSchoolItem.IsUnlocked();

    public bool IsSelected => GameManager.Instance?.PlayerStatusManager.CurrentMagicSchoolType == School;

    protected override void OnStart()
    {
        if (iconImage != null && magicSchoolItem != null)
            iconImage.sprite = magicSchoolItem.IconSprite();
    }

    public override string TitleString() => magicSchoolItem?.NameString() ?? "";

    public override string DescString() => magicSchoolItem?.DetialString() ?? "";

    /// <summary>A chosen school is lit, an open one dimmed, a locked one sealed.</summary>
    public void UpdateIcon()
    {
        if (iconImage == null)
            return;
        if (iconMaterial == null && iconImage.material != null)
        {
            iconMaterial = new Material(iconImage.material);
            iconImage.material = iconMaterial;
        }
        if (iconMaterial == null)
            return;
        var locked = !IsUnlocked;
        // The run's school is lit even when its unlock is gone, so the player sees what the run will use.
        iconMaterial.SetFloat(
            LEVEL_STATE_KEY,
            IsSelected ? ACTIVED_VALUE
                : locked ? LOCK_VALUE
                : CAN_ACTIVE_VALUE
        );
        iconMaterial.SetInt(IS_LOCK_KEY, locked ? 1 : 0);
    }

    public void PlayActiveFx()
    {
        if (activeFxTimeline == null)
            return;
        activeFxTimeline.Terminate();
        activeFxTimeline.PlayTimmeline();
    }
}
