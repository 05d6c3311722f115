namespace Runeline;

/// <summary>Turns the reason of a change into the resource it reaches under the run's play style.</summary>
public static class ChangeResourceTypeFunc
{
    /// <summary>Outside a scene with a style every reason reaches mana, as under the armed style.</summary>
    public static ResourceType GetResource(ChangeResourceType type)
    {
        var style = GameManager.Instance?.playerStatusManager?.CurrentStyle;
        return style != null ? style.ToResourceType(type) : ResourceType.Mana;
    }
}
