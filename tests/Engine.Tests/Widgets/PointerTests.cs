/*
 * Drives the pointer system with injected frames and checks what hit tests, buttons, event
 * triggers, scroll views, toggles, sliders, dropdowns and text fields make of them. A test builds
 * a small canvas or the WidgetGallery, turns a rectangle into a window point with ScreenOf, then
 * sends frames through Tap, Press, Hold, Release or Frame. Those helpers process the pointer, run
 * one engine frame and lay out the canvases, so the assertions that follow see settled state.
 * Listeners append to local lists, which makes both the order and the number of events checkable.
 */
using System.Numerics;

namespace Engine.Tests.Widgets;

public class PointerTests : InterfaceHarness
{
    /// <summary>
    /// A graphic of the given size, white so that tints show unchanged; alpha affects its colour
    /// and not whether it is a raycast target.
    /// </summary>
    static Image Panel(Transform parent, string name, Vector2 at, Vector2 size, float alpha = 1)
    {
        var img = Box(parent, name, at, size).SceneObject.AddComponent<Image>();
        img.color = Color.white.WithAlpha(alpha);
        return img;
    }

    /// <summary>
    /// The listener logs the image's name, so the log tells which button clicked as well as how
    /// often.
    /// </summary>
    static Button ButtonOn(Image img, List<string> log)
    {
        var b = img.SceneObject.AddComponent<Button>();
        b.onClick.AddListener(() => log.Add(img.Name));
        return b;
    }

    [Fact]
    public void Hit_tests_list_what_is_under_a_point_topmost_first_across_canvases()
    {
        var (back, _) = MakeCanvas(0);
        var (front, _) = MakeCanvas(5);
        var low = Panel(back.Transform, "Low", Vector2.Zero, new Vector2(400, 400));
        var lowChild = Panel(low.Transform, "LowChild", Vector2.Zero, new Vector2(100, 100));
        var sibling = Panel(back.Transform, "Sibling", Vector2.Zero, new Vector2(300, 300));
        var top = Panel(front.Transform, "Top", Vector2.Zero, new Vector2(50, 50));
        var hits = new List<PointerHit>();
        // This is the centre of the 1080×1920 window, where the boxes placed at position zero
        // overlap.
        PointerSystem.RaycastAll(new Vector2(540, 960), hits);
        // The canvas with the higher order comes first. Within one canvas the order is the reverse
        // of drawing: a later sibling precedes an earlier one, and a child precedes its parent.
        Assert.Equal(new[] { "Top", "Sibling", "LowChild", "Low" }, hits.Select(h => h.graphic.Name));
        Assert.Equal(new Vector2(540, 960), hits[0].canvasPoint);

        // A canvas nested under the lower one, with the highest order, draws and takes the pointer above all,
        // and only once.
        var popup = Box(low.Transform, "Popup", Vector2.Zero, new Vector2(200, 200));
        // The popup object carries a canvas but no graphic, so PopupFace is the one new hit. Its
        // order of 10 beats the front canvas's 5 although its parent canvas has order 0.
        popup.SceneObject.AddComponent<Engine.Canvas>().sortingOrder = 10;
        Panel(popup, "PopupFace", Vector2.Zero, new Vector2(20, 20));
        hits.Clear();
        PointerSystem.RaycastAll(new Vector2(540, 960), hits);
        Assert.Equal(new[] { "PopupFace", "Top", "Sibling", "LowChild", "Low" }, hits.Select(h => h.graphic.Name));
        var list = new DrawList();
        Engine.Canvas.DrawAll(list);
        // A pass's order is 1000 plus the canvas's sorting order, here 0, 5 and 10.
        Assert.Equal(new[] { 1000f, 1005f, 1010f }, list.Passes.Select(p => p.order));
        // One command in the popup's pass, and three passes in total, show that the parent canvas
        // does not draw the nested content a second time.
        Assert.Single(list.Passes[2].commands);
    }

