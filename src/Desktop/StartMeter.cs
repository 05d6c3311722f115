using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Times the start for the benchmark's report: when the menu first stands and when a click first takes the
/// game on from it, both from the moment the process started, and the longest frame once the menu stood,
/// which is where a screen, rune or enemy met for the first time would show as a stutter.
/// </summary>
sealed class StartMeter
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    long frameStart;
    double menuUp = double.NaN;
    double menuLeft = double.NaN;
    double longest;
    string longestIn = "";

    double SinceStart => (DateTime.UtcNow - processStart).TotalMilliseconds;

    public void Begin() => frameStart = Stopwatch.GetTimestamp();

    public void End()
    {
        var took = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        var atMenu = Runeline.RunelineGame.AtMenu;
        if (double.IsNaN(menuUp))
        {
            // The frame that brings the menu up still belongs to the start.
            if (atMenu)
                menuUp = SinceStart;
            return;
        }
        if (!atMenu && double.IsNaN(menuLeft))
            menuLeft = SinceStart;
        if (took > longest)
        {
            longest = took;
            longestIn = Runeline.RunelineGame.FlowStateName;
        }
    }

    public string Report()
    {
        if (double.IsNaN(menuUp))
            return "start: the menu never came up";
        var left = double.IsNaN(menuLeft) ? "the menu was never left" : $"left after {menuLeft:0} ms";
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        // The collector's share of the memory, to tell the game's objects from the driver's and the runtime's.
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024);
        var live = GC.GetTotalMemory(false) / (1024 * 1024);
        return $"start: menu up after {menuUp:0} ms, {left}; longest frame since {longest:0.0} ms in {longestIn}; "
            + $"resident at most {peak} MB, {managed} MB of it committed by the collector for {live} MB of objects";
    }
}
