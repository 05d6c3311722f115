using System.CommandLine;
using Workshop.Commands;

namespace Workshop;

/// <summary>The developer's commands behind ./dev.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Runeline's workshop: the commands behind ./dev.");
        root.Subcommands.Add(MusicCommand.Create());
        return root.Parse(args).Invoke();
    }
}
