using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// Plays the music on one source with three volume states reached at once or by a timed fade, changes
/// clips by fading out and in, and plays sound effects on pooled sources grouped by a limit name, so a
/// crowd of one sound turns its older copies down.
/// </summary>
public sealed class SoundManager : ManagerBase
{
    /// <summary>The music source; made on this object when the scene gives none.</summary>
    public AudioSource? bgmSource;

    /// <summary>Fade-out speed of a clip change, in volume per second.</summary>
    public float switchClipFadeSpeed = 1f;

    /// <summary>Length of state fades and of the fade-in after a clip change, in seconds.</summary>
    public float defaultFadeVolumeDuration = 2f;

    /// <summary>Music level of <see cref="VolumeState.Low"/>, relative to the volume settings.</summary>
    public float lowVolume = 0.3f;

    /// <summary>Music level of <see cref="VolumeState.Full"/>, relative to the volume settings.</summary>
    public float fullVolume = 1f;

    /// <summary>Template of the pooled effect sources.</summary>
    public SoundEffectSource? soundEffectObj;

    /// <summary>Sources a limit group may hold before older ones are turned down.</summary>
    public int defaultSoundEffectLimit = 4;

    /// <summary>Factor applied to the older sources of a crowded group.</summary>
    public float defaultSoundEffectVolumeMulByLimit = 0.7f;

    [NonSerialized]
    Routine? fadeHandle;

    [NonSerialized]
    Routine? switchHandle;

    [NonSerialized]
    public VolumeState currentState = VolumeState.Mute;

    [NonSerialized]
    public Dictionary<string, List<SoundEffectSource>> soundEffectSourceDict = new();

    Action? onSettingChange;

    public float MasterVolume => SaveSystem.Instance.MasterVolume;
    public float BgmVolume => SaveSystem.Instance.BgmVolume;
    public float SeVolume => SaveSystem.Instance.SeVolume;

    public float TotalBgmLowVolume => lowVolume * MasterVolume * BgmVolume;
    public float TotalBgmFullVolume => fullVolume * MasterVolume * BgmVolume;
    public float TotalSeVolume => MasterVolume * SeVolume;

    public VolumeState CurrentState => currentState;

    AudioSource Music => bgmSource ??= SceneObject.AddComponent<AudioSource>();

