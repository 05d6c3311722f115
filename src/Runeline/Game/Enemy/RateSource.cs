namespace Runeline;

/// <summary>Which hit points of a brick a rate refers to: its maximum, what remains, or what it has lost.</summary>
public enum RateSource
{
    Max = 0,
    Remain = 1,
    Lost = 2,
}
