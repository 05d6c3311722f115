using System.CommandLine;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Workshop.Commands;

/// <summary>
/// <c>bestiary [--content DIR]</c>: draws each species' journal picture from the brick formation of its first
/// enemy, read with the game's own loader: every brick a pane of stained glass in the shape the enemy takes on
/// the field, every core a star. An enemy made of other enemies shows the first of them that has a formation.
/// Rewrites art/bestiary/NAME.svg for every species in the content's bestiary folder.
/// </summary>
static class BestiaryCommand
{
    /// <summary>Side of a picture, in pixels, and of the square its formation is fitted into.</summary>
    const int Side = 128;

    const int Fit = 112;

    /// <summary>Brick kinds, by a word in their template's address, that read as glass or soft and are drawn dimmer.</summary>
    static readonly string[] DimKinds = ["glass", "spore", "pearl", "prism"];

    public static Command Create()
    {
        var content = new Option<string?>("--content") { Description = "The content folder to draw from and into (default: content)." };
        var command = new Command("bestiary", "Draw every species' journal picture from its first enemy's bricks.") { content };
        command.SetAction(parse => Run(parse.GetValue(content), Console.Out));
        return command;
    }

    public static int Run(string? folder, TextWriter output)
    {
        var dir = folder ?? AutoplayCommand.FindContent() ?? Application.ContentPath;
        var species = Path.Combine(dir, "bestiary");
        if (!Directory.Exists(species))
        {
            output.WriteLine($"No pictures: {species} is not there.");
            return 1;
        }
        ContentTypes.Register(typeof(GameManager).Assembly);
        Content.Reset();
        Content.Root = dir;
        var art = Path.Combine(dir, "art", "bestiary");
        Directory.CreateDirectory(art);
        var files = Directory.GetFiles(species, "*.yaml");
        Array.Sort(files, StringComparer.Ordinal);
        var failed = 0;
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var pools = Content.Load<EnemySpecies>("bestiary/" + name).enemyByDiffculty;
                var first = pools.Count > 0 && pools[0].enemyNameList.Count > 0 ? pools[0].enemyNameList[0] : null;
                var drawing = first == null ? null : Formation(Content.Load<Enemy>(first), []);
                if (drawing == null)
                {
                    output.WriteLine($"{name}: no brick drawing found");
                    continue;
                }
                File.WriteAllText(Path.Combine(art, name + ".svg"), Picture(Title(name), drawing, TemplateAddresses()));
            }
            catch (ContentException e)
            {
                failed++;
                output.WriteLine($"{name}: {e.Message}");
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The first brick drawing of an enemy, or else of the first enemy it is made of that has one.</summary>
    internal static FormationDrawing? Formation(Enemy enemy, HashSet<Enemy> seen)
    {
        if (!seen.Add(enemy))
            return null;
        var formations = new List<BrickFormation>();
        enemy.SceneObject.GetComponentsInChildren(formations, true);
        foreach (var formation in formations)
            if (formation.drawing.rows.Count > 0)
                return formation.drawing;
        if (enemy is PhaseEnemy phases)
            foreach (var phase in phases.phaseSelectEnemys)
            foreach (var part in phase.enemyList)
                if (Formation(part, seen) is { } found)
                    return found;
        return null;
    }

    /// <summary>The address of every brick template loaded so far, by the template.</summary>
    static Dictionary<SceneObject, string> TemplateAddresses()
    {
        var addresses = new Dictionary<SceneObject, string>(ReferenceEqualityComparer.Instance);
        foreach (var address in Content.Library.Addresses.Keys)
            if (address.StartsWith("bricks/", StringComparison.Ordinal) && Content.IsLoaded(address))
                addresses[Content.Load<SceneObject>(address)] = address;
        return addresses;
    }

    /// <summary>"twin-eyes" is "Twin Eyes".</summary>
    static string Title(string name)
    {
        var title = new StringBuilder(name.Length);
        var start = true;
        foreach (var c in name.Replace('-', ' '))
        {
            title.Append(start ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c));
            start = !char.IsLetter(c);
        }
        return title.ToString();
    }

