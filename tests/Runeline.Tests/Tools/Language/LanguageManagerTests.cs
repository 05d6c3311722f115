/*
 * Checks LanguageManager from text expansion to switching languages. Most tests call Start, which
 * builds a manager over two in-memory languages holding the same Texts, then spawns and wakes it;
 * they then look up keys or expand text. The active language is the index stored in
 * SaveSystem.Instance, which UpdateLanguage applies and then passes on to the registered labels.
 * The last theory covers the static helpers that write numbers into a StringBuilder.
 */
using System.Text;
using Engine;
using Runeline.Tests.Tools.Save;

namespace Runeline.Tests.Tools.Language;

public class LanguageManagerTests
{
    public LanguageManagerTests()
    {
        // xUnit builds a new instance for each test case, theory rows included, so these calls run
        // ahead of every one.
        RunelineRuntime.ResetAll();
        TestDataFolder.Fresh();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// The font names are built from the language name, so a test can tell from a font which
    /// language is active.
    /// </summary>
    static LanguageManager.LanguagePair Language(string name, bool spaces, params (string key, string value)[] pairs)
    {
        var table = new LanguageTable();
        foreach (var (k, v) in pairs)
            table.AddPair(k, v);
        return new LanguageManager.LanguagePair
        {
            language = name,
            readFromStreaming = false,
            connectWithSpace = spaces,
            table = table,
            titleFont = name + "-title",
            contentFont = name + "-content",
        };
    }

    /// <summary>
    /// Some entries exist for the way they refer to others: nested passes a help text as a
    /// parameter, loop_a and loop_b refer to each other, broken names a missing key, and
    /// controll_draw_p is the variant that a reference to controll_draw ends up showing.
    /// </summary>
    static readonly (string, string)[] Texts =
    [
        ("mod_world_level", "Raises $A."),
        ("help_worldlevel_survivor", "Endurance"),
        ("greet", "Hello $A, meet $B"),
        ("plain", "Score"),
        ("two", "$A-$B-$C-$D"),
        ("nested", "${mod_world_level:${help_worldlevel_survivor}}"),
        ("controll_draw", "Drag"),
        ("controll_draw_p", "Swipe"),
        ("hint", "${controll_draw} to draw"),
        ("value", "$VX%"),
        ("gen_speed_unit", "speed"),
        ("gen_speed_unit_detail", "units/s"),
        ("fast", "Adds 10% $SU%"),
        ("loop_a", "A ${loop_b}"),
        ("loop_b", "B ${loop_a}"),
        ("self_unit", "$SU%"),
        ("broken", "see ${nowhere}"),
        ("tinted", "Tint <color=#$mst%>x</color>"),
    ];

    /// <summary>
    /// The language index is set before the manager wakes, so it wakes in the first language. The
    /// configure callback also runs before that, so its settings are in place from the start. Both
    /// languages hold the same texts, so a differing result comes from the spacing flag or the
    /// fonts.
    /// </summary>
    static LanguageManager Start(Action<LanguageManager>? configure = null)
    {
        SaveSystem.Instance.CurrentLanguageIndex = 0;
        var obj = new SceneObject("Text");
        var lm = obj.AddComponent<LanguageManager>();
        lm.languageList = [Language("one", true, Texts), Language("two", false, Texts)];
        lm.replaceMonsterColor = new Color(1, 0, 0);
        lm.helpStringBaseColor = new Color(0, 1, 0);
        configure?.Invoke(lm);
        obj.Spawn();
        lm.OnManagerAwake();
        return lm;
    }

    /// <summary>
    /// Parameters fill $A to $D in order; a fifth is dropped and a placeholder without one stays. A
    /// leading bar makes the rest a single parameter, commas and colons included. A text without
    /// placeholders gets the parameter appended, after a space if it is a number ("Score 7") and
    /// directly if not ("Scorex"). The tint is replaceMonsterColor, red, written as FF0000.
    /// </summary>
    public static TheoryData<string, string> Expansions =>
        new()
        {
            { "${plain}", "Score" },
            { "${greet:Ann,Bo}", "Hello Ann, meet Bo" },
            { "${greet:|a,b:c}", "Hello a,b:c, meet $B" },
            { "${two:1,2,3,4,5}", "1-2-3-4" },
            { "${plain:7}", "Score 7" },
            { "${plain:x}", "Scorex" },
            { "${hint}", "Swipe to draw" },
            { "${fast}", "Adds 10% speed" },
            { "${nested}", "Raises Endurance." },
            { "${tinted}", "Tint <color=#FF0000>x</color>" },
        };

    [Theory]
    [MemberData(nameof(Expansions))]
    public void References_expand_with_their_parameters(string text, string expected) =>
        Assert.Equal(expected, Start().ParserString(text, withHelp: false, replaceColor: false));

    [Fact]
    public void A_numeric_parameter_is_appended_without_a_space_where_words_have_none()
    {
        var lm = Start();
        // The index has to be stored first, because UpdateLanguage applies the one it finds there.
        SaveSystem.Instance.CurrentLanguageIndex = 1;
        lm.UpdateLanguage();
        Assert.Equal("Score7", lm.ParserString("${plain:7}", false, false));
    }

    [Fact]
    public void Help_keys_become_links_and_are_collected_once()
    {
        var lm = Start();
        var help = new List<string>();
        Assert.Equal("Raises <color=#00FF00><u><link=help_worldlevel_survivor>Endurance</link></u></color>.", lm.GetStringWithHelp("nested", help));
        // The same list goes in again: found keys are added to it, and one already present is not
        // added twice.
        lm.GetStringWithHelp("nested", help);
        Assert.Equal(["help_worldlevel_survivor"], help);
        Assert.Equal("<color=#00FF00><u><link=help_worldlevel_survivor>Endurance</link></u></color>", lm.GetString("help_worldlevel_survivor"));
    }

    [Fact]
    public void A_screens_fixed_text_writes_out_a_help_entry_as_words_and_keeps_the_links_it_refers_to()
    {
        // Called only for its effect: the labels below need an awake manager to get their text
        // from.
        Start();
        string Shown(string key)
        {
            var obj = new SceneObject("Label");
            var text = obj.AddComponent<Text>();
            obj.AddComponent<ReplaceText>().key = key;
            obj.Spawn();
            // The text is read after a frame, once the new object's components have had their
            // turn.
            EngineHost.RunFrame(0.02f);
            return text.text;
        }
        // Shown by itself, a help entry is plain words, although GetString gives a link for the
        // same key. Only help entries referred to from within another text stay links here.
        Assert.Equal("Endurance", Shown("help_worldlevel_survivor"));
        Assert.Equal("Raises <color=#00FF00><u><link=help_worldlevel_survivor>Endurance</link></u></color>.", Shown("nested"));
    }

    [Fact]
    public void A_value_placeholder_is_coloured_and_left_for_its_owner()
    {
        var lm = Start(l => l.replaceValueColor = new Color(0, 0, 1));
        // Only the colour tags are added. The placeholder itself survives, so a caller can still
        // replace it with a number.
        Assert.Equal("<color=#0000FF>$VX%</color>", lm.ParserString("${value}"));
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("loop_a")]
    [InlineData("self_unit")]
    public void A_missing_key_or_a_text_that_refers_to_itself_is_an_error_not_a_hang(string key)
    {
        // This setting matters to the last row alone: $SU% is replaced by the text under
        // speedKeySimple, which is now the very entry that contains $SU%, so it would expand into
        // itself forever.
        var lm = Start(l => l.speedKeySimple = "self_unit");
        Assert.Throws<LanguageKeyException>(() => lm.GetString(key));
    }

    [Fact]
    public void Unknown_keys_are_empty_at_the_top_but_errors_inside_a_reference()
    {
        var lm = Start();
        // A missing key asked for directly gives an empty string, while inside a reference it
        // throws, and so does a reference whose brace is never closed.
        Assert.Equal("", lm.GetString("nowhere"));
        Assert.Throws<LanguageKeyException>(() => lm.ParserString("${nowhere}"));
        Assert.Throws<LanguageKeyException>(() => lm.ParserString("${plain"));
    }

    sealed class Label : Component, ILanguageUpdater
    {
        public readonly List<string> seen = new();

        /// <summary>
        /// Noting the font at the moment of the call records both how often a label was told and
        /// which language was active by then.
        /// </summary>
        public void OnUpdateLanguage() => seen.Add(LanguageManager.Instance!.GetFontByType(FontType.Title));
    }

    [Fact]
    public void Switching_the_language_reapplies_every_live_label_in_order()
    {
        var lm = Start();
        var order = new List<Label>();
        var labels = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            labels[i] = new SceneObject("Label" + i).AddComponent<Label>();
            labels[i].SceneObject.Spawn();
            lm.RegisterLanguageUpdater(labels[i]);
        }
        // The label is destroyed while still registered, and the frame lets that complete, so the
        // switch below must pass over a dead entry and still reach the one after it.
        SceneObject.Destroy(labels[1].SceneObject);
        EngineHost.RunFrame(0.02f);

        SaveSystem.Instance.CurrentLanguageIndex = 1;
        lm.UpdateLanguage();
        Assert.Equal(["two-title"], labels[0].seen);
        Assert.Empty(labels[1].seen);
        Assert.Equal(["two-title"], labels[2].seen);
        // The cast value 7 gets the content font, not an error.
        Assert.Equal("two-content", lm.GetFontByType((FontType)7));
    }

