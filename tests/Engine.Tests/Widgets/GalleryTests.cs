/*
 * Drives the ready-made WidgetGallery, and texts inside it, through layout, pointer input, link
 * lookup and drawing. Layout tests read WorldRect and the text's Layout; drawing tests have a text
 * or the whole canvas write into a DrawList and then take its vertices and indices apart. A quad
 * is six indices there, which is what turns index counts into letters, underline strokes and
 * border slices. Expected values are worked out from the same Layout that the drawing uses, so a
 * mismatch points at the drawing or the hit test.
 */
using System.Numerics;

namespace Engine.Tests.Widgets;

public class GalleryTests : InterfaceHarness
{
    [Fact]
    public void Every_control_is_laid_out_in_order_inside_the_panel_with_readable_text()
    {
        var g = WidgetGallery.Build();
        var panel = (RectTransform)g.Canvas.Transform.Find("Panel")!;
        var area = new Rect(0, 0, 1080, 1920);
        Assert.Equal(new Rect(40, 40, 1000, 1840), panel.WorldRect);
        // The padding is 40 and the spacing 24. Adding 24 here lets the loop treat the first child
        // like the rest: 1880 - 40 + 24 = 1864, and less 24 its top may reach 1840.
        var previousBottom = panel.WorldRect.YMax - 40 + 24;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = (RectTransform)panel.GetChild(i);
            var r = child.WorldRect;
            Assert.True(r.x >= 80 - 0.01f && r.XMax <= 1000 + 0.01f, $"{child.Name} {r}");
            Assert.True(r.YMax <= previousBottom - 24 + 0.01f, $"{child.Name} overlaps the one above");
            // Children only go down from here, so checking the lower corner catches a panel whose
            // content runs out of the window.
            Assert.True(area.Contains(r.Min), child.Name);
            previousBottom = r.YMin;
        }
        var texts = new List<Engine.Text>();
        g.Root.GetComponentsInChildren(texts, includeInactive: true);
        Assert.All(texts, t => Assert.True(t.fontSize >= 30, t.Name));
        Assert.True(g.Chinese.Layout.Lines.Count >= 2);
        Assert.Equal(g.Rich.Layout.Height, g.Rich.RectTransform.Size.Y, 2);
    }

    [Fact]
    public void The_gallery_button_counts_clicks_made_through_pointer_frames()
    {
        var g = WidgetGallery.Build();
        var at = ScreenOf((RectTransform)g.Button.Transform);
        // Tap is one click, and a separate Press and Release is the second.
        Tap(at);
        Press(at);
        Release(at);
        Assert.Equal(2, g.Clicks);
        Assert.Equal("Cast ×2", g.ButtonLabel.text);
    }

    [Fact]
    public void A_link_in_the_wrapped_paragraph_is_found_at_its_window_point_and_at_any_window_size()
    {
        foreach (var (w, h) in new[] { (1080, 1920), (2560, 1440), (720, 1600) })
        {
            Screen.SetSize(w, h);
            // Each size starts from a reset engine and a new gallery; the log setting is made
            // again after the reset, not before it.
            EngineHost.ResetAll();
            Log.ThrowOnHookFailure = true;
            var g = WidgetGallery.Build();
            var text = g.Rich;
            var layout = text.Layout;
            var seen = new HashSet<string>();
            var rect = text.RectTransform.LocalRect;
            foreach (var glyph in layout.Glyphs)
            {
                if (LineBreaking.IsSpace(glyph.codepoint))
                    continue;
                var line = layout.Lines[glyph.line];
                // Probes the middle of the glyph. Line tops and bottoms are offsets from the
                // text's upper edge with y up, so they are added to YMax.
                var local = new Vector2(rect.XMin + glyph.x + glyph.advance / 2, rect.YMax + (line.top + line.bottom) / 2);
                var screen = g.Canvas.CanvasToScreen(
                    new Vector2(text.Transform.TransformPoint(new Vector3(local, 0)).X, text.Transform.TransformPoint(new Vector3(local, 0)).Y)
                );
                var link = layout.Styles[glyph.style].link;
                // A negative link index means plain text, where FindLink must return null; testing
                // those glyphs too catches link areas that are too wide.
                Assert.Equal(link < 0 ? null : layout.Links[link].id, text.FindLink(screen));
                if (link >= 0)
                    seen.Add(layout.Links[link].id);
            }
            // Both links must have been met, or the loop could pass without testing any.
            Assert.Equal(new HashSet<string> { "help_mana", "help_orbit" }, seen);
        }
    }

    /// <summary>
    /// Counts the quads of one text drawn on its own, without the canvas. Underline strokes are
    /// quads as well, so they count beside the letters.
    /// </summary>
    static int GlyphQuads(Engine.Text t)
    {
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1, 1));
        var ctx = new GraphicContext
        {
            alpha = 1,
            interactable = true,
            clip = DrawList.NoClip,
            pixelScale = 1,
        };
        t.Draw(list, ctx);
        return list.Indices.Length / 6;
    }

    [Fact]
    public void The_visible_character_limit_skips_tags_and_never_moves_a_letter()
    {
        var g = WidgetGallery.Build();
        var t = g.Typewriter;
        t.text = "ab <color=#E3B964>cd</color> <u>ef</u>";
        // Only "ab cd ef" counts, spaces included and tags left out.
        Assert.Equal(8, t.CharacterCount);
        var before = t.Layout.Glyphs.Select(x => (x.x, x.baseline)).ToList();
        var drawn = new List<int>();
        foreach (var limit in new[] { 0, 2, 3, 5, 7, 8, int.MaxValue })
        {
            t.maxVisibleCharacters = limit;
            drawn.Add(GlyphQuads(t));
            // The limit must act on drawing alone: if it changed the layout, letters would shift
            // while a text is being revealed.
            Assert.Equal(before, t.Layout.Glyphs.Select(x => (x.x, x.baseline)).ToList());
        }
        // Letters a b, then c d, then e f with an underline under each of e, f and the space before f.
        Assert.Equal(new[] { 0, 2, 2, 4, 4 + 2, 4 + 4, 4 + 4 }, drawn);
    }

    [Theory]
    // A linked phrase wrapped over lines, one that ends on a space, and one that reveals letter by letter.
    [InlineData("<u>sky glass lantern moth orbit</u>", int.MaxValue)]
    [InlineData("<link=help_mana><u>mana well </u></link>and more words after it", int.MaxValue)]
    [InlineData("<u>sky glass lantern</u>", 4)]
    public void An_underline_runs_under_the_words_and_the_spaces_between_them_never_past_a_lines_last_word(string markup, int shown)
    {
        var g = WidgetGallery.Build();
        var t = g.Typewriter;
        t.wrap = true;
        t.text = markup;
        t.maxVisibleCharacters = shown;
        // Narrow enough that each line ends on a space the wrap left behind.
        ((RectTransform)t.Transform).SizeDelta = new Vector2(t.fontSize * 6, ((RectTransform)t.Transform).SizeDelta.Y);
        var layout = t.Layout;
        // Guards the setup: without a wrap, the fully shown cases would not test line ends.
        Assert.True(layout.Lines.Count >= 2 || shown < int.MaxValue);
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1, 1));
        t.Draw(
            list,
            new GraphicContext
            {
                alpha = 1,
                interactable = true,
                clip = DrawList.NoClip,
                pixelScale = 1,
            }
        );
        // The strokes, as canvas spans by height: the quads drawn from the atlas's solid corner.
        var strokes = new SortedDictionary<float, List<(float from, float to)>>();
        // Six indices make one quad, and a letter's quad is told from a stroke's by its texture
        // corner.
        var indices = list.Indices.ToArray();
        var vertices = list.Vertices.ToArray();
        for (var i = 0; i + 5 < indices.Length; i += 6)
        {
            var corners = indices.Skip(i).Take(6).Select(n => vertices[n]).ToArray();
            if (corners[0].uv != GlyphAtlas.SolidUV)
                continue;
            // Strokes of one line share a height, rounded so that tiny differences don't split a
            // row. The key is negated because the dictionary sorts upwards and the lines are
            // wanted from the top down.
            var y = MathF.Round(corners.Min(c => c.position.Y), 1);
            if (!strokes.TryGetValue(-y, out var row))
                strokes[-y] = row = [];
            row.Add((corners.Min(c => c.position.X), corners.Max(c => c.position.X)));
        }
        var origin = ((RectTransform)t.Transform).WorldRect.XMin;
        var expected = new List<(float from, float to)>();
        foreach (var line in layout.Lines)
        {
            // Each line's underline is the span from its first to its last shown underlined letter.
            float from = float.MaxValue,
                to = float.MinValue;
            for (var k = line.firstGlyph; k < line.firstGlyph + line.glyphCount; k++)
            {
                var glyph = layout.Glyphs[k];
                // Spaces never set an end of the span, but one between two letters lies inside it.
                // With 4 characters shown of "sky glass lantern", the span ends at the y, not at
                // the space after it.
                if (glyph.charIndex >= shown || !layout.Styles[glyph.style].underline || LineBreaking.IsSpace(glyph.codepoint))
                    continue;
                from = MathF.Min(from, glyph.x);
                to = MathF.Max(to, glyph.x + glyph.advance);
            }
            // A line with no shown underlined letter keeps its starting extremes, so from stays
            // above to and no stroke is expected.
            if (from < to)
                expected.Add((origin + from, origin + to));
        }
        Assert.NotEmpty(expected);
        // Line by line, top down, the strokes join end to end into one unbroken span over exactly those letters.
        var lines = strokes.Values.ToList();
        Assert.Equal(expected.Count, lines.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var row = lines[i].OrderBy(r => r.from).ToList();
            // Where one stroke ends the next must begin, so a gap under a space between words
            // fails.
            for (var j = 1; j < row.Count; j++)
                Assert.Equal(row[j - 1].to, row[j].from, 2);
            Assert.Equal(expected[i].from, row[0].from, 2);
            Assert.Equal(expected[i].to, row[^1].to, 2);
        }
    }

    [Fact]
    public void The_canvas_draws_as_one_pass_after_the_world_in_hierarchy_order()
    {
        var g = WidgetGallery.Build();
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 1080, 1920));
        Engine.Canvas.DrawAll(list);
        // The canvas adds a pass of its own after the one begun above, so it is the last.
        var pass = list.Passes[^1];
        Assert.True(pass.order >= 1000);
        Assert.False(pass.sortByDepth);
        Assert.True(pass.commands.Count > 20);
        Assert.Same(Texture.White, pass.commands[0].texture); // the ground comes first
        Assert.Contains(pass.commands, c => c.texture == GlyphAtlas.Texture);
        // The list's entries draw clipped to the list.
        var listRect = ((RectTransform)g.List.Transform).WorldRect;
        Assert.Contains(pass.commands, c => c.clip == listRect);

        // The sliced button keeps its 6-pixel gilt border at any width.
        var face = g.ButtonFace;
        var drawn = pass.commands.First(c => c.texture == face.sprite!.texture);
        // A sliced sprite is a 3×3 grid of quads, 54 indices in all.
        Assert.Equal(9 * 6, drawn.indexCount);
        var xs = new SortedSet<float>();
        for (var i = drawn.indexStart; i < drawn.indexStart + drawn.indexCount; i++)
            xs.Add(list.Vertices[list.Indices[i]].position.X);
        var r = face.RectTransform.WorldRect;
        // Nine quads share just four distinct x values. The set compares floats exactly, so
        // neighbouring slices must meet on the very same edge.
        Assert.Equal(new[] { r.XMin, r.XMin + 6, r.XMax - 6, r.XMax }, xs.ToArray());
    }
}
