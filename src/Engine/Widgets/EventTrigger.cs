namespace Engine;

/// <summary>
/// Turns pointer events on its object into calls of listeners registered per event kind, so code can
/// hang a press or an enter on any interface object without a component of its own.
/// </summary>
public sealed class EventTrigger
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>The entries, each listening to one kind; several may share a kind and all are called, in order.</summary>
    [NonSerialized]
    public readonly List<EventTriggerEntry> triggers = new();

    /// <summary>Adds an entry for a kind with one listener and returns it.</summary>
    public EventTriggerEntry Add(PointerEventKind kind, Action<PointerEventData> listener)
    {
        var entry = new EventTriggerEntry { eventID = kind };
        entry.callback.AddListener(listener);
        triggers.Add(entry);
        return entry;
    }

    void Fire(PointerEventKind kind, PointerEventData e)
    {
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == kind)
                triggers[i].callback.Invoke(e);
    }

    public void OnPointerEnter(PointerEventData e) => Fire(PointerEventKind.PointerEnter, e);

    public void OnPointerExit(PointerEventData e) => Fire(PointerEventKind.PointerExit, e);

    public void OnPointerDown(PointerEventData e) => Fire(PointerEventKind.PointerDown, e);

    public void OnPointerUp(PointerEventData e) => Fire(PointerEventKind.PointerUp, e);

    public void OnPointerClick(PointerEventData e) => Fire(PointerEventKind.PointerClick, e);

    public void OnInitializePotentialDrag(PointerEventData e) => Fire(PointerEventKind.InitializePotentialDrag, e);

    public void OnBeginDrag(PointerEventData e) => Fire(PointerEventKind.BeginDrag, e);

    public void OnDrag(PointerEventData e) => Fire(PointerEventKind.Drag, e);

    public void OnEndDrag(PointerEventData e) => Fire(PointerEventKind.EndDrag, e);

    public void OnScroll(PointerEventData e) => Fire(PointerEventKind.Scroll, e);
}

/// <summary>One listening entry of an event trigger: the kind and its callbacks.</summary>
public sealed class EventTriggerEntry
{
    public PointerEventKind eventID;
    public readonly UiEvent<PointerEventData> callback = new();
}
