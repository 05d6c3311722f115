using System.Numerics;
using Engine;
using Runeline;

namespace Workshop.Fuzz;

/// <summary>
/// What a person at the window can see and press: the interface's enabled controls where they are drawn and
/// the field's touch targets where they lie, each with the window point a click on it would go to.
/// </summary>
static class ScreenReader
{
    static readonly List<Selectable> found = new();
    static readonly List<PointerHit> hits = new();

    public static GameFlowState? State => GameStateMechineSystem.Exists ? GameStateMechineSystem.Instance.CurrentGameState : null;

    public static string StateName => State?.GetType().Name ?? "none";

    /// <summary>The controls of the interface that react now and whose middle lies inside the window.</summary>
    public static void Controls(List<(Selectable control, Vector2 at)> into)
    {
        into.Clear();
        found.Clear();
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            root.GetComponentsInChildren(found);
        foreach (var control in found)
        {
            if (!control.IsInteractable() || control.GetComponentInParent<Canvas>() is not { } canvas)
                continue;
            var at = canvas.CanvasToScreen(((RectTransform)control.Transform).WorldRect.Center);
            if (at.X >= 0 && at.Y >= 0 && at.X < Screen.width && at.Y < Screen.height)
                into.Add((control, at));
        }
    }

    /// <summary>The field's touch targets on active objects, at their window points.</summary>
    public static void FieldTargets(List<(InteractiveUi target, Vector2 at)> into)
    {
        into.Clear();
        var camera = Camera.main;
        var touches = GameManager.Instance?.InteractiveUiManager;
        if (camera == null || touches == null)
            return;
        foreach (var target in touches.InteractiveUis)
        {
            if (!target.Exists() || !target.SceneObject.ActiveInHierarchy)
                continue;
            var s = camera.WorldToScreenPoint(target.Transform.Position);
            if (s.X >= 0 && s.Y >= 0 && s.X < Screen.width && s.Y < Screen.height)
                into.Add((target, new Vector2(s.X, s.Y)));
        }
    }

    /// <summary>The object under the interface path (from the interface's root), when it is shown.</summary>
    public static SceneObject? Shown(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface" && root.Transform.Find(path)?.SceneObject is { ActiveInHierarchy: true } shown)
                return shown;
        return null;
    }

    /// <summary>Where a click on a shown interface object lands, if the pointer would reach it there (nothing drawn over it takes the press).</summary>
    public static Vector2? Pressable(SceneObject? target)
    {
        if (target == null || !target.ActiveInHierarchy || target.GetComponentInParent<Canvas>() is not { } canvas)
            return null;
        if (target.GetComponent<Selectable>() is { } control && !control.IsInteractable())
            return null;
        canvas.Layout();
        var at = canvas.CanvasToScreen(((RectTransform)target.Transform).WorldRect.Center);
        return TopmostIsWithin(at, target) ? at : null;
    }

    /// <summary>Whether the topmost interface element at a window point is the object or one of its children.</summary>
    public static bool TopmostIsWithin(Vector2 at, SceneObject target)
    {
        hits.Clear();
        PointerSystem.RaycastAll(at, hits);
        if (hits.Count == 0 || hits[0].SceneObject is not { } top)
            return false;
        for (var o = top; o != null; o = o.Parent)
            if (o == target)
                return true;
        return false;
    }

    /// <summary>A short description of what is up, for a report.</summary>
    public static string Describe()
    {
        var shown = new List<string>();
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
                for (var i = 0; i < root.Transform.ChildCount; i++)
                    if (root.Transform.GetChild(i).SceneObject is { ActiveInHierarchy: true } child && child.Name != "Touch target")
                        shown.Add(child.Name);
        var holders = new List<string>();
        foreach (var source in GameManager.Instance?.InteractiveUiManager?.LockSources ?? [])
            holders.Add(source is Component c && c.SceneObject != null ? c.SceneObject.Path : source.GetType().Name);
        var locks = holders.Count == 0 ? "0 touch locks" : $"{holders.Count} touch locks ({string.Join(", ", holders)})";
        return $"{StateName}; shown: {string.Join(", ", shown)}; {locks}; {Screen.width}x{Screen.height}";
    }
}
