using Engine;

namespace Runeline;

/// <summary>Plays its sound when switched on and again every interval until stopped.</summary>
public sealed class CycleSoundEffectObj : SoundEffectObj
{
    /// <summary>Seconds of engine time between plays.</summary>
    public float interval = 1f;

    public SoundEffectRequest soundEffectRequest;

    [NonSerialized]
    float nextPlayTime = float.PositiveInfinity;

    public override SoundEffectRequest GetSeRequest() => soundEffectRequest;

    protected override void OnEnable()
    {
        base.OnEnable();
        nextPlayTime = Time.time + interval;
    }

    protected override void Update()
    {
        if (Time.time <= nextPlayTime)
            return;
        nextPlayTime += interval;
        PlaySoundEffect();
    }

    /// <summary>No further repeats; the sound already playing plays out.</summary>
    public void StopCycleSoundEffect() => nextPlayTime = float.PositiveInfinity;
}
