using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>A text that writes its slider's value into a format, such as a volume shown as "60%".</summary>
public sealed class SliderValueText : Component
{
    public Slider? slider;
    public Text? text;

    /// <summary>A composite format whose {0} is the slider's value, such as "{0:0%}" or "{0:0.0}×".</summary>
    public string format = "{0}";

    public void UpdateValue()
    {
        if (slider != null && text != null)
            text.SetText(string.Format(CultureInfo.InvariantCulture, format, slider.Value));
    }
}
