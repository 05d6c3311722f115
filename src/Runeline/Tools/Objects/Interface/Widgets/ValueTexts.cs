using System.Globalization;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Shows the current pen pressure as a whole percentage; without a pen the text stays.</summary>
public sealed class PenPressureDisplayer : Component
{
    public Text? text;

    [NonSerialized]
    float shown = float.NaN;

    protected override void Update()
    {
        if (text == null || !Input.penPresent)
            return;
        var pressure = Input.penPressure;
        // Only a change builds a new string.
        if (pressure == shown)
            return;
        shown = pressure;
        text.SetText(MathTools.ToPercentString(pressure));
    }
}

/// <summary>Writes a slider's value into a text through a format; content calls it when the slider moves.</summary>
public sealed class SliderValueText : Component
{
    public Text? text;
    public Slider? targetSlider;

    /// <summary>Composite format with the value as argument 0, such as "{0:0.0}x".</summary>
    public string format = "{0}";

    public void UpdateValue()
    {
        if (text != null && targetSlider != null)
            text.SetText(string.Format(CultureInfo.InvariantCulture, format, targetSlider.Value));
    }
}
