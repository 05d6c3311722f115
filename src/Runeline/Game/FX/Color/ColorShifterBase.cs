using Engine;

namespace Runeline;

/// <summary>Changes every colour that a colour setter is given, such as blending it towards a fixed tint.</summary>
public abstract class ColorShifterBase : Component
{
    public abstract Color ShiftColor(Color color);
}
