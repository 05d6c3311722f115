using System.CommandLine;
using Workshop.Bench;

namespace Workshop.Commands;

/// <summary><c>bench</c>: measures the engine's and the game's figures, prints each beside its target, and ends with how many were met.</summary>
static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measure frame times, copies and allocations against their targets.");
        command.SetAction(_ => Run(Console.Out));
        return command;
    }

    public static int Run(TextWriter output)
    {
        var figures = new List<Figure>();
        EngineFigures.Add(figures);
        GameFigures.Add(figures);
        EnemyFigures.Add(figures);
        BallFigures.Add(figures);
        InterfaceFigures.Add(figures);
        DrawingFigures.Add(figures);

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
