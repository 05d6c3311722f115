/*
 * Plays short clips through VideoPlayer and checks what a caller can see: the problem text,
 * isPlaying, the loopPointReached count, and the target texture's size, Version and bytes.
 * MakeClip has ffmpeg write a small clip, MakePlayer builds a player for it, and RunUntil pumps
 * engine frames until the decoder has delivered. Tests that need a clip return early, and so pass,
 * when ffmpeg can't make one. The constructor and Dispose reset the static engine, log and decoder
 * settings around each test.
 */
using System.Diagnostics;

namespace Engine.Tests.Video;

/// <summary>
/// These tests change static settings such as Log.Output and VideoDecoder.FfmpegPath, so they share
/// a named collection, whose tests xUnit doesn't run in parallel with one another.
/// </summary>
[Collection("process-wide state")]
public class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each one a folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-video-" + Guid.NewGuid().ToString("N"));

    public VideoPlayerTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        EngineHost.ResetAll();
        VideoDecoder.FfmpegPath = "ffmpeg";
        Log.Output = Console.Error;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The settings go on a template and the returned player belongs to its copy, so url, isLooping
    /// and frameRate must survive Instantiate.
    /// </summary>
    static VideoPlayer MakePlayer(string url, bool loop = false)
    {
        var template = new SceneObject("video");
        var p = template.AddComponent<VideoPlayer>();
        p.url = url;
        p.isLooping = loop;
        p.frameRate = 20;
        return SceneObject.Instantiate(template).GetComponent<VideoPlayer>()!;
    }

    // Runs frames on the real clock until the condition holds, as the decoder works on its own thread.
    static void RunUntil(Func<bool> done, float seconds = 10)
    {
        // A timeout doesn't fail here; the caller's asserts must notice it. Each pass gives the
        // decoder 5 ms of real time but tells the engine that 0.05 s went by, one picture at a
        // frameRate of 20.
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(5);
            EngineHost.RunFrame(0.05f);
        }
    }

    /// <summary>Half a second of moving colour bars, 32×18, made for the test; null without ffmpeg.</summary>
    string? MakeClip()
    {
        var path = Path.Combine(folder, "bars.webm");
        return Ffmpeg.Make(path, "-f", "lavfi", "-i", "testsrc=size=32x18:rate=10:duration=0.5", "-c:v", "libvpx") ? path : null;
    }

    [Fact]
    public void Without_ffmpeg_the_player_shows_a_still_and_says_why_once()
    {
        VideoDecoder.FfmpegPath = Path.Combine(folder, "no-such-ffmpeg");
        var said = new StringWriter();
        Log.Output = said;
        var player = MakePlayer(Path.Combine(folder, "page.webm"));
        player.targetTexture = new RenderTexture(64, 36);
        var ended = 0;
        player.loopPointReached += _ => ended++;

        player.Play();
        RunUntil(() => player.problem != null);
        // The second Play fails in the same way, yet must add neither a notice nor a log line.
        player.Play();
        RunUntil(() => !player.isPlaying);

        Assert.Contains("ffmpeg", player.problem);
        Assert.Single(Application.Notices);
        Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(player.isPlaying);
        Assert.Equal(0, ended);
        var still = player.targetTexture.Pixels!;
        // Four bytes a pixel make 9216, and index 3 is the last byte of the first pixel.
        Assert.Equal(64 * 36 * 4, still.Length);
        Assert.Equal(0xFF, still[3]);
    }

    [Fact]
    public void A_clip_plays_into_its_texture_and_announces_its_end()
    {
        if (MakeClip() is not { } clip)
            return;
        var player = MakePlayer(clip);
        var ended = 0;
        player.loopPointReached += _ => ended++;
        var versions = new HashSet<int>();

        player.Play();
        // No target was given, so the texture is null until the player makes one at the clip's own
        // size.
        RunUntil(() =>
        {
            if (player.targetTexture != null)
                versions.Add(player.targetTexture.Version);
            return ended > 0;
        });

        Assert.Equal(1, ended);
        Assert.Null(player.problem);
        Assert.False(player.isPlaying);
        var texture = player.targetTexture!;
        Assert.Equal((32, 18), (texture.Width, texture.Height));
        Assert.True(versions.Count > 3, $"only {versions.Count} pictures were shown");
        Assert.Contains(texture.Pixels!, b => b != texture.Pixels![0]);
    }

    [Fact]
    public void A_looping_clip_announces_each_end_and_plays_on_scaled_to_its_target()
    {
        if (MakeClip() is not { } clip)
            return;
        var player = MakePlayer(clip, loop: true);
        player.targetTexture = new RenderTexture(8, 4);
        var ended = 0;
        player.loopPointReached += _ => ended++;

        player.Play();
        RunUntil(() => ended >= 2);

        Assert.True(ended >= 2);
        Assert.True(player.isPlaying);
        // The target keeps its 8×4 size, 128 bytes, though the clip is 32×18.
        Assert.Equal(8 * 4 * 4, player.targetTexture.Pixels!.Length);
        player.SceneObject.SetActive(false);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void A_prepared_clip_holds_its_first_picture_until_played()
    {
        if (MakeClip() is not { } clip)
            return;
        var player = MakePlayer(clip);
        player.Prepare();
        RunUntil(() => player.targetTexture != null);
        var first = player.targetTexture!.Version;
        // The condition never holds, so each round runs out its 0.01 s; a player that moved on
        // without Play would change Version here.
        for (var i = 0; i < 10; i++)
            RunUntil(() => false, seconds: 0.01f);
        Assert.Equal(first, player.targetTexture.Version);
        Assert.False(player.isPlaying);

        var ended = false;
        player.loopPointReached += _ => ended = true;
        player.Play();
        RunUntil(() => ended);
        Assert.True(ended);
        Assert.True(player.targetTexture.Version > first + 3);
    }

    [Fact]
    public void A_missing_clip_is_reported_by_name()
    {
        // The clip itself isn't used. Making it shows that ffmpeg runs, so the problem must come
        // from the absent file.
        if (MakeClip() is null)
            return;
        Log.Output = TextWriter.Null;
        var player = MakePlayer(Path.Combine(folder, "absent.webm"));
        player.Play();
        RunUntil(() => player.problem != null);
        Assert.Contains("absent.webm", player.problem);
        Assert.NotNull(player.targetTexture);
    }
}
