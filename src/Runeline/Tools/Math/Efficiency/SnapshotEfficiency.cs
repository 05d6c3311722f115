/*
 * Copies a live source's seven inputs in the constructor, after which the getters answer from the
 * copies and no longer follow the source.
 */
namespace Runeline.Tools.Efficiency;

/// <summary>The seven efficiency inputs of a source frozen at one moment, carried by trigger records.</summary>
public struct SnapshotEfficiency : IEfficiencySource
{
    public float reflectionTimer;
    public float remainDuration;
    public float remainDurationRate;
    public float speed;
    public float timer;
    public float triggerTimer;
    public float randomSeed;

    /// <summary>
    /// The source must not be null, as it is read at once and no reference to it is kept. A default
    /// value, made without this constructor, reads 0 for each input.
    /// </summary>
    public SnapshotEfficiency(IEfficiencySource source)
    {
        reflectionTimer = source.GetReflectionTimer();
        remainDuration = source.GetRemainDuration();
        remainDurationRate = source.GetRemainDurationRate();
        speed = source.GetSpeed();
        timer = source.GetTimer();
        triggerTimer = source.GetTriggerTimer();
        randomSeed = source.GetRandomSeed();
    }

    /// <summary>
    /// Being readonly, the getters can be called through an in parameter without a defensive copy
    /// of the struct.
    /// </summary>
    public readonly float GetRandomSeed() => randomSeed;

    public readonly float GetRemainDuration() => remainDuration;

    public readonly float GetRemainDurationRate() => remainDurationRate;

    public readonly float GetTimer() => timer;

    public readonly float GetTriggerTimer() => triggerTimer;

    public readonly float GetReflectionTimer() => reflectionTimer;

    public readonly float GetSpeed() => speed;
}
