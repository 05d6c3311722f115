/*
 * Collects run records through Add and does the counting only in Write, which works from the whole
 * list on each call, so more runs can be added and the tables written again. Write first narrows
 * the records to won and lost runs, gathers battle lengths, home fights and final bosses in one
 * pass over their battles, then prints five tables in turn and a closing sentence on the main
 * runes. The small helpers below it turn lengths and shares into cell text with the invariant
 * culture, so a decimal point does not depend on the machine.
 */
using System.Globalization;

namespace Workshop.Autoplay;

/// <summary>
/// The tables that say whether the game is balanced, from the records of many runs: how often runs and the
/// home fight are won, which species end the lost runs, how long battles and won runs last, and which
/// main runes took part in a won run.
/// </summary>
sealed class BalanceTables
{
    readonly List<RunRecord> runs = new();

    /// <summary>
    /// Counts added runs whatever their outcome, so it can be higher than the Runs column, which
    /// leaves out those neither won nor lost.
    /// </summary>
    public int Count => runs.Count;

    public void Add(RunRecord record) => runs.Add(record);

    /// <summary>
    /// Writes the tables as Markdown; <paramref name="mainRunes"/> holds every main rune the game has with its
    /// kind ("main" or "advanced"), and <paramref name="finalPlace"/> is the place of the phase boss, by content name.
    /// </summary>
    public void Write(TextWriter output, IReadOnlyDictionary<string, string> mainRunes, string finalPlace)
    {
        var ended = runs.FindAll(r => r.Outcome is "won" or "lost");
        var won = ended.FindAll(r => r.Outcome == "won");
        var lost = ended.FindAll(r => r.Outcome == "lost");
        var home = new List<BattleRecord>();
        var regular = new List<float>();
        var bosses = new List<float>();
        var finals = 0;
        var finalsWon = 0;
        foreach (var run in ended)
        foreach (var battle in run.Battles)
        {
            if (battle.Home)
                home.Add(battle);
            // A battle the run was lost in is cut short by the loss, so only won ones tell how long a fight takes.
            if (battle.Won)
                (battle.Boss ? bosses : regular).Add(battle.Seconds);
            // Counts battles, not runs, and a boss met anywhere other than finalPlace is left out.
            if (battle.Boss && battle.Place == finalPlace)
            {
                finals++;
                if (battle.Won)
                    finalsWon++;
            }
        }

        output.WriteLine();
        output.WriteLine("| Runs | Won | Lost | Home fights won | Final bosses beaten |");
        output.WriteLine("|---|---|---|---|---|");
        output.WriteLine(
            $"| {ended.Count} | {won.Count} ({Percent(won.Count, ended.Count)}) | {lost.Count} | "
                + $"{home.Count(b => b.Won)} of {home.Count} ({Percent(home.Count(b => b.Won), home.Count)}) | {finalsWon} of {finals} |"
        );

        output.WriteLine();
        output.WriteLine("| Length, won battles and runs | Count | Shortest | 10% | Median | 90% | Longest |");
        output.WriteLine("|---|---|---|---|---|---|---|");
        output.WriteLine(LengthRow("regular battle, s", regular, 1));
        output.WriteLine(LengthRow("boss battle, s", bosses, 1));
        // ConvertAll builds a new list, so the sort inside LengthRow leaves the order of won
        // alone. The unit of 60 turns seconds into minutes: 1530 s prints as 25.5.
        output.WriteLine(LengthRow("won run, min", won.ConvertAll(r => r.RunSeconds), 60));

        output.WriteLine();
        output.WriteLine("| Species | Boss | Fought | Won | Median won battle, s | Longest won battle, s |");
        output.WriteLine("|---|---|---|---|---|---|");
        var bySpecies = new SortedDictionary<string, List<BattleRecord>>(StringComparer.Ordinal);
        foreach (var run in ended)
        foreach (var battle in run.Battles)
        {
            if (!bySpecies.TryGetValue(battle.Species, out var fought))
                bySpecies[battle.Species] = fought = new List<BattleRecord>();
            fought.Add(battle);
        }
        foreach (var (species, fought) in bySpecies)
        {
            var wonLengths = fought.FindAll(b => b.Won).ConvertAll(b => b.Seconds);
            wonLengths.Sort();
            // Needs the sorted list. With an even count this takes the upper of the two middle
            // values: four lengths give index 2, the third shortest.
            var median = wonLengths.Count == 0 ? "" : Seconds(wonLengths[wonLengths.Count / 2]);
            var longest = wonLengths.Count == 0 ? "" : Seconds(wonLengths[^1]);
            // A list is created only to receive a battle at once, so fought[0] exists even for a
            // species that was never beaten.
            output.WriteLine($"| {species} | {(fought[0].Boss ? "yes" : "")} | {fought.Count} | {wonLengths.Count} | {median} | {longest} |");
        }

        output.WriteLine();
        output.WriteLine("| Species that ended a lost run | Boss | Runs | Of the lost runs |");
        output.WriteLine("|---|---|---|---|");
        var enders = new SortedDictionary<string, (bool boss, int runs)>(StringComparer.Ordinal);
        foreach (var run in lost)
        {
            // Runs with no ender share a row of their own, so the Runs column adds up to the
            // number of lost runs.
            var key = run.EndedBy.Length > 0 ? run.EndedBy : "(none on the field)";
            // The boss mark comes from the run's last battle, and only if that was against the
            // species that ended it. The count is checked first because [^1] throws on an empty
            // list.
            var boss = run.Battles.Count > 0 && run.Battles[^1].Species == run.EndedBy && run.Battles[^1].Boss;
            enders[key] = (boss, enders.TryGetValue(key, out var seen) ? seen.runs + 1 : 1);
        }
        foreach (var (species, (boss, count)) in enders.OrderByDescending(e => e.Value.runs).ThenBy(e => e.Key, StringComparer.Ordinal))
            output.WriteLine($"| {species} | {(boss ? "yes" : "")} | {count} | {Percent(count, lost.Count)} |");

        output.WriteLine();
        output.WriteLine("| Main rune | Kind | Runs that held it | Won runs that held it |");
        output.WriteLine("|---|---|---|---|");
        var never = new List<string>();
        // False sorts before true, so runes of kind "main" come first and the other kinds after
        // them, each group by name.
        foreach (var (rune, kind) in mainRunes.OrderBy(r => r.Value != "main").ThenBy(r => r.Key, StringComparer.Ordinal))
        {
            var held = ended.Count(r => r.MainRunes.Contains(rune));
            var heldWon = won.Count(r => r.MainRunes.Contains(rune));
            // This also catches runes that no run held at all.
            if (heldWon == 0)
                never.Add(rune);
            output.WriteLine($"| {rune} | {kind} | {held} | {heldWon} |");
        }
        output.WriteLine();
        output.WriteLine(never.Count == 0 ? "Every main rune was held in a won run." : $"Never held in a won run: {string.Join(", ", never)}.");
    }

    /// <summary>
    /// Sorts the caller's list in place and divides each printed value by unit.
    /// </summary>
    static string LengthRow(string what, List<float> values, float unit)
    {
        // At would index into an empty list, so this case must return first.
        if (values.Count == 0)
            return $"| {what} | 0 | | | | | |";
        values.Sort();
        // Picks the nearest actual value and does not interpolate; Math.Round takes halves to the
        // even index. Ten values give index 1 for 10%, 4 for the median (from 4.5) and 8 for 90%.
        string At(double q) => (values[(int)Math.Round(q * (values.Count - 1))] / unit).ToString("0.0", CultureInfo.InvariantCulture);
        return $"| {what} | {values.Count} | {At(0)} | {At(0.1)} | {At(0.5)} | {At(0.9)} | {At(1)} |";
    }

    static string Seconds(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The 100.0 makes the division floating point, so 2 of 3 gives 67% where whole numbers would
    /// cut it to 66%.
    /// </summary>
    static string Percent(int part, int whole) => whole == 0 ? "-" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + "%";
}
