using Engine;

namespace Runeline;

/// <summary>One colour interface over whatever draws a visual part, so code can tint it without knowing its kind.</summary>
public abstract class ColorSetterBase : Component
{
    /// <summary>Transforms every colour on its way in; optional.</summary>
    public ColorShifterBase? colorShifter;

    /// <summary>Off: only the alpha of a set colour is applied.</summary>
    public bool applyColor = true;

    public abstract Color GetColor();

    protected abstract void DoSetColor(Color color);

    public void SetColor(Color color)
    {
        if (colorShifter != null)
            color = colorShifter.ShiftColor(color);
        if (applyColor)
            DoSetColor(color);
        else
            DoSetColor(GetColor().WithAlpha(color.a));
    }
}
