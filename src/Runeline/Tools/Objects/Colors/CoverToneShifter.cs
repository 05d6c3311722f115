using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Gives every colour set on the side covers their own saturation and brightness, keeping only its hue and
/// alpha, so a place's bright main colour becomes a dark, quiet band beside the field.
/// </summary>
public sealed class CoverToneShifter : ColorShifterBase
{
    /// <summary>The setter this shifter serves: a change of tone sets its last colour again.</summary>
    public ColorSetterBase? target;

    /// <summary>0 to 1.</summary>
    public float saturation;

    /// <summary>0 to 1.</summary>
    public float brightness;

    [NonSerialized]
    Color lastColor;

    [NonSerialized]
    bool hasColor;

    public override Color ShiftColor(Color color)
    {
        lastColor = color;
        hasColor = true;
        return SideCoverController.CoverColor(color, saturation, brightness).WithAlpha(color.a);
    }

    public float GetTone(CoverTone tone) => tone == CoverTone.Saturation ? saturation : brightness;

    public void SetTone(CoverTone tone, float value)
    {
        if (tone == CoverTone.Saturation)
            saturation = value;
        else
            brightness = value;
        // A colour fade may have ended already; the covers must still take the new tone.
        if (hasColor && target != null)
            target.SetColor(lastColor);
    }
}
