namespace Runeline;

/// <summary>The padding and spacing of every row of one detail window.</summary>
public struct SLayoutStyle
{
    /// <summary>Inner margins in interface units.</summary>
    public float paddingLeft,
        paddingRight,
        paddingTop,
        paddingBottom;

    /// <summary>Gap between columns in interface units.</summary>
    public float spacing;

    /// <summary>Only a spacing; no padding.</summary>
    public SLayoutStyle(float spacing) => this.spacing = spacing;

    public SLayoutStyle(float left, float right, float top, float bottom, float spacing)
    {
        paddingLeft = left;
        paddingRight = right;
        paddingTop = top;
        paddingBottom = bottom;
        this.spacing = spacing;
    }
}
