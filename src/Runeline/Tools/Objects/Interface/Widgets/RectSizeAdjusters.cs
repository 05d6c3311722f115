using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Sizes a rectangle to the sum of its contents' sizes in its own units, plus a margin.</summary>
public sealed class AutoAdjustContainRectSize : Component
{
    public RectTransform? targetTransform;
    public List<RectTransform> containTransforms = new();

    /// <summary>Interface units added to the sum.</summary>
    public Vector2 additionSize;
    public bool adjustHeight = true;
    public bool adjustWidth;

    protected override void Update()
    {
        if (targetTransform == null)
            return;
        var scale = targetTransform.LossyScale;
        if ((adjustHeight && scale.Y == 0) || (adjustWidth && scale.X == 0))
            return;
        var size = targetTransform.Size;
        var width = size.X;
        var height = size.Y;
        if (adjustHeight)
        {
            height = additionSize.Y;
            for (var i = 0; i < containTransforms.Count; i++)
            {
                var c = containTransforms[i];
                if (c != null)
                    height += c.Size.Y * c.LossyScale.Y / scale.Y;
            }
        }
        if (adjustWidth)
        {
            width = additionSize.X;
            for (var i = 0; i < containTransforms.Count; i++)
            {
                var c = containTransforms[i];
                if (c != null)
                    width += c.Size.X * c.LossyScale.X / scale.X;
            }
        }
        var next = new Vector2(width, height);
        if (next != size)
            targetTransform.Size = next;
    }
}

/// <summary>Keeps a rectangle as tall as its text wants to be.</summary>
public sealed class AutoAdjustTextRectSize : Component
{
    public RectTransform? targetTransform;
    public Text? text;

    protected override void Update()
    {
        if (targetTransform == null || text == null || targetTransform.LossyScale.Y == 0)
            return;
        var size = targetTransform.Size;
        var height = text.PreferredHeight;
        if (size.Y != height)
            targetTransform.Size = new Vector2(size.X, height);
    }
}

/// <summary>
/// Keeps a scrolling window as tall as what it holds, up to a ceiling: a panel grows with short content and
/// stops where it would cover its neighbours, and longer content scrolls inside it.
/// </summary>
public sealed class AutoAdjustViewRectSize : Component
{
    public RectTransform? targetTransform;
    public RectTransform? contentTransform;

    /// <summary>The tallest the window may grow, interface units.</summary>
    public float maxHeight = 200f;

    protected override void Update()
    {
        if (targetTransform == null || contentTransform == null || targetTransform.LossyScale.Y == 0)
            return;
        var size = targetTransform.Size;
        var height = MathF.Min(contentTransform.Size.Y * contentTransform.LossyScale.Y / targetTransform.LossyScale.Y, maxHeight);
        if (size.Y != height)
            targetTransform.Size = new Vector2(size.X, height);
    }
}
