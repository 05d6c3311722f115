using Runeline;
using Workshop.Fuzz;

namespace Workshop.Tests.Fuzz;

/// <summary>
/// A seeded share of the random-input run over the shipped game: whatever a careless player clicks, drags or
/// presses on any screen, nothing fails, no touch lock outlives its window, and the menu stays reachable.
/// </summary>
[Collection(Autoplay.ShippedGameCollection.Name)]
public sealed class InterfaceFuzzTests
{
    /// <summary>Inputs for the suite; <c>./dev fuzz</c> plays 100,000.</summary>
    const int Inputs = 5000;

    [Fact]
    public void Random_clicks_drags_escapes_focus_changes_and_resizes_on_every_screen_break_nothing_and_always_lead_home()
    {
        var content = Commands.AutoplayCommand.FindContent()!;
        var data = Path.Combine(Path.GetTempPath(), $"runeline-fuzz-test-{Guid.NewGuid():N}");
        try
        {
            var report = new InterfaceFuzzer(11, content, data).Run(Inputs);

            Assert.True(report.Faults.Count == 0, string.Join("\n\n", report.Faults.Values));
            Assert.Equal(Inputs, report.Inputs);
            // The share starts from every staged screen and reaches the battle, the board and the portal on its way.
            foreach (var screen in ScreenStage.Names)
                Assert.True(report.Coverage.ContainsKey("start " + screen), $"never started from {screen}");
            foreach (
                var state in (string[])
                    [
                        "MainGameFlowState",
                        "PauseWithResumeTimeGameFlowState",
                        "UpgradeGameFlowState",
                        "SelectEnviGameFlowState",
                        "SettlementGameFlowState",
                    ]
            )
                Assert.True(report.Coverage.ContainsKey("in " + state), $"no input met {state}");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
