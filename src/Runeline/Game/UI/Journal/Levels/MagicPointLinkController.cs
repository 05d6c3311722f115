/*
 * Maps a link state to one of five editable colours and passes it to the colour setter. The state
 * is not kept, so editing a colour shows only after the next SetState call.
 */
using Engine;

namespace Runeline;

public enum MPLinkState
{
    Disable,
    Normal,
    HalfDisable,
    Half,
    Full,
}

/// <summary>A connecting line of the magic-point look, coloured by how far the choices on its two ends are taken.</summary>
public sealed class MagicPointLinkController : Component
{
    public ColorSetterBase? colorSetter;
    /// <summary>
    /// Disable and Normal share one RGB and differ in alpha, 0.3 against 1; the three half and full
    /// colours share another at 0.3, 0.6 and 1.
    /// </summary>
    public Color disableColor = new(0.6f, 0.63f, 0.76f, 0.3f);
    public Color normalColor = new(0.6f, 0.63f, 0.76f, 1);
    public Color halfDisableColor = new(0.89f, 0.73f, 0.39f, 0.3f);
    public Color halfColor = new(0.89f, 0.73f, 0.39f, 0.6f);
    public Color fullColor = new(0.89f, 0.73f, 0.39f, 1);

    public void SetState(MPLinkState state)
    {
        if (colorSetter == null)
            return;
        // A value outside the five cases sets nothing, so the line keeps its colour.
        switch (state)
        {
            case MPLinkState.Disable:
                colorSetter.SetColor(disableColor);
                break;
            case MPLinkState.Normal:
                colorSetter.SetColor(normalColor);
                break;
            case MPLinkState.HalfDisable:
                colorSetter.SetColor(halfDisableColor);
                break;
            case MPLinkState.Half:
                colorSetter.SetColor(halfColor);
                break;
            case MPLinkState.Full:
                colorSetter.SetColor(fullColor);
                break;
        }
    }
}
