using NVorbis;

namespace Engine;

/// <summary>
/// One voice's way through a streamed piece of music: it decodes a window of a few thousand frames at a
/// time from the piece's compressed file, on the sound device's thread, so that a playing piece holds a
/// few kilobytes of samples instead of tens of megabytes; once the piece is held decoded whole
/// (<see cref="AudioClip.HoldDecoded"/>) it reads those samples instead. Frames past what the file holds are silence.
/// </summary>
sealed class ClipStream : IDisposable
{
    /// <summary>Frames decoded at a time: about a tenth of a second at 48 kHz.</summary>
    const int WindowFrames = 4096;

    /// <summary>A frame nearer the start than this is reached by decoding from the start rather than by a seek.</summary>
    const int SeekFrom = WindowFrames * 16;

    public readonly AudioClip clip;
    readonly byte[] file = [];
    VorbisReader? reader;
    readonly int channels;
    readonly float[] window;
    readonly float[] head;
    readonly int headFrames;

    // The window holds frames [start, start + count); the reader stands at the frame after them.
    long start;
    int count;
    long readerAt;

    // Where the file ran out (or could not be read on): frames from here on are silence without another try.
    long silentFrom = long.MaxValue;

    public ClipStream(AudioClip clip)
    {
        this.clip = clip;
        channels = clip.channels;
        head = clip.Head;
        headFrames = head.Length / channels;
        window = new float[WindowFrames * channels];
        if (clip.Compressed is { } held)
            try
            {
                file = held;
                reader = new VorbisReader(new MemoryStream(file, false), closeOnDispose: true);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                reader = null;
            }
    }

    /// <summary>The left and right sample of one frame (the same for a mono piece).</summary>
    public void Frame(int frame, out float left, out float right)
    {
        if (clip.Held is { } pcm)
        {
            HeldFrame(pcm, frame, out left, out right);
            return;
        }
        float[] from;
        int at;
        if (frame < headFrames)
        {
            from = head;
            at = frame;
        }
        else if (frame >= silentFrom)
        {
            left = right = 0;
            return;
        }
        else
        {
            if (frame < start || frame >= start + count)
                Fill(frame);
            from = window;
            at = (int)(frame - start);
            if (at < 0 || at >= count)
            {
                left = right = 0;
                return;
            }
        }
        if (channels == 2)
        {
            left = from[at * 2];
            right = from[at * 2 + 1];
        }
        else
            left = right = from[at];
    }

    void HeldFrame(short[] pcm, int frame, out float left, out float right)
    {
        const float scale = 1f / short.MaxValue;
        var at = (long)frame * channels;
        if (frame < 0 || at + channels > pcm.Length)
            left = right = 0;
        else if (channels == 2)
        {
            left = pcm[at] * scale;
            right = pcm[at + 1] * scale;
        }
        else
            left = right = pcm[at] * scale;
    }

    /// <summary>Decodes the window that holds <paramref name="frame"/>: onwards from where the reader stands when the frame is just ahead, else from a seek.</summary>
    void Fill(long frame)
    {
        count = 0;
        if (reader == null)
            return;
        try
        {
            if ((frame < readerAt || frame >= readerAt + WindowFrames) && !SeekTo(frame))
            {
                silentFrom = frame;
                return;
            }
            start = readerAt;
            var filled = 0;
            for (int read; filled < window.Length && (read = reader.ReadSamples(window, filled, window.Length - filled)) > 0; )
                filled += read;
            count = filled / channels;
            readerAt = start + count;
            if (filled < window.Length)
                silentFrom = readerAt;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A piece damaged past its start plays on as silence, as a damaged file does from the start.
            count = 0;
            silentFrom = frame;
        }
    }

    /// <summary>
    /// Puts a fresh reader at <paramref name="frame"/>: the decoder hangs reading after a seek back from the
    /// end of a file or into its first pages, and cannot seek into the last page of some, where a seek
    /// further back and decoding on to the frame gets there. False when the file ends before it.
    /// </summary>
    bool SeekTo(long frame)
    {
        for (long back = 0; ; back = back == 0 ? WindowFrames * 16 : back * 2)
        {
            reader!.Dispose();
            reader = new VorbisReader(new MemoryStream(file, false), closeOnDispose: true);
            readerAt = 0;
            // Near the start it decodes on from the beginning: the decoder hangs after a seek into its first pages.
            var target = frame - back;
            if (target < SeekFrom)
                break;
            try
            {
                reader.SamplePosition = target;
                readerAt = target;
                break;
            }
            catch (Exception e) when (e is not OutOfMemoryException) { }
        }
        while (readerAt < frame)
        {
            var read = reader.ReadSamples(window, 0, (int)Math.Min(window.Length, (frame - readerAt) * channels));
            if (read <= 0)
                return false;
            readerAt += read / channels;
        }
        return true;
    }

    public void Dispose() => reader?.Dispose();
}
