/*
 * Tests the clip encoder end to end with real video files: ffmpeg, which must be on the path,
 * makes the input, ClipEncoder turns it into a clip, and DecodeAll plays the result back through
 * the engine's own VideoDecoder. The checks look at decoded size, frame count and sampled pixels,
 * with margins because lossy coding shifts colours slightly. Encoder and decoder report trouble as
 * a string, with null meaning success. Files live in a work folder that the constructor creates
 * and Dispose removes.
 */
using System.Diagnostics;
using Engine;
using Workshop.Video;

namespace Workshop.Tests.Video;

public sealed class ClipEncoderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh GUID gives every test its own folder
    /// and equal names such as clip.webm can't collide.
    /// </summary>
    readonly string work = Path.Combine(Path.GetTempPath(), $"workshop-clip-{Guid.NewGuid():N}");

    public ClipEncoderTests() => Directory.CreateDirectory(work);

    public void Dispose() => Directory.Delete(work, true);

    /// <summary>Writes a second and a half of bright frames at the recording's size, numbered as the program saves them.</summary>
    string BrightFrames()
    {
        var frames = Path.Combine(work, "frames");
        Directory.CreateDirectory(frames);
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        // 30 frames a second for 1.5 seconds gives 45 pictures, the count the test passes to
        // Encode and expects back. ffmpeg numbers them from 00001.png.
        foreach (var a in new[] { "-v", "error", "-f", "lavfi", "-i", "color=c=white:s=540x960:r=30:d=1.5", Path.Combine(frames, "%05d.png") })
            start.ArgumentList.Add(a);
        using var ffmpeg = Process.Start(start)!;
        // Drain the error pipe before waiting: ffmpeg would block on a full pipe and never exit.
        ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
        return frames;
    }

    [Fact]
    public void Recorded_frames_become_an_upright_clip_that_fades_in_from_the_ground_and_keeps_every_frame()
    {
        var frames = BrightFrames();
        var clip = Path.Combine(work, "clip.webm");

        Assert.Null(ClipEncoder.Encode(frames, 45, 30, clip));

        var pictures = new List<(byte r, byte g, byte b)>();
        var size = (0, 0);
        var problem = DecodeAll(
            clip,
            frame =>
            {
                size = (frame.width, frame.height);
                // The middle of the picture, as red, green and blue.
                var i = ((frame.height / 2) * frame.width + frame.width / 2) * 4;
                // Pixels lie row by row, four bytes each. In a picture 4 wide and 2 high the
                // middle is row 1, column 2, so i = (1 * 4 + 2) * 4 = 24.
                pictures.Add((frame.pixels![i], frame.pixels[i + 1], frame.pixels[i + 2]));
            }
        );
        Assert.Null(problem);
        Assert.Equal((ClipEncoder.Width, ClipEncoder.Height), size);
        Assert.Equal(45, pictures.Count);
        // Both ends are the ground's deep ink, so the loop's seam is a soft blink; the middle is the scene itself.
        foreach (var end in new[] { pictures[0], pictures[^1] })
            Assert.True(end.r < 30 && end.g < 30 && end.b < 50, $"an end of the clip shows {end}");
        // Index 22 is the exact centre of 0 to 44, so the fade-in must be over and the fade-out
        // not yet begun there.
        var middle = pictures[22];
        Assert.True(middle.r > 220 && middle.g > 220 && middle.b > 220, $"the middle of the clip shows {middle}");
    }

    [Fact]
    public void The_menus_backdrop_clip_keeps_the_field_and_leaves_out_the_bars_of_the_battle_display()
    {
        // A tutorial clip's picture: the field in white under a red bar where the display's top row stands.
        var source = Path.Combine(work, "battle.webm");
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        string[] args =
        [
            "-v",
            "error",
            "-f",
            "lavfi",
            "-i",
            $"color=c=white:s={ClipEncoder.Width}x{ClipEncoder.Height}:r=30:d=1",
            "-vf",
            "drawbox=x=0:y=0:w=iw:h=70:color=red:t=fill",
            "-c:v",
            "libvpx-vp9",
            "-pix_fmt",
            "yuv420p",
            source,
        ];
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using (var ffmpeg = Process.Start(start)!)
        {
            ffmpeg.StandardError.ReadToEnd();
            ffmpeg.WaitForExit();
            Assert.Equal(0, ffmpeg.ExitCode);
        }
        // The menu folder doesn't exist yet, so Backdrop has to create it.
        var backdrop = Path.Combine(work, "menu", "battle.webm");

        Assert.Null(ClipEncoder.Backdrop(source, backdrop));

        var frames = 0;
        var size = (0, 0);
        var problem = DecodeAll(
            backdrop,
            frame =>
            {
                frames++;
                size = (frame.width, frame.height);
                // The top row of the cut is the field, not the bar above it.
                var i = (frame.width / 2) * 4;
                // Green tells the two apart: white has it high, while the red bar has it near zero
                // and would pass on red alone.
                Assert.True(
                    frame.pixels![i] > 200 && frame.pixels[i + 1] > 200,
                    $"the cut's top row shows ({frame.pixels[i]}, {frame.pixels[i + 1]}, {frame.pixels[i + 2]})"
                );
            }
        );
        Assert.Null(problem);
        Assert.Equal((328, 500), size);
        // One second at 30 frames a second; this also catches a decode that stopped early.
        Assert.Equal(30, frames);
    }

    [Fact]
    public void A_folder_without_frames_is_reported_and_leaves_no_clip()
    {
        var empty = Path.Combine(work, "empty");
        Directory.CreateDirectory(empty);
        var clip = Path.Combine(work, "clip.webm");

        var problem = ClipEncoder.Encode(empty, 0, 30, clip);

        Assert.NotNull(problem);
        Assert.False(File.Exists(clip));
    }

    /// <summary>Decodes a clip to its end, showing each picture to <paramref name="look"/>; what went wrong, or null.</summary>
    static string? DecodeAll(string clip, Action<VideoFrame> look)
    {
        using var decoder = new VideoDecoder(clip, 30);
        var watch = Stopwatch.StartNew();
        // The time limit keeps a stalled decoder from hanging the test run.
        while (watch.Elapsed.TotalSeconds < 30)
        {
            if (!decoder.TryTake(out var frame))
            {
                // No frame at hand means either that decoding is over or that the next picture
                // isn't ready yet; only the latter is worth a short sleep and another try.
                if (decoder.Finished)
                    break;
                Thread.Sleep(2);
                continue;
            }
            // The end marker must be caught before look, which reads pixels without a null check.
            if (frame.IsEnd)
                break;
            look(frame);
            // The buffer goes back to the decoder here, so look must copy out whatever it wants to
            // keep.
            decoder.Return(frame.pixels!);
        }
        return decoder.Problem;
    }
}
