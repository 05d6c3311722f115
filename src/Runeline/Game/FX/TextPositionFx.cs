using System.Globalization;
using Engine;

namespace Runeline;

/// <summary>A one-shot effect that shows a short signed number at a point, such as a count that went up.</summary>
public class TextPositionFx : PositionFx
{
    /// <summary>Where the number is written.</summary>
    public FieldText? text;

    /// <summary>Shows the number with its sign: "+3", "-1", "0".</summary>
    public TextPositionFx SetIntText(int number)
    {
        if (text.Exists())
            text.text = number.ToString("+0;-0;0", CultureInfo.InvariantCulture);
        return this;
    }
}
