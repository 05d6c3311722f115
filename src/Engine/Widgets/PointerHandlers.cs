namespace Engine;

// The pointer events an interface component can answer. The pointer system sends each to the first
// component that implements it on the object under the pointer or, failing that, on its nearest ancestor
// (enter and exit go to every object the pointer came into or left).

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Sent on the press to the object that would drag, before any movement.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>A control that takes typing while it is selected (pressed last).</summary>
public interface ITextInputHandler
{
    void OnSelect();

    void OnDeselect();

    void OnTextInput(ReadOnlySpan<char> typed, EditKeys keys);
}
