using System.Numerics;

namespace Engine;

/// <summary>
/// The root of an interface: lays out a 1080×1920 reference area fitted into the window and centred (a
/// wider window leaves side strips, a taller one bands above and below), and draws its elements as its own
/// pass after the world. Layout runs only when some rectangle, text or the window size changed.
/// Canvas space has its origin at the reference area's lower-left corner, y up, one unit per reference pixel.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order draw later and take the pointer first.</summary>
    public int sortingOrder;

    /// <summary>The layout size, interface units.</summary>
    public Vector2 referenceSize = new(1080, 1920);

    static readonly List<Canvas> active = new();
    static World? activeWorld;
    int layoutStamp = -1;
    int screenVersion = -1;
    float scale = 1;
    Vector2 offset;

    /// <summary>Lets go of the old world's canvases at an engine reset, rather than at the next frame's first look.</summary>
    internal static void Reset()
    {
        active.Clear();
        activeWorld = null;
    }

    /// <summary>Every switched-on canvas, lowest order first.</summary>
    public static IReadOnlyList<Canvas> Active => ActiveList;

    // The list belongs to one world: after an engine reset the old world's canvases drop out.
    static List<Canvas> ActiveList
    {
        get
        {
            if (activeWorld != World.Current)
            {
                active.Clear();
                activeWorld = World.Current;
            }
            // Orders may change at any time; an insertion pass keeps the nearly sorted list in order.
            for (var i = 1; i < active.Count; i++)
            {
                var c = active[i];
                var j = i;
                while (j > 0 && active[j - 1].sortingOrder > c.sortingOrder)
                {
                    active[j] = active[j - 1];
                    j--;
                }
                active[j] = c;
            }
            return active;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Window pixels per interface unit.</summary>
    public float ScaleFactor
    {
        get
        {
            Fit();
            return scale;
        }
    }

    /// <summary>The window rectangle (pixels, y down from the top) that the reference area fills.</summary>
    public Rect ScreenArea
    {
        get
        {
            Fit();
            return new Rect(offset.X, Screen.height - offset.Y - referenceSize.Y * scale, referenceSize.X * scale, referenceSize.Y * scale);
        }
    }

    /// <summary>How many layout passes ran, for tests that check an unchanged screen stays put.</summary>
    public int LayoutCount { get; private set; }

    protected internal override void OnEnable()
    {
        // A root canvas spans the reference area; one nested in another keeps its own rectangle and only
        // draws its branch as a pass of its own order.
        var rt = RectTransform;
        if (rt.Parent == null)
        {
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            rt.anchoredPosition = Vector2.Zero;
            RectTransform.RootSize = referenceSize;
        }
        rt.PlaceTree();
        ActiveList.Add(this);
        layoutStamp = -1;
    }

    protected internal override void OnDisable() => ActiveList.Remove(this);

    void Fit()
    {
        if (screenVersion == Screen.Version)
            return;
        screenVersion = Screen.Version;
        layoutStamp = -1;
        scale = MathF.Min(Screen.width / referenceSize.X, Screen.height / referenceSize.Y);
        offset = new Vector2((Screen.width - referenceSize.X * scale) / 2, (Screen.height - referenceSize.Y * scale) / 2);
    }

    /// <summary>A window point (pixels, y down from the top) in canvas space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        Fit();
        return new Vector2((screen.X - offset.X) / scale, (Screen.height - screen.Y - offset.Y) / scale);
    }

    /// <summary>A canvas point as a window point (pixels, y down from the top).</summary>
    public Vector2 CanvasToScreen(Vector2 point)
    {
        Fit();
        return new Vector2(point.X * scale + offset.X, Screen.height - (point.Y * scale + offset.Y));
    }

    /// <summary>
    /// Converts a window point into a rectangle's local space (origin at its pivot, y up). False when the
    /// element is on no canvas.
    /// </summary>
    public static bool ScreenPointToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            local = default;
            return false;
        }
        var p = rect.InverseTransformPoint(new Vector3(canvas.ScreenToCanvas(screen), 0));
        local = new Vector2(p.X, p.Y);
        return true;
    }

    // ---- layout ---------------------------------------------------------------------------------

    /// <summary>Lays out every canvas whose contents changed since its last pass; the frame calls it after destruction.</summary>
    public static void LayoutAll()
    {
        var canvases = ActiveList;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Layout();
    }

    /// <summary>Lays out this canvas if anything in it may have changed; an unchanged screen costs one comparison.</summary>
    public void Layout()
    {
        Fit();
        if (layoutStamp == RectTransform.LayoutStamp)
            return;
        if (RectTransform.RootSize != referenceSize)
            RectTransform.RootSize = referenceSize;
        RectTransform.PlaceTree();
        // Sizes and places depend on each other (a text's height on the width its group gives it), so
        // passes repeat until one changes nothing; nested fitted groups settle in a few.
        for (var pass = 0; pass < 4; pass++)
        {
            var before = RectTransform.LayoutStamp;
            FitSizes(SceneObject);
            Arrange(SceneObject);
            if (RectTransform.LayoutStamp == before)
                break;
        }
        LayoutCount++;
        layoutStamp = RectTransform.LayoutStamp;
    }

    // Sizes that follow contents are settled from the leaves up, then groups place their children top down.
    static void FitSizes(SceneObject o)
    {
        if (!o.activeInHierarchy)
            return;
        var kids = o.Transform.children;
        for (var i = 0; i < kids.Count; i++)
            if (!OwnCanvas(kids[i].sceneObject))
                FitSizes(kids[i].sceneObject);
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is ContentSizeFitter f && f.enabled)
                f.Fit();
    }

    static void Arrange(SceneObject o)
    {
        if (!o.activeInHierarchy)
            return;
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is LayoutGroup g && g.enabled)
                g.Arrange();
        var kids = o.Transform.children;
        for (var i = 0; i < kids.Count; i++)
            if (!OwnCanvas(kids[i].sceneObject))
                Arrange(kids[i].sceneObject);
    }

    // ---- drawing --------------------------------------------------------------------------------

    /// <summary>Draws every canvas, each as its own pass after the world's, lowest order first.</summary>
    public static void DrawAll(DrawList list)
    {
        var canvases = ActiveList;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Draw(list);
    }

    public void Draw(DrawList list)
    {
        Layout();
        var left = -offset.X / scale;
        var bottom = -offset.Y / scale;
        var projection = Matrix4x4.CreateOrthographicOffCenter(
            left,
            left + Screen.width / scale,
            bottom,
            bottom + Screen.height / scale,
            -1000,
            1000
        );
        var pass = list.BeginPass(projection, 1000 + sortingOrder, new Rect(0, 0, Screen.width, Screen.height));
        pass.sortByDepth = false;
        var ctx = new GraphicContext
        {
            alpha = 1,
            interactable = true,
            clip = DrawList.NoClip,
            pixelScale = scale,
        };
        DrawTree(SceneObject, list, ctx);
    }

    static void DrawTree(SceneObject o, DrawList list, GraphicContext ctx)
    {
        if (!o.activeInHierarchy)
            return;
        var cs = o.components;
        var drawOwn = true;
        var inner = ctx;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is CanvasGroup g && g.enabled)
            {
                ctx.alpha = g.ignoreParentGroups ? g.alpha : ctx.alpha * g.alpha;
                ctx.interactable = (g.ignoreParentGroups || ctx.interactable) && g.interactable;
                inner.alpha = ctx.alpha;
                inner.interactable = ctx.interactable;
            }
            else if (cs[i] is Mask m && m.enabled)
            {
                drawOwn = m.showMaskGraphic;
                inner.clip = Intersect(inner.clip, m.ClipRect);
            }
        }
        if (ctx.alpha <= 0)
            return;
        if (drawOwn)
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is Graphic gr && gr.enabled)
                    try
                    {
                        gr.Draw(list, ctx);
                    }
                    catch (Exception e) when (e is not HookFailedException)
                    {
                        Log.HookFailed(gr, "draw", e);
                    }
        var kids = o.Transform.children;
        for (var i = 0; i < kids.Count; i++)
            if (!OwnCanvas(kids[i].sceneObject))
                DrawTree(kids[i].sceneObject, list, inner);
    }

    // A branch with a canvas of its own is laid out, drawn and hit by that canvas.
    static bool OwnCanvas(SceneObject o)
    {
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Canvas c && c.enabled)
                return true;
        return false;
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        if (a.width < 0)
            return b;
        if (b.width < 0)
            return a;
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    // ---- pointer hits ---------------------------------------------------------------------------

    /// <summary>Adds the graphics under a window point to <paramref name="hits"/>, topmost first.</summary>
    public void Raycast(Vector2 screen, List<PointerHit> hits)
    {
        Layout();
        var p = ScreenToCanvas(screen);
        RaycastTree(SceneObject, p, screen, hits);
    }

    void RaycastTree(SceneObject o, Vector2 p, Vector2 screen, List<PointerHit> hits)
    {
        if (!o.activeInHierarchy)
            return;
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is CanvasGroup g && g.enabled && !g.blocksRaycasts)
                return;
            if (cs[i] is Mask m && m.enabled && !m.ClipRect.Contains(p))
                return;
        }
        var kids = o.Transform.children;
        for (var i = kids.Count - 1; i >= 0; i--)
            if (!OwnCanvas(kids[i].sceneObject))
                RaycastTree(kids[i].sceneObject, p, screen, hits);
        for (var i = cs.Count - 1; i >= 0; i--)
            if (cs[i] is Graphic gr && gr.enabled && gr.raycastTarget && gr.HitTest(p))
                hits.Add(new PointerHit(gr, this, p, screen));
    }
}