    [Theory]
    [InlineData("opaque cover", true)]
    [InlineData("alpha 0 cover", true)]
    [InlineData("group alpha 0 cover", true)]
    [InlineData("cover without raycast target", false)]
    [InlineData("group that lets touches through", false)]
    [InlineData("cover switched off", false)]
    [InlineData("cover outside a mask", false)]
    public void Only_the_topmost_blocking_element_takes_the_pointer(string cover, bool blocks)
    {
        var (canvas, _) = MakeCanvas();
        var log = new List<string>();
        // Under and Over have the same size and centre, so the case alone decides which of them
        // gets the tap. "opaque cover" needs no change and falls through the switch.
        var under = ButtonOn(Panel(canvas.Transform, "Under", Vector2.Zero, new Vector2(300, 300)), log);
        var holder = Box(canvas.Transform, "Holder", Vector2.Zero, new Vector2(200, 200));
        var over = Panel(holder, "Over", Vector2.Zero, new Vector2(300, 300));
        ButtonOn(over, log);
        switch (cover)
        {
            case "alpha 0 cover":
                // Invisible is not the same as untouchable: a graphic with alpha 0 still takes the
                // pointer, and so does one under a group with alpha 0.
                over.color = Color.clear;
                break;
            case "group alpha 0 cover":
                holder.SceneObject.AddComponent<CanvasGroup>().alpha = 0;
                break;
            case "cover without raycast target":
                over.raycastTarget = false;
                break;
            case "group that lets touches through":
                holder.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case "cover switched off":
                over.SceneObject.SetActive(false);
                break;
            case "cover outside a mask":
                holder.SceneObject.AddComponent<Mask>();
                // The two moves cancel out: Over stays centred on Under, while its 200 wide mask
                // now spans 400 to 600 to the right of that centre. The tapped point is inside
                // Over but outside the mask, so Under gets it.
                holder.AnchoredPosition = new Vector2(500, 0);
                over.RectTransform.AnchoredPosition = new Vector2(-500, 0);
                break;
        }
        Tap(ScreenOf(under.SceneObject.Transform as RectTransform ?? throw new InvalidOperationException()));
        // Single also rules out a click that reaches both buttons.
        Assert.Equal(blocks ? "Over" : "Under", Assert.Single(log));
    }

    [Fact]
    public void A_button_clicks_on_press_and_release_over_it_including_within_one_frame()
    {
        var (canvas, _) = MakeCanvas();
        var log = new List<string>();
        var img = Panel(canvas.Transform, "Cast", Vector2.Zero, new Vector2(300, 120));
        var button = ButtonOn(img, log);
        var on = ScreenOf(img.RectTransform);
        // The button is 300 wide, so 400 from its centre is well outside.
        var off = on + new Vector2(400, 0);

        Tap(on);
        Assert.Single(log);

        Press(on);
        Assert.True(button.IsPressed);
        // A slight move between press and release must not cost the click.
        Hold(on + new Vector2(3, 0));
        Release(on + new Vector2(3, 0));
        Assert.Equal(2, log.Count);
        Assert.False(button.IsPressed);

        // Pressed on it and let go elsewhere, or pressed elsewhere and let go on it: no click.
        Press(on);
        Release(off);
        Press(off);
        Release(on);
        Assert.Equal(2, log.Count);

        // Two separate ways to disable a button. The button's own flag is switched back on before
        // the group is added, so the second tap tests the group alone.
        button.interactable = false;
        Tap(on);
        button.interactable = true;
        img.SceneObject.AddComponent<CanvasGroup>().interactable = false;
        Tap(on);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_failing_click_listener_is_logged_with_its_object_and_the_pointer_keeps_working()
    {
        // The harness makes hook failures throw; here they have to be recorded instead. Both
        // settings are static, so the finally block restores them for the tests that run later.
        Log.ThrowOnHookFailure = false;
        var output = Log.Output;
        Log.Output = TextWriter.Null;
        try
        {
            var (canvas, _) = MakeCanvas();
            var log = new List<string>();
            var img = Panel(canvas.Transform, "Broken", Vector2.Zero, new Vector2(200, 200));
            var b = ButtonOn(img, log);
            // Added after the logging listener, so the log still grows with each tap while this
            // one fails. Two taps therefore give two log entries and two recorded failures.
            b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            var at = ScreenOf(img.RectTransform);
            Tap(at);
            Tap(at);
            Assert.Equal(2, log.Count);
            Assert.Equal(2, Log.Failures.Count);
            // The failure names the object by its path: MakeCanvas calls the root "Canvas 0" and
            // the panel is "Broken".
            Assert.Contains("Canvas 0/Broken", Log.Failures[0]);
            Assert.Contains("boom", Log.Failures[0]);
        }
        finally
        {
            Log.Output = output;
            Log.ThrowOnHookFailure = true;
        }
    }

    [Fact]
    public void Buttons_tint_their_graphic_by_state()
    {
        var (canvas, _) = MakeCanvas();
        var img = Panel(canvas.Transform, "B", Vector2.Zero, new Vector2(200, 200));
        var b = img.SceneObject.AddComponent<Button>();
        b.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1);
        b.disabledColor = new Color(0.2f, 0.2f, 0.2f, 0.5f);
        var list = new DrawList();
        // Redraws everything and reads the first vertex's packed colour. Clearing first is needed,
        // or vertex 0 would still belong to an earlier drawing.
        uint Drawn()
        {
            list.Clear();
            Engine.Canvas.DrawAll(list);
            return list.Vertices[0].color;
        }
        var at = ScreenOf(img.RectTransform);
        // The panel itself is white, so the drawn colour equals the colour of the button's state.
        Assert.Equal(Color.white.ToRgba32(), Drawn());
        Press(at);
        Assert.Equal(b.pressedColor.ToRgba32(), Drawn());
        Release(at);
        b.interactable = false;
        Assert.Equal(b.disabledColor.ToRgba32(), Drawn());
    }

