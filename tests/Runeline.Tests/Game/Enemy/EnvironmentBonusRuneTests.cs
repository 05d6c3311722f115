/*
 * Checks how an EnvironmentSO picks the runes it favours, decides which runes are its own and
 * words its portal intro, and how an EnemySpecies takes its colour from its home kind. The rune
 * tests build a RuneBoard first, then tag single runes by pool and index, so the expected results
 * can be read off the set-up. The intro and colour tests go through TestGame, while the last test
 * reads the shipped scene and environment files. Runtime, content root and game are reached
 * statically, so tests reset them around their own set-up.
 */
using Engine;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Shader;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Enemies;

/// <summary>What a place favours in the rune offer, what it counts as its own, and how its portal names it.</summary>
public class EnvironmentBonusRuneTests
{
    [Fact]
    public void Bonus_and_luck_runes_come_from_the_offer_pool_in_pool_order_as_a_fresh_list()
    {
        var board = new RuneBoard();
        var marsh = new EnvironmentSO { bonusRuneAttribute = [ArtifactTag.Speed, ArtifactTag.Time] };
        // Tags are handed out against the expected order, supporters 5 before 2 and both before
        // the second, so a list in tagging order would fail below.
        board.supporters[5].attributes.Add(ArtifactTag.Time);
        board.supporters[2].attributes.Add(ArtifactTag.Speed);
        board.seconds[1].attributes.Add(ArtifactTag.Speed);
        board.magics[2].luckEnvi = marsh;
        board.seconds[0].luckEnvi = marsh;
        // A rune outside every pool is never a bonus rune, whatever it carries.
        var stray = RuneBoard.Rune("rune_stray", ArtifactType.Supporter, payload: true);
        stray.attributes.Add(ArtifactTag.Speed);
        stray.luckEnvi = marsh;
        // The stray matches by tag and by luck and is listed in allUpgrades, so it would turn up
        // in both results if they were drawn from that list.
        board.upgrades.allUpgrades.Add(stray);

        var bonus = marsh.EnviBonusRune;
        // One shared tag is enough: supporter 2 has only Speed and supporter 5 only Time. The
        // lucky runes carry no tag and so stay out of this list.
        Assert.Equal(new[] { board.seconds[1], board.supporters[2], board.supporters[5] }, bonus);
        Assert.Equal(new[] { board.seconds[0], board.magics[2] }, marsh.EnviBonusRune2);
        // Emptying the returned list must not touch what the next read gives, so callers may
        // change their copy.
        bonus.Clear();
        Assert.Equal(3, marsh.EnviBonusRune.Count);
        // A place without favoured tags gives an empty list, neither null nor every rune.
        Assert.Empty(new EnvironmentSO().EnviBonusRune);
    }

    [Fact]
    public void Seconds_and_magics_belong_to_a_place_by_luck_and_supporters_by_tag()
    {
        var board = new RuneBoard();
        var marsh = new EnvironmentSO { bonusRuneAttribute = [ArtifactTag.Power] };
        // Dunes favours the same tag as marsh, so only luckEnvi can tell the two places apart for
        // a second.
        var dunes = new EnvironmentSO { bonusRuneAttribute = [ArtifactTag.Power] };
        foreach (var rune in new[] { board.mains[1], board.seconds[0], board.seconds[1], board.supporters[3], board.magics[1] })
            rune.attributes.Add(ArtifactTag.Power);
        board.seconds[0].luckEnvi = dunes;
        board.seconds[1].luckEnvi = marsh;
        board.supporters[4].luckEnvi = marsh;
        var stray = RuneBoard.Rune("rune_stray", ArtifactType.Supporter, payload: true);
        stray.attributes.Add(ArtifactTag.Power);

        var cases = new (ArtifactSO rune, bool own)[]
        {
            (board.mains[1], false), // a main is never a place's own, tag or not
            (board.seconds[0], false), // lucky elsewhere, though it carries the tag
            (board.seconds[1], true),
            (board.supporters[3], true),
            (board.supporters[4], false), // a supporter goes by tag alone
            (board.magics[1], false),
            (stray, false), // not in any pool
        };
        // The name key is the failure message, so a wrong verdict points to its rune.
        foreach (var (rune, own) in cases)
            Assert.True(marsh.IsLuckRune(rune) == own, rune.artifactNameKey);
    }

