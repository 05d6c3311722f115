/*
 * Answers size questions for the layout groups from the components on one object, working each
 * answer out afresh. A linear group found there measures its own children through these same
 * methods, so one call can run down a whole tree of nested groups.
 */
namespace Engine;

/// <summary>What size an element wants along an axis (0 width, 1 height), asked of its layout element, group, text or rectangle in turn.</summary>
public static class LayoutUtility
{
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var o = rect.SceneObject;
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is LayoutElement e && e.enabled)
            {
                var v = axis == 0 ? e.preferredWidth : e.preferredHeight;
                // Zero counts as an answer; a negative value moves on, so an element that sets
                // only its width leaves the height to its text or group.
                if (v >= 0)
                    return v;
            }
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is LayoutGroup g && g.enabled)
                return g.PreferredSize(axis);
            if (cs[i] is Text t && t.enabled)
                return axis == 0 ? t.PreferredWidth : t.PreferredHeight;
        }
        var s = rect.Size;
        return axis == 0 ? s.X : s.Y;
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var e = rect.SceneObject.GetComponent<LayoutElement>();
        return e == null || !e.enabled ? 0
            : axis == 0 ? e.flexibleWidth
            : e.flexibleHeight;
    }

    internal static bool Ignored(RectTransform rect)
    {
        var e = rect.SceneObject.GetComponent<LayoutElement>();
        return e != null && e.enabled && e.ignoreLayout;
    }
}