    [Fact]
    public void Event_triggers_hear_enter_exit_press_drag_and_scroll_in_order()
    {
        var (canvas, pointer) = MakeCanvas();
        // Set explicitly so that the moves below fall on known sides of it: 10 is short of it, 30
        // is past it.
        pointer.dragThreshold = 20;
        var img = Panel(canvas.Transform, "Pad", Vector2.Zero, new Vector2(400, 400));
        var trigger = img.SceneObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        // Subscribing to all the kinds makes an unexpected event show up in the log too, not just
        // a missing one.
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            trigger.Add(kind, e => log.Add(kind.ToString()));
        var at = ScreenOf(img.RectTransform);

        // Starts outside the 400 wide pad, so that the next frame is a real entry.
        Frame(at + new Vector2(500, 0));
        Frame(at);
        Press(at);
        Hold(at + new Vector2(10, 0)); // under the threshold
        Hold(at + new Vector2(30, 0));
        Hold(at + new Vector2(40, 0));
        Release(at + new Vector2(40, 0));
        Frame(at, wheel: new Vector2(0, 1));
        Frame(at + new Vector2(500, 0));
        // The move to 30 gives BeginDrag and the first Drag, the move to 40 the second Drag. The
        // click still arrives after a drag, because the release is over the pressed object, and it
        // comes between PointerUp and EndDrag.
        Assert.Equal(
            new[]
            {
                "PointerEnter",
                "PointerDown",
                "InitializePotentialDrag",
                "BeginDrag",
                "Drag",
                "Drag",
                "PointerUp",
                "PointerClick",
                "EndDrag",
                "Scroll",
                "PointerExit",
            },
            log
        );
    }

    [Fact]
    public void Dragging_a_list_takes_the_press_from_the_button_inside_it()
    {
        var (canvas, _) = MakeCanvas();
        var viewport = Panel(canvas.Transform, "View", Vector2.Zero, new Vector2(400, 300));
        viewport.SceneObject.AddComponent<Mask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        var content = Box(viewport.Transform, "Content", Vector2.Zero, new Vector2(0, 900));
        // Anchored across the viewport's top edge with its pivot there, the content takes the
        // viewport's width (its own size delta is 0), and its anchored Y is the distance scrolled.
        // With 900 of content in a 300 high view, 600 of that can be scrolled.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.content = content;
        var log = new List<string>();
        var entry = Panel(content, "Entry", new Vector2(0, -150), new Vector2(300, 100));
        entry.RectTransform.AnchorMin = entry.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        ButtonOn(entry, log);
        var at = ScreenOf(entry.RectTransform);

        Press(at);
        // Window Y grows downward and interface Y upward, so -60 here becomes +60 in the content's
        // position. The whole 60 counts, with no part lost to the drag threshold.
        Hold(at + new Vector2(0, -60)); // upward on screen: content moves up
        Release(at + new Vector2(0, -60));
        Assert.Empty(log);
        Assert.Equal(60, content.AnchoredPosition.Y, 3);

        // The entry has moved with the content, so its window point must be computed again. The
        // click shows that the drag took one press only and left the button working.
        Tap(ScreenOf(entry.RectTransform));
        Assert.Single(log);
    }