    /// <summary>The picture of a formation: its cells fitted into the middle of the square, panes under the stars of the cores.</summary>
    internal static string Picture(string title, FormationDrawing drawing, IReadOnlyDictionary<SceneObject, string> addresses)
    {
        var rows = drawing.rows;
        var cols = drawing.Width;
        var cell = Math.Min(Fit / (double)cols, Fit / (double)rows.Count);
        var x0 = (Side - cell * cols) / 2;
        var y0 = (Side - cell * rows.Count) / 2;
        var panes = new List<string>();
        var cores = new List<string>();
        for (var j = 0; j < rows.Count; j++)
        for (var i = 0; i < rows[j].Length; i++)
        {
            var ch = rows[j][i];
            if (FormationDrawing.IsEmpty(ch) || !drawing.legend.TryGetValue(ch, out var brick) || brick == null)
                continue;
            var x = x0 + i * cell;
            var y = y0 + j * cell;
            if (brick.GetComponent<CoreReflectionBrick>() != null)
                cores.Add(Star(x + cell / 2, y + cell / 2, Math.Max(cell * 0.9, 7)));
            else
            {
                var pad = cell * 0.12;
                // Heavier bricks read brighter, glass and softer kinds dimmer.
                var kind = addresses.TryGetValue(brick, out var address) ? address : brick.Name.ToLowerInvariant();
                var opacity = DimKinds.Any(kind.Contains) ? "0.55" : "0.9";
                panes.Add(
                    $"<rect x=\"{F1(x + pad)}\" y=\"{F1(y + pad)}\" width=\"{F1(cell - 2 * pad)}\" height=\"{F1(cell - 2 * pad)}\" rx=\"{F1(cell * 0.18)}\" fill-opacity=\"{opacity}\"/>"
                );
            }
        }
        var svg = new StringBuilder();
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Side}\" height=\"{Side}\" viewBox=\"0 0 {Side} {Side}\">\n");
        svg.Append($"  <!-- {title}: its bricks as panes of glass in the shape it takes on the field, its cores as stars. -->\n");
        svg.Append($"  <g fill=\"#FFFFFF\">\n    {string.Join("\n    ", panes)}\n  </g>\n");
        svg.Append("  <g fill=\"#FFFFFF\" stroke=\"#0B0E1F\" stroke-width=\"1.5\" stroke-linejoin=\"round\">\n");
        svg.Append($"    {string.Join("\n    ", cores.Select(d => $"<path d=\"{d}\"/>"))}\n  </g>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    static readonly (double dx, double dy)[] StarPoints = [(0, -1), (0.7, -0.7), (1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7)];

    /// <summary>An eight-pointed star about a centre, its long points of radius <paramref name="r"/>.</summary>
    static string Star(double cx, double cy, double r)
    {
        var points = new List<string>();
        for (var i = 0; i < StarPoints.Length; i++)
        {
            var radius = i % 2 == 0 ? r : r * 0.38;
            var (dx, dy) = StarPoints[i];
            points.Add($"{F1(cx + dx * radius)} {F1(cy + dy * radius)}");
        }
        return "M" + string.Join(" L", points) + " Z";
    }

    /// <summary>
    /// A number with one decimal, rounded from its exact binary value with ties to even, so that a picture drawn
    /// again from the same bricks is the same file to the byte.
    /// </summary>
    internal static string F1(double value)
    {
        if (value < 0 || (value == 0 && double.IsNegative(value)))
            return "-" + F1(-value);
        var bits = BitConverter.DoubleToInt64Bits(value);
        var exponent = (int)((bits >> 52) & 0x7FF);
        var mantissa = bits & 0xFFFFFFFFFFFFFL;
        if (exponent != 0)
            mantissa |= 1L << 52;
        var shift = (exponent == 0 ? 1 : exponent) - 1075;
        // value = mantissa * 2^shift; tenths = round(value * 10).
        BigInteger tenths;
        if (shift >= 0)
            tenths = new BigInteger(mantissa) * 10 << shift;
        else
        {
            var numerator = new BigInteger(mantissa) * 10;
            var denominator = BigInteger.One << -shift;
            tenths = BigInteger.DivRem(numerator, denominator, out var remainder);
            var twice = remainder * 2;
            if (twice > denominator || (twice == denominator && !tenths.IsEven))
                tenths += 1;
        }
        var whole = BigInteger.DivRem(tenths, 10, out var tenth);
        return whole.ToString(CultureInfo.InvariantCulture) + "." + tenth.ToString(CultureInfo.InvariantCulture);
    }
}
