using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Pulls every colour part of the way toward a fixed colour, all four channels.</summary>
public sealed class LerpColorShiftBase : ColorShifterBase
{
    public Color toColor = Color.white;

    /// <summary>0 keeps the colour, 1 gives the fixed colour; clamped to that range.</summary>
    public float lerpValue = 0.5f;

    public override Color ShiftColor(Color color) => Color.Lerp(color, toColor, lerpValue);
}
