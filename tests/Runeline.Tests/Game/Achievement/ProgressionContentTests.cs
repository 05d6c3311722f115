/*
 * Checks the game's shipped progression data against the code that uses it. Two tests start the
 * real game through StartShippedGame and question its managers, two load the YAML files straight
 * from the content folder, and one writes small broken and sound files to a temporary folder for
 * ContentLint to judge. Engine and content state is static, so a test sets the content path or
 * root and registers the content types before its first load, and Dispose resets the game
 * afterwards.
 */
using System.Text.RegularExpressions;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Shader;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Achievement;

/// <summary>
/// The shipped achievements and magic levels: every key the game reports reaches an achievement that is
/// worded in each language, the level table opens what it names at its level, and the content check
/// refuses a table or an achievement that would count wrongly.
/// </summary>
public sealed partial class ProgressionContentTests : IDisposable
{
    const float Frame = 1f / 60;
    static readonly string ContentFolder = ShaderControllerTests.ContentFolder;
    /// <summary>
    /// Derived from the content folder's parent, so the content folder and src must sit side by
    /// side for the source scan to find anything.
    /// </summary>
    static readonly string SourceFolder = Path.Combine(Path.GetDirectoryName(ContentFolder)!, "src", "Runeline");

    /// <summary>
    /// xUnit builds a new instance for every test case, so the GUID gives each its own folder and
    /// parallel runs cannot collide.
    /// </summary>
    readonly string lintRoot = Path.Combine(Path.GetTempPath(), "progression-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        TestGame.Reset();
        try
        {
            // Only the content check test creates this folder. Elsewhere the delete throws
            // DirectoryNotFoundException, which is an IOException and is swallowed below.
            Directory.Delete(lintRoot, true);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Group 1 is the key without its optional quotes, so C# literals and bare YAML values give the
    /// same string. Only lower-case letters and digits may stand between the prefix and the suffix:
    /// ach_ans_name matches, while a key with a further underscore inside would go unseen.
    /// </summary>
    [GeneratedRegex("\"?(ach_[a-z0-9]+_name)\"?")]
    private static partial Regex ReportedKey();

    /// <summary>Every achievement key named in the game's code and in its effect templates.</summary>
    static SortedSet<string> ReportedKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(SourceFolder, "*.cs", SearchOption.AllDirectories))
        foreach (Match m in ReportedKey().Matches(File.ReadAllText(file)))
            keys.Add(m.Groups[1].Value);
        // The achievement files are left out because each one names its own key. Counting them
        // would make an achievement look reported when nothing sends it.
        var own = Path.Combine(ContentFolder, "achievements");
        foreach (var file in Directory.GetFiles(ContentFolder, "*.yaml", SearchOption.AllDirectories))
            if (!file.StartsWith(own, StringComparison.Ordinal))
                foreach (Match m in ReportedKey().Matches(File.ReadAllText(file)))
                    keys.Add(m.Groups[1].Value);
        return keys;
    }

