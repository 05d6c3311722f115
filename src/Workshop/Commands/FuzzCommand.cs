using System.CommandLine;
using Workshop.Fuzz;

namespace Workshop.Commands;

/// <summary>
/// <c>fuzz --inputs N --seed S</c>: plays N random clicks, drags, Esc presses, focus changes and resizes over
/// every screen of the shipped game without a window, and reports each distinct fault with the inputs that
/// led to it. Fails when it found any.
/// </summary>
static class FuzzCommand
{
    public static Command Create()
    {
        var inputs = new Option<int>("--inputs") { Description = "How many random inputs to play.", DefaultValueFactory = _ => 100_000 };
        var seed = new Option<int>("--seed") { Description = "The seed of the inputs.", DefaultValueFactory = _ => 1 };
        var verbose = new Option<bool>("--coverage") { Description = "Also list how often each screen and state was met." };
        var command = new Command("fuzz", "Play random input over every screen and report what breaks.") { inputs, seed, verbose };
        command.SetAction(parse => Run(parse.GetValue(inputs), parse.GetValue(seed), parse.GetValue(verbose), Console.Out));
        return command;
    }

    public static int Run(int inputs, int seed, bool coverage, TextWriter output)
    {
        var content = AutoplayCommand.FindContent();
        if (content == null)
        {
            output.WriteLine("No fuzz: the content folder was not found above this folder.");
            return 1;
        }
        var data = Path.Combine(Path.GetTempPath(), $"runeline-fuzz-{Guid.NewGuid():N}");
        FuzzReport report;
        try
        {
            report = new InterfaceFuzzer(seed, content, data).Run(inputs);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
        foreach (var fault in report.Faults.Values)
            output.WriteLine(fault + "\n");
        if (coverage)
            foreach (var (what, count) in report.Coverage)
                output.WriteLine($"  {count, 7} {what}");
        output.WriteLine(report.Summary());
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
