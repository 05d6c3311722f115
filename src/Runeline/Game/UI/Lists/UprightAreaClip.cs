using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Hides the icons of a paged row on the field that stand outside the upright area, and keeps them from
/// taking touches, so that in a wide window the runes of the other pages neither show on the side covers
/// nor answer a press there that the player meant for nothing.
/// </summary>
public sealed class UprightAreaClip : Component
{
    public ArtifactListUi? list;

    /// <summary>Name of the child of each icon that holds everything the icon draws.</summary>
    public string pictureName = "Body";

    protected override void LateUpdate()
    {
        if (list == null || Camera.main is not { } camera)
            return;
        var (left, right) = UprightRange(camera);
        var icons = list.CurrentArtifactUis;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            if (!icon.Exists() || icon.touchRange is not { } range)
                continue;
            var x = icon.Transform.Position.X;
            var inside = x >= left && x <= right;
            if (range.Enabled == inside)
                continue;
            range.Enabled = inside;
            icon.Transform.Find(pictureName)?.SceneObject.SetActive(inside);
        }
    }

    /// <summary>World x of the upright area's left and right edges: the area is centred in the window, as tall as it.</summary>
    public static (float left, float right) UprightRange(Camera camera)
    {
        float w = Screen.width;
        float h = Screen.height;
        var width = MathF.Min(w, h * 9f / 16f);
        var l = camera.ScreenToWorldPoint(new Vector3((w - width) / 2, h / 2, 0));
        var r = camera.ScreenToWorldPoint(new Vector3((w + width) / 2, h / 2, 0));
        return (MathF.Min(l.X, r.X), MathF.Max(l.X, r.X));
    }
}
