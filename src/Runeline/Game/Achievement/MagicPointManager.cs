namespace Runeline;

/// <summary>The meta progression: magic points banked from runs, their levels and what those levels unlock.</summary>
public sealed class MagicPointManager : ManagerBase
{
    /// <summary>Revives used in the current run.</summary>
    [NonSerialized]
    public int revivePenaltyTimes;

    public int RevivePenaltyTimes => revivePenaltyTimes;
}
