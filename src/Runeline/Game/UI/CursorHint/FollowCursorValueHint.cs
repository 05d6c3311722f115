using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>The gauge of the player's drawing resource as a small field object that follows the mouse pointer.</summary>
public sealed class FollowCursorValueHint : Component
{
    public const string BORDER_COLOR_KEY = "_BorderColor";
    public const string VALUE_COLOR_KEY = "_ValueColor";
    public const string VALUE_KEY = "_Value";

    static readonly int BorderColorId = ShaderProperty.Id(BORDER_COLOR_KEY);
    static readonly int ValueColorId = ShaderProperty.Id(VALUE_COLOR_KEY);
    static readonly int ValueId = ShaderProperty.Id(VALUE_KEY);

    /// <summary>Where the park position sits when no mouse is there to follow, in world units.</summary>
    public static readonly Vector3 ParkedPosition = new(-1000, -1000, -1000);

    public Renderer? valueRenderer;
    public Color normalBorderColor = Color.FromHex("#E3B964");

    /// <summary>Border while the resource is too low to launch.</summary>
    public Color warningBorderColor = Color.FromHex("#FF4FA3");

    /// <summary>Offset from the pointer in world units.</summary>
    public Vector2 posOffset = new(0.4f, 0.4f);

    /// <summary>Depth of the gauge on the field.</summary>
    public const float DEPTH = -50f;

    protected override void Update()
    {
        var camera = Camera.main;
        if (!HasMouse() || camera == null)
        {
            Transform.Position = ParkedPosition;
            return;
        }
        var pointer = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0));
        Transform.Position = new Vector3(world.X + posOffset.X, world.Y + posOffset.Y, DEPTH);
        var status = GameManager.Instance?.playerStatusManager;
        if (valueRenderer == null || status == null)
            return;
        var material = valueRenderer.Material;
        material.SetFloat(ValueId, status.GetDrawResourceRate());
        material.SetColor(BorderColorId, status.ResourceEnoughLaunch() ? normalBorderColor : warningBorderColor);
    }

    static bool HasMouse()
    {
        var devices = Input.devices;
        for (var i = 0; i < devices.Count; i++)
            if (devices[i].kind == InputDeviceKind.Mouse)
                return true;
        return false;
    }

    /// <summary>Tints the gauge with the drawing-resource colour of the run's style.</summary>
    public void UpdateValueColor()
    {
        var style = GameManager.Instance?.playerStatusManager?.CurrentStyle;
        if (style == null || valueRenderer == null)
            return;
        valueRenderer.Material.SetColor(ValueColorId, style.DrawResourceColor);
    }
}
