using Engine;

namespace Runeline;

/// <summary>
/// One node of the rune page's filter tree. A node is engaged for a rune when its toggles say something
/// about that rune; a tree that is not engaged lets the rune through.
/// </summary>
public abstract class RuneFilterBase : Component
{
    public abstract bool JudgeRune(ArtifactSO rune);

    public abstract bool IsFilterTarget(ArtifactSO rune);

    /// <summary>Puts the node's toggles back to their resting state, without firing their change notifications.</summary>
    public abstract void ResetFilter();

    protected static bool IsLocked(ArtifactSO rune) => GameManager.Instance?.MagicPointManager is { } points && points.IsRuneLocked(rune);

    protected static GeneralResourceManager? Resources => GameManager.Instance?.GeneralResourceManager;

    /// <summary>Passes the player's flips of <paramref name="toggle"/> on; resets, made without notification, stay silent.</summary>
    protected static void ListenTo(Toggle? toggle, EventList onChanged)
    {
        if (toggle != null)
            toggle.onValueChanged.AddListener(_ => onChanged.Invoke());
    }

    protected static void ShowIcon(Image? image, IconColorPair pair)
    {
        if (image == null)
            return;
        image.Sprite = pair.icon;
        image.Color = pair.color;
    }
}
