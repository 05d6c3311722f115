using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// Plays the shipped game to each of its screens in each language and looks over the laid-out texts: none may
/// stick out of its rectangle, cover another, show a text key or a placeholder, or stay empty under a key.
/// </summary>
public partial class ScreenLayoutTests : IDisposable
{
    const float Frame = 1f / 30;

    /// <summary>Interface units a text may pass its rectangle or another text by before it counts as a fault.</summary>
    const float Slack = 2f;

    /// <summary>Interface units two texts side by side on one line keep between them, about a space of the smallest type.</summary>
    const float WordGap = 8f;

    /// <summary>Interface units a caption keeps from the sides of the framed control it is written on.</summary>
    const float FrameMargin = 6f;

    /// <summary>Interface units of the smallest type: 15 pixels in a 1280×720 window.</summary>
    const float SmallestType = 40f;

    public void Dispose()
    {
        ScreenStage.Reset();
        Application.SystemLanguage = "en";
        TestGame.Reset();
    }

    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var name in ScreenStage.Names)
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_the_screen_fits_its_place_and_shows_real_words_in_every_language(string screen)
    {
        var faults = new List<string>();
        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            PlayTo(screen, language);
            foreach (var fault in LayoutFaults())
                faults.Add($"{language}: {fault}");
        }
        Assert.True(faults.Count == 0, $"{screen}:\n" + string.Join('\n', faults));
    }

    public static TheoryData<string, int, int> KeyScreensAtOtherSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in new[] { "menu", "battle", "board", "journal-runes", "settlement", "prepare", "practice" })
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920), (1280, 720), (2560, 1440) })
            data.Add(name, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(KeyScreensAtOtherSizes))]
    public void The_key_screens_keep_their_layout_in_other_window_shapes(string screen, int width, int height)
    {
        var faults = new List<string>();
        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            PlayTo(screen, language, width, height);
            foreach (var fault in LayoutFaults())
                faults.Add($"{language}: {fault}");
        }
        Assert.True(faults.Count == 0, $"{screen} at {width}×{height}:\n" + string.Join('\n', faults));
    }

    [Fact]
    public void The_check_finds_a_text_that_sticks_out_covers_another_or_shows_its_key()
    {
        PlayTo("menu", "en");
        var tagline = Find("Menu/Tagline");
        var title = Find("Menu/Title").GetComponent<Text>()!;
        tagline.GetComponent<Text>()!.SetText("ui_menu_tagline");
        Find("Menu/Start/Caption").GetComponent<Text>()!.SetText("<link=help_mana><u>Begin</u></link>");
        title.wrap = false;
        title.SetText("Runeline Runeline Runeline Runeline");
        ((RectTransform)tagline.Transform).anchoredPosition = ((RectTransform)title.Transform).anchoredPosition;
        ((RectTransform)Find("Menu/Credits").Transform).AnchoredPosition += new System.Numerics.Vector2(400, 0);
        var faults = string.Join('\n', LayoutFaults());
        Assert.Contains("Menu/Tagline shows its key", faults);
        Assert.Contains("Menu/Start/Caption shows a help link that no tap opens", faults);
        Assert.Contains("Menu/Title is wider than its place", faults);
        Assert.Contains("covers", faults);
        Assert.Contains("Menu/Credits reaches past the screen's edge", faults);
    }

    [Fact]
    public void The_check_finds_a_line_cut_by_the_edge_of_a_scrolling_list_that_no_mark_tells_of()
    {
        // A long run's unlocks pass the window: their last line stands half out of sight, with a mark below.
        PlayTo("settlement-unlock", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("is cut by the edge"));
        var list = Find("Settlement/Unlock window/Panel/Lists");
        // Scrolled a little, as by the wheel, so that only the top of the first hidden caption shows over the window's lower edge.
        var view = ((RectTransform)list.Transform).WorldRect;
        var texts = new List<Text>();
        list.GetComponentsInChildren(texts);
        var hidden = texts.First(t => t.RectTransform.WorldRect.YMax < view.YMin && t.text.Length > 0);
        var content = (RectTransform)Find("Settlement/Unlock window/Panel/Lists/Content").Transform;
        Assert.True(Letters(hidden, out var letters));
        content.AnchoredPosition += new System.Numerics.Vector2(0, view.YMin + 15f - letters.YMax);
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("is cut by the edge"));
        list.GetComponent<Runeline.Tools.Objects.ScrollMoreHint>()!.Enabled = false;
        Find("Settlement/Unlock window/Panel/More").SetActive(false);
        Assert.Contains(LayoutFaults(), f => f.Contains("is cut by the edge of Settlement/Unlock window/Panel/Lists"));
    }

    [Fact]
    public void The_check_finds_words_on_the_field_drawn_too_small_to_read()
    {
        PlayTo("board", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("is drawn on the field"));
        var texts = new List<FieldText>();
        foreach (var scene in Scenes.ActiveScene!.Roots)
            scene.GetComponentsInChildren(texts);
        var reroll = texts.First(t => t.IsActiveAndEnabled && t.SceneObject.Transform.Parent?.SceneObject.Name == "Reroll");
        reroll.fontSize = 0.25f;
        Assert.Contains(LayoutFaults(), f => f.Contains("Reroll/Caption is drawn on the field in 30 units"));
    }

    [Fact]
    public void The_check_finds_a_caption_that_meets_its_buttons_frame_a_word_cut_by_the_wrap_and_words_that_run_into_each_other()
    {
        PlayTo("menu", "en");
        Assert.Empty(LayoutFaults());
        // A caption pushed to the side of its button, as a long word in a narrow button ends up.
        var caption = Find("Menu/Start/Caption");
        ((RectTransform)caption.Transform).SizeDelta = System.Numerics.Vector2.Zero;
        caption.GetComponent<Text>()!.alignment = TextAlignment.Right;
        // A second word set straight after the title on its line, as a value after a label too wide for its column.
        var title = Find("Menu/Title").GetComponent<Text>()!;
        var tagline = Find("Menu/Tagline").GetComponent<Text>()!;
        tagline.SetText("Night");
        Assert.True(Ink(title, out var first));
        Assert.True(Ink(tagline, out var second));
        ((RectTransform)tagline.Transform).AnchoredPosition += new System.Numerics.Vector2(
            first.XMax + 3 - second.XMin,
            first.Center.Y - second.Center.Y
        );
        // A word longer than its line, as a long name on a narrow tile.
        var credits = Find("Menu/Credits/Caption").GetComponent<Text>()!;
        credits.wrap = true;
        credits.SetText("Constellations");
        ((RectTransform)credits.Transform).SizeDelta -= new System.Numerics.Vector2(((RectTransform)credits.Transform).Size.X - 200, 0);
        var faults = string.Join('\n', LayoutFaults());
        Assert.Contains("Menu/Credits/Caption breaks the word \"Constellations\" across lines", faults);
        Assert.Contains("Menu/Start/Caption meets the frame of Menu/Start", faults);
        Assert.Contains("Menu/Title runs into Menu/Tagline", faults);
    }

    [Fact]
    public void The_check_finds_a_chinese_character_left_alone_on_the_last_line_of_a_wrapped_text()
    {
        PlayTo("menu", "zh-Hans");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("onto a line of its own"));
        // A line too narrow for more than one Latin word, which gives the wrap no earlier place to break:
        // the character after the word is left alone beneath it.
        var tagline = Find("Menu/Tagline").GetComponent<Text>()!;
        tagline.wrap = true;
        tagline.SetText("Runeline");
        var rect = (RectTransform)tagline.Transform;
        rect.SizeDelta -= new System.Numerics.Vector2(rect.Size.X - tagline.PreferredWidth - 10, 0);
        tagline.SetText("Runeline夜。");
        Assert.Contains(LayoutFaults(), f => f.Contains("Menu/Tagline wraps the character \"夜\" onto a line of its own"));
        // Two characters on the last line, or a line the text breaks itself, read as meant.
        foreach (var meant in new[] { "Runeline夜晚。", "Runeline\n夜" })
        {
            tagline.SetText(meant);
            Assert.DoesNotContain(LayoutFaults(), f => f.Contains("onto a line of its own"));
        }
    }

    [Fact]
    public void The_check_finds_a_count_set_in_the_title_faces_old_style_figures_on_the_interface_and_on_the_field()
    {
        PlayTo("battle", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("old-style figures"));
        var points = Interface().GetComponentInChildren<ScoreboardHandler>()!.magicPoint!;
        points.fontKind = FontKind.Title;
        Assert.Contains(LayoutFaults(), f => f.Contains($"sets the count \"{points.text.Trim()}\" in the title face"));

        PlayTo("board", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("old-style figures"));
        var texts = new List<FieldText>();
        foreach (var scene in Scenes.ActiveScene!.Roots)
            scene.GetComponentsInChildren(texts);
        var red = texts.First(t => t.IsActiveAndEnabled && t.SceneObject.Name == "Red");
        red.fontKind = FontKind.Title;
        Assert.Contains(LayoutFaults(), f => f.Contains($"Red sets the count \"{red.text.Trim()}\" on the field"));
    }

    [Fact]
    public void The_check_finds_a_places_picture_drawn_over_by_a_mark_of_its_slot()
    {
        PlayTo("settlement", "en");
        const string slot = "Settlement/Content/Strip/Envi 1";
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("of the place's picture"));
        // An ink heart set on the middle of the picture, as the slot once drew its sigil.
        var mark = SceneObject.Instantiate(Find(slot + "/Passed"), Find(slot).Transform);
        mark.Name = "Heart";
        mark.SetActive(true);
        var heart = (RectTransform)mark.Transform;
        heart.SizeDelta = new System.Numerics.Vector2(44, 44);
        heart.AnchoredPosition = new System.Numerics.Vector2(0, 12);
        mark.GetComponent<Image>()!.color = new Color(0.04f, 0.05f, 0.12f, 1f);
        Assert.Contains($"{slot}/Heart covers", string.Join('\n', LayoutFaults()));
    }

    [Fact]
    public void The_check_finds_a_button_that_sticks_out_of_the_page_it_stands_on()
    {
        PlayTo("journal-achievements", "en");
        const string back = "Journal/Journal Window/Achievements/Achievement page/Back";
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("sticks out"));
        // Lowered over the page's foot, as its place once set it.
        ((RectTransform)Find(back).Transform).AnchoredPosition -= new System.Numerics.Vector2(0, 40);
        Assert.Contains($"{back} sticks out of the panel it stands on", string.Join('\n', LayoutFaults()));
    }

    [Fact]
    public void The_check_finds_a_button_set_against_or_over_another_but_not_one_beneath_a_window()
    {
        PlayTo("prepare", "en");
        const string choice = "Game preparation/World level/Choice";
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("crowds") || f.Contains("lies over"));
        var custom = (RectTransform)Find(choice + "/Custom").Transform;
        Assert.True(custom.SceneObject.ActiveInHierarchy);
        // In the plane's top right corner, as it once stood, its foot two units above the raise button.
        custom.AnchorMin = custom.AnchorMax = custom.Pivot = new System.Numerics.Vector2(1, 1);
        custom.AnchoredPosition = new System.Numerics.Vector2(-16, -16);
        custom.SizeDelta = new System.Numerics.Vector2(180, 52);
        var up = ((RectTransform)Find(choice + "/Up").Transform).WorldRect;
        custom.AnchoredPosition += new System.Numerics.Vector2(0, custom.WorldRect.YMin - up.YMax - 2);
        Assert.Contains($"{choice}/Up crowds {choice}/Custom, 2 units apart", string.Join('\n', LayoutFaults()));
        custom.AnchoredPosition -= new System.Numerics.Vector2(0, 20);
        Assert.Contains($"{choice}/Up lies over {choice}/Custom", string.Join('\n', LayoutFaults()));
        // The custom window opened over the planes hides them: its buttons over the planes' are no fault.
        Find(choice + "/Custom").GetComponent<Button>()!.onClick.Invoke();
        for (var i = 0; i < 40; i++)
            EngineHost.RunFrame(Frame);
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("Game preparation/School") || f.Contains("Game preparation/Ball"));
    }

    [Fact]
    public void The_check_finds_an_icon_too_small_to_read_in_its_tile()
    {
        PlayTo("journal-levels", "en");
        const string sigil = "Journal/Journal Window/Magic Levels/List/Rewards/Balls/Icons/Ball stable/Stack/Sigil";
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("too small to read"));
        // The size the rewards' icons once had in their tiles of 120 units.
        ((RectTransform)Find(sigil).Transform).SizeDelta = new System.Numerics.Vector2(46, 46);
        Assert.Contains($"{sigil} is drawn 46 units wide in its tile of 120, too small to read", string.Join('\n', LayoutFaults()));
    }

    [Fact]
    public void The_check_finds_words_of_the_interface_that_run_into_a_caption_on_the_field()
    {
        PlayTo("practice", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("on the field runs into"));
        // The row of foes raised to where it once stood, its name up against the magic's caption.
        var foe = (RectTransform)Find("Practice/Foe").Transform;
        foe.AnchoredPosition = new System.Numerics.Vector2(foe.AnchoredPosition.X, 252);
        Assert.Contains(
            "Rune board/Magic panel/Body/Caption on the field runs into Practice/Foe/Choice: \"Magic\" / \"Lantern Moth\"",
            string.Join('\n', LayoutFaults())
        );
    }

    [Fact]
    public void The_check_finds_a_rewards_sigil_drawn_on_a_ground_of_its_own_colour()
    {
        PlayTo("journal-reward", "en");
        const string seal = "Journal/Journal Window/Magic Levels/Detail/Seal";
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("colour of its ground"));
        // The seal's face painted in the reward's colour, as the face once was with its rim.
        Find(seal + "/Face").GetComponent<Image>()!.color = Find(seal + "/Sigil").GetComponent<Image>()!.color;
        Assert.Contains($"{seal}/Sigil is drawn in the colour of its ground, {seal}/Face", string.Join('\n', LayoutFaults()));
    }

    [Fact]
    public void The_check_finds_a_place_of_the_field_drawn_over_by_a_panel()
    {
        PlayTo("board-rune", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("hides the field's"));
        // A description long enough to grow its panel up over the magic's place, once the panel may grow without end.
        Find("Rune description/Words View").GetComponent<Runeline.Tools.Objects.AutoAdjustViewRectSize>()!.maxHeight = 2000;
        var words = Find("Rune description/Words View/Words").GetComponent<Text>()!;
        words.SetText(string.Concat(Enumerable.Repeat("The star burns every brick it meets for a while. ", 12)));
        // The panel fits its words over the next frames.
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(Frame);
        var faults = string.Join('\n', LayoutFaults());
        Assert.Contains("Rune description hides the field's Rune board/Magic panel", faults);
    }

    [Fact]
    public void The_check_finds_a_caption_cut_by_the_edge_of_a_box_over_an_undimmed_screen()
    {
        PlayTo("dialog", "en");
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("drawn over it"));
        // The box without the shade it casts on the menu, as it once stood.
        var boxes = new List<DialogDisplayer>();
        Interface().GetComponentsInChildren(boxes);
        Assert.Single(boxes).Transform.Find("Backdrop")!.SceneObject.SetActive(false);
        Assert.Contains(LayoutFaults(), f => f.Contains("Knowledge/Caption is cut by the edge of") && f.Contains("Dialog Box/Ground drawn over it"));
    }

    [Theory]
    [InlineData("loading-home")]
    [InlineData("loading")]
    public void The_loading_line_reads_on_its_own_ground_even_at_the_dimmest_of_its_breath(string screen)
    {
        PlayTo(screen, "en");
        var blinks = new List<Runeline.Tools.Objects.BlinkText>();
        Interface().GetComponentsInChildren(blinks);
        var line = Assert.Single(blinks, b => b.IsActiveAndEnabled);
        var back = line.GetComponent<Image>();
        Assert.True(back != null && back.color.a >= Hiding, "the line stands on the backdrop's lines");
        var ground = back.color;
        var dimmest = 1f;
        for (var t = 0f; t <= 1f; t += 0.05f)
            dimmest = MathF.Min(dimmest, line.blinkCurve.Evaluate(t));
        var ink = line.text!.color;
        var seen = new Color(Mix(ink.r, ground.r, dimmest), Mix(ink.g, ground.g, dimmest), Mix(ink.b, ground.b, dimmest), 1);
        var contrast = (Luminance(seen) + 0.05f) / (Luminance(ground) + 0.05f);
        Assert.True(contrast >= 4.5f, $"contrast {contrast:0.00} at {dimmest:0.00} of its colour");

        static float Mix(float fore, float back, float a) => fore * a + back * (1 - a);
        static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    [Theory]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void The_cloud_choice_sets_its_slot_number_in_the_figures_of_the_copies_counts(string language)
    {
        PlayTo("cloud-download", language);
        var choice = new List<CloudSaveSelector>();
        Interface().GetComponentsInChildren(choice);
        var title = Assert.Single(choice).saveSlotText!;
        var level = choice[0].Transform.Find("Local/Data/Level/Value")!.SceneObject.GetComponent<Text>()!;
        Assert.Contains("1", title.text);
        // The same glyph as the level's 1, not the title face's old-style one that reads as a dotless i.
        Assert.Equal(level.Face.Glyph('1'), title.Face.Glyph('1'));
        Assert.DoesNotContain(LayoutFaults(), f => f.Contains("old-style"));
        title.fontKind = FontKind.Title;
        Assert.Contains(LayoutFaults(), f => f.Contains("sets a figure among Chinese characters in the title face's old-style figures"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void The_rune_description_keeps_below_the_magic_for_every_shipped_rune_short_or_detailed(string language)
    {
        PlayTo("board-rune", language);
        var plane = Find("Rune description").GetComponent<InfoDescPlane>()!;
        var words = (RectTransform)Find("Rune description/Words View/Words").Transform;
        var view = (RectTransform)Find("Rune description/Words View").Transform;
        ArtifactSO? longest = null;
        var runes = GameManager.Instance!.UpgradeManager.AllUpgrades;
        Assert.NotEmpty(runes);
        var faults = new List<string>();
        foreach (var detailed in new[] { false, true })
        {
            SaveSystem.Instance.DetialRune = detailed;
            foreach (var rune in runes)
            {
                plane.ShowArtifactDesc(rune);
                plane.UpdateDescImmed();
                // The panel fits its words over the next frames, once they have faded in.
                SwitchDone(plane);
                for (var i = 0; i < 3; i++)
                    EngineHost.RunFrame(Frame);
                var name = $"{rune.artifactNameKey}{(detailed ? " (detailed)" : "")}";
                foreach (var fault in LayoutFaults())
                    if (fault.Contains("Rune description"))
                        faults.Add($"{name}: {fault}");
                // Words longer than the window scroll, and a mark says that more wait below.
                var more = words.Size.Y > view.Size.Y + 1f;
                if (Find("Rune description/More").ActiveSelf != more)
                    faults.Add($"{name}: the mark of more words is {(more ? "missing" : "shown for words that all show")}");
                if (more)
                    longest = rune;
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // The wheel over the words brings the rest into view, and the next rune's words start from their top.
        if (longest == null)
            return;
        plane.ShowArtifactDesc(longest);
        plane.UpdateDescImmed();
        SwitchDone(plane);
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(Frame);
        var canvas = Interface().GetComponent<Canvas>()!;
        InputQueue.MouseMove(canvas.CanvasToScreen(view.WorldRect.Center));
        for (var i = 0; i < 10; i++)
        {
            InputQueue.Wheel(new System.Numerics.Vector2(0, -1));
            EngineHost.RunFrame(Frame);
        }
        Assert.True(words.WorldRect.YMin >= view.WorldRect.YMin - 1f, "the last line of the words never came into view");
        Assert.False(Find("Rune description/More").ActiveSelf);
        plane.ShowArtifactDesc(runes[0] == longest ? runes[1] : runes[0]);
        SwitchDone(plane);
        Assert.Equal(System.Numerics.Vector2.Zero, words.AnchoredPosition);
    }

    /// <summary>Runs frames until the panel has played the switch to its next rune, if it plays one.</summary>
    static void SwitchDone(InfoDescPlane plane)
    {
        var animator = plane.planeAnimator;
        for (var i = 0; i < 60 && animator != null && (animator.GetBool(InfoDescPlane.PLANE_SWITCH_KEY) || animator.IsInState("Switching")); i++)
            EngineHost.RunFrame(Frame);
    }

    [Fact]
    public void The_achievement_list_scrolls_until_its_last_row_shows_whole_and_its_mark_of_more_then_goes()
    {
        PlayTo("journal-achievements", "en");
        const string page = "Journal/Journal Window/Achievements/Achievement page";
        var view = (RectTransform)Find(page + "/List").Transform;
        var rows = Find(page + "/List/Content/Achievements").Transform;
        var more = Find(page + "/More");
        Assert.True(more.ActiveSelf, "the list starts with rows out of sight and no mark of them");
        // Scrolled as far down as it goes, as by a long turn of the wheel.
        view.SceneObject.GetComponent<ScrollView>()!.NormalizedPosition = new System.Numerics.Vector2(0, 1);
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(Frame);
        RectTransform? last = null;
        for (var i = 0; i < rows.ChildCount; i++)
            if (rows.GetChild(i).SceneObject.ActiveSelf)
                last = (RectTransform)rows.GetChild(i);
        Assert.NotNull(last);
        Assert.True(
            last.WorldRect.YMin >= view.WorldRect.YMin - 1f,
            $"the last row stops {view.WorldRect.YMin - last.WorldRect.YMin:0} units below the list's edge"
        );
        Assert.False(more.ActiveSelf);
    }

    [Theory]
    [InlineData("journal-levels", "Magic Levels")]
    [InlineData("journal-bestiary", "Bestiary")]
    [InlineData("journal-runes", "Runes")]
    [InlineData("journal-achievements", "Achievements/Achievement page")]
    [InlineData("journal-adventures", "Adventures/Adventure page/List group")]
    public void A_journal_pages_heading_stands_on_the_pages_centre_line_in_every_language(string screen, string page)
    {
        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            PlayTo(screen, language);
            var path = $"Journal/Journal Window/{page}";
            Assert.True(Ink(Find(path + "/Heading").GetComponent<Text>()!, out var ink));
            var frame = ((RectTransform)Find(path).Transform).WorldRect;
            Assert.InRange(ink.Center.X - frame.Center.X, -Slack, Slack);
        }
    }

    [Fact]
    public void The_lit_slow_world_sign_stands_clear_of_the_words_beneath_the_portal_in_every_language()
    {
        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            PlayTo("portal-slow", language);
            var portal = GameManager.Instance!.GeneralUiManager.EnviSelectController!.portal!;
            var sign = portal.Transform.Find("Slow world sign")!.SceneObject.GetComponent<SpriteRenderer>()!;
            var canvas = Interface().GetComponent<Canvas>()!;
            var centre = sign.Transform.Position;
            var half = new System.Numerics.Vector3(sign.size * 0.5f, 0);
            var low = canvas.ScreenToCanvas(ToWindow(Camera.main!, centre - half));
            var high = canvas.ScreenToCanvas(ToWindow(Camera.main!, centre + half));
            Assert.True(Ink(Find("Portal texts/Intro").GetComponent<Text>()!, out var words));
            var gap = MathF.Max(words.YMin - high.Y, low.Y - words.YMax);
            Assert.True(gap > 0f, $"{language}: the sign reaches {-gap:0} units into the destination's words");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_species_name_fits_its_bestiary_tile_without_cutting_a_word(string language)
    {
        PlayTo("journal-bestiary", language);
        var tiles = new List<MonsterIconUi>();
        Find("Journal/Journal Window/Bestiary").GetComponentsInChildren(tiles);
        Assert.NotEmpty(tiles);
        var tile = tiles[0];
        var name = tile.nameText!;
        var faults = new List<string>();
        var seen = new HashSet<EnemySpecies>();
        foreach (var place in GameManager.Instance!.EnemyManager.allEnvis)
        foreach (var list in new[] { place.mainEnemySpecies, place.otherEnemySpecies, place.bossSpec })
        foreach (var species in list)
        {
            if (!seen.Add(species))
                continue;
            // Met, so that the tile shows the name.
            if (!species.HasEncounter)
                SaveSystem.Instance.EncountEnemy(species.nameKey);
            tile.SetMonster(species);
            var layout = name.Layout;
            if (BrokenWord(layout) is { } word)
                faults.Add($"{species.nameKey}: \"{word}\" is cut across lines");
            if (layout.Height > name.RectTransform.Size.Y + Slack)
                faults.Add($"{species.nameKey}: {layout.Lines.Count} lines, {layout.Height:0} > {name.RectTransform.Size.Y:0}");
            if (Ink(name, out var ink) && ((RectTransform)tile.Transform).WorldRect is var face)
                if (ink.XMin < face.XMin + FrameMargin || ink.XMax > face.XMax - FrameMargin)
                    faults.Add($"{species.nameKey}: meets the tile's frame");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_gift_school_ball_and_rune_the_unlock_window_can_show_keeps_its_name_whole(string language)
    {
        PlayTo("settlement-unlock", language);
        var window = Find("Settlement/Unlock window").GetComponent<SettlementMagicLevelNewUnlockHandler>()!;
        var magic = GameManager.Instance!.MagicPointManager;
        var items = new List<MagicLevelItem>();
        foreach (var item in magic.AllMagicLeveltems)
            if (item != null)
                items.Add(item);
        // The levels open no rune yet, but the row stands ready for any: every rune's name is held to it.
        var runes = new List<ArtifactSO>(GameManager.Instance.UpgradeManager.AllUpgrades);
        Assert.NotEmpty(items);
        Assert.NotEmpty(runes);
        // Everything at once, as a long run's levels might open it: every name stands in some icon of the rows.
        window.SetItemList(items);
        window.SetUnlockRunes(runes);
        window.ShowWindow();
        EngineHost.RunFrame(Frame);
        var faults = new List<string>();
        foreach (var fault in LayoutFaults())
            if (fault.Contains("Unlock window") && !fault.Contains("is cut by the edge"))
                faults.Add(fault);
        var names = new List<SettlementMagicLevelItemUi>();
        Find("Settlement/Unlock window").GetComponentsInChildren(names);
        var shown = new HashSet<IIconItem>();
        foreach (var icon in names)
        {
            if (icon.Item == null || icon.nameText == null || !icon.SceneObject.ActiveInHierarchy)
                continue;
            shown.Add(icon.Item);
            // A name that meets its neighbour's reads as one long name, even where each fits its own cell.
            if (Ink(icon.nameText, out var ink) && ((RectTransform)icon.Transform).WorldRect is var cell)
                if (ink.XMin < cell.XMin - Slack || ink.XMax > cell.XMax + Slack)
                    faults.Add($"\"{icon.nameText.text}\" passes the sides of its icon");
        }
        foreach (var item in items)
            if (item is MagicLevelAttributeValueItem or MagicLevelBallItem or MagicLevelSchoolItem)
                Assert.Contains(item, shown);
        Assert.All(runes, rune => Assert.Contains(rune, shown));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_rune_of_the_journal_shows_a_sigil_sealed_ones_too()
    {
        PlayTo("journal-runes", "en");
        var icons = Find("Journal/Journal Window/Runes/List/Grid/Icons").Transform;
        Assert.True(icons.ChildCount > 0);
        for (var i = 0; i < icons.ChildCount; i++)
        {
            var icon = icons.GetChild(i).SceneObject.GetComponent<ArtifactIconUi>()!;
            Assert.True(icon.iconImage!.color.a > 0.5f, $"rune {i} of the grid is drawn invisible");
        }
    }

    static void PlayTo(string screen, string language, int width = 720, int height = 1280)
    {
        TestGame.Reset();
        ScreenStage.Reset();
        Screen.SetSize(width, height);
        Application.ContentPath = ShippedGame.ContentFolder;
        // A new player's game takes its language from the system, as on a player's computer.
        Application.SystemLanguage = language;
        EngineRandom.Seed(7);
        RunelineGame.Start();
        for (var frame = 0; !ScreenStage.Step(screen); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the screen {screen} did not come up in {language} ({ScreenStage.Progress})");
            EngineHost.RunFrame(Frame);
        }
        EngineHost.RunFrame(Frame);
    }

    static SceneObject Interface()
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return root;
        throw new InvalidOperationException("no interface in the active scene");
    }

    static SceneObject Find(string path) =>
        Interface().Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no '{path}' in the interface");

    [GeneratedRegex(@"^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex KeyLike();

    [GeneratedRegex(@"\$[A-Z]\b|\{\d\}|\$SU%")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^[A-Za-z ,.'!?-]*[a-z]{3}[A-Za-z ,.'!?-]*$")]
    private static partial Regex EnglishOnly();

    /// <summary>A shown text with the part of the canvas its letters cover and its place in the drawing order.</summary>
    sealed record Shown(Text text, string path, Rect ink, int order);

    /// <summary>A graphic opaque enough to hide what was drawn before it; a see-through one lets touches pass.</summary>
    readonly record struct Cover(Rect rect, int order, bool passesTouches, string path);

    /// <summary>A graphic other than text as it is drawn: its visible part, its opacity and colour, and whether it is a plain box (no picture, no shader).</summary>
    readonly record struct Drawn(Rect rect, float alpha, Color color, bool plainBox, string path, Graphic graphic);

    /// <summary>Alpha from which a panel or backdrop hides the texts drawn before it.</summary>
    const float Hiding = 0.9f;

    /// <summary>Every fault of the texts now shown on the interface.</summary>
    static List<string> LayoutFaults()
    {
        var faults = new List<string>();
        var shown = new List<Shown>();
        var root = Interface();
        root.GetComponent<Canvas>()!.Layout();
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics);
        var covers = new List<Cover>();
        // Scrolling windows whose mark now tells that more of them waits out of sight.
        var hints = new List<Runeline.Tools.Objects.ScrollMoreHint>();
        root.GetComponentsInChildren(hints);
        var marked = new List<Transform>();
        foreach (var hint in hints)
            if (hint.IsActiveAndEnabled && hint.hint is { ActiveInHierarchy: true } && hint.scrollView is { } view)
                marked.Add(view.viewport ?? view.Transform);
        var drawn = new List<Drawn>();
        // The canvas draws in hierarchy order, so a graphic's index is its place in the drawing order.
        for (var order = 0; order < graphics.Count; order++)
        {
            var graphic = graphics[order];
            if (!graphic.IsActiveAndEnabled)
                continue;
            if (graphic is not Text text)
            {
                var alpha = Alpha(graphic);
                if (alpha >= 0.05f && Clipped(graphic.RectTransform, graphic.RectTransform.WorldRect, out var covered))
                {
                    var at = PathOf(graphic.SceneObject, root);
                    drawn.Add(new Drawn(covered, alpha, graphic.color, graphic is Image { sprite: null, material: null }, at, graphic));
                    if (alpha >= Hiding)
                        covers.Add(new Cover(covered, order, !graphic.raycastTarget, at));
                }
                continue;
            }
            if (Alpha(text) < 0.05f)
                continue;
            var path = PathOf(text.SceneObject, root);
            var key = text.SceneObject.GetComponent<ReplaceText>()?.key;
            var words = text.text.Trim();
            if (words.Length == 0)
            {
                if (!string.IsNullOrEmpty(key))
                    faults.Add($"{path} is empty under the key {key}");
                continue;
            }
            if (words == key || KeyLike().IsMatch(words))
                faults.Add($"{path} shows its key \"{words}\"");
            if (Placeholder().IsMatch(words))
                faults.Add($"{path} shows a placeholder: \"{words}\"");
            // An underlined term promises its explanation at a tap.
            if (words.Contains("<link=", StringComparison.Ordinal) && text.SceneObject.GetComponent<ShowHelpStringDetail>() == null)
                faults.Add($"{path} shows a help link that no tap opens: \"{words}\"");
            // English words left in a Chinese screen: a fixed caption that no text key replaces.
            if (Application.SystemLanguage.StartsWith("zh", StringComparison.Ordinal) && EnglishOnly().IsMatch(words) && words != "Runeline")
                faults.Add($"{path} is not in the screen's language: \"{words}\"");
            var rt = text.RectTransform;
            var size = rt.Size;
            var layout = text.Layout;
            if (!text.wrap && text.PreferredWidth > size.X + Slack)
                faults.Add($"{path} is wider than its place ({text.PreferredWidth:0} > {size.X:0}): \"{words}\"");
            else if (text.wrap && layout.Height > size.Y + Slack && layout.Lines.Count > 1)
                faults.Add($"{path} is taller than its place ({layout.Height:0} > {size.Y:0}, {layout.Lines.Count} lines): \"{words}\"");
            if (text.wrap && BrokenWord(layout) is { } broken)
                faults.Add($"{path} breaks the word \"{broken}\" across lines: \"{words}\"");
            if (text.wrap && LoneCharacter(layout) is { } lone)
                faults.Add($"{path} wraps the character \"{lone}\" onto a line of its own: \"{words}\"");
            // The smallest type must still read in a landscape window, where the layout is drawn smallest.
            // Measured by area, so that a turned mark counts at its own size.
            var world = rt.WorldRect.Size;
            var drawnSize = text.fontSize * (size.X > 0 && size.Y > 0 ? MathF.Sqrt(world.X * world.Y / (size.X * size.Y)) : 1f);
            if (drawnSize < SmallestType - 0.5f)
                faults.Add($"{path} is set in {drawnSize:0} units, under the smallest that reads ({SmallestType}): \"{words}\"");
            if (Ink(text, out var ink))
            {
                shown.Add(new Shown(text, path, ink, order));
                // A line cut through by the edge of a scrolling window reads as broken, unless a mark says more waits there.
                if (CuttingMask(text, marked, out var part) is { } mask)
                    faults.Add(
                        $"{path} is cut by the edge of {PathOf(mask.SceneObject, root)} to {part:P0} of a line, with no mark of more: \"{words}\""
                    );
                if (FaceAround(text) is { } face && Clipped(face, face.WorldRect, out var frame))
                {
                    // A caption on a framed control keeps clear of the frame; one that meets it reads as cut.
                    var middle = ink.Center.X;
                    if (middle > frame.XMin && middle < frame.XMax && (ink.XMin < frame.XMin + FrameMargin || ink.XMax > frame.XMax - FrameMargin))
                        faults.Add($"{path} meets the frame of {PathOf(face.SceneObject, root)}: \"{words}\"");
                }
            }
        }
        // A control that reaches past the upright area is cut off by the side covers, or by the window.
        var area = root.GetComponent<Canvas>()!.referenceSize;
        var controls = new List<Selectable>();
        root.GetComponentsInChildren(controls);
        var faces = new List<Face>();
        foreach (var control in controls)
        {
            if (
                control.IsActiveAndEnabled
                && control.targetGraphic is { IsActiveAndEnabled: true } shownFace
                && Alpha(shownFace) >= Hiding
                && Clipped(shownFace.RectTransform, shownFace.RectTransform.WorldRect, out var at)
            )
                faces.Add(new Face(control, at, graphics.IndexOf(shownFace), PathOf(control.SceneObject, root)));
            if (!control.IsInteractable() || control.targetGraphic is not { } face || Alpha(face) < 0.05f)
                continue;
            var rt = (RectTransform)control.Transform;
            if (!Clipped(rt, rt.WorldRect, out var seen))
                continue;
            if (seen.XMin < -Slack || seen.YMin < -Slack || seen.XMax > area.X + Slack || seen.YMax > area.Y + Slack)
                faults.Add(
                    $"{PathOf(control.SceneObject, root)} reaches past the screen's edge ({seen.XMin:0}, {seen.YMin:0} to {seen.XMax:0}, {seen.YMax:0})"
                );
            else if (GroundBeneath(drawn, face, seen) is { } ground && !Holds(ground.rect, seen))
                faults.Add($"{PathOf(control.SceneObject, root)} sticks out of the panel it stands on, {ground.path}");
        }
        faults.AddRange(CrowdedControls(faces, graphics));
        faults.AddRange(SmallPicturesInTiles(faces, drawn));
        faults.AddRange(HiddenFieldPlaces(root, covers));
        faults.AddRange(SmallFieldTexts(root));
        faults.AddRange(FiguresInTheTitleFace(root, shown));
        faults.AddRange(CaptionsCutByABox(shown, covers, drawn, graphics));
        faults.AddRange(FieldTextsMeetingInterfaceTexts(root, shown, covers));
        faults.AddRange(PicturesLostOnTheirGround(drawn));
        faults.AddRange(PlacePicturesCovered(drawn, root));
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var a = shown[i].ink;
            var b = shown[j].ink;
            var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin);
            var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
            if (w > Slack && h > Slack * 2 && !Hidden(covers, shown[i], shown[j]))
                faults.Add($"{shown[i].path} covers {shown[j].path}: \"{shown[i].text.text}\" / \"{shown[j].text.text}\"");
            // Two words on one line with less than a space between them read as one; a lone mark beside words is no word.
            else if (
                w > -WordGap
                && w <= Slack
                && h > MathF.Min(a.height, b.height) / 2
                && shown[i].text.text.Trim().Length > 1
                && shown[j].text.text.Trim().Length > 1
                && !Hidden(covers, shown[i], shown[j])
            )
                faults.Add($"{shown[i].path} runs into {shown[j].path}: \"{shown[i].text.text}\" / \"{shown[j].text.text}\"");
        }
        return faults;
    }

    /// <summary>A control as it is drawn: its visible rectangle and the place of its face in the drawing order.</summary>
    readonly record struct Face(Selectable control, Rect rect, int order, string path);

    /// <summary>Interface units two controls side by side keep between them, so that neither reads as part of the other nor is pressed for it.</summary>
    const float ControlGap = 10f;

    /// <summary>
    /// Two controls drawn on top of each other, touching or closer than <see cref="ControlGap"/>: a button set over
    /// another's corner, or squeezed against it by a longer caption or a narrower window. A control inside another
    /// is part of it, and one beneath a window's backdrop or a panel drawn later is not seen.
    /// </summary>
    static List<string> CrowdedControls(List<Face> faces, List<Graphic> graphics)
    {
        var faults = new List<string>();
        var seen = new List<Face>();
        foreach (var face in faces)
            if (!Beneath(face, graphics))
                seen.Add(face);
        for (var i = 0; i < seen.Count; i++)
        for (var j = i + 1; j < seen.Count; j++)
        {
            var a = seen[i];
            var b = seen[j];
            var at = a.control.Transform;
            var bt = b.control.Transform;
            if (at.IsChildOf(bt) || bt.IsChildOf(at))
                continue;
            var dx = MathF.Max(a.rect.XMin - b.rect.XMax, b.rect.XMin - a.rect.XMax);
            var dy = MathF.Max(a.rect.YMin - b.rect.YMax, b.rect.YMin - a.rect.YMax);
            if (dx >= ControlGap || dy >= ControlGap)
                continue;
            if (dx < 0 && dy < 0)
                faults.Add($"{a.path} lies over {b.path}");
            // Like controls of one row, such as tabs, may stand edge to edge as one strip.
            else if (at.Parent != bt.Parent || MathF.Abs(a.rect.width - b.rect.width) > Slack || MathF.Abs(a.rect.height - b.rect.height) > Slack)
                faults.Add($"{a.path} crowds {b.path}, {MathF.Max(dx, dy):0} units apart");
        }
        return faults;
    }

    /// <summary>Share of a tile's shorter side under which the picture it shows reads as a speck in an empty frame.</summary>
    const float TilePicture = 0.5f;

    /// <summary>
    /// Tiles (square-ish controls, as the rewards, runes and creatures of the journal) whose largest picture is
    /// drawn under <see cref="TilePicture"/> of the tile: the icon the tile is there to show is too small to read.
    /// </summary>
    static List<string> SmallPicturesInTiles(List<Face> faces, List<Drawn> drawn)
    {
        var faults = new List<string>();
        foreach (var face in faces)
        {
            var tile = face.rect;
            var side = MathF.Min(tile.width, tile.height);
            if (side <= 0 || MathF.Max(tile.width, tile.height) > side * 1.25f)
                continue;
            Drawn? largest = null;
            foreach (var d in drawn)
            {
                // A picture inside the tile; a rim or a face as big as the tile is its frame.
                if (d.plainBox || d.graphic == face.control.targetGraphic || !d.graphic.Transform.IsChildOf(face.control.Transform))
                    continue;
                var own = d.graphic.RectTransform.WorldRect;
                if (MathF.Min(own.width, own.height) >= side * 0.9f)
                    continue;
                if (
                    largest is not { } l
                    || own.width * own.height > l.graphic.RectTransform.WorldRect.width * l.graphic.RectTransform.WorldRect.height
                )
                    largest = d;
            }
            if (largest is { } picture)
            {
                var at = picture.graphic.RectTransform.WorldRect;
                if (MathF.Max(at.width, at.height) < side * TilePicture)
                    faults.Add($"{picture.path} is drawn {MathF.Max(at.width, at.height):0} units wide in its tile of {side:0}, too small to read");
            }
        }
        return faults;
    }

    /// <summary>
    /// Whether something drawn after the control's face lies over all of it and takes the touches meant for it,
    /// as a window's backdrop over the screen beneath, or hides it: then the control is not one the player sees.
    /// </summary>
    static bool Beneath(Face face, List<Graphic> graphics)
    {
        for (var i = face.order + 1; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g is Text || !g.IsActiveAndEnabled || g.Transform.IsChildOf(face.control.Transform))
                continue;
            if (!Holds(g.RectTransform.WorldRect, face.rect))
                continue;
            if (Alpha(g) >= Hiding || (g.raycastTarget && TakesTouches(g)))
                return true;
        }
        return false;
    }

    /// <summary>Whether no group above the graphic lets touches pass through it.</summary>
    static bool TakesTouches(Graphic graphic)
    {
        for (Transform? t = graphic.SceneObject.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && !group.blocksRaycasts)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Places of the rune board that take presses or drops but lie under an interface panel that lets touches
    /// through: the player is asked to drop on something drawn over. The interface is drawn over the field.
    /// </summary>
    static List<string> HiddenFieldPlaces(SceneObject root, List<Cover> covers)
    {
        var faults = new List<string>();
        var camera = Camera.main;
        var canvas = root.GetComponent<Canvas>()!;
        if (camera == null)
            return faults;
        foreach (var scene in Scenes.ActiveScene!.Roots)
        {
            if (scene == root || !scene.ActiveInHierarchy)
                continue;
            var targets = new List<InteractiveUi>();
            scene.GetComponentsInChildren(targets);
            foreach (var target in targets)
            {
                // A switched-off range takes no touch, as a paged row's runes out of the upright area.
                if (
                    !target.IsActiveAndEnabled
                    || !target.requestTiming.interactiveInUpgrade
                    || target.touchRange is not RectUiRange { Enabled: true } range
                )
                    continue;
                var centre = range.Transform.Position + new System.Numerics.Vector3(range.offset, 0);
                var half = range.ScaledSize / 2;
                var low = canvas.ScreenToCanvas(ToWindow(camera, centre - new System.Numerics.Vector3(half, 0)));
                var high = canvas.ScreenToCanvas(ToWindow(camera, centre + new System.Numerics.Vector3(half, 0)));
                var place = Rect.FromMinMax(System.Numerics.Vector2.Min(low, high), System.Numerics.Vector2.Max(low, high));
                foreach (var cover in covers)
                {
                    if (!cover.passesTouches)
                        continue;
                    var w = MathF.Min(place.XMax, cover.rect.XMax) - MathF.Max(place.XMin, cover.rect.XMin);
                    var h = MathF.Min(place.YMax, cover.rect.YMax) - MathF.Max(place.YMin, cover.rect.YMin);
                    if (w > Slack && h > Slack)
                        faults.Add($"{cover.path} hides the field's {PathOf(range.SceneObject, scene)} ({h:0} units of it)");
                }
            }
        }
        return faults;
    }

    /// <summary>Words drawn on the field (the board's captions, an enemy's name) set smaller than the smallest type that reads.</summary>
    static List<string> SmallFieldTexts(SceneObject root)
    {
        var faults = new List<string>();
        var camera = Camera.main;
        var scale = root.GetComponent<Canvas>()!.ScaleFactor;
        if (camera == null || camera.orthographicSize <= 0 || scale <= 0)
            return faults;
        // Interface units to a world unit: the upright area is as tall as the camera's view.
        var units = Screen.height / (2 * camera.orthographicSize) / scale;
        foreach (var (text, scene) in ShownFieldTexts(root))
        {
            var drawn = text.fontSize * MathF.Abs(text.Transform.LossyScale.Y) * units;
            if (drawn < SmallestType - 0.5f)
                faults.Add(
                    $"{PathOf(text.SceneObject, scene)} is drawn on the field in {drawn:0} units, under the smallest that reads ({SmallestType}): \"{text.text}\""
                );
        }
        return faults;
    }

    /// <summary>Alpha from which a backdrop dims a screen enough that a box set over it reads as standing in front.</summary>
    const float Dimming = 0.75f;

    /// <summary>
    /// A box drawn over part of a text's letters, its edge running through them, with nothing dimming the text
    /// first: the half-covered caption reads as cut, not as lying behind a box in front of it.
    /// </summary>
    static List<string> CaptionsCutByABox(List<Shown> shown, List<Cover> covers, List<Drawn> drawn, List<Graphic> graphics)
    {
        var faults = new List<string>();
        foreach (var s in shown)
        foreach (var cover in covers)
        {
            if (cover.order <= s.order)
                continue;
            var ink = s.ink;
            var w = MathF.Min(ink.XMax, cover.rect.XMax) - MathF.Max(ink.XMin, cover.rect.XMin);
            var h = MathF.Min(ink.YMax, cover.rect.YMax) - MathF.Max(ink.YMin, cover.rect.YMin);
            // Only the edge of a box, a panel or window taller than the letters (not a rule or a bar beside
            // them), that crosses the letters: some of them covered and some still showing.
            if (cover.rect.height < ink.height * 2 || w <= Slack || h <= Slack || (w >= ink.width - Slack && h >= ink.height - Slack))
                continue;
            var dimmed = false;
            foreach (var d in drawn)
            {
                if (
                    d.alpha >= Dimming
                    && d.plainBox
                    && d.rect.XMin <= ink.XMin + Slack
                    && d.rect.XMax >= ink.XMax - Slack
                    && d.rect.YMin <= ink.YMin + Slack
                    && d.rect.YMax >= ink.YMax - Slack
                    && graphics.IndexOf(d.graphic) is var order
                    && order > s.order
                    && order < cover.order
                )
                {
                    dimmed = true;
                    break;
                }
            }
            if (!dimmed)
                faults.Add($"{s.path} is cut by the edge of {cover.path} drawn over it: \"{s.text.text.Trim()}\"");
        }
        return faults;
    }

    [GeneratedRegex(@"^[-+−–×x]?[\d\s.,:/%×-]*\d[\d\s.,:/%×-]*$")]
    private static partial Regex FiguresOnly();

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}.*[0-9]|[0-9].*\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex FigureAmongChinese();

    /// <summary>
    /// Counts (points, levels, timers, a link code) drawn in the title face, whose old-style figures read like
    /// small letters: 110 looks like a word and 0 like an o. A count takes the content face's level figures.
    /// </summary>
    static List<string> FiguresInTheTitleFace(SceneObject root, List<Shown> shown)
    {
        var faults = new List<string>();
        foreach (var s in shown)
            if (s.text.Face == Fonts.Title && FiguresOnly().IsMatch(s.text.text.Trim()))
                faults.Add($"{s.path} sets the count \"{s.text.text.Trim()}\" in the title face's old-style figures");
            // Among Chinese characters, which stand at full height, a lone old-style 1 reads as a dotless i.
            else if (s.text.Face == Fonts.Title && FigureAmongChinese().IsMatch(s.text.text))
                faults.Add($"{s.path} sets a figure among Chinese characters in the title face's old-style figures: \"{s.text.text.Trim()}\"");
        foreach (var (text, scene) in ShownFieldTexts(root))
            if (text.Face == Fonts.Title && FiguresOnly().IsMatch(text.text.Trim()))
                faults.Add(
                    $"{PathOf(text.SceneObject, scene)} sets the count \"{text.text.Trim()}\" on the field in the title face's old-style figures"
                );
        return faults;
    }

    /// <summary>The words of the field's scenes that show now, each with the scene that holds it.</summary>
    static IEnumerable<(FieldText text, SceneObject scene)> ShownFieldTexts(SceneObject root)
    {
        foreach (var scene in Scenes.ActiveScene!.Roots)
        {
            if (scene == root || !scene.ActiveInHierarchy)
                continue;
            var texts = new List<FieldText>();
            scene.GetComponentsInChildren(texts);
            foreach (var text in texts)
                if (text.IsActiveAndEnabled && text.color.a >= 0.05f && text.text.Trim().Length > 0)
                    yield return (text, scene);
        }
    }

    /// <summary>
    /// Words drawn on the field (a panel's caption) that touch or cover words of the interface drawn over the
    /// field, as a caption under the magic meeting a row of choices set too high: the two read as one line.
    /// </summary>
    static List<string> FieldTextsMeetingInterfaceTexts(SceneObject root, List<Shown> shown, List<Cover> covers)
    {
        var faults = new List<string>();
        var camera = Camera.main;
        var canvas = root.GetComponent<Canvas>()!;
        if (camera == null)
            return faults;
        var measure = new TextLayout();
        foreach (var (text, scene) in ShownFieldTexts(root))
        {
            // A single line centred on its object, an em high.
            measure.Build(
                text.text,
                text.Face,
                text.fontSize,
                new System.Numerics.Vector2(text.fontSize * 64, text.fontSize * 4),
                TextAlignment.Center,
                false,
                0,
                false
            );
            var scale = MathF.Abs(text.Transform.LossyScale.Y);
            var half = new System.Numerics.Vector3(measure.Width * scale / 2, text.fontSize * scale / 2, 0);
            var centre = text.Transform.Position;
            var low = canvas.ScreenToCanvas(ToWindow(camera, centre - half));
            var high = canvas.ScreenToCanvas(ToWindow(camera, centre + half));
            var place = Rect.FromMinMax(System.Numerics.Vector2.Min(low, high), System.Numerics.Vector2.Max(low, high));
            var hidden = false;
            foreach (var cover in covers)
                hidden |= Holds(cover.rect, place);
            if (hidden)
                continue;
            foreach (var words in shown)
            {
                var ink = words.ink;
                var dx = MathF.Max(place.XMin - ink.XMax, ink.XMin - place.XMax);
                var dy = MathF.Max(place.YMin - ink.YMax, ink.YMin - place.YMax);
                if (dx < WordGap && dy < WordGap)
                    faults.Add($"{PathOf(text.SceneObject, scene)} on the field runs into {words.path}: \"{text.text}\" / \"{words.text.text}\"");
            }
        }
        return faults;
    }

    static System.Numerics.Vector2 ToWindow(Camera camera, System.Numerics.Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The first word the wrapping cut in two for want of room: a line that ends where no line may end, as
    /// inside a word of Latin letters. Chinese lines may end between any two characters and never count.
    /// </summary>
    static string? BrokenWord(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        for (var i = 1; i < lines.Count; i++)
        {
            var line = lines[i];
            var before = lines[i - 1];
            if (line.glyphCount == 0 || before.glyphCount == 0)
                continue;
            var last = glyphs[before.firstGlyph + before.glyphCount - 1];
            var first = glyphs[line.firstGlyph];
            // A line that the text itself ends leaves a gap in the characters; only a wrap runs straight on.
            if (first.charIndex != last.charIndex + 1 || LineBreaking.CanBreakBetween(last.codepoint, first.codepoint))
                continue;
            var word = new StringBuilder();
            for (var g = before.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            {
                if (LineBreaking.IsSpace(glyphs[g].codepoint))
                {
                    if (g >= line.firstGlyph)
                        break;
                    word.Clear();
                    continue;
                }
                word.Append(char.ConvertFromUtf32(glyphs[g].codepoint));
            }
            return word.ToString();
        }
        return null;
    }

    /// <summary>
    /// The one Chinese character a wrap leaves on the last line of a paragraph, with no more than the marks after it:
    /// a lone character under a full line reads as a line cut short.
    /// </summary>
    static string? LoneCharacter(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        for (var i = 1; i < lines.Count; i++)
        {
            var line = lines[i];
            var before = lines[i - 1];
            if (line.glyphCount == 0 || before.glyphCount == 0)
                continue;
            // Only a line the wrap began; the text's own line break may leave a short line on purpose.
            if (glyphs[line.firstGlyph].charIndex != glyphs[before.firstGlyph + before.glyphCount - 1].charIndex + 1)
                continue;
            // The paragraph must end on this line: its last glyph is the text's end or stands before a line break.
            var end = line.firstGlyph + line.glyphCount;
            if (i + 1 < lines.Count && lines[i + 1].glyphCount > 0 && glyphs[lines[i + 1].firstGlyph].charIndex == glyphs[end - 1].charIndex + 1)
                continue;
            string? lone = null;
            var letters = 0;
            for (var g = line.firstGlyph; g < end; g++)
            {
                var c = glyphs[g].codepoint;
                if (LineBreaking.IsSpace(c) || LineBreaking.IsNoStart(c))
                    continue;
                letters++;
                if (LineBreaking.IsCjk(c))
                    lone = char.ConvertFromUtf32(c);
            }
            if (letters == 1 && lone != null)
                return lone;
        }
        return null;
    }

    /// <summary>The face of the nearest control the text is written on: a control drawn by a graphic of its own.</summary>
    static RectTransform? FaceAround(Text text)
    {
        for (Transform? t = text.SceneObject.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { targetGraphic: { } face } && face.SceneObject == t.SceneObject && Alpha(face) >= 0.05f)
                return (RectTransform)t;
        return null;
    }

    /// <summary>
    /// Small pictures tinted the very colour of the plain box drawn right beneath them, which shows them as that
    /// box alone. Only what is drawn directly under the picture counts: a veil or a frame in between changes it.
    /// </summary>
    static List<string> PicturesLostOnTheirGround(List<Drawn> drawn)
    {
        var faults = new List<string>();
        for (var i = 0; i < drawn.Count; i++)
        {
            var picture = drawn[i];
            if (picture.alpha < Hiding)
                continue;
            var r = picture.rect;
            for (var j = i - 1; j >= 0; j--)
            {
                var g = drawn[j].rect;
                if (g.XMax <= r.XMin || g.XMin >= r.XMax || g.YMax <= r.YMin || g.YMin >= r.YMax)
                    continue;
                // The topmost thing beneath: a plain, opaque box round the whole picture, twice its size or more.
                var ground = drawn[j];
                var holds = g.XMin <= r.XMin + Slack && g.XMax >= r.XMax - Slack && g.YMin <= r.YMin + Slack && g.YMax >= r.YMax - Slack;
                var same =
                    MathF.Abs(picture.color.r - ground.color.r) < 0.02f
                    && MathF.Abs(picture.color.g - ground.color.g) < 0.02f
                    && MathF.Abs(picture.color.b - ground.color.b) < 0.02f;
                if (holds && ground.plainBox && ground.alpha >= Hiding && r.width * r.height * 2 < g.width * g.height && same)
                    faults.Add($"{picture.path} is drawn in the colour of its ground, {ground.path}");
                break;
            }
        }
        return faults;
    }

    /// <summary>
    /// A place's picture drawn over in part by something of about its own size drawn after it, as a frame or a
    /// mark set on top of it. A veil or a window far larger than the picture is another screen over it, not this fault.
    /// </summary>
    static List<string> PlacePicturesCovered(List<Drawn> drawn, SceneObject root)
    {
        var faults = new List<string>();
        var pictures = new HashSet<Graphic>();
        var slots = new List<SettlementEnviGroup>();
        root.GetComponentsInChildren(slots);
        foreach (var slot in slots)
            if (slot.icon != null)
                pictures.Add(slot.icon);
        var icons = new List<EnviIcon>();
        root.GetComponentsInChildren(icons);
        foreach (var icon in icons)
            if (icon.image != null)
                pictures.Add(icon.image);
        for (var i = 0; i < drawn.Count; i++)
        {
            if (!pictures.Contains(drawn[i].graphic))
                continue;
            var r = drawn[i].rect;
            var area = r.width * r.height;
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var g = drawn[j].rect;
                var w = MathF.Min(r.XMax, g.XMax) - MathF.Max(r.XMin, g.XMin);
                var h = MathF.Min(r.YMax, g.YMax) - MathF.Max(r.YMin, g.YMin);
                if (w <= Slack || h <= Slack || w * h < area * 0.1f || g.width * g.height > area * 4f)
                    continue;
                faults.Add($"{drawn[j].path} covers {w * h / area:P0} of the place's picture {drawn[i].path}");
            }
        }
        return faults;
    }

    /// <summary>
    /// The panel a control stands on: the plain, opaque box drawn last before its face under the control's
    /// middle, when that box is at least twice the control's size; none when something else lies there.
    /// </summary>
    static Drawn? GroundBeneath(List<Drawn> drawn, Graphic face, Rect control)
    {
        var at = drawn.FindIndex(d => d.graphic == face);
        var middle = control.Center;
        for (var i = at - 1; i >= 0; i--)
        {
            var under = drawn[i];
            if (!under.rect.Contains(middle))
                continue;
            var big = under.rect.width * under.rect.height >= 2 * control.width * control.height;
            return under.plainBox && under.alpha >= Hiding && big ? under : null;
        }
        return null;
    }

    static bool Holds(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin + Slack && outer.XMax >= inner.XMax - Slack && outer.YMin <= inner.YMin + Slack && outer.YMax >= inner.YMax - Slack;

    /// <summary>Whether a graphic drawn between the two texts hides the part where they meet.</summary>
    static bool Hidden(List<Cover> covers, Shown first, Shown second)
    {
        var a = first.ink;
        var b = second.ink;
        var meet = Rect.FromMinMax(
            new System.Numerics.Vector2(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin)),
            new System.Numerics.Vector2(MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax))
        );
        foreach (var cover in covers)
            if (
                cover.order > first.order
                && cover.order < second.order
                && cover.rect.XMin <= meet.XMin + Slack
                && cover.rect.XMax >= meet.XMax - Slack
                && cover.rect.YMin <= meet.YMin + Slack
                && cover.rect.YMax >= meet.YMax - Slack
            )
                return true;
        return false;
    }

    /// <summary>How opaque a graphic is drawn, after the groups above it.</summary>
    static float Alpha(Graphic text)
    {
        var alpha = text.color.a;
        for (Transform? t = text.SceneObject.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                alpha *= group.alpha;
                if (group.ignoreParentGroups)
                    break;
            }
        }
        return alpha;
    }

    /// <summary>The canvas rectangle its lines cover, cut to the masks above it; false when a mask hides it all.</summary>
    static bool Ink(Text text, out Rect ink)
    {
        ink = default;
        return Letters(text, out var letters) && Clipped(text.RectTransform, letters, out ink);
    }

    /// <summary>The canvas rectangle its lines cover, whole; false for a text with no letters.</summary>
    static bool Letters(Text text, out Rect letters)
    {
        var rt = text.RectTransform;
        var local = rt.LocalRect;
        var world = rt.WorldRect;
        var scale = local.Size.X > 0 ? world.Size.X / local.Size.X : 1f;
        var layout = text.Layout;
        float x0 = float.MaxValue,
            x1 = float.MinValue,
            y0 = float.MaxValue,
            y1 = float.MinValue;
        foreach (var line in layout.Lines)
        {
            if (line.glyphCount == 0)
                continue;
            var left = layout.Glyphs[line.firstGlyph].x;
            x0 = MathF.Min(x0, left);
            x1 = MathF.Max(x1, left + line.width);
            y0 = MathF.Min(y0, line.bottom);
            y1 = MathF.Max(y1, line.top);
        }
        letters = default;
        if (x0 > x1)
            return false;
        letters = Rect.FromMinMax(
            new System.Numerics.Vector2(world.XMin + x0 * scale, world.YMax + y0 * scale),
            new System.Numerics.Vector2(world.XMin + x1 * scale, world.YMax + y1 * scale)
        );
        return true;
    }

    /// <summary>Share of a line's height under which a line cut by a window's edge reads as a broken sliver.</summary>
    const float Sliver = 0.5f;

    /// <summary>
    /// The mask whose top or bottom edge cuts through one of the text's lines so that only a sliver of it shows,
    /// when no mark of more words stands by that window; none when every line shows whole enough or is hidden.
    /// </summary>
    static Transform? CuttingMask(Text text, List<Transform> marked, out float shown)
    {
        shown = 1f;
        var rt = text.RectTransform;
        var local = rt.LocalRect;
        var world = rt.WorldRect;
        var scale = local.Size.X > 0 ? world.Size.X / local.Size.X : 1f;
        var layout = text.Layout;
        for (var t = rt.Parent; t != null; t = t.Parent)
        {
            var mask = t.SceneObject.GetComponent<Mask>();
            if (mask == null || !mask.Enabled || marked.Contains(t))
                continue;
            var clip = ((RectTransform)t).WorldRect;
            foreach (var line in layout.Lines)
            {
                if (line.glyphCount == 0)
                    continue;
                var bottom = world.YMax + line.bottom * scale;
                var top = world.YMax + line.top * scale;
                var height = top - bottom;
                if (height <= 0f)
                    continue;
                var seen = MathF.Min(top, clip.YMax) - MathF.Max(bottom, clip.YMin);
                if (seen > Slack && seen < height * Sliver)
                {
                    shown = seen / height;
                    return t;
                }
            }
        }
        return null;
    }

    /// <summary>A canvas rectangle of the element cut to the masks above it; false when a mask hides it all.</summary>
    static bool Clipped(RectTransform rt, Rect area, out Rect visible)
    {
        visible = default;
        var xMin = area.XMin;
        var xMax = area.XMax;
        var yMin = area.YMin;
        var yMax = area.YMax;
        for (var t = rt.Parent; t != null; t = t.Parent)
        {
            var mask = t.SceneObject.GetComponent<Mask>();
            if (mask == null || !mask.Enabled)
                continue;
            var clip = ((RectTransform)t).WorldRect;
            xMin = MathF.Max(xMin, clip.XMin);
            xMax = MathF.Min(xMax, clip.XMax);
            yMin = MathF.Max(yMin, clip.YMin);
            yMax = MathF.Min(yMax, clip.YMax);
        }
        if (xMin >= xMax || yMin >= yMax)
            return false;
        visible = new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
        return true;
    }

    static string PathOf(SceneObject o, SceneObject root)
    {
        var parts = new List<string>();
        for (var t = o.Transform; t != null && t.SceneObject != root; t = t.Parent)
            parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return new StringBuilder().AppendJoin('/', parts).ToString();
    }
}
