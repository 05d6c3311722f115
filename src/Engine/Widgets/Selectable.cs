namespace Engine;

/// <summary>
/// Base of the controls a player presses: tracks hover and press, and tints its target graphic with the
/// normal, hover, pressed or disabled colour. A control is disabled when switched off or when a group
/// above it is not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;

    /// <summary>The graphic that shows the state; the graphic on the same object when left empty.</summary>
    public Graphic? targetGraphic;

    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f, 1);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f, 1);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    [NonSerialized]
    bool hovered;

    [NonSerialized]
    bool pressed;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public bool IsPressed => pressed;

    protected internal override void OnEnable()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic != null)
            targetGraphic.tintedBy = this;
    }

    protected internal override void OnDisable()
    {
        hovered = false;
        pressed = false;
    }

    /// <summary>True when the control reacts: switched on, interactable, and no group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
            return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var cs = o.components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is CanvasGroup g && g.enabled)
                {
                    if (!g.interactable)
                        return false;
                    if (g.ignoreParentGroups)
                        return true;
                }
        }
        return true;
    }

    internal Color StateTint(bool groupInteractable)
    {
        if (!interactable || !groupInteractable)
            return disabledColor;
        if (pressed)
            return pressedColor;
        return hovered ? highlightedColor : normalColor;
    }

    public virtual void OnPointerEnter(PointerEventData e) => hovered = true;

    public virtual void OnPointerExit(PointerEventData e) => hovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable())
            pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => pressed = false;
}
