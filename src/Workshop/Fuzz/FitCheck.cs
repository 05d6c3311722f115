using System.Numerics;
using Engine;
using Runeline;

namespace Workshop.Fuzz;

/// <summary>
/// Says whether the interface fits the window as it is now: the upright reference area as large as the window
/// allows and centred in it, the field's camera framing that same area, and the side covers filling all of
/// the window beyond it, with no seam.
/// </summary>
static class FitCheck
{
    /// <summary>Window pixels a cover may fall short by before the gap counts.</summary>
    const float Slack = 1f;

    /// <summary>World units: the upright field's half width and half height.</summary>
    const float FieldHalfWidth = 4.5f,
        FieldHalfHeight = 8f;

    public static string? Fault()
    {
        SceneObject? root = null;
        foreach (var r in Scenes.ActiveScene?.Roots ?? [])
            if (r.Name == "Interface")
                root = r;
        if (root?.GetComponent<Canvas>() is not { } canvas)
            return null;
        var area = canvas.ScreenArea;
        var scale = MathF.Min(Screen.width / canvas.referenceSize.X, Screen.height / canvas.referenceSize.Y);
        if (MathF.Abs(area.width - canvas.referenceSize.X * scale) > Slack || MathF.Abs(area.height - canvas.referenceSize.Y * scale) > Slack)
            return $"the interface area is {area.width:0}x{area.height:0} in a {Screen.width}x{Screen.height} window";
        if (MathF.Abs(area.x - (Screen.width - area.width) / 2) > Slack || MathF.Abs(area.y - (Screen.height - area.height) / 2) > Slack)
            return $"the interface area at {area.x:0},{area.y:0} is not centred in a {Screen.width}x{Screen.height} window";
        // At the plain camera scale the field shows the same upright area that the interface frames, so
        // the words and marks laid over the field stay on what they name.
        if (Camera.main is { } camera && GameManager.Instance?.SettingManager?.CameraScale is 1f)
        {
            var low = camera.WorldToScreenPoint(new Vector3(-FieldHalfWidth, -FieldHalfHeight, 0));
            var high = camera.WorldToScreenPoint(new Vector3(FieldHalfWidth, FieldHalfHeight, 0));
            if (
                MathF.Abs(MathF.Min(low.X, high.X) - area.x) > Slack * 2
                || MathF.Abs(MathF.Max(low.X, high.X) - area.XMax) > Slack * 2
                || MathF.Abs(MathF.Min(low.Y, high.Y) - area.y) > Slack * 2
                || MathF.Abs(MathF.Max(low.Y, high.Y) - area.YMax) > Slack * 2
            )
                return $"the field shows {low.X:0},{high.Y:0} to {high.X:0},{low.Y:0} but the interface frames {area.x:0},{area.y:0} to {area.XMax:0},{area.YMax:0} in a {Screen.width}x{Screen.height} window";
        }
        if (root.Transform.Find("Side covers")?.SceneObject.GetComponent<SideCoverFitter>() is not { } covers)
            return null;
        float w = Screen.width,
            h = Screen.height;
        if (area.x > Slack && !Covers(canvas, covers.leftCover, 0, 0, area.x, h))
            return $"the left cover leaves a gap beside the field in a {w}x{h} window";
        if (w - area.XMax > Slack && !Covers(canvas, covers.rightCover, area.XMax, 0, w, h))
            return $"the right cover leaves a gap beside the field in a {w}x{h} window";
        if (area.y > Slack && !Covers(canvas, covers.topCover, 0, 0, w, area.y))
            return $"the top cover leaves a gap above the field in a {w}x{h} window";
        if (h - area.YMax > Slack && !Covers(canvas, covers.bottomCover, 0, area.YMax, w, h))
            return $"the bottom cover leaves a gap below the field in a {w}x{h} window";
        return null;
    }

    /// <summary>Whether a shown cover spans the window rectangle from (x0, y0) to (x1, y1), y down.</summary>
    static bool Covers(Canvas canvas, RectTransform? cover, float x0, float y0, float x1, float y1)
    {
        if (cover == null || !cover.SceneObject.ActiveInHierarchy)
            return false;
        var rect = cover.WorldRect;
        var a = canvas.CanvasToScreen(new Vector2(rect.XMin, rect.YMin));
        var b = canvas.CanvasToScreen(new Vector2(rect.XMax, rect.YMax));
        var left = MathF.Min(a.X, b.X);
        var right = MathF.Max(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        var bottom = MathF.Max(a.Y, b.Y);
        return left <= x0 + Slack && right >= x1 - Slack && top <= y0 + Slack && bottom >= y1 - Slack;
    }
}
