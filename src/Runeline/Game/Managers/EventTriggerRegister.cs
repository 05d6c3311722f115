using Engine;

namespace Runeline;

/// <summary>Hangs pointer callbacks (a press, a click, an enter) on interface objects from code.</summary>
public static class EventTriggerRegister
{
    /// <summary>The object's event trigger, added when missing, and a new entry for the kind, not yet attached.</summary>
    public static (EventTrigger trigger, EventTriggerEntry entry) GetEventTrigger(SceneObject regestObject, PointerEventKind eventType)
    {
        var trigger = regestObject.GetComponent<EventTrigger>() ?? regestObject.AddComponent<EventTrigger>();
        return (trigger, new EventTriggerEntry { eventID = eventType });
    }

    public static void RegisterTriggerEvent(SceneObject regestObject, PointerEventKind eventType, Action<PointerEventData> callback)
    {
        var (trigger, entry) = GetEventTrigger(regestObject, eventType);
        entry.callback.AddListener(callback);
        trigger.triggers.Add(entry);
    }

    /// <summary>The same, with a value fixed at registration passed along as the second argument.</summary>
    public static void RegisterTriggerEvent<M>(SceneObject regestObject, PointerEventKind eventType, Action<PointerEventData, M> callback, M t1)
    {
        var (trigger, entry) = GetEventTrigger(regestObject, eventType);
        entry.callback.AddListener(e => callback(e, t1));
        trigger.triggers.Add(entry);
    }
}
