using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Clips world renderers to the visible area of a scrolling panel (a list's border), following it every
/// frame when asked; a pause lifts the clip.
/// </summary>
public sealed class ClipByBorder : Engine.Component
{
    public const string HORIZONTAL_CLIP_RANGE_STRING = "_HClipRange";
    public const string VERTICAL_CLIP_RANGE_STRING = "_VClipRange";

    /// <summary>World units: a range nothing on the field leaves.</summary>
    public static readonly Vector2 UNLIMIT_RANGE = new(-1000, 1000);

    static readonly int HId = ShaderProperty.Id(HORIZONTAL_CLIP_RANGE_STRING);
    static readonly int VId = ShaderProperty.Id(VERTICAL_CLIP_RANGE_STRING);

    public List<Renderer> renderers = new();

    /// <summary>Re-applies the border every frame, for borders that scroll.</summary>
    public bool continueUpdate;

    [NonSerialized]
    IClipBorder? border;

    public Renderer? MainRenderer => renderers.Count > 0 ? renderers[0] : null;

    public void SetVertRange(Vector2 range) => SetRange(VId, range);

    public void SetHoriRange(Vector2 range) => SetRange(HId, range);

    void SetRange(int id, Vector2 range)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i]?.Material.SetVector(id, new Vector4(range.X, range.Y, 0, 0));
    }

    public void SetBorder(IClipBorder border)
    {
        SetVertRange(border.GetVertRange());
        SetHoriRange(border.GetHoriRange());
        this.border = border;
    }

    protected override void Update()
    {
        if (!continueUpdate || border == null)
            return;
        SetVertRange(border.GetVertRange());
        SetHoriRange(border.GetHoriRange());
    }

    public void SetPauseClip(bool pause)
    {
        if (pause)
        {
            SetVertRange(UNLIMIT_RANGE);
            SetHoriRange(UNLIMIT_RANGE);
        }
        else if (border != null)
            SetBorder(border);
    }

    /// <summary>True without a border; otherwise whether the first renderer stands strictly inside it.</summary>
    public bool IsRendererInBorder()
    {
        if (border == null)
            return true;
        var r = MainRenderer;
        if (r == null)
            return false;
        var p = r.Transform.Position;
        return Runeline.Tools.MathTools.IsInRange(p.X, border.GetHoriRange()) && Runeline.Tools.MathTools.IsInRange(p.Y, border.GetVertRange());
    }
}
