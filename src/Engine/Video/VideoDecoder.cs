using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Engine;

/// <summary>
/// Decodes a video file into RGBA pictures on a worker thread by running ffmpeg, which writes one
/// image after another to a pipe. A few picture buffers circulate between the worker and the main
/// thread, so playing allocates nothing once started. When looping, ffmpeg runs again at each end.
/// </summary>
public sealed class VideoDecoder : IDisposable
{
    /// <summary>The ffmpeg program to run: a name looked up on the PATH or a full path.</summary>
    public static string FfmpegPath = "ffmpeg";

    const int BufferCount = 4;

    readonly string path;
    readonly int frameRate;
    readonly int width;
    readonly int height;
    readonly bool loop;
    readonly ConcurrentQueue<VideoFrame> ready = new();
    readonly BlockingCollection<byte[]> free = new(new ConcurrentQueue<byte[]>());
    readonly CancellationTokenSource stop = new();
    readonly Thread worker;
    readonly object processGate = new();
    Process? process;
    volatile string? problem;
    volatile bool finished;
    int buffersMade;

    /// <summary>
    /// Starts decoding <paramref name="path"/> at <paramref name="frameRate"/> pictures a second, scaled
    /// to <paramref name="width"/> × <paramref name="height"/> when both are above 0 (else at its own size).
    /// </summary>
    public VideoDecoder(string path, int frameRate, int width = 0, int height = 0, bool loop = false)
    {
        this.path = Path.GetFullPath(path);
        this.frameRate = Math.Clamp(frameRate, 1, 120);
        this.width = width;
        this.height = height;
        this.loop = loop;
        worker = new Thread(Run) { IsBackground = true, Name = "video " + Path.GetFileName(path) };
        worker.Start();
    }

    /// <summary>Why the clip cannot play (no ffmpeg, a missing or broken file), or null while all is well.</summary>
    public string? Problem => problem;

    /// <summary>The worker is done: the clip ended without looping, failed, or was disposed.</summary>
    public bool Finished => finished && ready.IsEmpty;

    public int FrameRate => frameRate;

    /// <summary>Takes the next decoded picture or end mark, if one is ready.</summary>
    public bool TryTake(out VideoFrame frame) => ready.TryDequeue(out frame);

    /// <summary>Hands a picture buffer back once it is no longer shown.</summary>
    public void Return(byte[] pixels)
    {
        if (!free.IsAddingCompleted)
            free.Add(pixels);
    }

    public void Dispose()
    {
        if (stop.IsCancellationRequested)
            return;
        stop.Cancel();
        lock (processGate)
            KillQuietly(process);
        free.CompleteAdding();
    }

    void Run()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var frames = OnePass();
                if (stop.IsCancellationRequested || problem != null)
                    break;
                if (frames == 0)
                {
                    problem = $"{path} holds no pictures";
                    break;
                }
                ready.Enqueue(default);
                if (!loop)
                    break;
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception e) when (e is InvalidOperationException or IOException && stop.IsCancellationRequested) { }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            problem = $"could not play {path}: {e.Message}";
        }
        finally
        {
            finished = true;
        }
    }

    int OnePass()
    {
        var start = new ProcessStartInfo(FfmpegPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        var filter = width > 0 && height > 0 ? $"fps={frameRate},scale={width}:{height}" : $"fps={frameRate}";
        // "file:" keeps a name from being read as another of ffmpeg's input kinds.
        foreach (
            var a in new[]
            {
                "-hide_banner",
                "-loglevel",
                "error",
                "-nostdin",
                "-i",
                "file:" + path,
                "-an",
                "-vf",
                filter,
                "-f",
                "image2pipe",
                "-c:v",
                "pam",
                "-pix_fmt",
                "rgba",
                "-",
            }
        )
            start.ArgumentList.Add(a);

        Process p;
        try
        {
            p = Process.Start(start) ?? throw new Win32Exception("not started");
        }
        catch (Win32Exception)
        {
            problem = "ffmpeg was not found, so videos show a still picture";
            return 0;
        }
        lock (processGate)
        {
            process = p;
            if (stop.IsCancellationRequested)
                KillQuietly(p);
        }
        var errors = new StringBuilder();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    if (errors.Length < 2000)
                        errors.AppendLine(e.Data);
        };
        p.BeginErrorReadLine();
        var frames = 0;
        using var owned = p;
        try
        {
            var output = p.StandardOutput.BaseStream;
            while (ReadHeader(output, out var w, out var h))
            {
                var pixels = TakeBuffer(w * h * 4);
                output.ReadExactly(pixels, 0, w * h * 4);
                ready.Enqueue(new VideoFrame(pixels, w, h));
                frames++;
            }
            p.WaitForExit();
            lock (processGate)
                process = null;
            if (p.ExitCode != 0 && !stop.IsCancellationRequested && frames == 0)
            {
                string said;
                lock (errors)
                    said = errors.ToString().Trim();
                var line = said.Split('\n')[^1].Trim();
                problem = $"could not play {path}: {(line.Length > 0 ? line : "ffmpeg exited with " + p.ExitCode)}";
            }
        }
        finally
        {
            lock (processGate)
            {
                KillQuietly(p);
                process = null;
            }
        }
        return frames;
    }

    byte[] TakeBuffer(int size)
    {
        while (true)
        {
            if (buffersMade < BufferCount)
            {
                buffersMade++;
                return new byte[size];
            }
            var b = free.Take(stop.Token);
            if (b.Length == size)
                return b;
            // The picture size changed between passes: this buffer is of no more use.
            buffersMade--;
        }
    }

    // One image header of the pipe: "P7", then WIDTH, HEIGHT, DEPTH 4, MAXVAL 255 and TUPLTYPE
    // lines, ending at ENDHDR. False at the end of the stream.
    static bool ReadHeader(Stream s, out int width, out int height)
    {
        width = height = 0;
        var depth = 0;
        Span<byte> line = stackalloc byte[128];
        var first = true;
        while (true)
        {
            var n = 0;
            int b;
            while ((b = s.ReadByte()) >= 0 && b != '\n')
                if (n < line.Length)
                    line[n++] = (byte)b;
            if (b < 0)
            {
                if (first && n == 0)
                    return false;
                throw new InvalidDataException("the picture stream ended inside a header");
            }
            var text = line[..n];
            if (first)
            {
                if (!text.SequenceEqual("P7"u8))
                    throw new InvalidDataException("the picture stream is not in the expected form");
                first = false;
                continue;
            }
            if (text.SequenceEqual("ENDHDR"u8))
                break;
            var space = text.IndexOf((byte)' ');
            if (space < 0)
                continue;
            var key = text[..space];
            if (!int.TryParse(text[(space + 1)..], out var value))
                continue;
            if (key.SequenceEqual("WIDTH"u8))
                width = value;
            else if (key.SequenceEqual("HEIGHT"u8))
                height = value;
            else if (key.SequenceEqual("DEPTH"u8))
                depth = value;
        }
        if (width <= 0 || height <= 0 || depth != 4 || (long)width * height > 16384L * 16384L)
            throw new InvalidDataException($"unexpected picture of {width}x{height}x{depth}");
        return true;
    }

    static void KillQuietly(Process? p)
    {
        try
        {
            if (p != null && !p.HasExited)
                p.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception) { }
    }
}
