using Engine;

namespace Runeline;

/// <summary>A scene object's sound: plays its request when switched on, on demand, or in the kinds below, repeatedly.</summary>
public abstract class SoundEffectObj : Component
{
    public bool playOnStart = true;
    public bool isMute;

    /// <summary>How many copies one play starts at once.</summary>
    public int multiTimes = 1;

    /// <summary>The request to play now; one without a clip plays nothing.</summary>
    public abstract SoundEffectRequest GetSeRequest();

    protected override void OnEnable()
    {
        if (playOnStart)
            PlaySoundEffect();
    }

    public void PlaySoundEffect()
    {
        if (isMute)
            return;
        var manager = GameManager.Instance?.SoundManager;
        if (manager == null)
            return;
        for (var i = 0; i < multiTimes; i++)
            manager.PlaySoundEffect(GetSeRequest());
    }
}