    [Fact]
    public void Labels_of_scenes_that_are_gone_are_let_go_without_a_change_of_language()
    {
        var lm = Start();
        var kept = new SceneObject("Kept").AddComponent<Label>();
        kept.SceneObject.Spawn();
        lm.RegisterLanguageUpdater(kept);
        // Run after run, the reloaded scene brings its labels and the old scene's are destroyed.
        for (var run = 0; run < 100; run++)
        {
            var scene = new SceneObject("Scene " + run);
            for (var i = 0; i < 20; i++)
            {
                var label = new SceneObject("Label").AddComponent<Label>();
                label.Transform.SetParent(scene.Transform, false);
                lm.RegisterLanguageUpdater(label);
            }
            scene.Spawn();
            SceneObject.Destroy(scene);
            EngineHost.RunFrame(0.02f);
        }
        // The loop registers 2000 labels that are all destroyed again. A count of at most 200
        // shows that dead ones are dropped along the way, with no language change to trigger it;
        // at least 1 remains because the kept label is alive.
        Assert.InRange(lm.LanguageUpdaterCount, 1, 200);

        SaveSystem.Instance.CurrentLanguageIndex = 1;
        lm.UpdateLanguage();
        Assert.Equal(["two-title"], kept.seen);
    }

    [Fact]
    public void The_first_start_reads_the_table_of_the_system_language()
    {
        // Set before the save data is renewed and the manager wakes, so that the first choice of
        // language finds it. No languageList is assigned here, so the component's own list
        // applies.
        Application.SystemLanguage = "zh-Hans";
        SaveSystem.Instance.NewSystemSaveData();
        var obj = new SceneObject("Text");
        var lm = obj.AddComponent<LanguageManager>();
        obj.Spawn();
        lm.OnManagerAwake();
        Assert.Equal("冒险 {0}", lm.GetString("ui_record_name"));
    }