    [Fact]
    public void The_wheel_and_drags_scroll_a_list_within_its_ends_and_report_clip_ranges()
    {
        var gallery = WidgetGallery.Build();
        var view = gallery.List;
        var content = gallery.ListContent;
        var viewRect = ((RectTransform)view.Transform).WorldRect;
        // The clip range is the view's bottom and top edge, in that order.
        Assert.Equal(new Vector2(viewRect.YMin, viewRect.YMax), view.VerticalClipRange);
        // A precondition for the scrolling below: there must be content to move through.
        Assert.True(content.Size.Y > viewRect.height * 2);
        var start = content.AnchoredPosition;
        var at = ScreenOf((RectTransform)view.Transform);

        Frame(at, wheel: new Vector2(0, 1)); // already at the top
        Assert.Equal(start, content.AnchoredPosition);
        // A negative wheel value moves toward the end of the list, by scrollSensitivity for each
        // unit.
        Frame(at, wheel: new Vector2(0, -2));
        Assert.Equal(start.Y + 2 * view.scrollSensitivity, content.AnchoredPosition.Y, 3);
        // Far more than the content allows, so the position stops at the end: normalized 1, with
        // the bottom edges of content and view aligned. Normalized 0 is the top.
        Frame(at, wheel: new Vector2(0, -1000));
        Assert.Equal(1, view.NormalizedPosition.Y, 3);
        Assert.Equal(content.WorldRect.YMin, viewRect.YMin, 2);

        view.NormalizedPosition = Vector2.Zero;
        Assert.Equal(start, content.AnchoredPosition);

        // Entries scrolled out of the window are clipped and cannot be hit.
        var first = content.GetChild(0) as RectTransform;
        Frame(at, wheel: new Vector2(0, -3));
        var hits = new List<PointerHit>();
        // ScreenOf still gives a point for the hidden entry, as it does not consider clipping;
        // leaving the entry out is up to the hit test.
        PointerSystem.RaycastAll(ScreenOf(first!), hits);
        Assert.DoesNotContain(hits, h => h.graphic.Transform == first);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_can_be_set_without_notifying()
    {
        var gallery = WidgetGallery.Build();
        var a = gallery.ToggleA;
        var b = gallery.ToggleB;
        var heard = new List<string>();
        a.onValueChanged.AddListener(v => heard.Add("A" + v));
        b.onValueChanged.AddListener(v => heard.Add("B" + v));
        Assert.True(a.IsOn);
        // A toggle shows its state by enabling its graphic.
        Assert.True(a.graphic!.Enabled);
        Assert.False(b.graphic!.Enabled);

        Tap(ScreenOf((RectTransform)b.Transform));
        // The others are off by the time the new one reports.
        Assert.Equal(new[] { "AFalse", "BTrue" }, heard);
        Assert.True(b.graphic.Enabled && !a.graphic.Enabled);

        Tap(ScreenOf((RectTransform)b.Transform)); // the only one on stays on
        Assert.True(b.IsOn);

        heard.Clear();
        // Silent applies to the events, not to the group's rule: A goes on and B is still switched
        // off.
        a.SetIsOnWithoutNotify(true);
        Assert.Empty(heard);
        Assert.True(a.IsOn && !b.IsOn);

        // With this set, tapping the active toggle may leave the group with none on.
        gallery.Group.allowSwitchOff = true;
        Tap(ScreenOf((RectTransform)a.Transform));
        Assert.Equal(new[] { "AFalse" }, heard);
        Assert.Null(gallery.Group.ActiveToggle);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_the_first_pixel_and_rounds_to_whole_numbers()
    {
        var gallery = WidgetGallery.Build();
        var s = gallery.Slider;
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);
        var bar = (RectTransform)s.Transform;
        var w = bar.WorldRect.width;

        // ScreenOf offsets count from the centre, so this is 0.5 + 0.26 = 0.76 of the width. On a
        // range of 0 to 10 that is 7.6, rounded to 8. The press alone sets it, before any drag.
        Press(ScreenOf(bar, new Vector2(w * 0.26f, 0)));
        Assert.Equal(8, s.Value);
        // One unit past 0.2 of the width, a little over 2, which rounds to 2.
        Hold(ScreenOf(bar, new Vector2(-w * 0.3f + 1, 0)));
        Assert.Equal(2, s.Value);
        // Beyond the left end the value stops at 0. The release at the same point changes nothing,
        // so it adds no event.
        Hold(ScreenOf(bar, new Vector2(-w, 0)));
        Release(ScreenOf(bar, new Vector2(-w, 0)));
        Assert.Equal(new float[] { 8, 2, 0 }, heard);
        Assert.Equal(0, s.fillRect!.AnchorMax.X);

        // No event, but the handle still follows: 5 of 10 puts its anchor at 0.5.
        s.SetValueWithoutNotify(5);
        Assert.Equal(3, heard.Count);
        Assert.Equal(0.5f, s.handleRect!.AnchorMin.X);
        s.Value = 99;
        Assert.Equal(10, s.Value);
    }

    [Fact]
    public void A_dropdown_opens_its_list_on_top_and_picking_an_entry_sets_the_value()
    {
        var gallery = WidgetGallery.Build();
        var d = gallery.Dropdown;
        var picked = new List<int>();
        d.onValueChanged.AddListener(picked.Add);
        Assert.Equal("Ember school", d.captionText!.text);

        Tap(ScreenOf((RectTransform)d.Transform));
        Assert.True(d.IsOpen);
        var canvas = gallery.Canvas.Transform;
        // The open list is added as the canvas's last child, which draws it above the other
        // widgets and lets it take the pointer first.
        var list = (RectTransform)canvas.GetChild(canvas.ChildCount - 1);
        var items = list.SceneObject.GetComponentInChildren<VerticalLayoutGroup>()!.Transform;
        Assert.Equal(3, items.ChildCount);
        var second = (RectTransform)items.GetChild(1);
        Assert.Equal("Frost school", second.SceneObject.GetComponentInChildren<Engine.Text>()!.text);

        Tap(ScreenOf(second));
        // The reported value is the entry's index, counted from 0.
        Assert.Equal(new[] { 1 }, picked);
        Assert.Equal("Frost school", d.captionText.text);
        NextFrame();
        Assert.False(d.IsOpen);

        // Clicking beside the open list closes it without a choice.
        Tap(ScreenOf((RectTransform)d.Transform));
        Assert.True(d.IsOpen);
        // A point in the window's corner, away from the list.
        Tap(new Vector2(5, 5));
        Assert.False(d.IsOpen);
        Assert.Single(picked);
    }

    [Fact]
    public void A_text_field_takes_typing_once_pressed_and_shows_markup_as_written()
    {
        var gallery = WidgetGallery.Build();
        var f = gallery.Field;
        var changes = new List<string>();
        var ended = new List<string>();
        f.onValueChanged.AddListener(changes.Add);
        f.onEndEdit.AddListener(ended.Add);
        var at = ScreenOf((RectTransform)f.Transform);

        // Hovering is not enough: text typed before the field has focus is dropped.
        Frame(at, typed: "ignored");
        Assert.Equal("", f.Text);

        Tap(at);
        Assert.True(f.IsFocused);
        Assert.Same(f.SceneObject, gallery.Pointer.Selected);
        Frame(at, typed: "Star<color=#f00>");
        // Removes the closing ">". Home then moves the caret to the start, where "A" goes in, and
        // the line break is dropped: "AStar<color=#f00".
        Frame(at, keys: EditKeys.Backspace);
        Frame(at, keys: EditKeys.Home);
        Frame(at, typed: "A\n");
        Assert.Equal("AStar<color=#f00", f.Text);
        // The typing mark sits after the "A" typed at the start.
        var caret = f.textComponent!.GetComponentInChildren<Image>()!;
        Assert.True(caret.Enabled);
        // Glyph 1 is the "S", so its left edge is where the caret belongs after "A".
        Assert.Equal(f.textComponent.Layout.Glyphs[1].x, caret.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal("AStar<color=#f00", f.textComponent!.text);
        // If the markup were parsed, the tag's characters would be missing from the count.
        Assert.Equal(f.Text.Length, f.textComponent.CharacterCount);
        Assert.False(f.placeholder!.Enabled);

        // The field holds 16 characters and stops at 24, so 8 of the 40 fit.
        Frame(at, typed: new string('x', 40));
        Assert.Equal(24, f.Text.Length);
        Frame(at, keys: EditKeys.Enter);
        Assert.False(f.IsFocused);
        Assert.False(caret.Enabled);
        Assert.Equal(new[] { f.Text }, ended);
        // The four changes are the first typing, the backspace, the "A" and the run of "x". Home
        // and Enter leave the text alone and report nothing.
        Assert.Equal(4, changes.Count);

        // The listeners hear nothing, yet the placeholder has to return once the text is empty.
        f.SetTextWithoutNotify("");
        Assert.Equal(4, changes.Count);
        Assert.True(f.placeholder.Enabled);

        f.contentType = InputContentType.Password;
        f.Text = "secret";
        // Only the displayed text is masked, with one dot for each of the six characters.
        Assert.Equal("••••••", f.textComponent.text);
    }

    [Fact]
    public void Pressing_elsewhere_ends_editing()
    {
        var gallery = WidgetGallery.Build();
        var f = gallery.Field;
        var ended = 0;
        f.onEndEdit.AddListener(_ => ended++);
        Tap(ScreenOf((RectTransform)f.Transform));
        // Pressing another element takes the selection away from the field, which ends editing and
        // reports it once.
        Tap(ScreenOf(gallery.Title.RectTransform));
        Assert.False(f.IsFocused);
        Assert.Equal(1, ended);
        Assert.Null(gallery.Pointer.Selected);
    }
}
