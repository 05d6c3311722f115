/*
 * Plays the end-of-run settlement, the save slots and the journal's pages in the shipped scenes,
 * and checks what appears in texts, active objects and saved JSON. xUnit builds a new instance of
 * the class for each test, so the constructor starts a fresh game and Dispose resets it
 * afterwards. A test drives the game to the menu or into a forest battle, sets up managers or
 * records, then clicks elements or calls a page's handler. Animations advance only while frames
 * run, so most steps are followed by a Run long enough for the change to finish before the
 * assertions. Much state sits behind shared instances such as SaveSystem.Instance and
 * GameManager.Instance, so setup has to come before the step that reads it.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The end of a run, the save slots and the journal's pages, played in the shipped scenes with the pointer.</summary>
public class SettlementAndJournalTests : IDisposable
{
    public SettlementAndJournalTests()
    {
        // The seed is fixed so that whatever the game draws from it repeats from one test run to
        // the next.
        ShippedGame.Start(seed: 7);
    }

    /// <summary>
    /// xUnit calls this after a failed test as well, so the shared game state is reset before the
    /// next one starts.
    /// </summary>
    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// A missing Text makes this throw, which fails the test at the call and not later in a
    /// comparison.
    /// </summary>
    static string TextOf(string path) => Find(path).GetComponent<Text>()!.text;

    /// <summary>
    /// Takes precedence over the imported Click of the same name. It runs a single frame after the
    /// click, so immediate effects can be asserted at once, while anything animated still needs a
    /// Run.
    /// </summary>
    static void Click(SceneObject element) => ShippedGame.Click(element, framesAfter: 1);

    /// <summary>
    /// Ends the run as a player would, by pausing and then choosing the menu. The assertion pins
    /// the rule the callers depend on: leaving a run leads to the settlement state first, not
    /// straight to the menu.
    /// </summary>
    static void GiveUp(GameManager game)
    {
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(State);
    }

    /// <summary>Leaves the manager with only the achievements a test adds, so its lists hold exactly those.</summary>
    static void SetAsideShippedAchievements(AchievementManager manager)
    {
        // The list, the lookup by key and the count describe the same achievements, so they are
        // emptied together. Marks of what is earned live in achievementIntDict, which is left
        // alone.
        manager.achievements.Clear();
        manager.achievementRequestDict.Clear();
        manager.achievementCount = 0;
    }

    /// <summary>
    /// Registers an achievement both in the list and under its name key, and marks it earned by
    /// storing 1 under that key, which equals its requestValue. The keys passed in are caption keys
    /// that already have texts, so a row can show a real title: "ui_settle_title_complete" reads
    /// "Dawn reached".
    /// </summary>
    static AchievementSO AddAchievement(AchievementManager manager, string nameKey, bool unlocked, AchievementType type = AchievementType.General)
    {
        var a = new AchievementSO
        {
            nameKey = nameKey,
            requestKey = "ui_slot_delete_desc",
            descKey = "ui_settle_route",
            requestValue = 1,
            alwaysKnow = true,
            achievementType = type,
        };
        manager.achievements.Add(a);
        manager.achievementRequestDict[nameKey] = a;
        if (unlocked)
            manager.achievementIntDict[nameKey] = 1;
        // The returned object is the one the manager holds, so a test can still change its flags
        // after adding it.
        return a;
    }

    [Fact]
    public void A_run_given_up_while_the_new_places_name_shows_leaves_that_name_off_the_settlement()
    {
        var game = PlayIntoAForestBattle();
        var name = Find("Arrival name").GetComponent<Text>()!;
        var moon = Find("Arrival moon").GetComponent<Text>()!;
        // The name must be more than half visible when the run is given up. Given up earlier, it
        // would be transparent anyway and the checks below would prove nothing.
        RunUntil(() => name.color.a > 0.5f, 8);
        GiveUp(game);
        // From the settlement's first frames, and for good: the place's change does not bring it back.
        foreach (var wait in new[] { 0.1f, 4f })
        {
            // The waits add up: the first check comes 0.1 seconds after giving up, the second
            // after 4.1, by which time a fade still running in the background would have shown the
            // name again.
            Run(wait);
            Assert.Equal(0f, name.color.a);
            Assert.Equal(0f, moon.color.a);
        }
    }

    [Fact]
    public void A_finished_run_shows_its_points_and_places_then_leads_back_to_the_menu_and_appears_once_in_the_adventure_page()
    {
        var game = PlayIntoAForestBattle();
        // The points are set directly, so the same 240 can be followed through the settlement, the
        // save's total, the journal record and the page.
        game.magicPointManager.magicPointThisGame = 240;
        GiveUp(game);

        Assert.True(Find("Settlement").ActiveInHierarchy);
        Assert.Equal("240", TextOf("Settlement/Content/Points"));
        Assert.Equal("The crossing fades", TextOf("Settlement/Content/Title"));
        Assert.True(Find("Settlement/Content/Strip/Envi 1").ActiveSelf);
        // The run saw only the forest, so only the first place on the strip is in use.
        Assert.False(Find("Settlement/Content/Strip/Envi 2").ActiveSelf);
        // The last place of a run that did not reach the end carries no mark.
        Assert.False(Find("Settlement/Content/Strip/Envi 1/Passed").ActiveSelf);

        // The way out opens only once the entrance has played.
        Click(Find("Settlement/Buttons/Leave"));
        // Leaving replaces the GameManager, as the NotSame check further down shows, so an
        // unchanged instance proves that the early click was ignored.
        Assert.Same(game, GameManager.Instance);
        Run(4.5f);
        // The run opened a school and a ball, and earned its first achievement; those windows come
        // first and are closed before the way out.
        foreach (var window in new[] { "Settlement/Unlock window", "Settlement/Achievement window" })
            if (Find(window).ActiveInHierarchy)
            {
                // Whether a window is open is tested on each turn of the loop. The 1.5 seconds
                // after closing the first give the second time to open before it is looked at.
                Click(Find(window + "/Panel/Close"));
                Run(1.5f);
            }
        Click(Find("Settlement/Buttons/Leave"));
        Run(0.2f);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.NotSame(game, GameManager.Instance);
        // The total equals this run's points exactly, so they were added once to a save that
        // started from nothing.
        Assert.Equal(240, SaveSystem.Instance.TotalMagicPoint);

        var records = SaveSystem.Instance.JournalRecords;
        // Keep this reference: the details are later checked to show this very object, not just
        // equal values.
        var record = Assert.Single(records);
        Assert.Equal([EnviType.Forest], record.passedEnvis);
        Assert.Equal(240, record.magicPoint);
        // Looks at the save's text as well as the list in memory. The match depends on compact
        // JSON with recordName as the record's first property, so reordering the properties breaks
        // it.
        Assert.Contains("\"journalRecord\":[{\"recordName\":\"Adventure 1\"", SaveSystem.GetSaveJson(SaveSystem.Instance.CurrentSaveIndex));

        // The page is created directly under the interface and not opened through the menu, so
        // OnEnterPage has to be called by hand to fill the list.
        var page = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/journal/adventure"), Interface());
        page.GetComponent<MagicPointAdventureMainHandler>()!.OnEnterPage();
        Run(0.6f);
        var list = page.GetComponentInChildren<MagicPointAdventureList>(true)!;
        var item = Assert.Single(list.Items);
        Assert.False(page.Transform.Find("List group/Runs/Empty")!.SceneObject.ActiveSelf);
        Assert.Equal("Adventure 1", item.titleNameText!.text);
        Assert.Equal("1.", item.indexText!.text);
        Assert.Equal("240", item.magicPointText!.text);
        Assert.Equal(MagicPointAdventureObj.NO_DURATION, item.durationTimeText!.text);

        Click(item.SceneObject);
        Run(0.6f);
        var details = page.GetComponentInChildren<MagicPointAdventureContentHandler>(true)!;
        Assert.Same(record, details.CurrentRecord);
        Assert.Equal("240", details.magicPointText!.text);
        Assert.True(details.enviGroups[0].SceneObject.ActiveSelf);
        Assert.False(details.enviGroups[1].SceneObject.ActiveSelf);
        // With a single record there is nothing before or after it, so neither arrow may be used.
        Assert.False(details.leftButton!.interactable);
        Assert.False(details.rightButton!.interactable);
        // The run's ball, in its own emblem.
        var ball = GameManager.Instance!.MagicBallManager.magicBallSettings[record.magicBallIndex];
        Assert.True(details.magicBallImage!.SceneObject.ActiveSelf);
        // The emblem is compared by material, because a ball's icon is assigned to the image's
        // Material and not to its sprite.
        Assert.Same(ball.icon, details.magicBallImage.Material);
    }

    [Fact]
    public void Before_the_first_finished_run_the_adventure_page_says_that_none_is_written_yet()
    {
        RunToMenu();
        var page = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/journal/adventure"), Interface().Transform);
        page.GetComponent<MagicPointAdventureMainHandler>()!.OnEnterPage();
        Run(0.6f);
        Assert.Empty(page.GetComponentInChildren<MagicPointAdventureList>(true)!.Items);
        var empty = page.Transform.Find("List group/Runs/Empty")!.SceneObject;
        // Checked through the hierarchy, so a hidden parent would fail the test too.
        Assert.True(empty.ActiveInHierarchy);
        Assert.StartsWith("No crossings yet", empty.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Covers the order of the settlement's windows: magic levels first, achievements after that
    /// one is closed, and the buttons only after both.
    /// </summary>
    [Fact]
    public void New_magic_levels_then_earned_achievements_open_their_windows_in_turn_before_the_way_out()
    {
        var menuGame = RunToMenu();
        SetAsideShippedAchievements(menuGame.achievementManager);
        AddAchievement(menuGame.achievementManager, "ui_settle_title_complete", unlocked: false);
        // Two levels cost 100 and 110 points; the second grants a gift, and neither opens a rune.
        menuGame.magicPointManager.magicPointPreLevelBase = 100;
        menuGame.magicPointManager.unlockArtifactByMagicLevel = [];
        // The list is indexed by level, starting at 0, so the gift belongs to level 2. Of the 240
        // points, 100 pay for the first level and 110 for the second; the 30 left over buy no
        // third, and the gift is just reached.
        menuGame.magicPointManager.magicLevelBonus =
        [
            null,
            null,
            new MagicLevelAttributeValueItem { nameKey = "ui_settle_unlock_gifts", unique = true },
        ];
        var game = PlayIntoAForestBattle();
        game.magicPointManager.magicPointThisGame = 240;
        // It was added locked and is marked earned only once the run is under way, so the
        // settlement has it to announce as new.
        game.achievementManager.achievementIntDict["ui_settle_title_complete"] = 1;
        GiveUp(game);

        var unlocks = Find("Settlement/Unlock window");
        var achievements = Find("Settlement/Achievement window");
        var buttons = Find("Settlement/Buttons").GetComponent<CanvasGroup>()!;
        // Together with the next wait this brackets the opening: the window is still closed after
        // 3.5 seconds and open by 4.9. Changing the length of the entrance or of the count-up may
        // move it out of that span.
        Run(3.5f);
        Assert.False(unlocks.ActiveSelf);
        Run(1.4f);
        Assert.True(unlocks.ActiveSelf);
        Assert.False(achievements.ActiveSelf);
        Assert.Equal("2", TextOf("Settlement/Content/Magic level/Value"));
        Assert.True(Find("Settlement/Unlock window/Panel/Lists/Content/Gifts").ActiveSelf);
        Assert.False(Find("Settlement/Unlock window/Panel/Lists/Content/Runes").ActiveSelf);

        Click(Find("Settlement/Unlock window/Panel/Close"));
        Run(0.5f);
        Assert.False(unlocks.ActiveSelf);
        Assert.True(achievements.ActiveSelf);
        // The way out stays shut while the second window is open, although the first is already
        // closed.
        Assert.False(buttons.Interactable);
        // Single holds only because the shipped achievements were set aside, so no other one can
        // be earned during the battle.
        var row = Assert.Single(achievements.GetComponent<SettlementAchievementNewUnlockHandler>()!.CurrentIcons);
        Assert.Equal("Dawn reached", row.titleNameText!.text);

        Click(Find("Settlement/Achievement window/Panel/Close"));
        Run(0.8f);
        Assert.False(achievements.ActiveSelf);
        Assert.True(buttons.Interactable);
    }

    [Fact]
    public void A_close_that_comes_before_the_achievement_window_has_begun_to_open_shuts_it_instead_of_leaving_it_unseen_over_the_way_out()
    {
        var menuGame = RunToMenu();
        SetAsideShippedAchievements(menuGame.achievementManager);
        AddAchievement(menuGame.achievementManager, "ui_settle_title_complete", unlocked: false);
        var game = PlayIntoAForestBattle();
        // The points are kept low because the wait below closes no other window, and an unlock
        // window would hold the achievement window back until it was closed.
        game.magicPointManager.magicPointThisGame = 20;
        game.achievementManager.achievementIntDict["ui_settle_title_complete"] = 1;
        GiveUp(game);
        var achievements = Find("Settlement/Achievement window");
        var handler = achievements.GetComponent<SettlementAchievementNewUnlockHandler>()!;
        // Waits frame by frame for at most 600 frames, which is 10 seconds of game time, and stops
        // as soon as the window becomes active.
        for (var i = 0; i < 600 && !achievements.ActiveSelf; i++)
            EngineHost.RunFrame(1 / 60f);
        // Lets the opening play out, so that this first close is the ordinary case the second one
        // is compared with.
        Run(1f);
        Click(Find("Settlement/Achievement window/Panel/Close"));
        Run(0.8f);
        Assert.False(achievements.ActiveSelf);

        // Shown again and closed within one frame, as a quick second tap on the Close of the window before it
        // does: its animator never takes a step towards the opening.
        handler.ShowWindow();
        // No frame may run between these two calls; with one in between, the animator would
        // already have started to open and the case would be lost.
        handler.CloseWindow();
        Run(0.8f);

        Assert.False(achievements.ActiveSelf);
        // This is what matters to the player: a window left active but unseen would keep the
        // buttons locked and the settlement without an exit.
        Assert.True(Find("Settlement/Buttons").GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void Every_caption_key_of_the_screens_has_a_text_in_all_three_languages()
    {
        var content = Application.ContentPath;
        var keys = new SortedSet<string>();
        // Captures the caption key that follows a ReplaceText entry, with its optional textType
        // and id in that order, or one of the named fields. "ReplaceText, id: a, key:
        // ui_settle_leave" gives "ui_settle_leave". A component that keeps its key in another
        // field must be added here, or that key goes unchecked.
        var key = new System.Text.RegularExpressions.Regex(
            @"(?:ReplaceText, (?:textType: \w+, )?(?:id: \w+, )?key: |TitleKey: |unknowKey: |title: |desc: |buttonText: )(\w+)"
        );
        foreach (var file in Directory.GetFiles(Path.Combine(content, "ui", "screens"), "*.yaml", SearchOption.AllDirectories))
        foreach (System.Text.RegularExpressions.Match m in key.Matches(File.ReadAllText(file)))
            keys.Add(m.Groups[1].Value);
        // Guards against an expression that no longer matches the files: with no keys found,
        // Assert.All would pass without checking anything.
        Assert.Contains("ui_settle_leave", keys);
        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            // A new table for each language, so that a key read from one cannot cover a gap in the
            // next.
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(LanguageManager.ReadTableText(language), table);
            Assert.All(keys, k => Assert.True(table.LanguageDict.ContainsKey(k), $"{language} lacks {k}"));
        }
    }

    [Fact]
    public void The_adventure_page_sorts_newest_first_or_by_points_browses_within_its_ends_and_keeps_a_new_name_on_one_line()
    {
        RunToMenu();
        var save = SaveSystem.Instance;
        // Chosen so that the two orders differ: by age the nights run 3, 2, 1, and by points 2, 1,
        // 3.
        int[] points = [300, 900, 100];
        for (var i = 0; i < points.Length; i++)
            save.JournalRecords.Add(
                new JournalRecord
                {
                    recordName = $"Night {i + 1}",
                    recordIndex = i,
                    magicPoint = points[i],
                }
            );
        var page = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/journal/adventure"), Interface());
        var handler = page.GetComponent<MagicPointAdventureMainHandler>()!;
        var list = page.GetComponentInChildren<MagicPointAdventureList>(true)!;
        var details = page.GetComponentInChildren<MagicPointAdventureContentHandler>(true)!;
        var left = 0;
        handler.returnEvent.AddListener(() => left++);
        // Joins each row's number, which brings its own dot, with its title, so one comparison
        // covers order, numbering and names.
        string Shown() => string.Join(" ", list.Items.Select(i => i.indexText!.text + i.titleNameText!.text));

        handler.OnEnterPage();
        Run(0.6f);
        // Sorted by age, a row's number is the run's place in time, so the newest carries 3.
        // Sorted by points below, it is the rank instead: 900 points is 1, 300 is 2 and 100 is 3.
        Assert.Equal("3.Night 3 2.Night 2 1.Night 1", Shown());
        Click(Find("Adventure page/List group/Sorts/By points"));
        Run(0.6f);
        Assert.Equal("1.Night 2 2.Night 1 3.Night 3", Shown());

        // Back on the list with nothing open leaves the page at once.
        handler.Return();
        Assert.Equal(1, left);

        // The last row in the order by points. Browsing follows the order shown and not the age of
        // the runs, so Night 3 has no next record here although it is the newest.
        Click(list.Items[2].SceneObject);
        Run(0.6f);
        Assert.Equal("Night 3", details.CurrentRecord!.recordName);
        Assert.True(details.leftButton!.interactable);
        Assert.False(details.rightButton!.interactable);
        handler.NextRecord();
        Assert.Equal("Night 3", details.CurrentRecord.recordName);
        // Two steps back from Night 3 pass Night 1 and end on Night 2, the first row of this
        // order.
        handler.PrevRecord();
        handler.PrevRecord();
        Assert.Equal("Night 2", details.CurrentRecord.recordName);
        Assert.False(details.leftButton.interactable);

        details.titleText!.Text = "Long\nwinter";
        // The line break is dropped and not replaced by a space. The new name must reach the
        // record (index 1 by age), its row (index 0 by points) and the written save, without the
        // page being entered again.
        details.OverrideRecordName();
        Assert.Equal("Longwinter", save.JournalRecords[1].recordName);
        Assert.Equal("Longwinter", list.Items[0].titleNameText!.text);
        Assert.Contains("\"recordName\":\"Longwinter\"", SaveSystem.GetSaveJson(save.CurrentSaveIndex));

        // Back from the details returns to the list; a second Back leaves.
        handler.Return();
        Run(0.6f);
        // Still 1 from the Return on the bare list earlier, so this Return closed the details
        // without leaving the page.
        Assert.Equal(1, left);
        handler.Return();
        Assert.Equal(2, left);
    }

    [Fact]
    public void A_known_rune_shows_the_achievement_tied_to_it_under_its_words_and_an_unknown_one_shows_none()
    {
        RunToMenu();
        // The rune is collected before the journal opens, so that the page finds it known when it
        // is built.
        SaveSystem.Instance.CollectArtifact("rune_hushing_bell");
        Click(Find("Menu/Journal"));
        Run(1f);
        Click(Find("Journal/Journal Window/Menu/Runes"));
        Run(1f);
        const string Page = "Journal/Journal Window/Runes";
        Click(Find($"{Page}/List/Kinds/Magic"));
        Run(1f);
        // Finds the visible icon of a rune by its key. Single makes the test fail if the rune is
        // missing from the chosen kind or is listed twice.
        ArtifactIconUi Icon(string key)
        {
            var icons = new List<ArtifactIconUi>();
            Find($"{Page}/List/Grid").GetComponentsInChildren(icons);
            return icons.Single(i => i.SceneObject.ActiveInHierarchy && i.Artifact?.ArtifactNameKey == key);
        }
        var rows = Find($"{Page}/Detail/Achievements");

        Click(Icon("rune_hushing_bell").SceneObject);
        Run(1f);
        Assert.True(rows.ActiveInHierarchy);
        var found = new List<MagicPointAchievementObj>();
        // Inactive rows are collected too, so Single also rules out hidden leftovers beside the
        // one that shows.
        rows.GetComponentsInChildren(found, true);
        var row = Assert.Single(found);
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.Equal("ach_silencemagic_name", row.CurrentAchievement!.nameKey);
        // Not earned yet: the row shows the goal, with its number filled in.
        Assert.True(row.titleRequireText!.SceneObject.ActiveInHierarchy);
        Assert.Contains("5", row.titleRequireText.text);

        // A rune of the same kind never gathered tells nothing of its achievement yet.
        Find($"{Page}").GetComponent<MagicPointRuneMainHandler>()!.Return();
        // The list needs time to come back from the details before another icon can be clicked.
        Run(1f);
        Click(Icon("rune_star_shower").SceneObject);
        Run(1f);
        Assert.False(rows.ActiveInHierarchy);
    }

    [Fact]
    public void A_met_species_shows_the_achievement_tied_to_it_in_the_bestiary()
    {
        RunToMenu();
        var moth = Content.Load<EnemySpecies>("bestiary/lantern-moth");
        var before = moth.relatedAchievement;
        // The journal's icon is matched against this same species object, so the tie added here
        // shows up in the bestiary. It has to be made before the page is opened.
        moth.relatedAchievement = [Content.Load<AchievementSO>("achievements/crystal10s")];
        try
        {
            SaveSystem.Instance.EncountEnemy(moth.nameKey);
            Click(Find("Menu/Journal"));
            Run(1f);
            Click(Find("Journal/Journal Window/Menu/Bestiary"));
            Run(1f);
            const string Page = "Journal/Journal Window/Bestiary";
            var icons = new List<MonsterIconUi>();
            Find($"{Page}/List").GetComponentsInChildren(icons);
            Click(icons.First(i => i.SceneObject.ActiveInHierarchy && i.Monster == moth).SceneObject);
            Run(1f);

            var rows = Find($"{Page}/Detail/Achievements");
            Assert.True(rows.ActiveInHierarchy);
            var found = new List<MagicPointAchievementObj>();
            rows.GetComponentsInChildren(found);
            var row = Assert.Single(found);
            Assert.Equal("ach_crystal10s_name", row.CurrentAchievement!.nameKey);
        }
        finally
        {
            // Put back even when an assertion fails, so that the change to the loaded species does
            // not outlive this test.
            moth.relatedAchievement = before;
        }
    }

    [Fact]
    public void A_tap_on_a_starting_spell_in_a_balls_reward_explains_it_over_the_journal_and_Esc_closes_only_that_window()
    {
        var game = RunToMenu();
        game.magicPointManager.TotalMagicPoint = 1_000_000;
        Click(Find("Menu/Journal"));
        Run(1f);
        Click(Find("Journal/Journal Window/Menu/Levels"));
        Run(1f);
        const string Page = "Journal/Journal Window/Magic Levels";
        Click(Find($"{Page}/List/Rewards/Balls/Icons/Comet ball"));
        Run(1f);
        var reward = (MagicLevelBallItem)Find($"{Page}/List/Rewards/Balls/Icons/Comet ball").GetComponent<MagicLevelIconUi>()!.TargetItem!;
        // The help key is looked up through the reward's ball and that ball's starting left spell,
        // so the test still holds if the ball is given another spell.
        var help = game.MagicBallManager.magicBallSettings[reward.ballIndex].defaultLeftSpellArtifact.MainRuneHelpKey;
        var words = Find($"{Page}/Detail/Description").GetComponent<Text>()!;

        // Presses the spot where the link stands within the text; a click on the element as a
        // whole could miss the word.
        Press(LinkPoint(words, help));

        var windows = new List<DetailWindowController>();
        // Searches the whole scene, inactive objects included, because the window lies over the
        // journal and is not looked for beneath it.
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(windows, true);
        var detail = Assert.Single(windows);
        Assert.True(detail.IsOpen);
        Assert.Equal(LanguageManager.Instance!.GetHelpTitle(help), detail.PoolWindow[0].titleText!.text);
        // The open window holds a lock on the interactive interface, and closing it has to release
        // that lock, as checked after Escape.
        Assert.True(game.interactiveUiManager.IsLock);

        InputQueue.KeyDown(Key.Escape);
        EngineHost.RunFrame(Frame);
        InputQueue.KeyUp(Key.Escape);
        Run(0.5f);
        Assert.False(detail.IsOpen);
        Assert.False(game.interactiveUiManager.IsLock);
        // The journal still stands on the reward it described.
        Assert.True(Find("Journal/Journal Window").ActiveInHierarchy);
        // Had the same key press also reached the journal, the detail would have begun to fade or
        // the journal to close.
        Assert.Equal(1f, Find($"{Page}/Detail").GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Erasing_a_slot_asks_first_and_erases_it_only_on_yes()
    {
        var game = RunToMenu();
        var other = SaveSystem.NewSaveData();
        other.totalMagicPoint = 500;
        other.completeAchievementCount = 0;
        // Slots count from 0 in code and from 1 on the screen, so index 1 is "Slot 2". The file is
        // written before the screen opens, so that the screen finds it there.
        File.WriteAllText(SaveSystem.GetSavePath(1), SaveJson.Write(other));

        Click(Find("Menu/Slots"));
        Assert.True(Find("Slots").ActiveSelf);
        Assert.True(Find("Slots/Slot 2/Data").ActiveSelf);
        Assert.Equal("500", TextOf("Slots/Slot 2/Data/Points value"));
        Assert.False(Find("Slots/Slot 3/Data").ActiveSelf);

        var question = game.floatingUiManager.questionHandler!;
        Click(Find("Slots/Slot 2/Delete"));
        Assert.True(question.IsOpen);
        // The left button is the refusal and the right one the consent; after the refusal the file
        // must still hold its 500 points.
        Click(question.leftButton!.SceneObject);
        Assert.False(question.IsOpen);
        Assert.Contains("\"totalMagicPoint\":500", SaveSystem.GetSaveJson(1));

        Click(Find("Slots/Slot 2/Delete"));
        Click(question.rightButton!.SceneObject);
        Assert.Equal("", SaveSystem.GetSaveJson(1));
        Assert.True(Find("Slots/Slot 2/Empty").ActiveSelf);
        Assert.False(Find("Slots/Slot 2/Data").ActiveSelf);

        // Escape closes the screen, and the menu beneath answers again.
        InputQueue.KeyDown(Key.Escape);
        EngineHost.RunFrame(Frame);
        InputQueue.KeyUp(Key.Escape);
        EngineHost.RunFrame(Frame);
        Assert.False(Find("Slots").ActiveSelf);
        // Start is clicked to prove that the menu takes input again, which a hidden but still
        // blocking screen would prevent.
        Click(Find("Menu/Start"));
        Assert.IsType<GamePrepareGameFlowState>(State);
    }

    [Fact]
    public void Using_an_empty_slot_makes_it_current_with_a_new_record()
    {
        RunToMenu();
        Click(Find("Menu/Slots"));
        Assert.True(Find("Slots/Slot 3/Empty").ActiveSelf);
        Click(Find("Slots/Slot 3/Use"));
        // Index 2 is the third slot. Its row must change from empty to filled at once, without the
        // screen being reopened.
        Assert.Equal(2, SaveSystem.Instance.CurrentSaveIndex);
        Assert.True(Find("Slots/Slot 3/Data").ActiveSelf);
        Assert.Equal("0", TextOf("Slots/Slot 3/Data/Points value"));
        Assert.NotEqual("", SaveSystem.GetSaveJson(2));
    }

    [Fact]
    public void A_species_not_met_yet_shows_the_unknown_sigil_on_the_colour_of_its_home()
    {
        var game = RunToMenu();
        var resources = game.generalResourceManager;
        var tile = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/journal/monster-icon"), Interface());
        var icon = tile.GetComponent<MonsterIconUi>()!;
        // This species' key is never recorded as met, so the icon has to fall back to the unknown
        // sigil and take only its colour from the home place.
        icon.SetMonster(new EnemySpecies { nameKey = "enemy_never_met", mainEnvi = EnviType.Forest });
        Assert.Same(resources.unknowIcon.icon, icon.iconImage!.Sprite);
        Assert.Equal(resources.forestBackColor, icon.backImage!.Color);
        // The same tile is set a second time, so the colour left by the forest species has to be
        // replaced.
        icon.SetMonster(new EnemySpecies { nameKey = "enemy_never_met", mainEnvi = EnviType.Crystal });
        Assert.Equal(resources.crystalBackColor, icon.backImage.Color);
    }

    [Fact]
    public void A_place_on_the_settlement_strip_takes_the_sigil_and_colour_of_its_kind_and_the_demo_end_is_never_marked_passed()
    {
        var game = RunToMenu();
        var resources = game.generalResourceManager;
        var group = Find("Settlement/Content/Strip/Envi 1").GetComponent<SettlementEnviGroup>()!;
        // Each row gives the place, whether it was completed, and whether a mark is expected. The
        // last differs in the final two: the demo's end shows no mark although it is passed in as
        // complete.
        foreach (
            var (type, complete, marked) in new[]
            {
                (EnviType.Underground, true, true),
                (EnviType.Volcano, false, false),
                (EnviType.DemoEnd, true, false),
            }
        )
        {
            // One group is reused for all three rows, so the volcano also shows that Set takes
            // away the mark left by the place before it.
            group.Set(type, complete);
            var pair = resources.GetIconByEnvi(type);
            Assert.Same(pair.icon, ((Image)group.icon!).Sprite);
            // The kind's colour, not the colour of whichever place of that kind the route knows.
            Assert.Equal(pair.color, group.icon.Color);
            Assert.Equal(marked, group.completeObj!.ActiveSelf);
        }
    }

    /// <summary>
    /// A knower that always answers no. Together with alwaysKnow set to false it keeps an
    /// achievement unknown.
    /// </summary>
    sealed class Unmet : IAchievementKnower
    {
        public bool IsKnowAchievement => false;
    }

    [Fact]
    public void The_achievement_filters_list_unknown_ones_only_on_request_and_hidden_ones_only_once_earned()
    {
        var game = RunToMenu();
        var manager = game.achievementManager;
        SetAsideShippedAchievements(manager);
        var earned = AddAchievement(manager, "ui_settle_title_complete", unlocked: true);
        var locked = AddAchievement(manager, "ui_settle_title_revived", unlocked: false, AchievementType.Rune);
        var unknown = AddAchievement(manager, "ui_settle_title_lost", unlocked: false);
        unknown.alwaysKnow = false;
        unknown.knowers.Add(new Unmet());
        var hiddenLocked = AddAchievement(manager, "ui_slot_1", unlocked: false);
        hiddenLocked.hidenArchievement = true;
        var hiddenEarned = AddAchievement(manager, "ui_slot_2", unlocked: true);
        hiddenEarned.hidenArchievement = true;

        var page = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/journal/achievements"), Interface());
        var handler = page.GetComponent<MagicPointAchievementMainHandler>()!;
        // Lists the keys of the active entries in display order, which here follows the order in
        // which the achievements were added.
        string Listed() => string.Join(",", handler.AchievementObjs.Where(e => e.SceneObject.ActiveSelf).Select(e => e.CurrentAchievement!.nameKey));
        // The entries come in with the list's fade-in, not before it: the page opens without a blink.
        handler.OnEnterPage();
        Assert.Equal("", Listed());
        Run(0.5f);

        // Two of the five are missing: the unknown one because its toggle starts off, and the
        // hidden one that is not earned. The hidden one that is earned shows like any other.
        Assert.Equal("ui_settle_title_complete,ui_settle_title_revived,ui_slot_2", Listed());
        var filter = page.GetComponentInChildren<AchievementFilter>()!;
        Assert.False(filter.isUnknowToggle!.IsOn);

        filter.isUnknowToggle.IsOn = true;
        Assert.Equal("ui_settle_title_complete,ui_settle_title_revived,ui_settle_title_lost,ui_slot_2", Listed());
        filter.isUncheckToggle!.IsOn = false;
        // The unknown achievement goes as well, though its own toggle is still on: it is not
        // earned, so it has to pass both filters.
        Assert.Equal("ui_settle_title_complete,ui_slot_2", Listed());
        filter.isCheckToggle!.IsOn = false;
        filter.isUncheckToggle.IsOn = true;
        Assert.Equal("ui_settle_title_revived,ui_settle_title_lost", Listed());

        // The type tabs narrow the list once their switch has played.
        filter.isCheckToggle.IsOn = true;
        // Every toggle is on at this point, so the tab alone decides, and only the locked
        // achievement was given the Rune type.
        Click(Find("Achievement page/Tabs/Rune"));
        Run(0.5f);
        Assert.Equal("ui_settle_title_revived", Listed());
        // Back to all types, so that the first two entries are again the earned and the locked one
        // used below.
        Click(Find("Achievement page/Tabs/All"));
        Run(0.5f);

        // An earned entry unfolds; a tap on a locked one neither unfolds it nor folds the other.
        var earnedEntry = handler.AchievementObjs[0];
        var lockedEntry = handler.AchievementObjs[1];
        Assert.Same(earned, earnedEntry.CurrentAchievement);
        Click(earnedEntry.SceneObject);
        Run(0.6f);
        Assert.True(earnedEntry.IsExpand);
        // The flag alone would not show that the entry grew, so its height is measured as well.
        Assert.True(earnedEntry.Rect.Size.Y > earnedEntry.baseHeight);
        Click(lockedEntry.SceneObject);
        Run(0.6f);
        Assert.True(earnedEntry.IsExpand);
        Assert.False(lockedEntry.IsExpand);
        Assert.Same(locked, lockedEntry.CurrentAchievement);
    }

    [Fact]
    public void Each_magic_level_the_settlement_counts_up_swells_a_spark_behind_the_level_that_clears_itself_away()
    {
        var menuGame = RunToMenu();
        // Two levels cost 100 and 110 points.
        menuGame.magicPointManager.magicPointPreLevelBase = 100;
        // Entries for levels 0 to 2, all without a bonus; the 240 points again pay for exactly two
        // levels.
        menuGame.magicPointManager.magicLevelBonus = [null, null, null];
        var game = PlayIntoAForestBattle();
        game.magicPointManager.magicPointThisGame = 240;
        GiveUp(game);

        var level = Find("Settlement/Content/Magic level").Transform;
        // A set, so a spark that lives through many frames is counted once. It also keeps the
        // references for the check at the end, after the sparks have gone.
        var seen = new HashSet<SceneObject>();
        var swelled = false;
        // Goes frame by frame, because a spark could appear and vanish within one longer Run.
        for (var t = 0f; t < 6f; t += Frame)
        {
            EngineHost.RunFrame(Frame);
            for (var i = 0; i < level.ChildCount; i++)
            {
                var child = level.GetChild(i).SceneObject;
                if (!child.Name.StartsWith("Level up spark", StringComparison.Ordinal))
                    continue;
                seen.Add(child);
                var ring = child.Transform.Find("Ring")!;
                // Size and opacity have to hold in the same frame, so a ring that grows only after
                // it has faded does not count. One such frame is enough, since the flag stays set.
                swelled |= ring.LocalScale.X > 1.2f && ring.SceneObject.GetComponent<Image>()!.color.a > 0.1f;
            }
        }
        Assert.Equal("2", TextOf("Settlement/Content/Magic level/Value"));
        Assert.Equal(2, seen.Count);
        Assert.True(swelled, "a spark's ring should swell out while it still shows");
        // The references in the set outlive the objects, so Exists is asked whether the sparks
        // were really removed from the scene and not just hidden.
        Assert.All(seen, s => Assert.False(s.Exists()));
    }
}
