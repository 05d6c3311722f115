/*
 * Checks where the canvas, anchors and layout groups put rectangles, using numbers that can be
 * worked out by hand from a 1080×1920 reference area with y pointing up. Tests build a canvas with
 * MakeCanvas and children with Box, or take the whole WidgetGallery, then run a layout directly or
 * through a frame before reading groups' results from WorldRect or Size. The last test also counts
 * layouts and allocated bytes, to show that an unchanged screen costs neither.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Widgets;

public class CanvasLayoutTests : InterfaceHarness
{
    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the space left over is halved. For
    /// 1920×1080 that is min(1.78, 0.5625) = 0.5625, so the area is 607.5 wide and starts at (1920
    /// - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(2160, 1920, 1f, 540f, 0f)] // wider: side strips
    [InlineData(540, 1920, 0.5f, 0f, 480f)] // narrower: bands above and below
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)] // a landscape desktop window
    public void The_reference_area_is_fitted_into_the_window_and_centred(int w, int h, float scale, float offX, float offY)
    {
        Screen.SetSize(w, h);
        var (canvas, _) = MakeCanvas();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var area = canvas.ScreenArea;
        Assert.Equal(offX, area.x, 2);
        Assert.Equal(offY, area.y, 2);
        // The window's top-left corner of the area is the canvas's top-left, y up.
        var topLeft = canvas.ScreenToCanvas(new Vector2(area.x, area.y));
        Assert.Equal(0, topLeft.X, 2);
        Assert.Equal(1920, topLeft.Y, 2);
        // The round trip is compared without a tolerance, so the two conversions must be exact
        // inverses at these sizes.
        var back = canvas.CanvasToScreen(new Vector2(300, 700));
        Assert.Equal(new Vector2(300, 700), canvas.ScreenToCanvas(back));
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_rectangles_and_follow_a_parent_resize()
    {
        var (canvas, _) = MakeCanvas();
        var panel = Box(canvas.Transform, "Panel", Vector2.Zero, new Vector2(600, 400));
        // With anchors on opposite corners of the parent, the size is the parent's plus SizeDelta:
        // 600 - 40 = 560 by 400 - 40 = 360.
        var stretched = Box(panel, "Fill", Vector2.Zero, new Vector2(-40, -40));
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = Vector2.One;
        var corner = Box(panel, "Corner", new Vector2(-10, -10), new Vector2(50, 50));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;

        // The panel is centred on (540, 960), so it spans 240 to 840 and 760 to 1160. The corner
        // box hangs by its top-right pivot 10 inside that, at (830, 1150), which puts its lower
        // left at (780, 1100).
        Assert.Equal(new Rect(240, 760, 600, 400), panel.WorldRect);
        Assert.Equal(new Rect(260, 780, 560, 360), stretched.WorldRect);
        Assert.Equal(new Rect(780, 1100, 50, 50), corner.WorldRect);

        // The panel grows on both sides, to 140 and 940, and the children must follow without
        // being touched: the fill becomes 760 wide and the corner box moves right by 100.
        panel.SizeDelta = new Vector2(800, 400);
        Assert.Equal(new Rect(160, 780, 760, 360), stretched.WorldRect);
        Assert.Equal(new Rect(880, 1100, 50, 50), corner.WorldRect);

        // Moving by position keeps the anchored position in step.
        corner.Position = new Vector3(500, 500, 0);
        // The anchor point is the panel's top-right corner, (540 + 400, 960 + 200), so the
        // anchored position becomes (-440, -660).
        Assert.Equal(new Vector2(500, 500) - new Vector2(540 + 400, 960 + 200), corner.AnchoredPosition);
    }

    [Fact]
    public void Screen_points_convert_to_a_rectangles_local_space()
    {
        Screen.SetSize(2160, 1920);
        var (canvas, _) = MakeCanvas();
        var box = Box(canvas.Transform, "Box", new Vector2(100, 0), new Vector2(200, 200));
        // The window is 2160 wide, so the area starts at 540 and the box's centre lies at 540 +
        // 640. Window y points down, so 30 less in the window is 30 more in local space.
        Assert.True(Engine.Canvas.ScreenPointToLocal(box, new Vector2(540 + 640 + 50, 960 - 30), out var local));
        Assert.Equal(new Vector2(50, 30), local);
        var loose = new SceneObject("loose", rectTransform: true);
        // A rectangle under no canvas has nothing to convert by, so the call returns false.
        Assert.False(Engine.Canvas.ScreenPointToLocal((RectTransform)loose.Transform, Vector2.Zero, out _));
    }

    [Fact]
    public void Layout_groups_place_children_in_order_with_padding_and_spacing()
    {
        var (canvas, _) = MakeCanvas();
        var column = Box(canvas.Transform, "Column", Vector2.Zero, new Vector2(400, 1000));
        var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.paddingLeft = 10;
        v.paddingTop = 20;
        v.spacing = 5;
        var a = Box(column, "A", Vector2.Zero, new Vector2(100, 50));
        var hidden = Box(column, "Hidden", Vector2.Zero, new Vector2(100, 70));
        var b = Box(column, "B", Vector2.Zero, new Vector2(120, 30));
        // An inactive child takes neither its height nor a spacing: B starts 20 + 50 + 5 below the
        // top, with nothing added for the hidden 70.
        hidden.SceneObject.SetActive(false);
        canvas.Layout();
        var top = column.WorldRect.YMax;
        Assert.Equal(new Rect(column.WorldRect.x + 10, top - 20 - 50, 100, 50), a.WorldRect);
        Assert.Equal(new Rect(column.WorldRect.x + 10, top - 20 - 50 - 5 - 30, 120, 30), b.WorldRect);

        var row = Box(canvas.Transform, "Row", Vector2.Zero, new Vector2(500, 100));
        var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 10;
        // The height is controlled and expanded, so children 10 high fill the row's 100, while
        // their widths stay as set.
        h.controlChildHeight = h.childForceExpandHeight = true;
        h.childAlignment = TextAlignment.Right;
        var c = Box(row, "C", Vector2.Zero, new Vector2(100, 10));
        var d = Box(row, "D", Vector2.Zero, new Vector2(50, 10));
        canvas.Layout();
        // Right alignment packs the children against the far edge in order: D starts 50 from it,
        // and C a further 10 + 100, so 160.
        Assert.Equal(row.WorldRect.XMax - 50, d.WorldRect.x);
        Assert.Equal(row.WorldRect.XMax - 160, c.WorldRect.x);
        Assert.Equal(100, c.WorldRect.height);

        var gridBox = Box(canvas.Transform, "Grid", Vector2.Zero, new Vector2(350, 500));
        var grid = gridBox.SceneObject.AddComponent<GridLayoutGroup>();
        // Three cells need 3 × 100 + 2 × 10 = 320 of the 350 and a fourth would need 430, so cell
        // 3 opens the second row, 80 + 10 = 90 lower. The cells' own size of 1×1 is replaced by
        // cellSize.
        grid.cellSize = new Vector2(100, 80);
        grid.spacing = new Vector2(10, 10);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
            cells.Add(Box(gridBox, "Cell" + i, Vector2.Zero, Vector2.One));
        canvas.Layout();
        Assert.Equal(cells[0].WorldRect.y - 90, cells[3].WorldRect.y);
        Assert.Equal(cells[0].WorldRect.x + 220, cells[2].WorldRect.x);
        Assert.Equal(new Vector2(100, 80), cells[4].WorldRect.Size);
    }

    [Fact]
    public void A_fitted_list_grows_with_its_texts_and_a_new_word_lays_out_again()
    {
        var (canvas, _) = MakeCanvas();
        var list = Box(canvas.Transform, "List", Vector2.Zero, new Vector2(300, 10));
        var v = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The group gives each text the full width of 300, and the text's height follows from
        // wrapping at that width.
        v.controlChildWidth = v.controlChildHeight = v.childForceExpandWidth = true;
        v.spacing = 4;
        list.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var texts = new List<Engine.Text>();
        for (var i = 0; i < 3; i++)
        {
            var t = Box(list, "T" + i, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Engine.Text>();
            t.text = "short";
            texts.Add(t);
        }
        NextFrame();
        var line = texts[0].Layout.LineHeight;
        // Three single lines and two gaps of 4.
        Assert.Equal(3 * line + 8, list.Size.Y, 2);
        Assert.Equal(300, texts[0].RectTransform.Size.X);

        // Only the middle text changes, so the list must grow by just the lines it gained.
        texts[1].SetText("a much longer entry that needs several lines at this width");
        NextFrame();
        Assert.True(texts[1].Layout.Lines.Count > 1);
        Assert.Equal(texts[1].Layout.Height, texts[1].RectTransform.Size.Y, 2);
        Assert.Equal(2 * line + texts[1].Layout.Height + 8, list.Size.Y, 2);
    }

    [Fact]
    public void An_unchanged_screen_lays_out_once_and_warm_frames_allocate_nothing()
    {
        var gallery = WidgetGallery.Build();
        var list = new DrawList();
        var at = ScreenOf(gallery.Rich.RectTransform);
        // The pointer goes back and forth over the button: enter, exit and tint changes, but no new layout.
        var button = ScreenOf((RectTransform)gallery.Button.Transform);
        // The first frames may fill caches and grow buffers, so they run before anything is
        // counted.
        for (var i = 0; i < 5; i++)
        {
            Frame(i % 2 == 0 ? at : button);
            list.Clear();
            Engine.Canvas.DrawAll(list);
        }
        var layouts = gallery.Canvas.LayoutCount;
        // Each warm frame's bytes (the engine's frame, then the extra draw) and layout count, kept so that a
        // failure names the frame and the step (of the last run of the frames); the rows are made before the
        // count starts.
        const int warm = 20;
        var frameBytes = new long[warm];
        var drawBytes = new long[warm];
        var laidOut = new int[warm];
        var allocated = Allocations.OfRound(() =>
        {
            for (var i = 0; i < warm; i++)
            {
                // The counter is per thread, so work on other threads doesn't disturb the figures.
                // The array writes come after both readings and allocate nothing.
                var start = GC.GetAllocatedBytesForCurrentThread();
                Frame(i % 2 == 0 ? at : button);
                var framed = GC.GetAllocatedBytesForCurrentThread();
                list.Clear();
                Engine.Canvas.DrawAll(list);
                drawBytes[i] = GC.GetAllocatedBytesForCurrentThread() - framed;
                frameBytes[i] = framed - start;
                // This is a running total since the warm-up, not a count for the frame, so
                // checking the last entry covers the whole run.
                laidOut[i] = gallery.Canvas.LayoutCount - layouts;
            }
        });
        // Building the report allocates, so it waits until the measured round is over.
        var report = string.Join(
            ", ",
            Enumerable
                .Range(0, warm)
                .Where(i => frameBytes[i] != 0 || drawBytes[i] != 0 || laidOut[i] != 0)
                .Select(i => $"frame {i}: {frameBytes[i]} + {drawBytes[i]} bytes, {laidOut[i]} layouts so far")
        );
        Assert.True(laidOut[warm - 1] == 0, "new layouts in warm frames: " + report);
        Assert.True(allocated == 0, $"{allocated} bytes in warm frames: " + report);
        Assert.Equal(layouts, gallery.Canvas.LayoutCount);

        // A real change must cost exactly one layout, which also proves that the counter held at
        // zero above is able to move.
        gallery.Slider.Value = 9;
        Frame(at);
        Assert.Equal(layouts + 1, gallery.Canvas.LayoutCount);
    }
}
