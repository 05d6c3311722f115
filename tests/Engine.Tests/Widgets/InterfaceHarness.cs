using System.Numerics;

namespace Engine.Tests.Widgets;

/// <summary>A fresh engine with a 1080×1920 window and the shipped fonts, plus pointer frames to inject.</summary>
public abstract class InterfaceHarness : IDisposable
{
    protected InterfaceHarness()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        Screen.SetSize(1080, 1920);
        Application.ContentPath = ContentFolder;
    }

    public virtual void Dispose() => Screen.SetSize(1080, 1920);

    public static readonly string ContentFolder = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts");
            if (Directory.Exists(candidate))
                return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("content/fonts not found above the test folder");
    }

    /// <summary>A canvas with a pointer system, in the scene.</summary>
    protected static (Canvas canvas, PointerSystem pointer) MakeCanvas(int order = 0)
    {
        var o = new SceneObject("Canvas " + order, rectTransform: true);
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var pointer = o.AddComponent<PointerSystem>();
        o.Spawn();
        return (canvas, pointer);
    }

    /// <summary>An interface object under a parent with a rectangle of a size at an anchored position.</summary>
    protected static RectTransform Box(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, rectTransform: true);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        o.Spawn(parent);
        return rt;
    }

    /// <summary>The window point at the centre of a rectangle (offset in interface units).</summary>
    protected static Vector2 ScreenOf(RectTransform rt, Vector2 offset = default)
    {
        var canvas = rt.SceneObject.GetComponentInParent<Canvas>()!;
        canvas.Layout();
        return canvas.CanvasToScreen(rt.WorldRect.Center + offset);
    }

    protected static void Frame(
        Vector2 at,
        PointerButtons pressed = 0,
        PointerButtons released = 0,
        PointerButtons down = 0,
        Vector2 wheel = default,
        string? typed = null,
        EditKeys keys = 0
    )
    {
        var f = new PointerFrame
        {
            position = at,
            present = true,
            pressed = pressed,
            released = released,
            down = down,
            wheel = wheel,
            text = typed == null ? ReadOnlyMemory<char>.Empty : typed.AsMemory(),
            keys = keys,
        };
        PointerSystem.Process(f);
        NextFrame();
    }

    /// <summary>One engine frame followed by the interface layout step, as the game's frame runs them.</summary>
    protected static void NextFrame()
    {
        EngineHost.FeedPointerFromInput = false;
        EngineHost.RunFrame(1 / 60f);
        Engine.Canvas.LayoutAll();
    }

    /// <summary>A press and release within one frame.</summary>
    protected static void Tap(Vector2 at) => Frame(at, PointerButtons.Primary, PointerButtons.Primary);

    protected static void Press(Vector2 at) => Frame(at, PointerButtons.Primary, down: PointerButtons.Primary);

    protected static void Hold(Vector2 at) => Frame(at, down: PointerButtons.Primary);

    protected static void Release(Vector2 at) => Frame(at, released: PointerButtons.Primary);
}