    /// <summary>
    /// Whether a piece still decoding on its worker when the fade-out ends starts later, once the worker is
    /// done, rather than the frame waiting for it. The window's loop turns it on, since its frames follow the
    /// clock and a frame held up by the decoding is a stutter the player sees. Off, as after a reset, the piece
    /// starts in the frame its fade-out ends, whatever the decoding costs that frame: frames stepped by a test
    /// or a recording then hear the music at the same moment of game time however fast they run.
    /// </summary>
    public static bool StartMusicWhenDecoded { get; set; }

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        Music.loop = true;
        onSettingChange ??= UpdateBgmVolume;
        GameManager.Instance?.SettingManager?.RegisterOnSettingChange(onSettingChange);
        SetBgmVolumeState(VolumeState.Full);
        DecodeEffectsAhead();
    }

    /// <summary>The content folder of the sound effects, which are decoded ahead of their first play.</summary>
    public const string EFFECTS_FOLDER = "audio/sfx/";

    /// <summary>
    /// Decodes every sound effect on one worker while the menu comes up (a few megabytes in all): an effect
    /// decoded at its first play would hold up that frame by a tenth of a second or more.
    /// </summary>
    static void DecodeEffectsAhead()
    {
        var clips = new List<AudioClip>();
        foreach (var address in Content.Library.Addresses.Keys)
            if (
                address.StartsWith(EFFECTS_FOLDER, StringComparison.Ordinal)
                && Content.TryLoad<AudioClip>(address).Result is AudioClip { isDecoded: false } clip
            )
                clips.Add(clip);
        if (clips.Count > 0)
            OnWorker(() =>
            {
                foreach (var clip in clips)
                    clip.Decode();
            });
    }

    // The decoding workers not yet known to have finished. Each holds the clips it decodes, and with them
    // the content of the run that asked, however long a busy machine keeps it from running.
    static readonly List<Task> workers = [];

    static void OnWorker(Action work)
    {
        lock (workers)
        {
            workers.RemoveAll(t => t.IsCompleted);
            workers.Add(Task.Run(work));
        }
    }

    /// <summary>
    /// Waits for every decoding worker started so far, so that what a run's sounds hold is measured once
    /// the run's workers have let go of it.
    /// </summary>
    public static void WaitForDecoding()
    {
        Task[] started;
        lock (workers)
            started = [.. workers];
        Task.WaitAll(started);
        lock (workers)
            workers.RemoveAll(t => t.IsCompleted);
    }

    protected override void OnDestroy()
    {
        if (onSettingChange != null)
            GameManager.Instance?.SettingManager?.UnregisterOnSettingChange(onSettingChange);
        // The scene goes at the end of every run. The piece it was playing is kept by the content, so left
        // decoded it would hold its tens of megabytes for good, one more for each piece a run ended on.
        if (bgmSource != null && bgmSource.clip is { } playing)
        {
            bgmSource.Stop();
            bgmSource.clip = null;
            playing.ReleaseSamples();
        }
    }

    public float GetStateVolume(VolumeState state) =>
        state switch
        {
            VolumeState.Full => TotalBgmFullVolume,
            VolumeState.Low => TotalBgmLowVolume,
            _ => 0f,
        };

    public void SetBgmVolumeState(VolumeState state)
    {
        currentState = state;
        Music.volume = GetStateVolume(state);
    }

    /// <summary>Fades to a state's level over <see cref="defaultFadeVolumeDuration"/>.</summary>
    public void FadeVolumeTo(VolumeState targetState)
    {
        currentState = targetState;
        FadeVolumeTo(GetStateVolume(targetState), defaultFadeVolumeDuration, null);
    }

    /// <summary>Replaces the running timed fade with one towards <paramref name="volume"/>, from the level reached.</summary>
    public void FadeVolumeTo(float volume, float duration, Action? onFadeFinished)
    {
        if (fadeHandle != null)
        {
            StopRoutine(fadeHandle);
            fadeHandle = null;
        }
        fadeHandle = StartRoutine(TimedFade(volume, duration, onFadeFinished));
    }

    /// <summary>The piece a switch under way brings in, else the one playing; null for none.</summary>
    public AudioClip? BgmClip => pendingClip ?? bgmSource?.clip;

    // The piece of the last switch until it begins.
    AudioClip? pendingClip;

    // Pieces other than the one kept stream their last moments from their files, so that no more than one
    // piece is held decoded at a time.
    void ReleaseHeldExcept(AudioClip? kept)
    {
        if (bgmSource?.clip is { } playing && playing != kept)
            playing.ReleaseHeldDecoded();
        if (pendingClip is { } pending && pending != kept)
            pending.ReleaseHeldDecoded();
    }

    /// <summary>
    /// Decodes whole, on a worker, the piece a battle is about to be fought to: the playing one, or one that
    /// a coming <see cref="SwitchBgmClip"/> brings in, in which case the playing piece, about to fade out for
    /// it, lets its held samples go and streams on. A long piece heard through a sound device otherwise
    /// streams, and its decoder's garbage brings a collection into the battle (see
    /// <see cref="AudioClip.HoldDecoded"/>). No more than one piece is held decoded at a time.
    /// </summary>
    public void PrepareBgmClip(AudioClip clip)
    {
        if (!AudioMixer.DeviceAttached || clip.isHeldDecoded)
            return;
        ReleaseHeldExcept(clip);
        OnWorker(clip.HoldDecoded);
    }

    /// <summary>
    /// Fades the playing clip out at <see cref="switchClipFadeSpeed"/>, then plays <paramref name="clip"/>
    /// and fades it in to the full level. The state becomes full at once, so a settings change during the
    /// switch keeps the music up instead of muting what is about to fade in.
    /// </summary>
    public void SwitchBgmClip(AudioClip? clip)
    {
        currentState = VolumeState.Full;
        ReleaseHeldExcept(clip);
        pendingClip = clip;
        // The piece decodes on a worker while the old one fades out, so starting it does not stall a frame.
        if (clip is { isDecoded: false })
            OnWorker(clip.Decode);
        if (switchHandle != null)
            StopRoutine(switchHandle);
        switchHandle = StartRoutine(SpeedFade(0f, switchClipFadeSpeed, () => BeginClip(clip)));
    }

    void BeginClip(AudioClip? clip)
    {
        var music = Music;
        music.Stop();
        // A decoded piece holds tens of megabytes; the one that ends here decodes again if it comes back.
        if (music.clip != clip)
            music.clip?.ReleaseSamples();
        // A piece whose worker has not finished yet starts when it has: playing it now would wait for the
        // decoding inside this frame, a second or more for a long piece.
        if (StartMusicWhenDecoded && clip is { isDecoded: false })
        {
            // Meanwhile the music has no piece, so a play call in the wait plays nothing rather than the old one.
            music.clip = null;
            switchHandle = StartRoutine(BeginWhenDecoded(clip));
            return;
        }
        music.clip = clip;
        if (pendingClip == clip)
            pendingClip = null;
        music.Play();
        FadeVolumeTo(TotalBgmFullVolume, defaultFadeVolumeDuration, null);
    }

    IEnumerator BeginWhenDecoded(AudioClip clip)
    {
        while (!clip.isDecoded)
            yield return null;
        switchHandle = null;
        BeginClip(clip);
    }

    public void PlayBgm() => Music.Play();

    public void StopBgm() => Music.Stop();

    /// <summary>Re-applies the current state's level at once; runs on every settings change.</summary>
    public void UpdateBgmVolume() => SetBgmVolumeState(currentState);

    IEnumerator TimedFade(float target, float duration, Action? onFadeFinished)
    {
        var music = Music;
        var start = music.volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.unscaledDeltaTime;
            var t = duration > 0 ? elapsed / duration : 1f;
            var v = start + (target - start) * MathF.Min(t, 1f);
            music.volume = start <= target ? MathF.Min(v, target) : MathF.Max(v, target);
            yield return null;
        }
        music.volume = target;
        fadeHandle = null;
        onFadeFinished?.Invoke();
    }

    IEnumerator SpeedFade(float target, float speed, Action onFadeFinished)
    {
        var music = Music;
        while (music.volume != target)
        {
            var step = speed * Time.unscaledDeltaTime;
            var distance = MathF.Abs(target - music.volume);
            if (step > distance)
                music.volume = target;
            else
                music.volume += music.volume < target ? step : -step;
            // The level reached is checked on the next frame, as a fade of one step would be.
            yield return null;
        }
        switchHandle = null;
        onFadeFinished();
    }

    /// <summary>Plays an effect on a pooled source; a request without a clip plays nothing.</summary>
    public void PlaySoundEffect(SoundEffectRequest request)
    {
        var clip = request.Clip;
        if (clip == null || soundEffectObj == null)
            return;
        var group = request.LimitString;
        if (!soundEffectSourceDict.TryGetValue(group, out var list))
            soundEffectSourceDict[group] = list = new List<SoundEffectSource>();
        var source = soundEffectObj.NewSoundEffect(clip, group).SetVolume(TotalSeVolume * request.VolumeMulti);
        var limit = request.isOverrideLimit ? request.overrideLimit : defaultSoundEffectLimit;
        var factor = request.isOverrideLimit ? request.overrideVolumeMulByLimit : defaultSoundEffectVolumeMulByLimit;
        if (list.Count > limit)
            for (var i = 0; i < list.Count; i++)
                list[i].MulVolume(factor);
        list.Add(source);
    }

    /// <summary>A source that went back to its pool leaves its group.</summary>
    public void EndSoundEffectSource(SoundEffectSource removed)
    {
        if (soundEffectSourceDict.TryGetValue(removed.LimitString, out var list))
            list.Remove(removed);
    }
}
