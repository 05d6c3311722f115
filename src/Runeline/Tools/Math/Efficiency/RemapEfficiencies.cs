namespace Runeline.Tools.Efficiency;

/// <summary>An efficiency that maps one input of its source through a remap; without a source it reads 0.</summary>
public abstract class RemapEfficiency : EfficiencyBaseFunc
{
    public Remaper valueRemap = new();

    protected abstract float Read(IEfficiencySource source);

    public override float GetEfficiencyRate(IEfficiencySource? source) => valueRemap.Remap(source == null ? 0f : Read(source));

    public override float GetInMin() => MathF.Min(valueRemap.from.X, valueRemap.from.Y);

    public override float GetInMax() => MathF.Max(valueRemap.from.X, valueRemap.from.Y);

    public override float GetOutMin() => MathF.Min(valueRemap.to.X, valueRemap.to.Y);

    public override float GetOutMax() => MathF.Max(valueRemap.to.X, valueRemap.to.Y);
}

/// <summary>Rate from the seconds left of the owner's duration.</summary>
public sealed class DurationEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetRemainDuration();
}

/// <summary>Rate from the share of the owner's duration that is left.</summary>
public sealed class DurationRateEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetRemainDurationRate();
}

/// <summary>Rate from the seconds since the owner began.</summary>
public sealed class PassTimeEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetTimer();
}

/// <summary>Rate from the seconds since the owner's ball last reflected.</summary>
public sealed class ReflectionTimeEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetReflectionTimer();
}

/// <summary>Rate from the seconds since the owner last triggered.</summary>
public sealed class TriggerTimerEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetTriggerTimer();
}

/// <summary>Rate from the speed of the owner's ball.</summary>
public sealed class SpeedEfficiency : RemapEfficiency
{
    protected override float Read(IEfficiencySource source) => source.GetSpeed();
}
