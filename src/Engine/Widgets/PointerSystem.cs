using System.Numerics;

namespace Engine;

/// <summary>
/// Sends the pointer to the interface: each frame it finds the topmost graphic under the first touch and
/// delivers enter, exit, down, up, click, drag and scroll events to the components that answer them.
/// Only the topmost graphic that takes the pointer counts, even when fully transparent; a group that
/// lets touches through is skipped. A press and release in one frame still click.
/// </summary>
public sealed class PointerSystem : Component
{
    /// <summary>How far a press must move before it becomes a drag, window pixels.</summary>
    public int dragThreshold = 10;

    /// <summary>Presses closer together than this in unscaled seconds count as one multi-click.</summary>
    const float MultiClickTime = 0.5f;

    static PointerSystem? current;
    static readonly List<PointerHit> scratch = new();

    readonly PointerEventData data = new();
    readonly World world = World.Current;
    readonly List<SceneObject> hovered = new();
    readonly List<SceneObject> nextHovered = new();
    readonly List<Component> handlerScratch = new();
    SceneObject? selected;
    SceneObject? lastClicked;
    bool hasPosition;

    /// <summary>The pointer system of the running scene, or null when there is none.</summary>
    public static PointerSystem? Current => current.Exists() && current.IsActiveAndEnabled && current.world == World.Current ? current : null;

    /// <summary>The control that takes typing, if any.</summary>
    public SceneObject? Selected => selected;

    protected internal override void OnEnable() => current = this;

    /// <summary>Lets go of the last scene's pointer system and hits, which an engine reset leaves behind with the whole old world.</summary>
    internal static void Reset()
    {
        current = null;
        scratch.Clear();
    }

