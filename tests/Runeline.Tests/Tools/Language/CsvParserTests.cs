/*
 * Checks how comma-separated text turns into key and text pairs in a LanguageTable, and that the
 * shipped tables agree with each other. Parse hands literal text straight to the parser, while
 * ReadTable goes through LanguageManager first, so a table's folder of extra files is joined in
 * before parsing. ReadTable sets the static content path on each call, and the path stays set
 * afterwards.
 */
namespace Runeline.Tests.Tools.Language;

public class CsvParserTests
{
    static List<(string, string)> Parse(string text)
    {
        var table = new LanguageTable();
        // The pair put in beforehand shows that parsing replaces what the table held; if it were
        // kept, it would head each result.
        table.AddPair("stale", "pair");
        CsvParser.GenerateSimpleParserfFile(text, table);
        return table.languageTable.Select(p => (p.key, p.value)).ToList();
    }

    /// <summary>
    /// Fields pair up in sequence, not by row. In the row with a blank line the fields are a, 1, an
    /// empty one, b and 2, so b becomes the text of an empty key and the left-over 2 gets an empty
    /// text. A carriage return ends a row only together with a line feed; alone it stays in the
    /// field.
    /// </summary>
    public static TheoryData<string, (string, string)[]> Tables =>
        new()
        {
            { "", [] },
            { "a,1\nb,2", [("a", "1"), ("b", "2")] },
            { "a,1\r\nb,2\r\n", [("a", "1"), ("b", "2")] },
            { "a,\"one, two\nthree\"\nb,2\n", [("a", "one, two\nthree"), ("b", "2")] },
            { "a,\"say \"\"hi\"\"\"\n", [("a", "say \"hi\"")] },
            { "a,\nb,2", [("a", ""), ("b", "2")] },
            { ",x\n", [("", "x")] },
            { "a,1\rb\n", [("a", "1\rb")] },
            { "a,1\n\nb,2\n", [("a", "1"), ("", "b"), ("2", "")] },
            { "a,\"", [("a", "")] },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Fields_pair_up_as_key_and_text(string text, (string, string)[] expected) => Assert.Equal(expected, Parse(text));

    [Fact]
    public void A_key_written_twice_fails_the_lookup()
    {
        var table = new LanguageTable();
        // Parsing accepts both rows; the duplicate only surfaces when LanguageDict is read.
        CsvParser.GenerateSimpleParserfFile("a,1\na,2\n", table);
        Assert.Throws<ArgumentException>(() => table.LanguageDict);
    }

    static string ReadTable(string folder, string name)
    {
        // The lookup adds the text folder itself, so the content path has to be that folder's
        // parent.
        Engine.Application.ContentPath = Path.GetDirectoryName(folder)!;
        return LanguageManager.ReadTableText(name);
    }

    [Fact]
    public void A_table_folder_adds_its_files_after_the_main_table()
    {
        var content = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "text", "en"));
            // No line break ends the main table, so joining must supply one or the 1 would run
            // into the next file's b. The b file is written before the a file so that creation
            // order cannot produce the expected order.
            File.WriteAllText(Path.Combine(content.FullName, "text", "en.csv"), "a,1");
            File.WriteAllText(Path.Combine(content.FullName, "text", "en", "b-screen.csv"), "c,3\n");
            File.WriteAllText(Path.Combine(content.FullName, "text", "en", "a-screen.csv"), "b,2\n");
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(ReadTable(Path.Combine(content.FullName, "text"), "en"), table);
            Assert.Equal(["a", "b", "c"], table.languageTable.Select(p => p.key));
        }
        finally
        {
            content.Delete(true);
        }
    }

    [Fact]
    public void The_shipped_tables_hold_the_same_keys_once_each()
    {
        var folder = Path.Combine(Runeline.Tests.Tools.Save.TestDataFolder.RepositoryContent(), "text");
        HashSet<string>? first = null;
        foreach (var name in new[] { "zh-Hant", "zh-Hans", "en" })
        {
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(ReadTable(folder, name), table);
            // Reading LanguageDict throws on a doubled key, which is what proves each key appears
            // once.
            var keys = table.LanguageDict.Keys.ToHashSet();
            Assert.DoesNotContain("", keys);
            Assert.All(table.languageTable, p => Assert.NotEqual("", p.value));
            first ??= keys;
            Assert.Equal(first.Order(), keys.Order());
        }
    }

    [Fact]
    public void No_shipped_text_tells_the_player_of_a_command_line_option_or_an_environment_variable()
    {
        var folder = Path.Combine(Runeline.Tests.Tools.Save.TestDataFolder.RepositoryContent(), "text");
        // The dashes count only at the start or after white space, so a dash pair inside a word
        // does not match.
        var developerWords = new System.Text.RegularExpressions.Regex(@"(^|\s)--[a-z]|\bRUNELINE_[A-Z]");
        foreach (var name in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(ReadTable(folder, name), table);
            Assert.All(table.languageTable, p => Assert.False(developerWords.IsMatch(p.value), $"{name} {p.key}: {p.value}"));
        }
    }
}
