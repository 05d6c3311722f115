/*
 * Checks the words a rune shows to the player: its full name, description, tag line, luck line and
 * attribute lines, along with the helpers for kind order and rune identity. xUnit builds a new
 * instance for each case, so the constructor refills the table and wakes the language manager
 * every time, and a test may edit the table without touching the others. The tests then take a
 * rune from Ember, set the fields they care about, and compare the text it builds from the table's
 * templates and keys.
 */
using System.Text;
using Engine;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Artifact;

public class RuneTextTests
{
    readonly LanguageTable table = new();
    readonly LanguageManager language;

    public RuneTextTests()
    {
        TestGame.Reset();
        var obj = new SceneObject("Text");
        language = TableLanguage.Add(obj, table);
        // Must stay the first pair added, because the name template test rewrites it through index
        // 0 of the table.
        table.AddPair("ui_upgrade_namefield", "$type: $name");
        table.AddPair("gen_upgrade_support", "Support");
        table.AddPair("rune_ember", "Ember");
        table.AddPair("rune_ember_short", "Burns for $VX% seconds");
        table.AddPair("rune_ember_desc", "Burns long");
        table.AddPair("ui_runetype", "Kinds: ");
        table.AddPair("ui_split_runetype", ", ");
        table.AddPair("help_runetype_power", "Power");
        table.AddPair("help_runetype_speed", "Speed");
        table.AddPair("help_runetype_time", "Time");
        table.AddPair("ui_runeluckenvi", "Lucky in ");
        table.AddPair("envi_marsh_tag", "the marsh");
        table.AddPair("ui_upgrade_attrfield", "$attr: $desc");
        table.AddPair("help_red", "Red");
        table.AddPair("help_green", "Green");
        table.AddPair("rune_ember_power", "hits harder");
        table.AddPair("rune_ember_cycle", "returns sooner");
        obj.Spawn();
        language.OnManagerAwake();
    }

    /// <summary>
    /// Builds a new rune on each call, so two calls give separate objects that share only their
    /// keys and kind.
    /// </summary>
    static ArtifactSO Ember() =>
        new()
        {
            type = ArtifactType.Supporter,
            artifactNameKey = "rune_ember",
            artifactSimpleKey = "rune_ember_short",
            artifactDescKey = "rune_ember_desc",
        };

    [Fact]
    public void The_full_name_follows_a_change_of_the_name_template()
    {
        var rune = Ember();
        Assert.Equal("Support: Ember", rune.ArtifactFullNameString());
        // Swapping the order of the placeholders, not just the words, proves that the name is
        // composed from the template. UpdateLanguage then makes the manager take up the edited
        // value.
        table.languageTable[0].value = "$name ($type)";
        language.UpdateLanguage();
        Assert.Equal("Ember (Support)", rune.ArtifactFullNameString());
    }

    [Fact]
    public void The_short_description_fills_its_own_numbers_and_falls_back_to_the_full_text()
    {
        var rune = Ember();
        rune.xValueReplace = Runeline.Tools.Values.StatusValueFunction.Parse("3");
        Assert.Equal("Burns for 3 seconds", rune.DescString());
        // This key has no pair in the table, so the text comes from artifactDescKey instead.
        rune.artifactSimpleKey = "rune_ember_missing";
        Assert.Equal("Burns long", rune.DescString());
    }

    [Theory]
    [InlineData(new[] { ArtifactTag.Power, ArtifactTag.Speed, ArtifactTag.Time })]
    [InlineData(new[] { ArtifactTag.Speed })]
    public void A_supporter_lists_its_tags_between_separators(ArtifactTag[] tags)
    {
        var rune = Ember();
        rune.attributes = [.. tags];
        var sb = new StringBuilder();
        rune.AddRuneTag(sb);
        // Tag names carry their help links.
        var names = new List<string>();
        // The expected names are gathered in the order of the rune's tags. Three tags need two
        // separators, and a single tag needs none.
        foreach (var tag in tags)
            names.Add(ArtifactAttributeFunc.GetAttributeString(tag));
        Assert.All(names, n => Assert.Contains("help_runetype_", n));
        Assert.Equal("<voffset=25px>Kinds: " + string.Join(", ", names) + "</voffset>\n", sb.ToString());
    }

    /// <summary>
    /// The first case finds its key in the table and shows the translation; the second has no pair,
    /// so the key itself is shown.
    /// </summary>
    [Theory]
    [InlineData("envi_marsh_tag", "the marsh")]
    [InlineData("written as it stands", "written as it stands")]
    public void A_luck_rune_names_its_environment_by_key_or_as_written(string tagKey, string shown)
    {
        var rune = Ember();
        rune.type = ArtifactType.Second;
        rune.luckEnvi = new EnvironmentSO { tagStringKey = tagKey };
        var sb = new StringBuilder();
        rune.AddRuneTag(sb);
        Assert.Equal("<voffset=25px>Lucky in " + shown + "</voffset>\n", sb.ToString());
    }

    [Fact]
    public void Attribute_lines_follow_one_blank_line_in_red_blue_green_order_and_only_for_set_keys()
    {
        var rune = Ember();
        var sb = new StringBuilder("Burns");
        // With no attribute key set, nothing is appended, not even the blank line, so the same
        // builder can serve for the second call.
        rune.AddAttrDesc(sb);
        Assert.Equal("Burns", sb.ToString());

        // The green key is set before the red one, yet red is expected first: the order comes from
        // AddAttrDesc. Blue has no key and leaves no line or gap.
        rune.cycleKey = "rune_ember_cycle";
        rune.powerKey = "rune_ember_power";
        rune.AddAttrDesc(sb);
        var red = language.ParserString("${help_red}");
        var green = language.ParserString("${help_green}");
        Assert.Contains("help_red", red);
        Assert.Equal($"Burns\n\n{red}: hits harder\n{green}: returns sooner", sb.ToString());
    }

    [Fact]
    public void Kinds_without_a_name_show_an_empty_kind_text()
    {
        var rune = Ember();
        rune.type = ArtifactType.Passtive;
        // The kind fills in as empty text while the template's colon stays, so "$type: $name"
        // gives ": Ember".
        Assert.Equal(": Ember", rune.ArtifactFullNameString());
        Assert.Equal("", ArtifactTypeFunction.GetLanguageKey(ArtifactType.Synergy));
    }

    [Theory]
    [InlineData(ArtifactType.Magic, ArtifactType.Main, ArtifactType.Supporter)]
    [InlineData(ArtifactType.Main, ArtifactType.AdvMain, ArtifactType.Magic)]
    [InlineData(ArtifactType.Passtive, ArtifactType.Magic, ArtifactType.Supporter)]
    [InlineData(ArtifactType.System, ArtifactType.Main, ArtifactType.Magic)]
    public void The_kind_selector_cycles_over_the_slot_kinds(ArtifactType from, ArtifactType next, ArtifactType previous)
    {
        Assert.Equal(next, ArtifactTypeFunction.NextType(from));
        Assert.Equal(previous, ArtifactTypeFunction.PreType(from));
    }

    [Fact]
    public void Runes_with_one_name_key_are_one_rune_and_a_rune_without_payloads_is_empty()
    {
        var a = Ember();
        var b = Ember();
        Assert.True(a.CheckSame(b));
        Assert.True(a.IsNullArtifact);
        // Only a is placed, in supporter slot 2, and the set is asked about b, so the match has to
        // come from the name key rather than the reference.
        var set = new SpellArtifacts(new ArtifactSO()) { supporters = { [2] = a } };
        Assert.True(set.HasArtifact(b));
    }
}
