using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Workshop.Video;

/// <summary>
/// Turns the numbered frames of a recorded scene into a small looping WebM clip through an ffmpeg process:
/// scaled down for the tutorial window, faded in from and out to the ground colour so that the loop's seam
/// is a soft blink rather than a jump, and encoded as VP9 at constant quality.
/// </summary>
static class ClipEncoder
{
    /// <summary>Size of a clip in pixels, upright like the field.</summary>
    public const int Width = 360;

    public const int Height = 640;

    /// <summary>Seconds of the fade at each end.</summary>
    const float Fade = 0.25f;

    /// <summary>VP9's constant-quality level: higher is smaller and softer.</summary>
    const int Quality = 38;

    /// <summary>Encodes FOLDER/00001.png onwards at the frame rate into the clip file; null when done, else why not.</summary>
    public static string? Encode(string folder, int frames, int frameRate, string clip)
    {
        // Counted in frames: the first frame is the ground itself, and the fade out is over by the last one, so
        // that both sides of the seam are the ground.
        var fadeFrames = Math.Max(1, (int)MathF.Round(Fade * frameRate));
        var fade = fadeFrames.ToString(CultureInfo.InvariantCulture);
        var fadeOut = Math.Max(0, frames - 1 - fadeFrames).ToString(CultureInfo.InvariantCulture);
        string[] args =
        [
            "-hide_banner",
            "-loglevel",
            "error",
            "-nostdin",
            "-y",
            "-framerate",
            frameRate.ToString(CultureInfo.InvariantCulture),
            "-i",
            Path.Combine(folder, "%05d.png"),
            "-vf",
            $"scale={Width}:{Height}:flags=lanczos,fade=t=in:s=0:n={fade}:color=0x0B0E1F,fade=t=out:s={fadeOut}:n={fade}:color=0x0B0E1F,format=yuv420p",
            "-c:v",
            "libvpx-vp9",
            "-b:v",
            "0",
            "-crf",
            Quality.ToString(CultureInfo.InvariantCulture),
            "-deadline",
            "good",
            "-cpu-used",
            "2",
            "-row-mt",
            "1",
            "-threads",
            "2",
            "-an",
            // The same frames give the same file, so a clip recorded again changes only where its picture did.
            "-fflags",
            "+bitexact",
            "-flags",
            "+bitexact",
            clip,
        ];
        return Run(args, clip, "encode");
    }

    /// <summary>
    /// The part of a clip that the menu's backdrop shows: the field between the top and bottom bars of the
    /// battle display, inside the field's border, as x, y, width and height in a clip's pixels. Cut out so,
    /// a clip carries no words and serves every language.
    /// </summary>
    const string BackdropCrop = "328:500:16:75";

    /// <summary>Cuts the field out of a tutorial clip into a clip for the menu's backdrop; null when done, else why not.</summary>
    public static string? Backdrop(string source, string clip)
    {
        string[] args =
        [
            "-hide_banner",
            "-loglevel",
            "error",
            "-nostdin",
            "-y",
            "-i",
            source,
            "-vf",
            $"crop={BackdropCrop},format=yuv420p",
            "-c:v",
            "libvpx-vp9",
            "-b:v",
            "0",
            "-crf",
            (Quality + 4).ToString(CultureInfo.InvariantCulture),
            "-deadline",
            "good",
            "-cpu-used",
            "2",
            "-threads",
            "2",
            "-an",
            "-fflags",
            "+bitexact",
            "-flags",
            "+bitexact",
            clip,
        ];
        return Run(args, clip, "cut");
    }

    /// <summary>Width of the README's moving picture in pixels.</summary>
    const int PictureWidth = 240;

    /// <summary>
    /// Joins clips, in order, into the looping GIF that the README opens with: a smaller frame, fewer frames
    /// a second and one shared palette; null when done, else why not.
    /// </summary>
    public static string? Picture(IReadOnlyList<string> clips, string gif)
    {
        var args = new List<string> { "-hide_banner", "-loglevel", "error", "-nostdin", "-y" };
        foreach (var clip in clips)
        {
            args.Add("-i");
            args.Add(clip);
        }
        var inputs = string.Concat(Enumerable.Range(0, clips.Count).Select(i => $"[{i}:v]"));
        args.Add("-filter_complex");
        args.Add(
            $"{inputs}concat=n={clips.Count}:v=1:a=0,fps=12,scale={PictureWidth}:-1:flags=lanczos,split[a][b];[a]palettegen=max_colors=64[p];[b][p]paletteuse=dither=bayer"
        );
        args.AddRange(["-loop", "0", gif]);
        return Run(args, gif, "make");
    }

    // Runs ffmpeg to write the file; null when done, else why not.
    static string? Run(IReadOnlyList<string> args, string file, string doing)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using var process = Process.Start(start) ?? throw new Win32Exception("not started");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            _ = output.Result;
            return process.ExitCode == 0 ? null : $"ffmpeg could not {doing} {file}: {errors.Trim()}";
        }
        catch (Win32Exception)
        {
            return "ffmpeg is needed for the clips and was not found on the path";
        }
    }
}
