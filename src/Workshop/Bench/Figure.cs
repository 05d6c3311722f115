namespace Workshop.Bench;

/// <summary>
/// One measured figure of the benchmark beside its target: lower is better unless the figure is a rate that must
/// reach its target, and a figure that could not be measured says why and counts as missed.
/// </summary>
sealed record Figure(string Name, double Value, double Target, string Unit, string? Problem = null, bool AtLeast = false)
{
    public bool Met => Problem == null && (AtLeast ? Value >= Target : Value <= Target);

    public static Figure Unmeasured(string name, double target, string unit, string why) => new(name, double.NaN, target, unit, why);

    public string Line(int nameWidth)
    {
        var target = $"target {(AtLeast ? '≥' : '≤')} {Target.ToString("#,0.###", System.Globalization.CultureInfo.InvariantCulture)} {Unit}";
        if (Problem != null)
            return $"{Name.PadRight(nameWidth)}  not measured ({Problem}); {target}  MISSED";
        var value = $"{Number(Value)} {Unit}";
        return $"{Name.PadRight(nameWidth)}  {value, 14}   {target, -26}  {(Met ? "met" : "MISSED")}";
    }

    static string Number(double v) =>
        v == Math.Floor(v) && Math.Abs(v) < 1e9 ? v.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)
        : v < 10 ? v.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)
        : v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
