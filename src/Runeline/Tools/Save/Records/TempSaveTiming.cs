namespace Runeline;

/// <summary>When the run-resume record was written: not at all, before a battle, or before a rune offer.</summary>
public enum TempSaveTiming
{
    None = 0,
    Ready = 1,
    Upgrade = 2,
}
