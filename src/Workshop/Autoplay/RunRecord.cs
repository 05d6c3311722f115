namespace Workshop.Autoplay;

/// <summary>One battle of a run as the balance tables count it: whom it was against, where, and how it went.</summary>
/// <param name="Species">The species fought, by its content name without the bestiary folder.</param>
/// <param name="Boss">Whether the species is a boss.</param>
/// <param name="Place">The environment it was fought in, by its content name.</param>
/// <param name="Home">Whether it was fought in the place where every run begins.</param>
/// <param name="Seconds">Game seconds from the enemy's coming to its defeat or the run's loss, pauses left out.</param>
/// <param name="Won">Whether the enemy was defeated.</param>
sealed record BattleRecord(string Species, bool Boss, string Place, bool Home, float Seconds, bool Won);

/// <summary>
/// What the balance tables need of one played run: how it ended, the species that ended a lost one, the
/// run's and each battle's length, and the main runes its spells held.
/// </summary>
/// <param name="Seed">The run's seed.</param>
/// <param name="Outcome">"won", "lost", "stalled" or "errored".</param>
/// <param name="EndedBy">The species on the field when a lost run ended, or empty.</param>
/// <param name="RunSeconds">Game seconds from the first enemy's coming to the settlement, pauses left out.</param>
/// <param name="Battles">The battles in the order they were fought.</param>
/// <param name="MainRunes">Every main and advanced main rune either spell held during the run, by content name.</param>
sealed record RunRecord(int Seed, string Outcome, string EndedBy, float RunSeconds, List<BattleRecord> Battles, List<string> MainRunes)
{
    /// <summary>The line that carries a record from a process that plays runs to the one that counts them.</summary>
    public const string LinePrefix = "record ";

    public string ToLine() => LinePrefix + System.Text.Json.JsonSerializer.Serialize(this);

    /// <summary>The record on a line written by <see cref="ToLine"/>, or none for any other line.</summary>
    public static RunRecord? FromLine(string line)
    {
        if (!line.StartsWith(LinePrefix, StringComparison.Ordinal))
            return null;
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<RunRecord>(line.AsSpan(LinePrefix.Length));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
