namespace Workshop.Autoplay;

/// <summary>
/// What one autoplayed run sets out to do, drawn from its seed alone so that a run plays again the same way:
/// whether it starts as a returning player, which school, ball and world level it chooses on the preparation
/// screen (as fractions of what the screen turns out to offer), and whether and when it closes the game in a
/// battle to open it again and resume the run or take the way home and begin anew.
/// </summary>
sealed record RunPlan(bool Returning, double School, double Ball, double WorldLevel, float QuitAfter, bool RestartOnQuit)
{
    /// <summary>The magic level of a returning player's slot; none for the top level, where everything is open.</summary>
    public int? MagicLevel { get; init; }

    /// <summary>The world level to choose, as far as the screen offers it; none to choose by <see cref="WorldLevel"/>.</summary>
    public int? ExactWorldLevel { get; init; }

    /// <summary>
    /// A run measured for balance: school and ball still drawn from the seed, the slot at magic level
    /// <paramref name="magicLevel"/> (0 on a fresh slot is a new player's first run) with every world level
    /// won when it is a returning one, the world level chosen exactly, and the game never closed, so each
    /// battle and the run are timed whole.
    /// </summary>
    public static RunPlan Measured(int seed, int? magicLevel, int worldLevel) =>
        FromSeed(seed) with
        {
            Returning = magicLevel is not 0 || worldLevel > 0,
            QuitAfter = Never,
            RestartOnQuit = false,
            MagicLevel = magicLevel,
            ExactWorldLevel = worldLevel,
        };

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

    /// <summary>Steps forward, going round after the last of <paramref name="count"/>, from one choice to another.</summary>
    public static int Steps(int from, int to, int count) => count <= 0 ? 0 : ((to - from) % count + count) % count;
}