    /// <summary>
    /// Addresses are the form Content.Load takes: no content root, no extension, forward slash.
    /// Subfolders are not searched, and ordinal order keeps the sequence the same on every machine.
    /// </summary>
    static IEnumerable<string> AchievementAddresses() =>
        Directory
            .GetFiles(Path.Combine(ContentFolder, "achievements"), "*.yaml")
            .Select(f => "achievements/" + Path.GetFileNameWithoutExtension(f))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Boots the shipped content with a fixed seed and runs at most ten frames, stopping early once
    /// the menu state is reached. The reset comes first so that nothing from an earlier test
    /// survives into this start.
    /// </summary>
    static GameManager StartShippedGame()
    {
        TestGame.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = ContentFolder;
        EngineRandom.Seed(7);
        RunelineGame.Start();
        for (var i = 0; i < 10 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        return GameManager.Instance!;
    }

    [Fact]
    public void Every_reported_key_and_every_asked_option_reaches_an_achievement_of_the_main_scene()
    {
        var game = StartShippedGame();
        var listed = game.achievementManager.achievements;
        // ToDictionary throws on a repeated key, so this line also proves that no two listed
        // achievements share a nameKey.
        var byKey = listed.ToDictionary(a => a.nameKey);

        var reported = ReportedKeys();
        // The floor keeps the next check from passing on an empty or nearly empty set, for
        // instance if the pattern or the folders stopped matching.
        Assert.True(reported.Count >= 70, $"only {reported.Count} keys found in the code");
        Assert.All(reported, key => Assert.True(byKey.ContainsKey(key), $"{key} is reported but no achievement takes it"));
        // Every file is in the journal's list, once.
        Assert.Equal(AchievementAddresses().Count(), listed.Count);
        Assert.True(listed.Count >= 105);

        // These option keys come from the code that asks for them, so renaming one there without
        // changing its achievement file fails here.
        var asked = new[]
        {
            MainReflectionBall.COMBO_FX_ACH_OPTION,
            ValueBarManager.ENERGY_POTENTIAL_OPTION,
            DefeatedToUpgradeGameFlowState.INFINITY_COIN_OPTION,
            game.languageManager!.speedDetialOptionString,
            game.spellLineManager.overMinDrawOptionString,
        };
        var offered = listed.Where(a => a.HasOption).Select(a => a.optionKey).ToList();
        Assert.All(asked, option => Assert.Contains(option, offered));
        // Equal counts with and without duplicates mean that no option is offered by two
        // achievements.
        Assert.Equal(offered.Count, offered.Distinct().Count());

        // Running totals keep their best, so a counter sent again and again unlocks at its goal and no sooner.
        var ans = byKey[AchievementManager.ANS_KEY];
        // With a goal of 100, sending 99 twice would sum to 198 under Total and unlock early,
        // while a kept best stays at 99.
        Assert.NotEqual(AchievementRequestType.Total, ans.requestType);
        game.achievementManager.UpdateAchievementValue(AchievementManager.ANS_KEY, ans.requestValue - 1);
        game.achievementManager.UpdateAchievementValue(AchievementManager.ANS_KEY, ans.requestValue - 1);
        Assert.False(ans.IsUnlock);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_achievement_option_and_magic_level_is_worded_in_each_language(string language)
    {
        var table = new LanguageTable();
        var files = new List<string> { Path.Combine(ContentFolder, "text", language + ".csv") };
        files.AddRange(Directory.GetFiles(Path.Combine(ContentFolder, "text", language), "*.csv").Order(StringComparer.Ordinal));
        foreach (var file in files)
        {
            // Each file is parsed into a table of its own and then copied pair by pair into the
            // shared one, which ends up holding the main file and all the split files of the
            // language.
            var part = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(File.ReadAllText(file), part);
            foreach (var pair in part.languageTable)
                table.AddPair(pair.key, pair.value);
        }
        var text = TableLanguage.Add(new SceneObject("Text"), table, language);
        text.SceneObject.Spawn();
        // The language manager has to be in place and awake before the loop below, which asks the
        // achievements for their worded strings.
        TestGame.Start(g => g.languageManager = text);
        text.OnManagerAwake();
        ContentTypes.Register(typeof(AchievementSO).Assembly);
        Content.Root = ContentFolder;

        var names = new HashSet<string>();
        foreach (var address in AchievementAddresses())
        {
            var a = Content.Load<AchievementSO>(address);
            foreach (var key in new[] { a.nameKey, a.descKey, a.requestKey })
                Assert.True(text.ContainKey(key), $"{address}: {key} has no {language} text");
            // Compares the worded names, not the keys, so two different keys translated alike in
            // this language fail.
            Assert.True(names.Add(a.NameString()), $"two achievements are called {a.NameString()}");
            foreach (var shown in new[] { a.DescString(), a.RequestDescString() })
            {
                Assert.True(shown.Length > 1, $"{address}: '{shown}'");
                // Catches text that still holds a '$' mark or shows a raw key such as ach_ans_name
                // in place of its wording.
                Assert.DoesNotContain("$", shown);
                Assert.DoesNotContain("ach_", shown);
            }
            if (a.HasOption)
                Assert.True(text.ContainKey(a.optionKey), $"{address}: {a.optionKey} has no {language} text");
        }

        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder, "magic-levels"), "*.yaml"))
        {
            var item = Content.Load<MagicLevelItem>("magic-levels/" + Path.GetFileNameWithoutExtension(file));
            Assert.True(text.ContainKey(item.nameKey) && text.ContainKey(item.descKey), $"{file}: no {language} text");
            Assert.DoesNotContain("$", item.DescString());
        }
    }

    /// <summary>
    /// A reward without a picture shows an empty frame in the journal and the settlement. Each has one of its own,
    /// drawn in light tones only, since the holder tints it with the reward's colour.
    /// </summary>
    [Fact]
    public void Every_magic_level_reward_has_a_light_picture_of_its_own()
    {
        ContentTypes.Register(typeof(MagicLevelItem).Assembly);
        Content.Root = ContentFolder;
        var seen = new Dictionary<Sprite, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder, "magic-levels"), "*.yaml").Order(StringComparer.Ordinal))
        {
            var address = "magic-levels/" + Path.GetFileNameWithoutExtension(file);
            var sprite = Content.Load<MagicLevelItem>(address).IconSprite();
            Assert.True(sprite != null, $"{address} has no picture");
            // Sprites are the dictionary keys, so a second reward with the same sprite is found at
            // once and the message names the first holder.
            Assert.False(seen.TryGetValue(sprite, out var other), $"{address} shares its picture with {other}");
            seen[sprite] = address;

            var pixels = sprite.texture.Pixels!;
            var drawn = 0;
            // Pixels are four bytes each, with alpha last. Those less than about half opaque are
            // skipped, so soft edges and the background do not count as drawn.
            for (var i = 0; i < pixels.Length; i += 4)
            {
                if (pixels[i + 3] < 128)
                    continue;
                drawn++;
                // The darkest channel decides: (200, 200, 200) passes, while a bright yellow of
                // (255, 255, 120) fails because of its blue.
                var darkest = Math.Min(pixels[i], Math.Min(pixels[i + 1], pixels[i + 2]));
                Assert.True(
                    darkest >= 200,
                    $"{address} is drawn in a colour ({pixels[i]}, {pixels[i + 1]}, {pixels[i + 2]}) that its tint would muddy"
                );
            }
            // Length / 4 is the pixel count, and a twentieth of it must be exceeded. A 64 by 64
            // picture has 4096 pixels, so it needs at least 205 drawn ones.
            Assert.True(drawn > pixels.Length / 4 / 20, $"{address}: its picture is almost empty");
        }
        Assert.True(seen.Count >= 20, $"only {seen.Count} rewards found");
    }

    /// <summary>The smallest total that reaches <paramref name="level"/>.</summary>
    static int TotalFor(MagicPointManager points, int level)
    {
        // Binary search, valid only while the level does not fall as the total grows. A mid that
        // reaches the level stays in range because it may be the answer; one that falls short is
        // dropped. If no total reaches the level, int.MaxValue comes back, so callers check the
        // level they got.
        int low = 0,
            high = int.MaxValue;
        while (low < high)
        {
            var mid = low + (high - low) / 2;
            if (points.CalMagicData(mid).level >= level)
                high = mid;
            else
                low = mid + 1;
        }
        return low;
    }

    [Fact]
    public void The_level_table_opens_schools_balls_coins_and_rune_kinds_at_their_levels()
    {
        var points = StartShippedGame().magicPointManager;
        Assert.Equal(50, points.MaxLevel);
        // Levels run from 0 to 50, which takes 51 entries.
        Assert.Equal(51, points.magicLevelBonus.Count);
        // The whole table fits the slot's total, and the last level still costs something.
        Assert.Equal(50, points.CalMagicData(TotalFor(points, 50)).level);
        Assert.True(TotalFor(points, 50) < int.MaxValue / 2);

        // Moves the shared manager to the smallest total for the level and describes what is open
        // there, with '-' for what is shut. The exact level check fails if one total jumps past a
        // level.
        string Opened(int level)
        {
            points.TotalMagicPoint = TotalFor(points, level);
            Assert.Equal(level, points.MagicLevel);
            return string.Join(
                ' ',
                points.IsSchoolUnlock(MagicSchool.DexSchool) ? "dex" : "-",
                points.IsSchoolUnlock(MagicSchool.ArmorSchool) ? "armor" : "-",
                points.IsBallUnlock(0) ? "ball0" : "-",
                points.IsBallUnlock(1) ? "ball1" : "-",
                $"coin{points.GetAttribute(GameAttribute.MagicCoin)}",
                $"adv{points.GetAttribute(GameAttribute.SpellSpecialty)}",
                $"syn{points.GetAttribute(GameAttribute.RuneSynergy)}"
            );
        }

        Assert.Equal("dex - ball0 - coin0 adv0 syn0", Opened(0));
        Assert.Equal("dex - ball0 - coin1 adv0 syn0", Opened(1));
        Assert.Equal("dex armor ball0 - coin1 adv0 syn0", Opened(2));
        Assert.Equal("dex armor ball0 ball1 coin1 adv0 syn0", Opened(3));
        Assert.Equal("dex armor ball0 ball1 coin1 adv1 syn0", Opened(5));
        Assert.Equal("dex armor ball0 ball1 coin1 adv1 syn1", Opened(7));
        Assert.Equal("dex armor ball0 ball1 coin4 adv1 syn1", Opened(50));

        // Advanced core runes and synergies wait for their levels.
        var adv = new ArtifactSO { type = ArtifactType.AdvMain, artifactNameKey = "adv" };
        var syn = new ArtifactSO { type = ArtifactType.Synergy, artifactNameKey = "syn" };
        // Levels 4, 6 and 7 bracket the two openings: the advanced rune is shut at 4 and open by
        // 6, and the synergy is still shut at 6 and open at 7.
        points.TotalMagicPoint = TotalFor(points, 4);
        Assert.True(points.LockByType(adv));
        points.TotalMagicPoint = TotalFor(points, 6);
        Assert.False(points.LockByType(adv));
        Assert.True(points.LockByType(syn));
        points.TotalMagicPoint = TotalFor(points, 7);
        Assert.False(points.LockByType(syn));

        // A repeated bonus counts each level it stands at, once that level is reached.
        points.TotalMagicPoint = TotalFor(points, 50);
        // OfType also skips empty table entries. The count then says how often this one item
        // stands in the table: with three entries of value 10, ItemLevel must be 3 and the
        // attribute 30.
        var manaMax = points.magicLevelBonus.OfType<MagicLevelAttributeValueItem>().First(i => i.attributeType == GameAttribute.ManaMax);
        var entries = points.magicLevelBonus.Count(i => i == manaMax);
        Assert.Equal(entries, manaMax.ItemLevel());
        Assert.Equal(entries * manaMax.value, points.GetAttribute(GameAttribute.ManaMax));
    }

    void Write(string address, string text)
    {
        var path = Path.Combine(lintRoot, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void The_content_check_refuses_running_totals_that_add_up_short_level_tables_and_costs_past_32_bits()
    {
        RunelineRuntime.ResetAll();
        ContentTypes.Register(typeof(AchievementSO).Assembly);
        const string Ach = "type: AchievementSO\nnameKey: {0}\ndescKey: d\nrequestKey: r\nrequestType: {1}\n";
        // The first two files differ only in requestType, so the refusal of one rests on summing a
        // running total. The events file shows that Total itself is accepted for another key, and
        // the last has a name key without the ach_ and _name parts.
        Write("achievements/summed", string.Format(Ach, "ach_ans_name", "Total"));
        Write("achievements/best", string.Format(Ach, "ach_ans_name", "GreaterThan"));
        Write("achievements/events", string.Format(Ach, "ach_startjour_name", "Total"));
        Write("achievements/misnamed", string.Format(Ach, "startjour", "Total"));
        var table = string.Join(", ", Enumerable.Repeat("~", 51));
        // The doubled braces come out of string.Format as single ones, leaving a YAML flow mapping
        // around the two filled slots.
        const string Manager =
            "type: SceneObject\ncomponents:\n  - {{ type: MagicPointManager, magicPointPreLevelMulti: {0}, magicLevelBonus: [{1}] }}\n";
        // Each refused level file departs from the fine one in a single value, either the table
        // length or the multiplier, so its error can be traced to that value.
        Write("levels/fine", string.Format(Manager, "1.1", table));
        Write("levels/short", string.Format(Manager, "1.1", "~, ~, ~"));
        Write("levels/steep", string.Format(Manager, "1.5", table));
        Write("levels/free", string.Format(Manager, "0", table));

        var errors = ContentLint.Run(lintRoot).Errors.Select(e => e.ToString()).ToList();
        string[] refused = ["achievements/summed", "achievements/misnamed", "levels/short", "levels/steep", "levels/free"];
        string[] passed = ["achievements/best", "achievements/events", "levels/fine"];
        // Errors are matched by their leading path, relative to the checked root, so the count and
        // wording of errors per file stay free here.
        Assert.All(refused, file => Assert.Contains(errors, e => e.StartsWith(file + ".yaml", StringComparison.Ordinal)));
        Assert.All(passed, file => Assert.DoesNotContain(errors, e => e.StartsWith(file + ".yaml", StringComparison.Ordinal)));
        // Checks the reason as well, so that these two files cannot pass as refused because of
        // some unrelated error.
        Assert.Contains(errors, e => e.StartsWith("levels/steep", StringComparison.Ordinal) && e.Contains("32-bit"));
        Assert.Contains(errors, e => e.StartsWith("levels/short", StringComparison.Ordinal) && e.Contains("need 51"));
        RunelineRuntime.ResetAll();
    }
}
