/*
 * Lets the chosen groups of measurements add to one shared list and prints only when the last of
 * them is done, because the padding of each line depends on the longest name in the whole list.
 * Create ties the option to the table of groups, and Run's result becomes the command's exit code,
 * so a single missed target gives 1.
 */
using System.CommandLine;
using Workshop.Bench;

namespace Workshop.Commands;

/// <summary>
/// <c>bench [--only GROUP]...</c>: measures the engine's and the game's figures, prints each beside its target,
/// and ends with how many were met.
/// </summary>
static class BenchCommand
{
    /// <summary>The groups of figures, in the order they are measured.</summary>
    static readonly (string name, Action<List<Figure>> add)[] groups =
    [
        ("engine", EngineFigures.Add),
        ("game", GameFigures.Add),
        ("enemy", EnemyFigures.Add),
        ("ball", BallFigures.Add),
        ("interface", InterfaceFigures.Add),
        ("drawing", DrawingFigures.Add),
        ("published", PublishedFigures.Add),
        ("final-boss", FinalBossFigures.Add),
        ("autoplay", AutoplayFigures.Add),
    ];

    public static Command Create()
    {
        // The accepted names are taken from the table, so a group added there can be chosen at
        // once.
        var names = new string[groups.Length];
        for (var i = 0; i < groups.Length; i++)
            names[i] = groups[i].name;
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only this group of figures; all of them by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong(names);
        var command = new Command("bench", "Measure frame times, copies and allocations against their targets.") { only };
        command.SetAction(parse => Run(Console.Out, parse.GetValue(only)));
        return command;
    }

    public static int Run(TextWriter output, IReadOnlyCollection<string>? only = null)
    {
        var figures = new List<Figure>();
        // The loop walks the table, not the option, so groups keep the table's order and a name
        // given twice still runs once; a null or empty filter runs them all.
        foreach (var (name, add) in groups)
            if (only is not { Count: > 0 } || only.Contains(name))
                add(figures);

        var width = 0;
        foreach (var f in figures)
            width = Math.Max(width, f.Name.Length);
        var met = 0;
        foreach (var f in figures)
        {
            output.WriteLine(f.Line(width));
            if (f.Met)
                met++;
        }
        output.WriteLine($"{met} of {figures.Count} targets met");
        return met == figures.Count ? 0 : 1;
    }
}