    [Fact]
    public void A_table_with_a_doubled_key_keeps_the_previous_language()
    {
        var lm = Start();
        // AddPair takes the duplicate without complaint; the exception comes when UpdateLanguage
        // loads the table. Lookups have to go on working after that failure.
        lm.languageList[1].table.AddPair("plain", "again");
        SaveSystem.Instance.CurrentLanguageIndex = 1;
        Assert.Throws<ArgumentException>(lm.UpdateLanguage);
        Assert.Equal("Score", lm.GetString("plain"));
    }

    /// <summary>
    /// In ReplaceValueString the first flag writes a percentage and the second a plus sign. Halves
    /// round away from zero: 12.5 becomes 13 and 2.25 becomes 2.3. Zero is written bare, with
    /// neither sign nor percent mark. The flag of the two-decimal form drops the minus sign.
    /// Adjusted values are not symmetric: 0.5 gives +50%, yet -1 gives only -50%.
    /// </summary>
    public static TheoryData<Action<StringBuilder>, string> Numbers =>
        new()
        {
            { b => LanguageManager.ReplaceValueString(b, "$V%", 0.125f, true, true), "+13%" },
            { b => LanguageManager.ReplaceValueString(b, "$V%", -0.5f, true, true), "-50%" },
            { b => LanguageManager.ReplaceValueString(b, "$V%", 0f, true, true), "0" },
            { b => LanguageManager.ReplaceValueString(b, "$V%", 2.25f, false, false), "2.3" },
            { b => LanguageManager.ReplaceValueString(b, "$V%", 3f, false, true), "+3" },
            { b => LanguageManager.ReplaceValueTwoDecimalString(b, "$V%", 0.145f, false), "+0.15" },
            { b => LanguageManager.ReplaceValueTwoDecimalString(b, "$V%", -1.5f, true), "1.5" },
            { b => LanguageManager.ReplaceAdjValueString(b, "$V%", -1f, false), "-50%" },
            { b => LanguageManager.ReplaceAdjValueString(b, "$V%", 0.5f, false), "+50%" },
            { b => LanguageManager.ReplaceAdjValueString(b, "$V%", 0f, false), "0" },
            { b => LanguageManager.ReplaceMultiValueString(b, "$V%", 1.5f), "x1.5" },
        };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_are_written_in_their_patterns(Action<StringBuilder> write, string expected)
    {
        // The brackets show that only the placeholder is replaced and the text on both sides
        // stays.
        var b = new StringBuilder("[$V%]");
        write(b);
        Assert.Equal("[" + expected + "]", b.ToString());
    }
}
