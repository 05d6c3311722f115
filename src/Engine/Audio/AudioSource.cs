namespace Engine;

/// <summary>
/// A sound player on a scene object: the music player of a scene or one of the game's pooled effect
/// players. It plays its clip through its own mixer voice; switching the object off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    /// <summary>Gain, 0 (silent) to 1 (as recorded).</summary>
    public float volume = 1f;

    /// <summary>Speed factor; 2 plays an octave higher.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>Starts playing whenever the object is switched on.</summary>
    public bool playOnEnable;

    [NonSerialized]
    AudioVoice? voice;

    AudioVoice Voice
    {
        get
        {
            if (voice == null)
            {
                voice = AudioMixer.Current.CreateVoice();
                voice.owner = this;
            }
            return voice;
        }
    }

    /// <summary>From <see cref="Play"/> until the clip ends, also without a sound device.</summary>
    public bool isPlaying => voice != null && voice.isPlaying;

    /// <summary>The playing position in seconds.</summary>
    public float time
    {
        get => voice?.time ?? 0;
        set => Voice.time = value;
    }

    public void Play() => Voice.Play();

    public void Stop() => voice?.Stop();

    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.UnPause();

    protected internal override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable() => voice?.Stop();

    protected internal override void OnDestroy()
    {
        if (voice == null)
            return;
        AudioMixer.Current.ReleaseVoice(voice);
        voice = null;
    }
}
