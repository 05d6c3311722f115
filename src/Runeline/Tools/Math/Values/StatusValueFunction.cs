using Runeline.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>An effect number that depends on the status and efficiency of the effect that uses it.</summary>
public class StatusValueFunction : ValueFunction
{
    public StatusValueFunction() { }

    public StatusValueFunction(Value valueFunc)
        : base(valueFunc) { }

    public float GetStatusValue(IStatus? status, IEfficiencySource? source) => valueFunc.GetValue(status, source);

    /// <summary>
    /// Read on a trigger record: its status, with the efficiency it froze when it was built rather than its
    /// source effect as it is now, which a delayed run may find changed or gone.
    /// </summary>
    public float GetStatusValue(in TriggerProperty record) => valueFunc.GetValue(record.mainStatus, RecordEfficiency.Of(record));

    public float GetNoneEfficiencyValue(IStatus? status) => valueFunc.GetValue(status, null);

    public static new StatusValueFunction Parse(string text) => new(Value.Parse(text));
}
