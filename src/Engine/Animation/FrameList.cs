namespace Engine;

/// <summary>
/// The switched-on members of one per-frame system (animators, timelines, particles). Removal leaves a hole,
/// so a member that switches another off during the walk never shifts the list under it; holes are
/// dropped between walks.
/// </summary>
public sealed class FrameList<T>
    where T : class
{
    readonly List<T?> items = new();
    readonly Func<T, int> getSlot;
    readonly Action<T, int> setSlot;
    int holes;
    int walking;

    public FrameList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count - holes;

    public void Add(T item)
    {
        if (getSlot(item) >= 0)
            return;
        setSlot(item, items.Count);
        items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = getSlot(item);
        if (slot < 0)
            return;
        if (slot < items.Count && items[slot] == item)
        {
            items[slot] = null;
            holes++;
        }
        setSlot(item, -1);
    }

    /// <summary>Calls <paramref name="step"/> on each member present when the walk began.</summary>
    public void ForEach(Action<T> step)
    {
        walking++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var item = items[i];
                if (item != null)
                    step(item);
            }
        }
        finally
        {
            walking--;
        }
        if (walking == 0 && holes > 0)
            Compact();
    }

    public void Clear()
    {
        foreach (var item in items)
            if (item != null)
                setSlot(item, -1);
        items.Clear();
        holes = 0;
    }

    void Compact()
    {
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var item = items[r];
            if (item == null)
                continue;
            setSlot(item, w);
            items[w++] = item;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
