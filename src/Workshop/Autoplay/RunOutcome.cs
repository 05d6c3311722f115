namespace Workshop.Autoplay;

/// <summary>How one played run ended: the four endings the summary line counts.</summary>
enum RunOutcome
{
    Won,
    Lost,
    Stalled,
    Errored,
}

/// <summary>One run's ending with what a developer needs to play it again: its seed, the flow state and the field, and the options it played with.</summary>
readonly record struct RunResult(
    RunOutcome Outcome,
    int Seed,
    float GameSeconds,
    string State,
    int Balls,
    int Bricks,
    string Detail,
    string Choices = "",
    RunRecord? Record = null
)
{
    /// <summary>Wall-clock seconds the run's frames took.</summary>
    public double WallSeconds { get; init; }

    /// <summary>The longest frame once the menu first stood, in milliseconds, and the screen it came in.</summary>
    public double LongestFrameMs { get; init; }

    public string LongestFrameState { get; init; } = "";

    /// <summary>What of the longest frame the runtime spent compiling on the game's thread, and in collections, in milliseconds.</summary>
    public double LongestFrameCompilingMs { get; init; }

    public double LongestFrameCollectingMs { get; init; }
}
