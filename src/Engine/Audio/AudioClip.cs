using NVorbis;

namespace Engine;

/// <summary>
/// A decoded sound or piece of music: interleaved 32-bit float samples, one or two channels.
/// A sound read from a file is decoded whole when first needed (on a worker thread when loaded in the
/// background); a piece longer than <see cref="StreamLongerThan"/> is instead held as its compressed file
/// and decoded a little ahead of each voice that plays it, since decoded it would take tens of megabytes;
/// the piece a battle is fought to can be held decoded whole at 16 bits instead (<see cref="HoldDecoded"/>).
/// </summary>
public sealed class AudioClip : Asset
{
    public string name = "";

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels
    {
        get
        {
            Decode();
            return channelCount;
        }
    }

    /// <summary>Sample frames per second.</summary>
    public int frequency
    {
        get
        {
            Decode();
            return sampleRate;
        }
    }

    /// <summary>Seconds of sound above which a clip read from a file is streamed rather than decoded whole.</summary>
    public const float StreamLongerThan = 12f;

    /// <summary>
    /// Interleaved samples, channels × <see cref="frames"/> of them. A streamed clip decodes the whole piece
    /// afresh for each read of this, for tools that take it apart; the mixer reads it through a stream.
    /// </summary>
    public float[] data
    {
        get
        {
            Decode();
            var held = compressed;
            return held == null ? samples : FromOgg(new MemoryStream(held, false), name).samples;
        }
    }

    /// <summary>True when the clip is held compressed and decoded as it plays.</summary>
    public bool isStreamed
    {
        get
        {
            Decode();
            return compressed != null;
        }
    }

    /// <summary>The compressed file of a streamed clip, for the stream of a voice; null for one held decoded.</summary>
    internal byte[]? Compressed => compressed;

    /// <summary>The first frames of a streamed clip, decoded, so that a loop's seam needs no seek back.</summary>
    internal float[] Head => samples;

    /// <summary>A streamed clip's whole piece decoded at 16 bits once <see cref="HoldDecoded"/> has run; null before.</summary>
    internal short[]? Held => held;

    /// <summary>True while a streamed clip's whole piece is held decoded, and its voices decode nothing as they play.</summary>
    public bool isHeldDecoded => held != null;

    public int frames
    {
        get
        {
            Decode();
            return frameCount;
        }
    }

    /// <summary>True once the samples are in memory; a clip read from a file decodes when first played.</summary>
    public bool isDecoded => decode == null;

    /// <summary>The length in seconds.</summary>
    public float length => frequency == 0 ? 0 : (float)frames / frequency;

    int channelCount;
    int sampleRate;
    float[] samples = [];
    int frameCount;

    // The file of a streamed clip; its samples then hold only the first frames.
    byte[]? compressed;

    // A streamed clip's piece decoded whole at 16 bits, and the count of times it was let go: a decoding that
    // a release overtook must not put back what was let go.
    volatile short[]? held;
    int heldReleases;
    int holding;

    // The samples of the last piece let go, for the next piece decoded whole to fill: every piece is let go
    // as the next comes in, and an array of a dozen megabytes left to the collector stays resident until
    // its next full collection.
    static short[]? spareHeld;
    static readonly object spareGate = new();
    const int SpareStep = 1 << 20;

    /// <summary>Frames of a streamed clip kept decoded from its start.</summary>
    const int HeadFrames = 64;

    // Set on a clip read from a file and cleared once decoded: loading every file of the game (as the
    // content check does) must not decode hours of music.
    volatile Func<AudioClip>? decode;
    readonly object decodeGate = new();

    // How a clip read from a file reads it again after its samples were let go.
    Func<AudioClip>? reload;

