using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Plays the engine's mixer through the default sound device: SDL asks for more sound on its own
/// thread and gets the next stretch of the mix. Without a device the game plays on in silence and
/// says so once.
/// </summary>
public static unsafe class SdlAudio
{
    public const string NoDevice = "No sound device: playing silently.";

    static SDL_AudioStream* stream;
    static float[] buffer = new float[4096];

    /// <summary>Opens the device; false (after one notice) when there is none.</summary>
    public static bool Open()
    {
        if (stream != null)
            return true;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Missing(SDL_GetError());
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, IntPtr.Zero);
        if (stream == null)
        {
            var why = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Missing(why);
        }
        AudioMixer.DeviceAttached = true;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public static void Close()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        AudioMixer.DeviceAttached = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    static bool Missing(string? why)
    {
        Log.Once(string.IsNullOrEmpty(why) ? NoDevice : $"{NoDevice} ({why})");
        if (!Application.Notices.Contains(NoDevice))
            Application.Notices.Add(NoDevice);
        return false;
    }

    // Runs on SDL's sound thread; an exception must not cross back into SDL, so it plays silence instead.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* s, int additional, int total)
    {
        var frames = additional / (sizeof(float) * AudioMixer.Channels);
        if (frames <= 0)
            return;
        var count = frames * AudioMixer.Channels;
        if (buffer.Length < count)
            buffer = new float[count];
        var span = buffer.AsSpan(0, count);
        try
        {
            AudioMixer.Current.Mix(span);
        }
        catch (Exception e)
        {
            span.Clear();
            Log.Once("sound mixing failed: " + e.Message);
        }
        fixed (float* p = span)
            SDL_PutAudioStreamData(s, (IntPtr)p, count * sizeof(float));
    }
}
