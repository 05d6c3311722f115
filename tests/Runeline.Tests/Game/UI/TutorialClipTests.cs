/*
 * Checks the tutorial clips against the content the game ships, not against test data. One test
 * decodes the video file of each page in each language, another replays the scripted scenes that
 * clips are recorded from, and the last opens the real tutorial window and waits for pictures to
 * arrive. The constructor points the content path at the shipped folder, which page loading and
 * clip lookup depend on. Decoding runs alongside the test in real time, so the loops that wait for
 * it carry a time limit.
 */
using System.Diagnostics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped tutorial pages each play a clip of their own that is really there and really plays.</summary>
public class TutorialClipTests : IDisposable
{
    public TutorialClipTests()
    {
        TestGame.Reset();
        // The lessons are game types; the loader knows them only once the game's assembly is registered.
        ContentTypes.Register(typeof(GameManager).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
    }

    /// <summary>
    /// The clip stage keeps static progress of its own, so it is cleared along with the game.
    /// </summary>
    public void Dispose()
    {
        ClipStage.Reset();
        TestGame.Reset();
    }

    /// <summary>
    /// Gathers the pages of all lesson files in one list. Sorting by ordinal name gives the same
    /// order on every machine, since the file system promises none. Content keys are relative and
    /// have no extension: plots/x.yaml is loaded as tutorial/plots/x.
    /// </summary>
    static List<STutorialCell> ShippedPages()
    {
        var pages = new List<STutorialCell>();
        var folder = Path.Combine(Application.ContentPath, "tutorial", "plots");
        var files = Directory.GetFiles(folder, "*.yaml");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            pages.AddRange(Content.Load<TutorialPlotObject>("tutorial/plots/" + Path.GetFileNameWithoutExtension(file)).tutorialList);
        return pages;
    }

    /// <summary>Every language the game's text comes in, by its table's name.</summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        // xUnit reads this member before it constructs the test class, so it can rely only on a
        // fresh manager's default list and not on the reset or the content path.
        foreach (var pair in new LanguageManager().languageList)
            data.Add(pair.fileName);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_page_has_a_clip_of_its_own_in_each_language_that_decodes_as_a_short_upright_loop(string language)
    {
        var pages = ShippedPages();
        // The exact count guards against an empty or half-read folder, with which the loop below
        // would pass unnoticed. It has to change whenever a page is added or removed.
        Assert.Equal(10, pages.Count);
        var seen = new HashSet<string>();
        foreach (var page in pages)
        {
            var path = page.GetVideoPath(language);
            Assert.True(seen.Add(path), $"{page.titleKey} shares its clip {path} with another page");
            Assert.True(File.Exists(path), $"{page.titleKey}: no clip at {path}");
            Assert.InRange(new FileInfo(path).Length, 4_000, 400_000);
            // Each language's clip shows that language's words, so it is no copy of the English one.
            var english = page.GetVideoPath(STutorialCell.FallbackLanguage);
            // The English clip is skipped here, as it would be compared with itself.
            if (language != STutorialCell.FallbackLanguage)
                Assert.False(File.ReadAllBytes(path).AsSpan().SequenceEqual(File.ReadAllBytes(english)), $"{path} is the English clip");

            using var decoder = new VideoDecoder(path, 30);
            var frames = 0;
            var width = 0;
            var height = 0;
            var moving = false;
            byte[]? first = null;
            var watch = Stopwatch.StartNew();
            // The limit keeps a stalled decoder from hanging the run; the checks after the loop
            // then judge whatever has arrived.
            while (watch.Elapsed.TotalSeconds < 60)
            {
                // Nothing to take means either that the decoder is done or that the next picture
                // is not ready, so only Finished may end the loop here.
                if (!decoder.TryTake(out var frame))
                {
                    if (decoder.Finished)
                        break;
                    Thread.Sleep(2);
                    continue;
                }
                if (frame.IsEnd)
                    break;
                frames++;
                (width, height) = (frame.width, frame.height);
                // A clip whose pictures never change is a still, not a lesson.
                if (first == null)
                    first = (byte[])frame.pixels!.Clone();
                else if (!moving && !first.AsSpan().SequenceEqual(frame.pixels))
                    moving = true;
                // The buffer goes back to the decoder for reuse, which is why the first picture
                // was cloned: without the copy, later pictures could overwrite what they are
                // compared with.
                decoder.Return(frame.pixels!);
            }
            Assert.Null(decoder.Problem);
            Assert.Equal((360, 640), (width, height));
            // At 30 pictures a second this allows 90 to 181 frames, or three to six seconds with
            // one frame to spare at the end.
            Assert.True(frames >= 3 * 30 && frames <= 6 * 30 + 1, $"{path}: {frames} frames");
            Assert.True(moving, $"{path} shows one still picture");
        }
    }

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        // The menu's backdrop scenes are recorded the same way.
        foreach (var name in (string[])[.. ClipStage.Names, .. ClipStage.BackdropNames])
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_scene_plays_its_lesson_within_a_short_loop(string clip)
    {
        // The recording program's screen, clock and run, without the window.
        Screen.SetSize(540, 960);
        // Seeded before the game starts, so that random choices made during start-up repeat as
        // well.
        EngineRandom.Seed(ClipStage.Seed);
        ClipStage.Reset();
        RunelineGame.Start();
        var recorded = 0;
        // Step moves the scene's script on and returns true once it has finished; the engine frame
        // then plays out what the step set up. A script that waits for something that never
        // happens fails at MaxFrames with its progress in the message.
        for (var frame = 0; !ClipStage.Step(clip); frame++)
        {
            Assert.True(frame < ClipStage.MaxFrames, $"the scene {clip} did not finish ({ClipStage.Progress})");
            EngineHost.RunFrame(1f / ClipStage.FrameRate);
            // Frames outside the recorded stretch, such as the set-up of a scene, do not count
            // towards the length of the loop.
            if (ClipStage.Recording)
                recorded++;
        }
        Assert.Null(ClipStage.Missing);
        Assert.InRange(recorded, 3 * ClipStage.FrameRate, ClipStage.MaxRecordedFrames);
    }

    [Fact]
    public void The_shipped_tutorial_window_plays_the_clip_of_the_page_it_shows()
    {
        Screen.SetSize(720, 1280);
        RunelineGame.Start();
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(1f / 60);
        var plot = Content.Load<TutorialPlotObject>("tutorial/plots/tutorial-reflection");
        EventCenter.PostEvent(new EventShowTutorialWindow(plot.tutorialList, null, false));
        var windows = new List<TutorialWindowController>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(windows, true);
        var window = Assert.Single(windows);
        var player = window.videoPlayer!;
        Assert.EndsWith("videos/tutorial/en/reflect.webm", player.url);

        // The page's picture is upright like the clip, so the clip is shown unstretched.
        var texture = player.targetTexture!;
        Assert.Equal((360, 640), (texture.Width, texture.Height));
        // The version rises as new pictures reach the texture, so ten more show that the clip is
        // moving on and not just that a first picture was loaded.
        var before = texture.Version;
        var watch = Stopwatch.StartNew();
        while (texture.Version < before + 10 && player.problem == null && watch.Elapsed.TotalSeconds < 20)
        {
            EngineHost.RunFrame(1f / 60);
            // Engine frames here take almost no real time; the pause gives the decoder time to
            // deliver between them.
            Thread.Sleep(5);
        }
        Assert.Null(player.problem);
        Assert.True(texture.Version >= before + 10, "the clip showed fewer than ten pictures");

        window.OnClickNext();
        Assert.EndsWith("videos/tutorial/en/perfect.webm", player.url);
    }
}
