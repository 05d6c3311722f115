using System.Numerics;

namespace Runeline;

/// <summary>A rectangular hit area centred on its object, scaled with it; its border is outside.</summary>
public sealed class RectUiRange : UiRange
{
    /// <summary>World units, not scaled.</summary>
    public Vector2 offset;

    /// <summary>World units before the object's scale.</summary>
    public Vector2 size = Vector2.One;

    public Vector2 ScaledSize
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(size.X * scale.X, size.Y * scale.Y);
        }
    }

    public override bool CheckTouch(Vector2 touchPos)
    {
        var s = ScaledSize;
        var c = Transform.Position;
        var x = touchPos.X - offset.X;
        var y = touchPos.Y - offset.Y;
        return c.X - s.X / 2 < x && x < c.X + s.X / 2 && c.Y - s.Y / 2 < y && y < c.Y + s.Y / 2;
    }

    public override void SetSize(Vector2 size) => this.size = size;
}
