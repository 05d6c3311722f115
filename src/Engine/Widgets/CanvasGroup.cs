namespace Engine;

/// <summary>
/// Fades and locks a whole branch of the interface: its alpha multiplies everything below, and it can
/// switch off the buttons below or let touches pass through them to what lies behind.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>0 to 1, multiplied into every graphic below. At 0 the branch still takes the pointer.</summary>
    public float alpha = 1f;

    /// <summary>When false, the controls below do not react.</summary>
    public bool interactable = true;

    /// <summary>When false, the pointer passes through this branch to whatever lies behind it.</summary>
    public bool blocksRaycasts = true;

    /// <summary>When set, groups above this one do not fade or lock it.</summary>
    public bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }
}
