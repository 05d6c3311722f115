namespace Engine;

/// <summary>
/// One playing sound inside the mixer: a clip, how loud, how fast and whether it loops. The game
/// drives voices from the main thread; the mixer reads them on the sound device's thread.
/// </summary>
public sealed class AudioVoice
{
    readonly AudioMixer mixer;
    internal AudioSource? owner;
    internal AudioClip? playing;

    // The decoding window of a streamed clip, kept while the voice plays that clip.
    internal ClipStream? stream;
    internal double cursor;
    internal bool active;
    internal bool paused;

    public AudioClip? clip;

    /// <summary>Gain, 0 (silent) to 1 (as recorded); more than 1 amplifies.</summary>
    public float volume = 1f;

    /// <summary>Speed factor; 2 plays an octave higher and twice as fast.</summary>
    public float pitch = 1f;

    public bool loop;

    internal AudioVoice(AudioMixer mixer) => this.mixer = mixer;

    internal float Volume => owner != null ? owner.volume : volume;
    internal float Pitch => owner != null ? owner.pitch : pitch;
    internal bool Loop => owner != null ? owner.loop : loop;

    /// <summary>From the play call until the clip ends (or forever when looping), unless stopped or paused.</summary>
    public bool isPlaying => active && !paused;

    /// <summary>The playing position in seconds of the clip.</summary>
    public float time
    {
        get
        {
            var c = playing;
            return c == null || c.frequency == 0 ? 0 : (float)(cursor / c.frequency);
        }
        set
        {
            lock (mixer.gate)
            {
                var c = playing ?? clip;
                cursor = c == null ? 0 : Math.Clamp(value * (double)c.frequency, 0, c.frames);
            }
        }
    }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        var c = owner != null ? owner.clip : clip;
        // Decoding outside the gate keeps the mixer running while a clip is read for its first play.
        c?.Decode();
        lock (mixer.gate)
        {
            // A stream of another piece would keep that piece's file alive.
            if (stream != null && stream.clip != c)
            {
                stream.Dispose();
                stream = null;
            }
            playing = c;
            cursor = 0;
            paused = false;
            active = c != null && c.frames > 0;
        }
    }

    public void Stop()
    {
        lock (mixer.gate)
        {
            active = false;
            paused = false;
            cursor = 0;
        }
    }

    public void Pause()
    {
        lock (mixer.gate)
            paused = true;
    }

    public void UnPause()
    {
        lock (mixer.gate)
            paused = false;
    }
}
