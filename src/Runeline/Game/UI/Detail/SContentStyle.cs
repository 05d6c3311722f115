using Engine;

namespace Runeline;

/// <summary>The font size and alignment of one column of the detail window's rows.</summary>
public struct SContentStyle
{
    /// <summary>Font size in interface units.</summary>
    public float fontSize;

    public TextAlignment alignment;

    /// <summary>A column of this size, top-left aligned.</summary>
    public SContentStyle(float fontSize)
    {
        this.fontSize = fontSize;
        alignment = TextAlignment.TopLeft;
    }

    public SContentStyle(float fontSize, TextAlignment alignment)
    {
        this.fontSize = fontSize;
        this.alignment = alignment;
    }
}
