using Engine;

namespace Runeline;

/// <summary>One environment of a finished run's strip: the sigil of its kind in that kind's colour, and a mark once the run went past it.</summary>
public sealed class SettlementEnviGroup : Component
{
    /// <summary>An image takes the sigil's picture; any graphic takes its colour.</summary>
    public Graphic? icon;

    public SceneObject? completeObj;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void Set(EnviType type, bool isComplete)
    {
        var game = GameManager.Instance;
        var pair = game?.GeneralResourceManager?.GetIconByEnvi(type) ?? default;
        // The shared table of the kinds of place gives both the sigil and its colour, as on the scoreboard.
        var color = pair.color;
        if (icon != null)
        {
            if (icon is Image image && pair.icon != null)
                image.Sprite = pair.icon;
            if (color.a > 0)
                icon.Color = color;
        }
        completeObj?.SetActive(isComplete && type != EnviType.DemoEnd);
    }
}
