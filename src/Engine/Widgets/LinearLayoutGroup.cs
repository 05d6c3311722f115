/*
 * Lays out a row or column with one algorithm, where subclasses only choose the main axis: 0 runs
 * along x, 1 along y. PreferredSize measures the children for a parent, while Arrange writes their
 * rectangles from the group's current size. Both begin with Gather, which refills the shared items
 * list, so neither relies on the other having run first.
 */
namespace Engine;

/// <summary>Places children one after another along an axis, for rows of buttons and lists.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Space between children, interface units.</summary>
    public float spacing;

    /// <summary>Sets each child's size along the row to what it prefers (plus its share of spare room).</summary>
    public bool controlChildWidth,
        controlChildHeight;

    /// <summary>Stretches children across the row to fill the group.</summary>
    public bool childForceExpandWidth,
        childForceExpandHeight;

    protected abstract int Axis { get; }

    public override float PreferredSize(int axis)
    {
        Gather();
        var pad = axis == 0 ? paddingLeft + paddingRight : paddingTop + paddingBottom;
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var s = LayoutUtility.GetPreferredSize(items[i], axis);
            // Sizes add up along the group's own axis and the largest one counts across it: in a
            // row, widths 50, 80 and 50 with spacing 10 and no padding give 200.
            total = axis == Axis ? total + s : MathF.Max(total, s);
        }
        if (axis == Axis && items.Count > 1)
            total += spacing * (items.Count - 1);
        return total + pad;
    }

    public override void Arrange()
    {
        Gather();
        if (items.Count == 0)
            return;
        var size = RectTransform.Size;
        var main = Axis;
        var cross = 1 - main;
        var inner = main == 0 ? size.X - paddingLeft - paddingRight : size.Y - paddingTop - paddingBottom;
        var innerCross = cross == 0 ? size.X - paddingLeft - paddingRight : size.Y - paddingTop - paddingBottom;
        var controlMain = main == 0 ? controlChildWidth : controlChildHeight;
        var controlCross = cross == 0 ? controlChildWidth : controlChildHeight;
        var expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;

        // Cross sizes first: a text's preferred height depends on the width it is given.
        if (controlCross)
            for (var i = 0; i < items.Count; i++)
            {
                var it = items[i];
                // Capped at the inner size, so in a column a text wider than the group is narrowed
                // before its height is measured.
                var w = expandCross ? innerCross : MathF.Min(innerCross, LayoutUtility.GetPreferredSize(it, cross));
                if (cross == 0)
                    it.SetSize(0, w);
                else
                    it.SetSize(1, w);
            }

        var used = spacing * (items.Count - 1);
        var flexTotal = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            used += controlMain ? LayoutUtility.GetPreferredSize(items[i], main) : Along(items[i], main);
            flexTotal += LayoutUtility.GetFlexibleSize(items[i], main);
        }
        var spare = MathF.Max(0, inner - used);
        // Flexible children take up the spare room, so the run starts right at the padding;
        // otherwise alignment shifts it, 140 spare units starting it at 70 when centred.
        var pos = flexTotal > 0 && controlMain ? 0 : spare * AlignmentShare(main);
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var len = controlMain ? LayoutUtility.GetPreferredSize(it, main) : Along(it, main);
            // With 300 inside, spacing 10 and children preferring 100 and 50, 140 is spare;
            // flexible shares of 1 and 3 add 35 and 105, making 135 and 155.
            if (controlMain && flexTotal > 0)
                len += spare * LayoutUtility.GetFlexibleSize(it, main) / flexTotal;
            // Force-expand works only together with control of the same axis; without control the
            // child keeps its size, and one larger than the group gets a negative offset unless
            // aligned to the start.
            var width =
                expandCross && controlCross ? innerCross
                : controlCross ? MathF.Min(innerCross, LayoutUtility.GetPreferredSize(it, cross))
                : Along(it, cross);
            var crossPos = (innerCross - width) * AlignmentShare(cross);
            if (main == 0)
                SetChild(it, paddingLeft + pos, paddingTop + crossPos, len, width);
            else
                SetChild(it, paddingLeft + crossPos, paddingTop + pos, width, len);
            pos += len + spacing;
        }
    }

    static float Along(RectTransform rt, int axis) => axis == 0 ? rt.Size.X : rt.Size.Y;
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}
