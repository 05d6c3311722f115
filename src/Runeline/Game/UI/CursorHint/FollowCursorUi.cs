using Engine;

namespace Runeline;

/// <summary>The screen-space gauge of the player's drawing resource that follows the pointer.</summary>
public sealed class FollowCursorUi : Component
{
    public const string BORDER_COLOR_KEY = "_BorderColor";
    public const string VALUE_COLOR_KEY = "_ValueColor";
    public const string VALUE_KEY = "_Value";

    static readonly int BorderColorId = ShaderProperty.Id(BORDER_COLOR_KEY);
    static readonly int ValueColorId = ShaderProperty.Id(VALUE_COLOR_KEY);
    static readonly int ValueId = ShaderProperty.Id(VALUE_KEY);

    /// <summary>The gauge; its material takes the style's colour.</summary>
    public Image? valueImage;

    public Color normalBorderColor = Color.FromHex("#E3B964");

    /// <summary>Border while the resource is too low to launch.</summary>
    public Color warningBorderColor = Color.FromHex("#FF4FA3");

    // An interface material is shared until copied, and this gauge writes its own values every frame.
    protected override void OnStart()
    {
        if (valueImage?.Material != null)
            valueImage.Material = new Material(valueImage.Material);
    }

    protected override void Update()
    {
        var status = GameManager.Instance?.playerStatusManager;
        var material = valueImage?.Material;
        if (status == null || material == null)
            return;
        material.SetFloat(ValueId, status.GetDrawResourceRate());
        material.SetColor(BorderColorId, status.ResourceEnoughLaunch() ? normalBorderColor : warningBorderColor);
    }

    /// <summary>Tints the gauge with the drawing-resource colour of the run's style.</summary>
    public void UpdateValueColor()
    {
        var style = GameManager.Instance?.playerStatusManager?.CurrentStyle;
        if (style == null || valueImage?.Material == null)
            return;
        valueImage.Material.SetColor(ValueColorId, style.DrawResourceColor);
    }
}
