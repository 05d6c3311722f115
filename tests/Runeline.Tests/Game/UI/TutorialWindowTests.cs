/*
 * Tests the tutorial window: paging, its input lock, its close callback and the choice of clip by
 * language. The Window helper builds a small window by hand under the game object, and most tests
 * then open it by posting EventShowTutorialWindow, as a lesson would, and press its buttons
 * through the OnClick methods. Clip tests add a video player and compare only its url, so no video
 * is decoded. Static state such as the content path and the log is shared with other tests and has
 * to be put back.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Game.Tutorial;

namespace Runeline.Tests.Game.UI;

public class TutorialWindowTests : IDisposable
{
    public TutorialWindowTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    static Button NewButton(string name, Transform parent)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent, false);
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Wires the controller's fields before the root is spawned, so the window is complete when it
    /// comes alive. The controller sits on the root while windowRoot is the page below it, so
    /// hiding the page does not switch off the controller itself. The video player is left unset;
    /// tests about clips add one afterwards.
    /// </summary>
    static TutorialWindowController Window(GameManager game)
    {
        var root = new SceneObject("Tutorial Window", rectTransform: true);
        var window = root.AddComponent<TutorialWindowController>();
        var page = new SceneObject("Page", rectTransform: true);
        page.Transform.SetParent(root.Transform, false);
        window.windowRoot = page;
        window.title = page.AddComponent<Text>();
        var words = new SceneObject("Words", rectTransform: true);
        words.Transform.SetParent(page.Transform, false);
        window.content = words.AddComponent<Text>();
        window.previousBtn = NewButton("Previous", page.Transform);
        window.nextBtn = NewButton("Next", page.Transform);
        window.closeBtn = NewButton("Close", page.Transform);
        var dots = new SceneObject("Dots", rectTransform: true);
        dots.Transform.SetParent(page.Transform, false);
        var dot = new SceneObject("Dot", rectTransform: true);
        dot.Transform.SetParent(dots.Transform, false);
        window.dotTemplate = dot.AddComponent<Image>();
        root.Transform.SetParent(game.Transform, false);
        root.Spawn();
        return window;
    }

    /// <summary>
    /// The pages share one title, text and clip, so a test tells them apart by CurrentPage. Clip
    /// tests pass another video key or append pages with a different one.
    /// </summary>
    static List<STutorialCell> Pages(int count, string video = "videos/tutorial/a")
    {
        var pages = new List<STutorialCell>();
        for (var i = 0; i < count; i++)
            pages.Add(
                new STutorialCell
                {
                    titleKey = "page_title",
                    contentKey = "page_words",
                    videoKey = video,
                }
            );
        return pages;
    }

    /// <summary>
    /// DotList also holds dots left from a longer lesson, so its length is not the number of pages;
    /// only active dots count.
    /// </summary>
    static int ShownDots(TutorialWindowController window)
    {
        var n = 0;
        foreach (var dot in window.DotList)
            if (dot.SceneObject.ActiveSelf)
                n++;
        return n;
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_the_close_button_appears_on_the_last_page()
    {
        var game = TutorialField.Start(null, ("page_title", "Launch"), ("page_words", "Pull and let go."));
        var window = Window(game);
        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(3), null, false));
        Assert.True(window.IsOpen);
        Assert.Equal("Launch", window.title!.text);
        Assert.False(window.closeBtn!.SceneObject.ActiveSelf);
        Assert.False(window.previousBtn!.Interactable);

        window.OnClickPrevious();
        Assert.Equal(0, window.CurrentPage);
        window.OnClickNext();
        window.OnClickNext();
        // The third press has no page left to go to: from page 0 the index runs 1, 2 and stays at
        // 2.
        window.OnClickNext();
        Assert.Equal(2, window.CurrentPage);
        Assert.False(window.nextBtn!.Interactable);
        Assert.True(window.closeBtn.SceneObject.ActiveSelf);
        window.OnClickPrevious();
        // Once the last page has been reached, the close button stays while the player pages back.
        Assert.True(window.closeBtn.SceneObject.ActiveSelf);
        // The window is back on index 1 of 0 to 2, so the middle dot carries the active colour and
        // the first one the inactive colour.
        Assert.Equal(window.dotEnable, window.DotList[1].color);
        Assert.Equal(window.dotDisable, window.DotList[0].color);

        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(1), null, false));
        // With a single page the first is also the last: closing is possible at once and neither
        // arrow has anywhere to go.
        Assert.True(window.closeBtn.SceneObject.ActiveSelf);
        Assert.False(window.nextBtn.Interactable);
        Assert.False(window.previousBtn.Interactable);
        Assert.Equal(1, ShownDots(window));
        // The two spare dots of the three-page lesson are hidden and kept for reuse, not
        // destroyed.
        Assert.Equal(3, window.DotList.Count);
    }

    [Fact]
    public void A_window_shown_again_while_open_holds_one_lock_and_its_close_runs_only_the_last_callback()
    {
        var game = TutorialField.Start();
        var window = Window(game);
        var first = 0;
        var second = 0;
        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(2), () => first++, false));
        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(1), () => second++, false));
        // A request without pages must change nothing: it neither replaces the second callback nor
        // adds a lock. If it took over, closing would raise the first counter.
        EventCenter.PostEvent(new EventShowTutorialWindow(new List<STutorialCell>(), () => first++, false));
        Assert.Single(game.interactiveUiManager.LockSources);

        window.OnClickClose();

        Assert.False(game.interactiveUiManager.IsLock);
        Assert.False(window.IsOpen);
        Assert.False(window.windowRoot!.ActiveSelf);
        // The callback of the replaced request is dropped and not run late, so only the second
        // counter moves.
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_lesson_with_pages_goes_on_to_its_closing_dialog_and_its_mission_once_the_window_closes()
    {
        var game = TutorialField.Start(null, ("after0", "Well done."));
        var window = Window(game);
        var mission = TutorialField.Mission(EMissionType.Launch);
        var plot = TutorialField.Plot("paged", mission: mission);
        plot.tutorialList = Pages(2);
        // The dialog key is a prefix to which a line index is added, so "after" finds the text
        // stored above as "after0".
        plot.lastDialogKey = "after";
        plot.OnPostTutorialEvent();
        Assert.True(window.IsOpen);
        Assert.Null(game.missionManager.currentMission);

        window.OnClickClose();
        Assert.Equal("Well done.", game.floatingUiManager.dialogWindows!.text!.text);
        // The mission waits for the closing dialog as well as for the window; it is set only after
        // the tap that dismisses the dialog.
        Assert.Null(game.missionManager.currentMission);
        TestGame.Run(0.3f);
        TutorialField.Tap();
        Assert.Same(mission, game.missionManager.currentMission);
    }

    [Fact]
    public void Pages_sharing_a_clip_do_not_load_it_again()
    {
        var game = TutorialField.Start();
        var window = Window(game);
        var player = window.SceneObject.AddComponent<VideoPlayer>();
        window.videoPlayer = player;
        var pages = Pages(2, "videos/tutorial/same");
        pages.Add(
            new STutorialCell
            {
                titleKey = "t",
                contentKey = "c",
                videoKey = "videos/tutorial/other",
            }
        );
        EventCenter.PostEvent(new EventShowTutorialWindow(pages, null, false));
        Assert.EndsWith("videos/tutorial/en/same.webm", player.url);
        var first = player.url;
        window.OnClickNext();
        // Same compares the string object and not its text, so assigning a newly built but equal
        // url would fail here. That is how the test sees that the player was left alone.
        Assert.Same(first, player.url);
        window.OnClickNext();
        Assert.EndsWith("videos/tutorial/en/other.webm", player.url);
    }

    [Fact]
    public void The_clip_follows_the_language_and_falls_back_to_the_English_one_with_a_line()
    {
        var game = TutorialField.Start();
        var language = game.languageManager!;
        language.languageList =
        [
            new LanguageManager.LanguagePair { fileName = "zh-Hant", readFromStreaming = false },
            new LanguageManager.LanguagePair { fileName = "zh-Hans", readFromStreaming = false },
            new LanguageManager.LanguagePair { fileName = "en", readFromStreaming = false },
        ];
        // The unique folder name keeps parallel or aborted runs from sharing clips, which would
        // change which languages count as missing.
        var content = Path.Combine(Path.GetTempPath(), $"runeline-clip-languages-{Guid.NewGuid():N}");
        // Traditional Chinese has no clips yet, and Simplified Chinese lacks the second page's.
        foreach (var file in new[] { "en/a", "en/b", "zh-Hans/a" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, "videos", "tutorial", file))!);
            // One byte is enough, since the clip is chosen by whether its file exists and the test
            // reads only the url.
            File.WriteAllBytes(Path.Combine(content, "videos", "tutorial", file + ".webm"), [1]);
        }
        var contentBefore = Application.ContentPath;
        var logBefore = Log.Output;
        var log = new StringWriter();
        try
        {
            Application.ContentPath = content;
            Log.Output = log;
            var window = Window(game);
            var player = window.SceneObject.AddComponent<VideoPlayer>();
            window.videoPlayer = player;
            var pages = Pages(1);
            pages.AddRange(Pages(1, "videos/tutorial/b"));
            // The index points into the list above: 0 is zh-Hant, 1 is zh-Hans and 2 is en.
            // Setting it has no effect on the open window until UpdateLanguage is called.
            SaveSystem.Instance.CurrentLanguageIndex = 1;
            language.UpdateLanguage();
            EventCenter.PostEvent(new EventShowTutorialWindow(pages, null, false));
            Assert.Equal($"{content}/videos/tutorial/zh-Hans/a.webm", player.url);
            Assert.DoesNotContain("tutorial clip", log.ToString());

            // A change of language while the page is open switches its clip at once.
            SaveSystem.Instance.CurrentLanguageIndex = 2;
            language.UpdateLanguage();
            Assert.Equal($"{content}/videos/tutorial/en/a.webm", player.url);
            SaveSystem.Instance.CurrentLanguageIndex = 1;
            language.UpdateLanguage();
            Assert.Equal($"{content}/videos/tutorial/zh-Hans/a.webm", player.url);

            // Missing clips play in English, each said once however often it is asked for.
            window.OnClickNext();
            Assert.Equal($"{content}/videos/tutorial/en/b.webm", player.url);
            SaveSystem.Instance.CurrentLanguageIndex = 0;
            // The window is still on the second page, so the switch to zh-Hant looks for that
            // page's clip first. Paging back then misses zh-Hant/a.
            language.UpdateLanguage();
            window.OnClickPrevious();
            Assert.Equal($"{content}/videos/tutorial/en/a.webm", player.url);
            window.OnClickNext();
            window.OnClickPrevious();
            var lines = log.ToString().Split('\n').Where(l => l.Contains("tutorial clip")).ToArray();
            // Three different files were missed: zh-Hans/b on paging forward, zh-Hant/b on the
            // language switch and zh-Hant/a on paging back. The extra next and previous ask for
            // the last two again and must add no line.
            Assert.Equal(3, lines.Length);
            Assert.Contains("zh-Hans/b.webm", lines[0]);
            Assert.Contains("zh-Hant/b.webm", lines[1]);
            Assert.Contains("zh-Hant/a.webm", lines[2]);
        }
        finally
        {
            // Restored even when an assertion fails, as later tests would otherwise load from a
            // deleted folder and log into this writer.
            Application.ContentPath = contentBefore;
            Log.Output = logBefore;
            Directory.Delete(content, true);
        }
    }
}