    public static AudioClip FromSamples(float[] interleaved, int channels, int frequency, string name = "")
    {
        if (channels is not (1 or 2))
            throw new ArgumentException($"{name}: {channels} channels; only mono and stereo clips are played.");
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        return new AudioClip
        {
            name = name,
            channelCount = channels,
            sampleRate = frequency,
            samples = interleaved,
            frameCount = interleaved.Length / channels,
        };
    }

    /// <summary>Decodes an Ogg Vorbis stream whole. A damaged stream throws <see cref="InvalidDataException"/>.</summary>
    public static AudioClip FromOgg(Stream ogg, string name = "")
    {
        try
        {
            using var reader = new VorbisReader(ogg, closeOnDispose: false);
            if (reader.Channels is not (1 or 2))
                throw new InvalidDataException($"{name}: {reader.Channels} channels; only mono and stereo clips are played.");
            // The stream states its length; decode straight into an array of that size, and grow it
            // only if the stated length was short.
            var stated = reader.TotalSamples * reader.Channels;
            var data = new float[stated is > 0 and < int.MaxValue / 2 ? stated : reader.SampleRate * reader.Channels];
            var filled = 0;
            while (true)
            {
                if (filled == data.Length)
                    Array.Resize(ref data, data.Length * 2);
                var read = reader.ReadSamples(data, filled, data.Length - filled);
                if (read <= 0)
                    break;
                filled += read;
            }
            if (filled != data.Length)
                Array.Resize(ref data, filled);
            return FromSamples(data, reader.Channels, reader.SampleRate, name);
        }
        catch (Exception e) when (e is not (InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException($"{name}: not a readable Ogg Vorbis stream ({e.Message})", e);
        }
    }

    /// <summary>Reads and decodes an Ogg Vorbis file.</summary>
    public static AudioClip LoadOgg(string path)
    {
        using var file = new MemoryStream(FileStore.ReadBytes(path));
        return FromOgg(file, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// Reads an Ogg Vorbis file and decodes it whole, or, when it is longer than
    /// <see cref="StreamLongerThan"/>, keeps the file to stream it and decodes only its first frames.
    /// </summary>
    public static AudioClip LoadOggForPlay(string path)
    {
        var bytes = FileStore.ReadBytes(path);
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            using (var reader = new VorbisReader(new MemoryStream(bytes, false), closeOnDispose: true))
                if (reader.Channels is 1 or 2 && reader.SampleRate > 0 && reader.TotalSamples > reader.SampleRate * (long)StreamLongerThan)
                {
                    var head = new float[Math.Min(HeadFrames, reader.TotalSamples) * reader.Channels];
                    var filled = 0;
                    for (int read; filled < head.Length && (read = reader.ReadSamples(head, filled, head.Length - filled)) > 0; )
                        filled += read;
                    return new AudioClip
                    {
                        name = name,
                        channelCount = reader.Channels,
                        sampleRate = reader.SampleRate,
                        samples = filled == head.Length ? head : head[..filled],
                        frameCount = (int)Math.Min(reader.TotalSamples, int.MaxValue / 2),
                        compressed = bytes,
                    };
                }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A file the quick look cannot read gets the whole decoding's error, which names the fault.
        }
        using var file = new MemoryStream(bytes, false);
        return FromOgg(file, name);
    }

    /// <summary>
    /// A clip of an Ogg Vorbis file that reads and decodes the file when its samples are first needed
    /// (the first play). A file that cannot be read or decoded then gives a silent, empty clip and a log line.
    /// </summary>
    public static AudioClip FromOggFile(string path)
    {
        var clip = new AudioClip { name = Path.GetFileNameWithoutExtension(path) };
        clip.decode = clip.reload = () => LoadOggForPlay(path);
        return clip;
    }

    /// <summary>Decodes now a clip read from a file, so its first play does not wait for it.</summary>
    public void Decode()
    {
        if (decode == null)
            return;
        lock (decodeGate)
        {
            var d = decode;
            if (d == null)
                return;
            try
            {
                var read = d();
                channelCount = read.channelCount;
                sampleRate = read.sampleRate;
                samples = read.samples;
                frameCount = read.frameCount;
                compressed = read.compressed;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"{name}: {e.Message}");
            }
            decode = null;
        }
    }

    /// <summary>
    /// Decodes a streamed clip's whole piece at 16 bits (about 11 MB a minute of stereo at 48 kHz), so that
    /// the voices playing it read samples instead of decoding: the decoder makes about half a megabyte of
    /// garbage for each second it decodes, and a piece streamed through a battle fills the collector's
    /// young generation and brings a collection into it. Meant for a worker: the voices stream on meanwhile
    /// and change over to the held samples when they are there. Does nothing for a clip held decoded already.
    /// </summary>
    public void HoldDecoded()
    {
        // One decoding at a time: a piece prepared ahead is asked for again as it begins.
        if (Interlocked.Exchange(ref holding, 1) == 1)
            return;
        try
        {
            Hold();
        }
        finally
        {
            Volatile.Write(ref holding, 0);
        }
    }

    void Hold()
    {
        Decode();
        byte[]? file;
        int releases;
        lock (decodeGate)
        {
            file = compressed;
            releases = heldReleases;
        }
        if (file == null || held != null)
            return;
        short[] pcm;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, false), closeOnDispose: true);
            var length = (long)frameCount * channelCount;
            lock (spareGate)
            {
                // Made in steps of two megabytes, so that the pieces of a run, each a little longer or shorter, fill one array.
                pcm = spareHeld is { } spare && spare.Length >= length ? spare : new short[(length + SpareStep - 1) / SpareStep * SpareStep];
                spareHeld = null;
            }
            var window = new float[4096 * channelCount];
            var filled = 0;
            for (int read; filled < length && (read = reader.ReadSamples(window, 0, (int)Math.Min(window.Length, length - filled))) > 0; )
            {
                // A piece let go while it decodes is not wanted any more.
                if (Volatile.Read(ref heldReleases) != releases)
                {
                    Spare(pcm);
                    return;
                }
                for (var i = 0; i < read; i++)
                    pcm[filled + i] = (short)MathF.Round(Math.Clamp(window[i], -1f, 1f) * short.MaxValue);
                filled += read;
            }
            // Frames the file does not hold are silence, as streamed, and a reused array holds the last piece there.
            Array.Clear(pcm, filled, pcm.Length - filled);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A piece damaged past its start streams on as it did, silent from where it cannot be read.
            return;
        }
        lock (decodeGate)
            if (heldReleases == releases && compressed == file)
            {
                held = pcm;
                return;
            }
        Spare(pcm);
    }

    /// <summary>Lets go of a streamed clip's piece held decoded; its voices stream it on from the file.</summary>
    public void ReleaseHeldDecoded()
    {
        short[]? was;
        // Under the mixer's lock no mix is reading the samples, and none reads them after: they can be refilled.
        lock (AudioMixer.Current.gate)
            lock (decodeGate)
            {
                heldReleases++;
                was = held;
                held = null;
            }
        if (was != null)
            Spare(was);
    }

    static void Spare(short[] pcm)
    {
        lock (spareGate)
            if (spareHeld == null || spareHeld.Length < pcm.Length)
                spareHeld = pcm;
    }

    /// <summary>
    /// Lets go of the samples (or the held file) of a clip read from a file, so that a piece of music no longer playing does not
    /// hold its megabytes; it decodes again when next played. A clip made from samples keeps them. No voice
    /// may be playing the clip.
    /// </summary>
    public void ReleaseSamples()
    {
        if (reload == null)
            return;
        lock (decodeGate)
        {
            if (decode != null)
                return;
            samples = [];
            frameCount = 0;
            compressed = null;
            decode = reload;
        }
        ReleaseHeldDecoded();
    }

    public override string ToString() => string.IsNullOrEmpty(name) ? base.ToString() : name;
}
