using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shows a line of words in place of a list that holds nothing yet, so an empty page never reads as a bare panel.</summary>
public sealed class EmptyListHint : Component
{
    /// <summary>The rectangle whose shown children are the list's entries.</summary>
    public Transform? list;

    public SceneObject? hint;

    protected override void Update()
    {
        if (list == null || hint == null)
            return;
        var empty = true;
        for (var i = 0; i < list.ChildCount && empty; i++)
            if (list.GetChild(i).SceneObject.ActiveSelf)
                empty = false;
        if (hint.ActiveSelf != empty)
            hint.SetActive(empty);
    }
}
