namespace Runeline.Tools.Efficiency;

/// <summary>The timing and speed inputs of the object that owns an effect, read by efficiency functions.</summary>
public interface IEfficiencySource
{
    float GetRandomSeed();
    float GetRemainDuration();
    float GetRemainDurationRate();
    float GetTimer();
    float GetTriggerTimer();
    float GetReflectionTimer();
    float GetSpeed();
}
