using Engine;

namespace Runeline;

/// <summary>A second set of firing settings for a trigger power, chosen by its switch condition.</summary>
public sealed class BrickPowerTriggerData : Component
{
    public List<BrickPowerTriggerEffectBase> triggerEffects = new();

    /// <summary>Trigger duration for one firing, in game seconds.</summary>
    public float triggerDuration;

    /// <summary>Firings per trigger.</summary>
    public int triggerTimes = 1;

    /// <summary>Factor on the brick's extra firings.</summary>
    public float triggerTimesMulti = 1f;

    public List<BrickPowerTriggerEffectBase> TriggerEffects
    {
        get => triggerEffects;
        set => triggerEffects = value;
    }

    public float TriggerDuration
    {
        get => triggerDuration;
        set => triggerDuration = value;
    }

    public int TriggerTimes
    {
        get => triggerTimes;
        set => triggerTimes = value;
    }

    public float TriggerTimesMulti
    {
        get => triggerTimesMulti;
        set => triggerTimesMulti = value;
    }
}
