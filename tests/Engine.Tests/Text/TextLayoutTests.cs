/*
 * Checks text from markup to pixels: RichText takes tags out and records styles, TextLayout breaks
 * the rest into lines and places glyphs, and GlyphAtlas rasterises them. Most tests build a layout
 * through Lay and read lines back through LineText, so they compare text and measured widths
 * instead of fixed positions. Widths are often taken from a first layout on a very wide line,
 * which keeps a test independent of the exact font metrics. In the layout y points up from the top
 * of the rectangle, so lines lie at zero and below.
 */
using System.Numerics;
using System.Text;
using Engine.Tests.Widgets;

namespace Engine.Tests.Text;

public class TextLayoutTests : InterfaceHarness
{
    /// <summary>
    /// Fixes font and size, 36 units of the content face, so that widths measured by one call can
    /// serve as limits in another.
    /// </summary>
    static TextLayout Lay(string text, float width, TextAlignment align = TextAlignment.TopLeft, float spacing = 0, float height = 400)
    {
        var l = new TextLayout();
        l.Build(text, Fonts.Content, 36, new Vector2(width, height), align, true, spacing);
        return l;
    }

    /// <summary>
    /// Rebuilds a line from its run of glyphs, so it shows what the layout kept: tags and line
    /// breaks have no glyph, while a space at a wrap still appears at the end of its line.
    /// Codepoints go through ConvertFromUtf32 because one may need two chars.
    /// </summary>
    static string LineText(TextLayout l, int line)
    {
        var sb = new StringBuilder();
        var ln = l.Lines[line];
        for (var k = ln.firstGlyph; k < ln.firstGlyph + ln.glyphCount; k++)
            sb.Append(char.ConvertFromUtf32(l.Glyphs[k].codepoint));
        return sb.ToString();
    }

