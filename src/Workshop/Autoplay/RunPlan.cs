namespace Workshop.Autoplay;

/// <summary>
/// What one autoplayed run sets out to do, drawn from its seed alone so that a run plays again the same way:
/// whether it starts as a returning player, which school, ball and world level it chooses on the preparation
/// screen (as fractions of what the screen turns out to offer), and whether and when it closes the game in a
/// battle to open it again and resume the run or take the way home and begin anew.
/// </summary>
sealed record RunPlan(bool Returning, double School, double Ball, double WorldLevel, float QuitAfter, bool RestartOnQuit)
{
    /// <summary>Seconds of game time after which the game is closed, for a run that never closes it.</summary>
    public const float Never = float.PositiveInfinity;

    public static RunPlan FromSeed(int seed)
    {
        // A stream of its own, so that the plan leaves the hand's draws during the run untouched.
        var r = new Random(unchecked(seed * 7919 + 104729));
        var returning = r.NextDouble() >= 0.1;
        var school = r.NextDouble();
        var ball = r.NextDouble();
        var level = r.NextDouble();
        var closing = r.NextDouble();
        var quitAfter = closing < 0.35 ? 30f + (float)r.NextDouble() * 400f : Never;
        var restart = closing < 0.12;
        return new RunPlan(returning, school, ball, level, quitAfter, restart);
    }

    /// <summary>One of <paramref name="count"/> choices by a fraction of the range.</summary>
    public static int Pick(double fraction, int count) => count <= 0 ? 0 : Math.Min((int)(fraction * count), count - 1);
}
