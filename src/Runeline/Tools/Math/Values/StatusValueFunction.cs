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

    public float GetNoneEfficiencyValue(IStatus? status) => valueFunc.GetValue(status, null);

    public static new StatusValueFunction Parse(string text) => new(Value.Parse(text));
}
