/*
 * Gathers the subcommands that the command classes create under one root command, parses the
 * arguments against it and returns the invoked command's result as the exit code; a new command
 * can be reached only once its Create result is added here, before Parse runs.
 */
using System.CommandLine;
using Workshop.Commands;

namespace Workshop;

/// <summary>The developer commands behind <c>./dev</c>: one subcommand each, none of it shipped with the game.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Runeline's workshop: developer commands.");
        root.Subcommands.Add(LintCommand.Create());
        root.Subcommands.Add(BenchCommand.Create());
        root.Subcommands.Add(ShotsCommand.Create());
        root.Subcommands.Add(ClipsCommand.Create());
        root.Subcommands.Add(MusicCommand.Create());
        root.Subcommands.Add(AutoplayCommand.Create());
        root.Subcommands.Add(CensusCommand.Create());
        root.Subcommands.Add(PublishCommand.Create());
        root.Subcommands.Add(FuzzCommand.Create());
        root.Subcommands.Add(SheetsCommand.Create());
        root.Subcommands.Add(BestiaryCommand.Create());
        return root.Parse(args).Invoke();
    }
}