    [Fact]
    public void The_portal_intro_lists_the_favoured_tags_with_a_separator_only_between_them()
    {
        TestGame.Reset();
        var table = new LanguageTable();
        table.AddPair("envi_marsh_intro", "Reeds hum.");
        table.AddPair("environment_bonusrune", "Favours: ");
        table.AddPair("ui_split_runetype", ", ");
        table.AddPair("help_runetype_power", "Power");
        table.AddPair("help_runetype_speed", "Speed");
        table.AddPair("help_runetype_time", "Time");
        TableLanguage.Spawn(table);

        var intro = new EnvironmentSO { introKey = "envi_marsh_intro" };
        // With no favoured tags the intro is the bare text, without the line break or the
        // "Favours: " lead.
        Assert.Equal("Reeds hum.", intro.IntroString);
        // Tag names carry help links, so look at the separators and the order of the names.
        intro.bonusRuneAttribute = [ArtifactTag.Time];
        var one = intro.IntroString;
        Assert.StartsWith("Reeds hum.\nFavours: ", one);
        Assert.Contains("Time", one);
        Assert.DoesNotContain(", ", one);
        intro.bonusRuneAttribute = [ArtifactTag.Power, ArtifactTag.Speed, ArtifactTag.Time];
        // Cutting off the lead leaves only the names. A separator before the first or after the
        // last would add a fourth, empty piece to the split.
        var three = intro.IntroString["Reeds hum.\nFavours: ".Length..].Split(", ");
        Assert.Equal(3, three.Length);
        Assert.Contains("Power", three[0]);
        Assert.Contains("Speed", three[1]);
        Assert.Contains("Time", three[2]);
    }

    [Fact]
    public void A_species_takes_the_background_colour_of_its_home_kind()
    {
        var game = TestGame.Start(g =>
        {
            g.generalResourceManager.forestBackColor = new Color(0.1f, 0.3f, 0.2f, 1f);
            g.generalResourceManager.allBackColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        });
        Assert.Equal(new Color(0.1f, 0.3f, 0.2f, 1f), new EnemySpecies { mainEnvi = EnviType.Forest }.MainEnviColor);
        // DemoEnd gets the general allBackColor. The two colours differ, so neither check can pass
        // on the other's value.
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), new EnemySpecies { mainEnvi = EnviType.DemoEnd }.MainEnviColor);
        Assert.NotNull(game);
        TestGame.Reset();
    }

    [Fact]
    public void Every_travel_place_favours_supporters_that_the_shipped_offer_holds()
    {
        RunelineRuntime.ResetAll();
        ContentTypes.Register(typeof(EnvironmentSO).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // The offer pools are the entries after allUpgradePools in the main scene.
        var lines = File.ReadAllLines(Path.Combine(ShaderControllerTests.ContentFolder, "scenes", "main.yaml"));
        var start = Array.FindIndex(lines, l => l.Trim() == "allUpgradePools:");
        var supporters = new List<ArtifactSO>();
        // The scan ends at the first line holding "type:", which closes the pool entries. An entry
        // such as "- runes/x" loses its first two characters to become the address "runes/x", and
        // runes that are not supporters are dropped.
        for (var i = start + 1; i < lines.Length && !lines[i].Contains("type:", StringComparison.Ordinal); i++)
            if (lines[i].Trim() is var entry && entry.StartsWith("- runes/", StringComparison.Ordinal))
                if (Content.Load<ArtifactSO>(entry[2..]) is { type: ArtifactType.Supporter } rune)
                    supporters.Add(rune);

        var travel = new[] { EnviType.Forest, EnviType.Underground, EnviType.Desert, EnviType.Volcano, EnviType.Mushroom, EnviType.Crystal };
        // Kinds are gathered in a set, so two files of one kind count once and cannot hide a kind
        // that has no file.
        var seen = new HashSet<EnviType>();
        foreach (var file in Directory.GetFiles(Path.Combine(ShaderControllerTests.ContentFolder, "environments"), "*.yaml"))
        {
            var envi = Content.Load<EnvironmentSO>("environments/" + Path.GetFileNameWithoutExtension(file));
            if (!travel.Contains(envi.enviType))
                continue;
            seen.Add(envi.enviType);
            Assert.NotEmpty(envi.bonusRuneAttribute);
            var favoured = supporters.Count(r => r.ContainsTags(envi.bonusRuneAttribute));
            Assert.True(
                favoured >= 2,
                $"{envi.nameKey} favours {string.Join(", ", envi.bonusRuneAttribute)}, which {favoured} offered supporters carry"
            );
            // Each favoured tag has a name to show under the portal.
            foreach (var tag in envi.bonusRuneAttribute)
                Assert.NotEmpty(ArtifactAttributeFunc.GetLanguageKey(tag));
        }
        // Only travel kinds enter the set, so equal counts mean that each of the six was found and
        // checked.
        Assert.Equal(travel.Length, seen.Count);
        RunelineRuntime.ResetAll();
    }
}
