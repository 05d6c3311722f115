using System.CommandLine;
using Engine;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>sheets DIR</c>: contact sheets of the game's looks, taken from the real program on a virtual screen: every
/// rune's sigil with its name (sigils-N.png), every species as it stands on the field (species/NAME.png, gathered
/// into species-N.png), each place's backdrop (places/NAME.png) and a frame of a busy battle in it
/// (battles/NAME.png), so that the weakest can be found side by side.
/// </summary>
static class SheetsCommand
{
    const int RunesPerPage = 48;

    /// <summary>Species pictures on one gathered page: four across, two down.</summary>
    const int SpeciesColumns = 4;
    const int SpeciesRows = 2;

    /// <summary>Frames a battle is played before its picture is taken: long enough for lines, hits and numbers.</summary>
    const int BattleFrames = 420;

    /// <summary>The runes with a sigil, the species' own templates (their grown forms share the silhouette) and the travelled places.</summary>
    internal static (int runes, List<string> species, List<string> places) Subjects(string content)
    {
        var runes = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(content, "runes"), "*.yaml", SearchOption.AllDirectories))
            if (File.ReadLines(file).Any(l => l.StartsWith("icon:", StringComparison.Ordinal)))
                runes++;
        var species = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "enemies"), "*.yaml"))
            if (!file.EndsWith("-grown.yaml", StringComparison.Ordinal))
                species.Add("enemies/" + Path.GetFileNameWithoutExtension(file));
        var places = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "environments"), "*.yaml"))
        {
            var lines = File.ReadAllLines(file);
            // A place a run travels to has a boss and a sky; the bestiary's lists have neither.
            if (
                lines.Any(l => l.StartsWith("bossSpec:", StringComparison.Ordinal))
                && lines.Any(l => l.StartsWith("background:", StringComparison.Ordinal))
            )
                places.Add("environments/" + Path.GetFileNameWithoutExtension(file));
        }
        species.Sort(StringComparer.Ordinal);
        places.Sort(StringComparer.Ordinal);
        return (runes, species, places);
    }

    public static Command Create()
    {
        var dir = new Argument<DirectoryInfo>("DIR") { Description = "The folder the sheets are written to." };
        var only = new Option<string[]>("--only")
        {
            Description =
                "Picture only these species, places and pages of sigils (such as lantern-moth, lantern-grove or sigils-3); without a page named, the first.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("sheets", "Write contact sheets of every sigil, species and place, and a busy battle in each place.") { dir, only };
        command.SetAction(parse => Run(parse.GetValue(dir)!.FullName, Console.Out, parse.GetValue(only) is { Length: > 0 } o ? o : null));
        return command;
    }

    /// <summary>The names asked for that are no species, place or page of sigils ("sigils" alone is the first page).</summary>
    internal static List<string> Unknown(IEnumerable<string> names, int runes, List<string> species, List<string> places)
    {
        var pages = (runes + RunesPerPage - 1) / RunesPerPage;
        var unknown = new List<string>();
        foreach (var name in names)
        {
            var known =
                name == "sigils"
                || species.Exists(s => s[(s.IndexOf('/') + 1)..] == name)
                || places.Exists(p => p[(p.IndexOf('/') + 1)..] == name)
                || (name.StartsWith("sigils-", StringComparison.Ordinal) && int.TryParse(name[7..], out var page) && page >= 1 && page <= pages);
            if (!known)
                unknown.Add(name);
        }
        return unknown;
    }

    public static int Run(string folder, TextWriter output, IReadOnlyCollection<string>? only = null)
    {
        var root = DesktopProgram.Root();
        if (root == null)
        {
            output.WriteLine("No sheets: the game cannot be built here.");
            return 1;
        }
        var (runes, species, places) = Subjects(Path.Combine(root, "content"));
        // A mistyped name would otherwise picture nothing of it and still end as a success.
        var unknown = only == null ? [] : Unknown(only, runes, species, places);
        if (unknown.Count > 0)
        {
            output.WriteLine($"No sheets: no species, place or page of sigils is called {string.Join(", ", unknown)}.");
            return 2;
        }
        var assembly = DesktopProgram.Build(out var failure);
        if (assembly == null)
        {
            output.WriteLine("No sheets: the game cannot be built here.");
            return 1;
        }
        if (only != null)
        {
            species.RemoveAll(s => !only.Contains(s[(s.IndexOf('/') + 1)..]));
            places.RemoveAll(p => !only.Contains(p[(p.IndexOf('/') + 1)..]));
        }
        var data = Path.Combine(Path.GetTempPath(), $"runeline-sheets-{Environment.ProcessId}");
        var failed = 0;
        var written = 0;
        void Take(string file, int width, int height, params string[] args)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var run = DesktopProgram.Run(
                assembly,
                Math.Max(width, 1280),
                Math.Max(height, 1280),
                [.. args, "--size", $"{width}x{height}", "--screenshot", file, "--data-dir", Path.Combine(data, name)],
                new Dictionary<string, string> { ["LC_ALL"] = "en" }
            );
            if (run.ExitCode == 0 && File.Exists(file))
            {
                written++;
                output.WriteLine(file);
            }
            else
            {
                failed++;
                output.WriteLine($"{file}: not written; the program ended with {run.ExitCode}: {run.Errors.Trim()}");
            }
        }
        var pages = Enumerable.Range(0, (runes + RunesPerPage - 1) / RunesPerPage).ToList();
        if (only != null)
        {
            var named = pages.Where(p => only.Contains($"sigils-{p + 1}")).ToList();
            pages = named.Count > 0 ? named : pages.Take(1).ToList();
        }
        foreach (var page in pages)
            Take(Path.Combine(folder, $"sigils-{page + 1}.png"), 900, 1200, "--sample", "sigils", "--page", $"{page}", "--frames", "10");
        var shots = new List<string>();
        foreach (var enemy in species)
        {
            var file = Path.Combine(folder, "species", enemy[(enemy.IndexOf('/') + 1)..] + ".png");
            Take(file, 540, 960, "--stage", "battle", "--enemy", enemy, "--place", "environments/home", "--frames", "30");
            if (File.Exists(file))
                shots.Add(file);
        }
        foreach (var place in places)
        {
            var name = place[(place.IndexOf('/') + 1)..];
            Take(Path.Combine(folder, "places", name + ".png"), 540, 960, "--sample", "place", "--place", place, "--frames", "30");
            Take(Path.Combine(folder, "battles", name + ".png"), 540, 960, "--battle", "--place", place, "--frames", $"{BattleFrames}");
        }
        for (var page = 0; page * SpeciesColumns * SpeciesRows < shots.Count; page++)
        {
            var file = Path.Combine(folder, $"species-{page + 1}.png");
            Gather(shots.Skip(page * SpeciesColumns * SpeciesRows).Take(SpeciesColumns * SpeciesRows).ToList(), file);
            output.WriteLine(file);
        }
        if (Directory.Exists(data))
            Directory.Delete(data, true);
        output.WriteLine($"{written} pictures written, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Puts pictures of one size side by side, four across, on the ground colour.</summary>
    static void Gather(List<string> files, string output)
    {
        var images = files.Select(f => (pixels: ImageLoader.DecodePng(File.ReadAllBytes(f), f, out var w, out var h), w, h)).ToList();
        int cw = images.Max(i => i.w),
            ch = images.Max(i => i.h);
        const int gap = 8;
        int width = SpeciesColumns * cw + (SpeciesColumns + 1) * gap,
            height = SpeciesRows * ch + (SpeciesRows + 1) * gap;
        var page = new byte[width * height * 4];
        for (var p = 0; p < page.Length; p += 4)
            (page[p], page[p + 1], page[p + 2], page[p + 3]) = ((byte)0x0B, (byte)0x0E, (byte)0x1F, (byte)255);
        for (var n = 0; n < images.Count; n++)
        {
            var (pixels, w, h) = images[n];
            int left = gap + n % SpeciesColumns * (cw + gap),
                top = gap + n / SpeciesColumns * (ch + gap);
            for (var y = 0; y < h; y++)
                Array.Copy(pixels, y * w * 4, page, ((top + y) * width + left) * 4, w * 4);
        }
        File.WriteAllBytes(output, ImageLoader.EncodePng(page, width, height));
    }
}