    protected internal override void OnDisable()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Gathers every graphic under a window point across all canvases, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<PointerHit> results)
    {
        var canvases = Canvas.Active;
        for (var i = canvases.Count - 1; i >= 0; i--)
            canvases[i].Raycast(screenPoint, results);
    }

    /// <summary>Delivers one frame of pointer input to the current scene's interface. The frame calls this once.</summary>
    public static void Process(in PointerFrame frame)
    {
        Canvas.LayoutAll();
        Current?.Handle(frame);
    }

    /// <summary>Sets the typing target, deselecting the previous one.</summary>
    public void Select(SceneObject? target)
    {
        if (target == selected)
            return;
        var old = selected;
        selected = target;
        if (old.Exists())
            Typing(FindOn<ITextInputHandler>(old), 0, default, 0);
        if (target.Exists())
            Typing(FindOn<ITextInputHandler>(target), 1, default, 0);
    }

    void Handle(in PointerFrame frame)
    {
        data.delta = hasPosition ? frame.position - data.position : Vector2.Zero;
        data.position = frame.position;
        hasPosition = true;
        data.scrollDelta = frame.wheel;
        data.used = false;

        SceneObject? over = null;
        data.pointerCurrentRaycast = default;
        if (frame.present || (frame.pressed & PointerButtons.Primary) != 0 || (frame.released & PointerButtons.Primary) != 0)
        {
            scratch.Clear();
            RaycastAll(frame.position, scratch);
            if (scratch.Count > 0)
            {
                data.pointerCurrentRaycast = scratch[0];
                over = scratch[0].SceneObject;
            }
        }

        Hover(over);
        if ((frame.pressed & PointerButtons.Primary) != 0)
            Press(over);
        if (data.pointerDrag.Exists())
            Drag();
        if ((frame.released & PointerButtons.Primary) != 0)
            Release(over);
        if (frame.wheel != Vector2.Zero && over != null)
            Deliver(FindUp<IScrollHandler>(over), PointerEventKind.Scroll);
        if (!frame.present && (frame.down & PointerButtons.Primary) == 0)
            Hover(null);
        if (selected.Exists() && (frame.text.Length > 0 || frame.keys != EditKeys.None))
            Typing(FindOn<ITextInputHandler>(selected), 2, frame.text.Span, frame.keys);
    }

    // Enter and exit go to every object between the one under the pointer and the root, like a hover
    // that a parent panel can notice too.
    void Hover(SceneObject? over)
    {
        data.pointerEnter = over;
        nextHovered.Clear();
        for (var o = over; o != null; o = o.Parent)
            nextHovered.Add(o);
        for (var i = 0; i < hovered.Count; i++)
        {
            var o = hovered[i];
            if (!nextHovered.Contains(o) && o.Exists())
                SendAll<IPointerExitHandler>(o, 1);
        }
        for (var i = nextHovered.Count - 1; i >= 0; i--)
        {
            var o = nextHovered[i];
            if (!hovered.Contains(o))
                SendAll<IPointerEnterHandler>(o, 0);
        }
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    void SendAll<T>(SceneObject o, int kind)
        where T : class
    {
        handlerScratch.Clear();
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T && cs[i].IsActiveAndEnabled)
                handlerScratch.Add(cs[i]);
        for (var i = 0; i < handlerScratch.Count; i++)
        {
            if (kind == 0)
                Deliver(handlerScratch[i], PointerEventKind.PointerEnter);
            else
                Deliver(handlerScratch[i], PointerEventKind.PointerExit);
        }
    }

    void Press(SceneObject? over)
    {
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.rawPointerPress = over;
        data.pointerPress = null;
        data.pointerDrag = null;
        var typing = over == null ? null : FindUp<ITextInputHandler>(over);
        Select((typing as Component)?.SceneObject);
        if (over == null)
            return;

        var down = FindUp<IPointerDownHandler>(over);
        var click = FindUp<IPointerClickHandler>(over);
        var pressed = (down as Component)?.SceneObject ?? (click as Component)?.SceneObject;
        var now = Time.unscaledTime;
        if (pressed != null && pressed == lastClicked && now - data.clickTime < MultiClickTime)
            data.clickCount++;
        else
            data.clickCount = 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        Deliver(down, PointerEventKind.PointerDown);

        var drag = FindUp<IDragHandler>(over);
        data.pointerDrag = (drag as Component)?.SceneObject;
        if (data.pointerDrag != null)
            Deliver(FindOn<IInitializePotentialDragHandler>(data.pointerDrag), PointerEventKind.InitializePotentialDrag);
    }

    void Drag()
    {
        var dragObj = data.pointerDrag!;
        if (!data.dragging)
        {
            var moved = (data.position - data.pressPosition).Length();
            if (data.useDragThreshold && moved < dragThreshold)
                return;
            data.dragging = true;
            Deliver(FindOn<IBeginDragHandler>(dragObj), PointerEventKind.BeginDrag);
            // A drag that belongs to something other than the pressed control (a list under a button)
            // takes the press away, so letting go does not click.
            if (data.pointerPress != null && data.pointerPress != dragObj)
            {
                if (data.pointerPress.Exists())
                    Deliver(FindOn<IPointerUpHandler>(data.pointerPress), PointerEventKind.PointerUp);
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }
        if (data.dragging && data.delta != Vector2.Zero && dragObj.Exists())
            Deliver(FindOn<IDragHandler>(dragObj), PointerEventKind.Drag);
    }

    void Release(SceneObject? over)
    {
        var pressed = data.pointerPress;
        if (pressed.Exists())
            Deliver(FindOn<IPointerUpHandler>(pressed), PointerEventKind.PointerUp);
        var click = over == null ? null : FindUp<IPointerClickHandler>(over);
        if (pressed.Exists() && data.eligibleForClick && (click as Component)?.SceneObject == pressed)
        {
            lastClicked = pressed;
            Deliver(click, PointerEventKind.PointerClick);
        }
        if (data.dragging && data.pointerDrag.Exists())
            Deliver(FindOn<IEndDragHandler>(data.pointerDrag), PointerEventKind.EndDrag);
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    // A failing handler is logged with its object's path and the pointer goes on working.
    void Deliver(object? handler, PointerEventKind kind)
    {
        if (handler == null)
            return;
        try
        {
            switch (kind)
            {
                case PointerEventKind.PointerEnter:
                    ((IPointerEnterHandler)handler).OnPointerEnter(data);
                    break;
                case PointerEventKind.PointerExit:
                    ((IPointerExitHandler)handler).OnPointerExit(data);
                    break;
                case PointerEventKind.PointerDown:
                    ((IPointerDownHandler)handler).OnPointerDown(data);
                    break;
                case PointerEventKind.PointerUp:
                    ((IPointerUpHandler)handler).OnPointerUp(data);
                    break;
                case PointerEventKind.PointerClick:
                    ((IPointerClickHandler)handler).OnPointerClick(data);
                    break;
                case PointerEventKind.InitializePotentialDrag:
                    ((IInitializePotentialDragHandler)handler).OnInitializePotentialDrag(data);
                    break;
                case PointerEventKind.BeginDrag:
                    ((IBeginDragHandler)handler).OnBeginDrag(data);
                    break;
                case PointerEventKind.Drag:
                    ((IDragHandler)handler).OnDrag(data);
                    break;
                case PointerEventKind.EndDrag:
                    ((IEndDragHandler)handler).OnEndDrag(data);
                    break;
                case PointerEventKind.Scroll:
                    ((IScrollHandler)handler).OnScroll(data);
                    break;
            }
        }
        catch (Exception e) when (e is not HookFailedException)
        {
            Log.HookFailed((Component)handler, kind.ToString(), e);
        }
    }

    static void Typing(ITextInputHandler? handler, int what, ReadOnlySpan<char> typed, EditKeys keys)
    {
        if (handler == null)
            return;
        try
        {
            if (what == 0)
                handler.OnDeselect();
            else if (what == 1)
                handler.OnSelect();
            else
                handler.OnTextInput(typed, keys);
        }
        catch (Exception e) when (e is not HookFailedException)
        {
            Log.HookFailed((Component)handler, what == 2 ? "text input" : "selection", e);
        }
    }

    /// <summary>The first switched-on component implementing <typeparamref name="T"/> on the object or its nearest ancestor.</summary>
    public static T? FindUp<T>(SceneObject start)
        where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var h = FindOn<T>(o);
            if (h != null)
                return h;
        }
        return null;
    }

    static T? FindOn<T>(SceneObject o)
        where T : class
    {
        var cs = o.components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T t && cs[i].IsActiveAndEnabled)
                return t;
        return null;
    }
}
