using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Transforms a colour on its way into a setter, so one tint reads differently on each part.</summary>
public abstract class ColorShifterBase : Component
{
    public abstract Color ShiftColor(Color color);
}

/// <summary>Pulls every colour part of the way toward a fixed colour, all four channels.</summary>
public sealed class LerpColorShiftBase : ColorShifterBase
{
    public Color toColor = Color.white;

    /// <summary>0 keeps the colour, 1 gives the fixed colour; clamped to that range.</summary>
    public float lerpValue = 0.5f;

    public override Color ShiftColor(Color color) => Color.Lerp(color, toColor, lerpValue);
}
