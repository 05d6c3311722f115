namespace Workshop.Fuzz;

/// <summary>What one seeded fuzz run met: how far it came, where its inputs went and every distinct fault, with the inputs before it.</summary>
sealed class FuzzReport(int seed)
{
    public int Seed { get; } = seed;
    public int Inputs { get; set; }
    public long Frames { get; set; }
    public double Seconds { get; set; }

    /// <summary>Each fault by its first line, with its whole text.</summary>
    public Dictionary<string, string> Faults { get; } = new();

    /// <summary>How often each screen was started from and each flow state met an input.</summary>
    public SortedDictionary<string, int> Coverage { get; } = new(StringComparer.Ordinal);

    public void Count(string what) => Coverage[what] = Coverage.GetValueOrDefault(what) + 1;

    public string Summary() => $"seed {Seed}: {Inputs} inputs, {Frames} frames in {Seconds:0.0} s, {Faults.Count} faults";
}