    [Fact]
    public void Latin_text_wraps_at_spaces_and_keeps_whole_words_within_the_width()
    {
        const string words = "The astronomer draws a line of light and the ball turns back toward the bricks";
        foreach (var width in new[] { 180f, 260f, 333f, 520f })
        {
            var l = Lay(words, width);
            Assert.True(l.Lines.Count > 1);
            var rebuilt = new StringBuilder();
            for (var i = 0; i < l.Lines.Count; i++)
            {
                var text = LineText(l, i);
                Assert.False(text.StartsWith(' '), $"line {i} at {width} starts with a space");
                Assert.True(l.Lines[i].width <= width + 0.01f, $"line \"{text}\" is {l.Lines[i].width} wide at {width}");
                rebuilt.Append(text);
            }
            // No line starts with a space, yet the joined lines equal the source, so each space at
            // a wrap stays on the line before it.
            Assert.Equal(words, rebuilt.ToString());
        }
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_letters()
    {
        var l = Lay("Incomprehensibilities", 120);
        Assert.True(l.Lines.Count > 2);
        // A line holds at least one glyph, so a single glyph wider than the limit is allowed to
        // overflow.
        for (var i = 0; i < l.Lines.Count; i++)
            Assert.True(l.Lines[i].width <= 120.01f || l.Lines[i].glyphCount == 1);
    }

    [Theory]
    [InlineData("Moon-Tempered", "Moon-", "Tempered")]
    [InlineData("a once-seared brick", "a once-", "seared brick")]
    public void A_joined_word_too_long_for_its_line_wraps_after_its_hyphen(string text, string first, string second)
    {
        // Just short of the joined word with what stands before it on the line.
        var joined = Lay(first + second.Split(' ')[0], 2000).Lines[0].width;
        // Five units too narrow for the joined word. For "a once-seared brick" the measured text
        // is "a once-seared", so "seared" must go down while "a once-" stays.
        var l = Lay(text, joined - 5);
        Assert.Equal(2, l.Lines.Count);
        Assert.Equal(first, LineText(l, 0));
        Assert.Equal(second, LineText(l, 1));
        // A minus belongs to its number, which never starts a line of its own.
        var minus = Lay("cost -40", Lay("cost -4", 2000).Lines[0].width);
        Assert.Equal("-40", LineText(minus, minus.Lines.Count - 1));
    }

    [Fact]
    public void Chinese_wraps_between_characters_without_closing_marks_at_line_starts_or_opening_marks_at_line_ends()
    {
        var text = WidgetGallery.ChineseLine + "他说：“好。”然后（慢慢地）走了，《星图》也合上了。";
        var breaks = 0;
        // Steps through 26 widths, from 110 to 685, so that breaks fall at many different places
        // in the text.
        for (var width = 110f; width < 700; width += 23)
        {
            var l = Lay(text, width);
            breaks += l.Lines.Count - 1;
            for (var i = 0; i < l.Lines.Count; i++)
            {
                var line = LineText(l, i);
                Assert.True(l.Lines[i].width <= width + 0.01f, $"\"{line}\" overflows {width}");
                // The first line's start and the last line's end are not made by a break, so the
                // rules are not applied there.
                if (i > 0)
                    Assert.False(LineBreaking.IsNoStart(line[0]), $"line starts with {line[0]} at {width}");
                if (i < l.Lines.Count - 1)
                    Assert.False(LineBreaking.IsNoEnd(line[^1]), $"line ends with {line[^1]} at {width}");
            }
        }
        // Guards the test itself: with few breaks the checks above would pass without having tried
        // much.
        Assert.True(breaks > 50);
    }

    [Theory]
    // Eight characters to a line: a ninth would stand alone on the last line, so the one before it comes down too.
    [InlineData("星星星星星星星星夜。", 8, "星星星星星星星", "星夜。")]
    // A number before the lone character comes down whole, with the space after it.
    [InlineData("星星星星星星 10 次。", 0, "星星星星星星 ", "10 次。")]
    // Two characters on the last line, and a line the text breaks itself, stay as they are.
    [InlineData("星星星星星星星星夜晚。", 8, "星星星星星星星星", "夜晚。")]
    [InlineData("星光。\n夜", 8, "星光。", "夜")]
    public void A_chinese_paragraph_never_ends_on_a_lone_character_that_a_wrap_left_there(string text, int perLine, string first, string last)
    {
        // The width holds perLine characters, or all but the last of the text when perLine is 0.
        var width = perLine > 0 ? Lay(new string('星', perLine), 2000).Lines[0].width + 1 : Lay(text.TrimEnd('。'), 2000).Lines[0].width - 1;
        var l = Lay(text, width);
        Assert.Equal(2, l.Lines.Count);
        Assert.Equal(first, LineText(l, 0));
        Assert.Equal(last, LineText(l, 1));
        Assert.True(l.Lines[0].width <= width && l.Lines[1].width <= width);
    }

    [Fact]
    public void Mixed_lines_break_at_spaces_in_latin_and_anywhere_in_chinese()
    {
        var l = Lay("Mana 法力值恢复得很快 quickly", 200);
        for (var i = 0; i < l.Lines.Count; i++)
        {
            var line = LineText(l, i).TrimEnd();
            Assert.DoesNotContain("Ma\n", line);
            Assert.False(line.EndsWith("quick"), "a latin word was split");
        }
        // Joined lines equal the source, so wrapping neither drops nor repeats a character where
        // the scripts meet.
        Assert.Equal("Mana 法力值恢复得很快 quickly", string.Concat(Enumerable.Range(0, l.Lines.Count).Select(i => LineText(l, i))));
    }

    [Fact]
    public void A_line_break_in_the_text_starts_a_new_line()
    {
        var l = Lay("first\nsecond\n\nfourth", 1000);
        // Two breaks in a row leave an empty line, which keeps its own entry with no glyphs.
        Assert.Equal(4, l.Lines.Count);
        Assert.Equal("second", LineText(l, 1));
        Assert.Equal(0, l.Lines[2].glyphCount);
    }

    [Fact]
    public void A_vertical_tab_breaks_the_line_like_a_newline_and_draws_nothing()
    {
        // The escape takes exactly four hex digits, so the A after the second tab is the first
        // letter of the text. Two tabs in a row give an empty line between.
        var l = Lay("Hit 10\u000B\u000BA light ball", 1000);
        Assert.Equal(3, l.Lines.Count);
        Assert.Equal("Hit 10", LineText(l, 0));
        Assert.Equal(0, l.Lines[1].glyphCount);
        Assert.Equal("A light ball", LineText(l, 2));
    }

    /// <summary>
    /// Colours are taken as hex with or without quotes, and offsets in px or em. The b tag and a
    /// colour given by name are unknown, so they stay visible together with their closing tags.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> <u>under</u>", "red under")]
    [InlineData("<link=help_mana><u><color=#5EB8FF>mana</color></u></link>", "mana")]
    [InlineData("<voffset=25px>up</voffset><voffset=0.5em>half</voffset>", "uphalf")]
    [InlineData("a < b and <b>bold</b> <color=blue>x</color>", "a < b and <b>bold</b> <color=blue>x</color>")]
    [InlineData("<link=\"quoted id\">q</link><color=\"#00FF00\">g</color>", "qg")]
    public void Tags_are_taken_out_and_anything_unknown_is_shown_as_written(string source, string shown)
    {
        Assert.Equal(shown, RichText.Strip(source));
    }

    [Fact]
    public void Nested_tags_combine_and_each_closing_tag_ends_only_its_own_kind()
    {
        var r = new RichText();
        // With the tags gone the letters a to g have the indices 0 to 6, which the checks below
        // use. The link is opened inside the underline and closed before it, and the green colour
        // sits inside the red.
        r.Parse("<color=#FF0000>a<u>b<link=x>c<color=#00FF00>d</color>e</link></u>f</color>g", 36);
        // Styles are shared: styleOf gives each character's index into the style list. A link
        // below zero means that the character has none.
        TextStyle S(int i) => r.styles[r.styleOf[i]];
        Assert.True(S(0).hasColor && !S(0).underline && S(0).link < 0);
        Assert.True(S(1).underline && S(1).link < 0);
        Assert.Equal("x", r.links[S(2).link].id);
        Assert.Equal(Color.FromHex("#00FF00"), S(3).color);
        // Closing the inner colour brings back the outer red, not the default.
        Assert.Equal(Color.FromHex("#FF0000"), S(4).color);
        Assert.True(S(4).underline && S(4).link >= 0);
        Assert.True(!S(5).underline && S(5).hasColor && S(5).link < 0);
        Assert.False(S(6).hasColor);
        // The end is exclusive: the link covers c, d and e at 2, 3 and 4.
        Assert.Equal((2, 5), (r.links[0].start, r.links[0].end));
    }

    [Fact]
    public void Voffset_raises_characters_without_moving_the_line()
    {
        var l = Lay("a<voffset=25px>b</voffset>c", 1000);
        // Baselines grow upwards, so the raised letter has the larger value. The next letter
        // returns to the old baseline, which shows that the offset ends with its tag.
        Assert.Equal(25, l.Glyphs[1].baseline - l.Glyphs[0].baseline, 3);
        Assert.Equal(l.Glyphs[0].baseline, l.Glyphs[2].baseline);
        Assert.Single(l.Lines);
    }

    [Fact]
    public void A_link_that_wraps_is_found_on_both_of_its_lines_and_nowhere_else()
    {
        var l = Lay("Words before the <link=help_orbit>long orbit link here</link> and after", 220);
        var lines = new HashSet<int>();
        foreach (var g in l.Glyphs)
            if (l.Styles[g.style].link >= 0)
                lines.Add(g.line);
        // Without a wrap inside the link the checks below would not reach the case in the test's
        // name.
        Assert.True(lines.Count >= 2, "fixture should wrap the link");
        foreach (var g in l.Glyphs)
        {
            var line = l.Lines[g.line];
            // The middle of the glyph's advance and of its line's height, well away from the edges
            // where neighbours meet.
            var mid = new Vector2(g.x + g.advance / 2, (line.top + line.bottom) / 2);
            var expected = l.Styles[g.style].link >= 0 ? "help_orbit" : null;
            if (!LineBreaking.IsSpace(g.codepoint))
                Assert.Equal(expected, l.LinkAt(mid));
        }
        Assert.Null(l.LinkAt(new Vector2(-10, -10)));
        // Below the last line, as y falls from zero at the top to minus the height.
        Assert.Null(l.LinkAt(new Vector2(10, -l.Height - 5)));
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        var size = new Vector2(600, 400);
        var left = Lay("mid", size.X, TextAlignment.TopLeft);
        var centre = Lay("mid", size.X, TextAlignment.Center);
        var right = Lay("mid", size.X, TextAlignment.BottomRight);
        var w = left.Lines[0].width;
        Assert.Equal(0, left.Glyphs[0].x);
        Assert.Equal(0, left.Lines[0].top);
        Assert.Equal((600 - w) / 2, centre.Glyphs[0].x, 3);
        // The free height is split evenly: a text 40 high would leave 360, so its first line would
        // start at -180.
        Assert.Equal(-(400 - centre.Height) / 2, centre.Lines[0].top, 3);
        Assert.Equal(600 - w, right.Glyphs[0].x, 3);
        Assert.Equal(-400, right.Lines[0].bottom, 3);
        Assert.Equal(257, (int)TextAlignment.TopLeft);
    }

    [Fact]
    public void Preferred_height_counts_lines_and_spacing_and_preferred_width_ignores_wrapping()
    {
        var spaced = Lay("one\ntwo\nthree", 1000, spacing: 10);
        // Spacing counts only between lines: three lines have two gaps of 10, hence 20.
        Assert.Equal(3 * spaced.LineHeight + 20, spaced.Height, 3);
        Assert.Equal(0, Lay("", 100).Height);

        var root = new SceneObject("t", rectTransform: true);
        var t = root.AddComponent<Engine.Text>();
        t.text = "a fairly long sentence that wraps";
        ((RectTransform)root.Transform).SizeDelta = new Vector2(150, 50);
        // Read before the rectangle is widened, because the preferred height follows the current
        // width. At 2000 the sentence fits on one line, so the narrow height has to cover more
        // than two.
        var narrowHeight = t.PreferredHeight;
        ((RectTransform)root.Transform).SizeDelta = new Vector2(2000, 50);
        Assert.True(narrowHeight > t.PreferredHeight * 2);
        // The layout is now a single unwrapped line, so its width is what the preferred width
        // should be.
        Assert.Equal(t.Layout.Lines[0].width, t.PreferredWidth, 3);
    }

    [Fact]
    public void Latin_faces_fall_back_to_the_chinese_face_for_chinese_characters()
    {
        foreach (var kind in new[] { FontKind.Title, FontKind.Content, FontKind.Handwriting })
        {
            var face = Fonts.Get(kind);
            // A glyph names the face it came from: the Latin face supplies its own R but passes
            // the Chinese character on.
            Assert.Same(face, face.Glyph('R').Face);
            var han = face.Glyph('星');
            Assert.Same(Fonts.Chinese, han.Face);
            // Glyph 0 is the one a font shows for a missing character, so any other id means it
            // was really found.
            Assert.NotEqual(0, han.Id);
            Assert.True(han.Advance > 0.8f);
        }
    }

    [Theory]
    [InlineData(FontKind.Title)]
    [InlineData(FontKind.Content)]
    [InlineData(FontKind.Handwriting)]
    public void Chinese_borrowed_by_a_latin_face_sits_centred_in_its_line_while_latin_stays_on_the_baseline(FontKind kind)
    {
        const float size = 48;
        var l = new TextLayout();
        l.Build("Rank 成就星", Fonts.Get(kind), size, new Vector2(1000, 200), TextAlignment.TopLeft, false, 0);
        var line = l.Lines[0];
        Assert.Equal(line.baseline, l.Glyphs[0].baseline);
        // The inked box of the Chinese characters, drawn at one pixel per unit, in line units (y up).
        float inkTop = float.MinValue,
            inkBottom = float.MaxValue;
        // The limit lies above the Latin letters and the space, so only the Chinese characters are
        // measured.
        foreach (var g in l.Glyphs.Where(g => g.codepoint > 0x2E80))
        {
            var a = GlyphAtlas.Get(g.glyph.Face, g.glyph.Id, (int)size);
            // The bitmap's top is counted downwards from the baseline, hence the subtraction. With
            // a baseline of -40, a top of -38 and a height of 40, the ink runs from -2 down to
            // -42.
            inkTop = MathF.Max(inkTop, g.baseline - a.top);
            inkBottom = MathF.Min(inkBottom, g.baseline - a.top - a.height);
        }
        // Compares the middle of the ink with the middle of the line. At size 48 the tolerance is
        // 1.92 units either way.
        var off = (inkTop + inkBottom) / 2 - (line.top + line.bottom) / 2;
        Assert.True(MathF.Abs(off) < 0.04f * size, $"{kind}: the Chinese sits {off:0.0} units off the middle of its line");
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_pixel_size_and_grow_with_it()
    {
        var g = Fonts.Content.Glyph('W');
        var small = GlyphAtlas.Get(g.Face, g.Id, 20);
        var count = GlyphAtlas.Count;
        Assert.Equal(small.x, GlyphAtlas.Get(g.Face, g.Id, 20).x);
        // The second request for the same size is answered from the atlas, so the count stays as
        // it was.
        Assert.Equal(count, GlyphAtlas.Count);
        var large = GlyphAtlas.Get(g.Face, g.Id, 80);
        // The size grows fourfold; the range leaves room for bitmaps being whole pixels wide.
        Assert.InRange(large.width / (float)small.width, 3f, 5f);
        var pixels = GlyphAtlas.Texture.Pixels!;
        var covered = 0;
        for (var y = 0; y < large.height; y++)
        for (var x = 0; x < large.width; x++)
            if (pixels[((large.y + y) * GlyphAtlas.Texture.Width + large.x + x) * 4 + 3] > 128)
                covered++;
        Assert.True(covered > large.width * large.height / 10);
    }

    [Fact]
    public void A_full_atlas_starts_afresh_instead_of_growing_without_end()
    {
        var face = Fonts.Content;
        var restarts = GlyphAtlas.Restarts;
        var sizes = 0;
        // Each size adds 62 new glyphs until the atlas restarts. If it never does, the loop still
        // ends at the largest size and the check on the restart count fails.
        for (var size = 20; GlyphAtlas.Restarts == restarts && size <= GlyphAtlas.MaxPixelSize; size++, sizes++)
            foreach (var c in "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789")
                GlyphAtlas.Get(face.Glyph(c).Face, face.Glyph(c).Id, size);
        Assert.Equal(restarts + 1, GlyphAtlas.Restarts);
        Assert.True(GlyphAtlas.Texture.Height <= GlyphAtlas.MaxHeight);
        // What is drawn after the restart is rasterised again, intact.
        var w = GlyphAtlas.Get(face.Glyph('W').Face, face.Glyph('W').Id, 40);
        // Fetched after the glyph, so that the pixels belong to the texture as it stands once the
        // glyph is drawn.
        var pixels = GlyphAtlas.Texture.Pixels!;
        var covered = 0;
        for (var y = 0; y < w.height; y++)
        for (var x = 0; x < w.width; x++)
            if (pixels[((w.y + y) * GlyphAtlas.Texture.Width + w.x + x) * 4 + 3] > 128)
                covered++;
        Assert.True(covered > 50);
    }
}
