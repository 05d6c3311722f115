using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// A row of item objects laid out under a root, aligned to the list's origin, that reports the area it
/// shows (for clipping) and its length (for paging). It never creates or destroys items.
/// </summary>
public abstract class UiListBase : Component, IClipBorder, ILengthUi
{
    /// <summary>Local units.</summary>
    public float width = 6f;

    /// <summary>Local units.</summary>
    public float height = 1f;

    public HorizontalAlignment alignment = HorizontalAlignment.Center;

    /// <summary>The items in display order.</summary>
    public List<Transform> uiList = new();

    /// <summary>Where items are parented; the list's own transform when empty.</summary>
    public Transform? containRoot;

    public Transform ContainRoot => containRoot ??= Transform;

    /// <summary>Local x of the row's centre: a left-aligned row extends right of the origin, a right-aligned one left of it.</summary>
    public float CenterX => -width / 2 * (int)alignment;

    /// <summary>Local x of the row's first slot.</summary>
    public float StartX => CenterX - width / 2;

    public void AddObj(Transform item)
    {
        uiList.Add(item);
        item.SetParent(ContainRoot, false);
    }

    public void RemoveObj(Transform item) => uiList.Remove(item);

    public void Clear() => uiList.Clear();

    public virtual Vector2 GetHoriRange()
    {
        var c = Transform.Position.X - width / 2 * (int)alignment;
        return new Vector2(c - width / 2, c + width / 2);
    }

    public virtual Vector2 GetVertRange()
    {
        var y = Transform.Position.Y;
        return new Vector2(y - 1, y + 1);
    }

    public abstract float GetLength();

    /// <summary>Lays the items out; callers run it after changing the list.</summary>
    public abstract void UpdateTransform();
}

public enum HorizontalAlignment
{
    Left = -1,
    Center = 0,
    Right = 1,
}
