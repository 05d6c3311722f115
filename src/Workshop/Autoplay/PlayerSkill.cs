namespace Workshop.Autoplay;

/// <summary>
/// How well the code player plays: how much later than the best player it starts a line under a falling
/// ball, and how far off it sends the ball from the brick it aims at. The two players are fixed once, so
/// that balance is measured against the same hands every time.
/// </summary>
sealed record PlayerSkill(string Name, float ReactionDelay, float AimErrorDegrees)
{
    /// <summary>Starts each line as early as the best player and sends the ball straight at its brick.</summary>
    public static readonly PlayerSkill Expert = new("expert", 0f, 0f);

    /// <summary>
    /// Starts each line 0.12 s later (seconds of game time), so that a fast ball now and then passes
    /// before the line is there, and sends the ball up to 15 degrees to either side of the brick it aims at.
    /// </summary>
    public static readonly PlayerSkill Novice = new("novice", 0.12f, 15f);

    /// <summary>The skill by its name on the command line; none for an unknown name.</summary>
    public static PlayerSkill? Named(string name) =>
        name.ToLowerInvariant() switch
        {
            "expert" => Expert,
            "novice" => Novice,
            _ => null,
        };
}
