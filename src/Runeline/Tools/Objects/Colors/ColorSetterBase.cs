using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// One colour interface over whatever draws a part (image, line, particles, material, text, trail), so
/// code can tint portals, borders and icons without knowing their renderer. An optional shifter transforms
/// every colour on its way in; with <see cref="applyColor"/> off only the alpha is taken.
/// </summary>
public abstract class ColorSetterBase : Component
{
    public ColorShifterBase? colorShifter;
    public bool applyColor = true;

    public void SetColor(Color color)
    {
        if (colorShifter != null)
            color = colorShifter.ShiftColor(color);
        if (applyColor)
            DoSetColor(color);
        else
        {
            var current = GetColor();
            DoSetColor(new Color(current.r, current.g, current.b, color.a));
        }
    }

    public abstract Color GetColor();

    protected abstract void DoSetColor(Color color);
}
