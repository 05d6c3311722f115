using System.Collections.Concurrent;

namespace CloudServer.Security;

/// <summary>
/// Counts wrong link codes for each caller's address, so that nobody can walk through the codes: once an
/// address has sent too many within the window, its code logins are refused until the window has passed.
/// </summary>
public sealed class CodeThrottle(CloudSettings settings, TimeProvider time)
{
    sealed class Tally
    {
        public DateTimeOffset since;
        public int wrong;
    }

    readonly ConcurrentDictionary<string, Tally> tallies = new();

    TimeSpan Window => TimeSpan.FromSeconds(settings.WrongCodeWindowSeconds);

    public bool IsBlocked(string address)
    {
        if (!tallies.TryGetValue(address, out var tally))
            return false;
        lock (tally)
            return tally.wrong >= settings.WrongCodeLimit && time.GetUtcNow() - tally.since < Window;
    }

    public void RecordWrong(string address)
    {
        var now = time.GetUtcNow();
        if (tallies.Count > 10000)
            Prune(now);
        var tally = tallies.GetOrAdd(address, _ => new Tally { since = now });
        lock (tally)
        {
            if (now - tally.since >= Window)
            {
                tally.since = now;
                tally.wrong = 0;
            }
            tally.wrong++;
        }
    }

    void Prune(DateTimeOffset now)
    {
        foreach (var pair in tallies)
            if (now - pair.Value.since >= Window)
                tallies.TryRemove(pair.Key, out _);
    }
}
