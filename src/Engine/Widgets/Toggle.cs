namespace Engine;

/// <summary>
/// An on/off control: a click flips it and shows or hides its check graphic. In a group, turning one on
/// turns the others off. Code can set it without notifying, so restoring saved settings fires nothing.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public bool isOn;

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? graphic;

    /// <summary>The group this toggle belongs to, if any.</summary>
    public ToggleGroup? group;

    /// <summary>Called with the new state when it changes through a click or <see cref="IsOn"/>.</summary>
    [NonSerialized]
    public readonly UiEvent<bool> onValueChanged = new();

    [NonSerialized]
    ToggleGroup? registeredGroup;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetGroup(group);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        registeredGroup?.Unregister(this);
        registeredGroup = null;
    }

    /// <summary>Moves the toggle into another group (or none).</summary>
    public void SetGroup(ToggleGroup? newGroup)
    {
        registeredGroup?.Unregister(this);
        group = newGroup;
        registeredGroup = IsActiveAndEnabled ? newGroup : null;
        registeredGroup?.Register(this);
        if (isOn && registeredGroup != null)
            registeredGroup.NotifyOn(this, true);
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        if (!value && registeredGroup != null && !registeredGroup.allowSwitchOff && !registeredGroup.AnyOtherOn(this) && IsActiveAndEnabled)
            return;
        isOn = value;
        ShowGraphic();
        if (value)
            registeredGroup?.NotifyOn(this, notify);
        if (notify)
            onValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (graphic != null)
            graphic.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            IsOn = !isOn;
    }
}
