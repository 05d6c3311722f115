using Engine;

namespace Runeline;

/// <summary>The screen-space gauge of the player's drawing resource that follows the pointer.</summary>
public sealed class FollowCursorUi : Component
{
    public const string VALUE_COLOR_KEY = "_ValueColor";

    static readonly int ValueColorId = ShaderProperty.Id(VALUE_COLOR_KEY);

    /// <summary>The gauge; its material takes the style's colour.</summary>
    public Image? valueImage;

    /// <summary>Tints the gauge with the drawing-resource colour of the run's style.</summary>
    public void UpdateValueColor()
    {
        var style = GameManager.Instance?.playerStatusManager?.CurrentStyle;
        if (style == null || valueImage?.Material == null)
            return;
        valueImage.Material.SetColor(ValueColorId, style.DrawResourceColor);
    }
}
