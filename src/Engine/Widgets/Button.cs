namespace Engine;

/// <summary>A control that does something when clicked: pressed and released on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click.</summary>
    [NonSerialized]
    public readonly UiEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
