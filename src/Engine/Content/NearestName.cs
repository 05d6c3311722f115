namespace Engine;

/// <summary>Finds the known name closest to a misspelt one, so that a typo in content points at its fix.</summary>
public static class NearestName
{
    /// <summary>The closest candidate within a few edits, or null when nothing is near enough.</summary>
    public static string? Find(string wrong, IEnumerable<string> candidates)
    {
        var best = Closest(wrong, candidates, out var distance);
        return distance <= Math.Max(2, wrong.Length / 3) ? best : null;
    }

    /// <summary>"; nearest is \"x\"" for the closest of the names however far it is, or "" when there are none.</summary>
    public static string Nearest(string name, IEnumerable<string> known) => Closest(name, known, out _) is { } best ? $"; nearest is \"{best}\"" : "";

    // Case does not count; of two equally near names the one first in ordinal order wins, so the hint
    // does not hang on the order the names were gathered in.
    static string? Closest(string wrong, IEnumerable<string> candidates, out int bestDistance)
    {
        string? best = null;
        bestDistance = int.MaxValue;
        var lowered = wrong.ToLowerInvariant();
        foreach (var c in candidates)
        {
            var d = Distance(lowered, c.ToLowerInvariant());
            if (d < bestDistance || (d == bestDistance && best != null && string.CompareOrdinal(c, best) < 0))
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>" (did you mean 'x'?)" or nothing.</summary>
    public static string Hint(string wrong, IEnumerable<string> candidates) =>
        Find(wrong, candidates) is { } near ? $" (did you mean '{near}'?)" : "";

    static int Distance(string a, string b)
    {
        var prev = new int[b.Length + 1];
        var cur = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
            prev[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            cur[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                cur[j] = Math.Min(Math.Min(cur[j - 1] + 1, prev[j] + 1), prev[j - 1] + cost);
            }
            (prev, cur) = (cur, prev);
        }
        return prev[b.Length];
    }
}
