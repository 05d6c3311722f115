/*
 * Runs the shots command through the real command-line parser with one good language and one
 * unknown, and expects exit code 2, a message naming the refused tag and no folder. The zh case
 * shows that a tag must match in full, since zh-Hans is offered instead.
 */
using Workshop.Commands;

namespace Workshop.Tests.Shots;

public sealed class ShotsCommandTests
{
    [Theory]
    [InlineData("de")]
    [InlineData("zh")]
    public void Shots_in_a_language_the_game_has_no_text_for_are_refused_not_taken_in_english(string tag)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"runeline-shots-test-{Environment.ProcessId}-{tag}");
        var error = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        try
        {
            // --screen names no screen, so that a refusal that fails to come costs no program start.
            var exit = new System.CommandLine.RootCommand { ShotsCommand.Create() }
                .Parse(["shots", folder, "--language", "en", tag, "--screen", "none"])
                .Invoke();

            Assert.Equal(2, exit);
            Assert.Contains($"--language {tag}:", said.ToString());
            Assert.Contains("zh-Hans", said.ToString());
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is restored even when an
            // assertion fails.
            Console.SetError(error);
        }
    }
}
