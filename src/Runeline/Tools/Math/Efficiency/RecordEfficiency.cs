using Runeline.Game.Reflection;

namespace Runeline.Tools.Efficiency;

/// <summary>
/// The efficiency a trigger record froze when it was built, as a source for value expressions and reaches:
/// whatever runs from the record, now or after a delay, reads the effect as it was at the trigger.
/// </summary>
/// <remarks>
/// One holder serves every record, so that a read does not box the record's snapshot. It holds the last
/// record asked for: take it for one read and pass it on at once, never keep it.
/// </remarks>
public static class RecordEfficiency
{
    static readonly Holder holder = new();

    public static IEfficiencySource Of(in TriggerProperty record)
    {
        holder.snapshot = record.efficiency;
        return holder;
    }

    sealed class Holder : IEfficiencySource
    {
        public SnapshotEfficiency snapshot;

        public float GetRandomSeed() => snapshot.GetRandomSeed();

        public float GetRemainDuration() => snapshot.GetRemainDuration();

        public float GetRemainDurationRate() => snapshot.GetRemainDurationRate();

        public float GetTimer() => snapshot.GetTimer();

        public float GetTriggerTimer() => snapshot.GetTriggerTimer();

        public float GetReflectionTimer() => snapshot.GetReflectionTimer();

        public float GetSpeed() => snapshot.GetSpeed();
    }
}
