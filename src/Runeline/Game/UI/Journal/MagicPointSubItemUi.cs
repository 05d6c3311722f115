using Engine;

namespace Runeline;

/// <summary>
/// A magic-point choice on a screen, such as a school on the preparation screen: its icon shows whether
/// the choice is locked, open or taken, and a tap hands the widget to whoever listens.
/// </summary>
public sealed class MagicPointSubItemUi : Component
{
    public const string LEVEL_STATE_KEY = "_LevelState";
    public const string IS_LOCK_KEY = "_IsLock";
    public const float LOCK_VALUE = 0f;
    public const float CAN_ACTIVE_VALUE = 1f;
    public const float ACTIVED_VALUE = 2f;

    public MagicPointSubItem? magicPointSubItem;
    public Image? iconImage;
    public MagicPointLink? requestLink;

    /// <summary>Played from its start each time the choice is taken.</summary>
    public TimelineRunner? activeFxTimeline;

    public SceneObject? selectObj;
    public Color itemColor = Color.white;

    [NonSerialized]
    Action<MagicPointSubItemUi>? onClickAction;

    [NonSerialized]
    Material? iconMaterial;

    public MagicPointSubItem? MagicPointSubItem => magicPointSubItem;

    public Color ItemColor => itemColor;

    /// <summary>The widget's own copy of its icon's material, made on first use.</summary>
    public Material? IconMaterial
    {
        get
        {
            if (iconMaterial == null && iconImage?.Material is { } shared)
            {
                iconMaterial = new Material(shared);
                iconImage.Material = iconMaterial;
            }
            return iconMaterial;
        }
    }

    public void OnClick() => onClickAction?.Invoke(this);

    public void RegisterOnClick(Action<MagicPointSubItemUi> callback) => onClickAction += callback;

    public void UnregisterOnClick(Action<MagicPointSubItemUi> callback) => onClickAction -= callback;

    public MagicPointItemState GetMagicPointItemState() => magicPointSubItem?.GetCurrentState() ?? MagicPointItemState.NoItem;

    public void UpdateIcon()
    {
        switch (GetMagicPointItemState())
        {
            case MagicPointItemState.Actived:
                Apply(MagicPointLinkState.HasAllow, ACTIVED_VALUE, 0);
                break;
            case MagicPointItemState.CanActive:
                Apply(MagicPointLinkState.Allow, CAN_ACTIVE_VALUE, 0);
                break;
            case MagicPointItemState.Lock:
                Apply(MagicPointLinkState.Lock, LOCK_VALUE, 1);
                break;
        }
    }

    void Apply(MagicPointLinkState link, float levelState, float isLock)
    {
        requestLink?.SetLinkState(link);
        if (IconMaterial is { } material)
        {
            material.SetFloat(LEVEL_STATE_KEY, levelState);
            material.SetFloat(IS_LOCK_KEY, isLock);
        }
    }

    public void OnActive()
    {
        if (activeFxTimeline == null)
            return;
        activeFxTimeline.Stop();
        activeFxTimeline.Play();
    }

    public void SetSelected(bool selected) => selectObj?.SetActive(selected);
}
