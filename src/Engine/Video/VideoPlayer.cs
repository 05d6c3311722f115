namespace Engine;

/// <summary>
/// Plays a video file into a texture for a backdrop or a tutorial page, at its own pace on unscaled
/// time so it runs on in pauses. It raises <see cref="loopPointReached"/> at each end of the clip.
/// Where the clip cannot be played (ffmpeg missing, a bad file), the texture holds a still and
/// <see cref="problem"/> says why.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The file to play, such as "content/videos/tutorial/aim.webm".</summary>
    public string url = "";

    public bool isLooping;

    /// <summary>Starts playing whenever the object is switched on.</summary>
    public bool playOnEnable;

    /// <summary>Goes on from <see cref="Prepare"/> into playing, so code that only prepares a clip gets it moving.</summary>
    public bool playWhenPrepared;

    /// <summary>Pictures per second that the clip is shown at.</summary>
    public int frameRate = 30;

    /// <summary>Where the pictures go; when set, the clip is scaled to its size. When null the player makes its own.</summary>
    [NonSerialized]
    public Texture? targetTexture;

    /// <summary>Raised at each end of the clip, also when looping; handlers may start another clip.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Why the clip cannot be played, or null.</summary>
    [NonSerialized]
    public string? problem;

    [NonSerialized]
    VideoDecoder? decoder;

    [NonSerialized]
    byte[]? shown;

    [NonSerialized]
    double clock;

    [NonSerialized]
    double nextDue;

    [NonSerialized]
    bool playing;

    [NonSerialized]
    bool paused;

    /// <summary>From <see cref="Play"/> until the clip ends (never, when looping) or is stopped.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Starts the clip at <see cref="url"/> from its beginning.</summary>
    public void Play()
    {
        if (paused && decoder != null)
        {
            paused = false;
            return;
        }
        Stop();
        problem = null;
        var t = targetTexture;
        decoder = new VideoDecoder(url, frameRate, t?.Width ?? 0, t?.Height ?? 0, isLooping);
        playing = true;
        paused = false;
        clock = 0;
        nextDue = double.NaN;
    }

    /// <summary>
    /// Begins decoding <see cref="url"/> and shows its first picture, held until <see cref="Play"/> (or
    /// playing at once with <see cref="playWhenPrepared"/>).
    /// </summary>
    public void Prepare()
    {
        paused = false;
        Play();
        paused = !playWhenPrepared;
    }

    public void Pause() => paused = playing;

    /// <summary>Stops playing; the last picture stays on the texture.</summary>
    public void Stop()
    {
        playing = paused = false;
        if (decoder == null)
            return;
        decoder.Dispose();
        decoder = null;
        shown = null;
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        var d = decoder;
        if (d == null)
            return;
        if (!paused && !double.IsNaN(nextDue))
            clock += Time.unscaledDeltaTime;
        var period = 1.0 / d.FrameRate;
        // Show the newest picture that is due; those passed over go straight back to the worker.
        while (double.IsNaN(nextDue) || clock >= nextDue)
        {
            if (!d.TryTake(out var frame))
                break;
            if (frame.IsEnd)
            {
                if (!isLooping)
                    playing = false;
                loopPointReached?.Invoke(this);
                if (decoder != d)
                    return;
                if (!isLooping)
                {
                    Stop();
                    return;
                }
                continue;
            }
            Show(d, frame);
            nextDue = double.IsNaN(nextDue) ? clock + period : nextDue + period;
            if (paused)
                break;
        }
        if (d.Problem != null && problem == null)
            Fail(d.Problem);
    }

    void Show(VideoDecoder d, in VideoFrame frame)
    {
        var t = targetTexture;
        if (t == null)
            targetTexture = t = new Texture(frame.width, frame.height, frame.pixels) { Name = "video " + Path.GetFileName(url) };
        else
            t.SetPixels(frame.width, frame.height, frame.pixels!);
        if (shown != null)
            d.Return(shown);
        shown = frame.pixels;
    }

    // Whatever the clip cannot show, the page still gets a picture: the last one shown, or a plain dark one.
    void Fail(string why)
    {
        problem = why;
        Log.Once(why);
        if (!Application.Notices.Contains(why))
            Application.Notices.Add(why);
        if (shown == null)
        {
            var t = targetTexture;
            var w = t?.Width > 0 ? t.Width : 16;
            var h = t?.Height > 0 ? t.Height : 9;
            var still = new byte[w * h * 4];
            for (var i = 0; i < still.Length; i += 4)
            {
                still[i] = 0x0B;
                still[i + 1] = 0x0E;
                still[i + 2] = 0x1F;
                still[i + 3] = 0xFF;
            }
            if (t == null)
                targetTexture = new Texture(w, h, still) { Name = "video still" };
            else
                t.SetPixels(w, h, still);
        }
        Stop();
    }

    protected internal override void OnDestroy() => Stop();
}
