using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// One node of the back-button chain: the deepest active nodes take a back request; a node acts itself
/// only when none of its active sub-nodes did.
/// </summary>
public sealed class HeadOffBack : Component
{
    public List<HeadOffBack> subHeadOffs = new();
    public EventList onBackEvent = new();

    /// <summary>True when this node or one below it took the request; an inactive node never does.</summary>
    public bool Back()
    {
        if (!SceneObject.ActiveInHierarchy)
            return false;
        var taken = false;
        // Every sub-node is asked, also after one has taken the request.
        for (var i = 0; i < subHeadOffs.Count; i++)
            if (subHeadOffs[i] != null && subHeadOffs[i].Back())
                taken = true;
        if (taken)
            return true;
        onBackEvent.Invoke();
        return true;
    }

    /// <summary>The same request from a screen's event list, which has no use for the answer.</summary>
    public void ReciveBack() => Back();
}
