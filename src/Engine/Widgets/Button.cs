namespace Engine;

/// <summary>A control that does something when clicked: pressed and released on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click: the calls written in content, then listeners added in code.</summary>
    public EventList onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
