namespace Engine;

/// <summary>Keeps at most one of its toggles on, like the tabs of a screen or a choice of difficulty.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the on toggle can be clicked off, leaving none on.</summary>
    public bool allowSwitchOff;

    [NonSerialized]
    readonly List<Toggle> toggles = new();

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool AnyOtherOn(Toggle except)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != except && toggles[i].isOn)
                return true;
        return false;
    }

    /// <summary>Turns every other toggle off, notifying them as the change that caused it does.</summary>
    internal void NotifyOn(Toggle on, bool notify)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == on || !t.isOn)
                continue;
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
                if (toggles[i].isOn)
                    return toggles[i];
            return null;
        }
    }
}
