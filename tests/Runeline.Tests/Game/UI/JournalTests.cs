/*
 * Drives the journal's rune, monster and level pages, and the widgets beside them, through their
 * public handlers in a headless engine. Components are built in code, wired by assigning their
 * public members, and spawned; a test then calls the handlers directly and steps frames by hand,
 * so that fades and size changes can finish or be caught halfway. The game manager and singletons
 * such as SaveSystem.Instance are shared state, so the test game is reset before and after every
 * test. Assertions read what the pages expose: the filtered icons, the current index, which groups
 * are active and the texts on display.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// xUnit creates a new instance for every test case, each row of the theory included, so the rune
/// fields below are fresh objects each time. A test may therefore change a rune, as the
/// achievements test does, without affecting another.
/// </summary>
public class JournalTests : IDisposable
{
    /// <summary>
    /// The started game. Tests reach through it to set up what a page reads on opening: the runes
    /// held and offered, the current enemy, or the points a level costs.
    /// </summary>
    readonly GameManager game;

    // Four main runes: a read one of the sun tag, an unread one of the moon tag, one still locked by the
    // magic level (an advanced rune without the specialty), and a read one without tags.
    readonly ArtifactSO sunRune = Rune("rune_sun", ArtifactType.Main, ArtifactTag.Power);
    readonly ArtifactSO moonRune = Rune("rune_moon", ArtifactType.Main, ArtifactTag.Wide);
    readonly ArtifactSO lockedRune = Rune("rune_sealed", ArtifactType.AdvMain, ArtifactTag.Power);
    readonly ArtifactSO plainRune = Rune("rune_plain", ArtifactType.Main);

    /// <summary>
    /// The order matters: the reset comes first, the rune list is handed over inside the start
    /// callback, and one frame runs before anything is collected. Field initializers run before
    /// this body, so the four runes already exist when the callback lists them.
    /// </summary>
    public JournalTests()
    {
        TestGame.Reset();
        game = TestGame.Start(g => g.upgradeManager.allUpgrades = [sunRune, moonRune, lockedRune, plainRune]);
        EngineHost.RunFrame(0.02f);
        // Collecting a rune by its name key is what makes it count as read. Only the sun and plain
        // runes are collected, which leaves the moon rune unread although it is not locked.
        SaveSystem.Instance.CollectArtifact("rune_sun");
        SaveSystem.Instance.CollectArtifact("rune_plain");
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed, so a battle state, a current enemy or a
    /// collected rune does not carry over into the next one.
    /// </summary>
    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Static because the field initializers above call it, and those cannot use instance members.
    /// The description key is derived from the name: "rune_sun" gives "rune_sun_desc", which the
    /// detail text assertions rely on. Without tags the attribute list is empty, not null.
    /// </summary>
    static ArtifactSO Rune(string key, ArtifactType type, params ArtifactTag[] tags) =>
        new()
        {
            type = type,
            artifactNameKey = key,
            artifactDescKey = key + "_desc",
            attributes = [.. tags],
        };

    /// <summary>
    /// Simulated time is n times dt, whatever the real clock does: 12 frames at the default step
    /// are 0.6 s, 8 are 0.4 s. Keep these products above the fade and growth durations wherever a
    /// test expects a finished change, and below them where it interrupts one.
    /// </summary>
    static void Frames(int n, float dt = 0.05f)
    {
        for (var i = 0; i < n; i++)
            EngineHost.RunFrame(dt);
    }

    /// <summary>
    /// Makes a child object carrying one component. Passing false to SetParent keeps the child's
    /// local placement instead of its world placement. Nothing is spawned here: a tree under
    /// construction comes alive when its root is spawned by the caller.
    /// </summary>
    static T Add<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var obj = new SceneObject(name, rectTransform: true);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// A page group with its own canvas group to fade. The fade of 0.1 s takes two frames of the
    /// default 0.05 s step, so the waits of 8 or 12 frames leave ample room for one group to fade
    /// out and the next to fade in.
    /// </summary>
    static UiGroupSetting Group(SceneObject parent, string name)
    {
        var group = Add<UiGroupSetting>(parent, name);
        group.canvasGroup = group.SceneObject.AddComponent<CanvasGroup>();
        group.fadeDuration = 0.1f;
        return group;
    }

    /// <summary>
    /// The parts of a built journal that tests act on. The toggles are the very objects the filters
    /// hold, so setting one here changes what the next filter pass sees.
    /// </summary>
    sealed class RunePage
    {
        public required SceneObject window;
        public required MagicPointHandler handler;
        public required MagicPointRuneMainHandler page;
        public required MagicPointRuneContentHandler content;
        public required Toggle sun,
            moon,
            read,
            unread,
            locked;
    }

    /// <summary>The journal with its menu and the rune page, whose filter tree is Priority(Locked, And(Or(tags), Or(books))).</summary>
    static RunePage BuildRunePage()
    {
        var window = new SceneObject("Journal", rectTransform: true);
        var handler = window.AddComponent<MagicPointHandler>();
        handler.menuSetting = Group(window, "Menu");
        var runeGroup = Group(window, "Runes");
        handler.resRuneSetting = runeGroup;
        var page = runeGroup.SceneObject.AddComponent<MagicPointRuneMainHandler>();
        // Showing the group is what enters the page, and Back on the group is what calls its
        // Return. Tests that go through the window handler depend on these two listeners; without
        // them the group would appear but the page would never fill its list.
        runeGroup.onStartShow.AddListener(page.OnEnterPage);
        runeGroup.onBack.AddListener(page.Return);
        // Where Return leads once the page has no inner step left to undo: back to the window's
        // menu group.
        page.returnEvent = new MagicPointChangeGroupEvent { handler = handler, groupType = MagicPointHandler.MagicPointGroupType.Menu };
        page.mainGroupSetting = Group(runeGroup.SceneObject, "List");
        page.contentGroupSetting = Group(runeGroup.SceneObject, "Detail");

        var list = Add<MagicPointIconListUi>(page.mainGroupSetting.SceneObject, "Icons");
        list.canvasGroup = list.SceneObject.AddComponent<CanvasGroup>();
        list.iconRoot = list.Transform;
        list.fadeSpeed = 20;
        page.magicPointIconList = list;
        page.iconPoolRoot = Add<CanvasGroup>(runeGroup.SceneObject, "Pool").Transform;

        // The icon template has no parent, so spawning the window does not spawn it, and it cannot
        // be mistaken for one of the listed icons.
        var template = new SceneObject("Rune icon", rectTransform: true);
        var icon = template.AddComponent<ArtifactIconUi>();
        icon.poolObj = template.AddComponent<SimplePoolObj>();
        icon.iconImage = template.AddComponent<Image>();
        page.iconTemplet = icon;

        var content = page.contentGroupSetting.SceneObject.AddComponent<MagicPointRuneContentHandler>();
        content.title = Add<Text>(page.contentGroupSetting.SceneObject, "Title");
        content.desc = Add<Text>(page.contentGroupSetting.SceneObject, "Desc");
        content.detialToggle = Add<Toggle>(page.contentGroupSetting.SceneObject, "Detail toggle");
        // Keys stand in for texts throughout: the assertions compare the title and description
        // with these bare keys, so a changed key must be changed there too.
        content.lockedNameKey = "journal_rune_locked";
        content.lockedDescKey = "journal_rune_locked_desc";
        content.unknowDescKey = "journal_rune_unread";
        page.contentHandler = content;

        var filters = Add<RuneFilterGroupPriority>(page.mainGroupSetting.SceneObject, "Filters");
        var lockedFilter = Add<RuneFilterLocked>(filters.SceneObject, "Locked");
        lockedFilter.toggle = lockedFilter.SceneObject.AddComponent<Toggle>();
        var and = Add<RuneFilterGroupAnd>(filters.SceneObject, "And");
        var tags = Add<RuneFilterGroupOr>(and.SceneObject, "Tags");
        var books = Add<RuneFilterGroupOr>(and.SceneObject, "Books");
        // Builds one tag leaf under the Or group. Parenting only places it in the scene; the
        // arrays assigned further down state explicitly which leaves each group evaluates.
        RuneFilterTag Tag(ArtifactTag t)
        {
            var f = Add<RuneFilterTag>(tags.SceneObject, t.ToString());
            f.targetTag = t;
            f.toggle = f.SceneObject.AddComponent<Toggle>();
            return f;
        }
        // The same component serves both book filters: true passes collected runes, false passes
        // those not collected yet.
        RuneFilterBook Book(bool check)
        {
            var f = Add<RuneFilterBook>(books.SceneObject, check ? "Read" : "Unread");
            f.isBookCheck = check;
            f.toggle = f.SceneObject.AddComponent<Toggle>();
            return f;
        }
        var sun = Tag(ArtifactTag.Power);
        var moon = Tag(ArtifactTag.Wide);
        var read = Book(true);
        var unread = Book(false);
        tags.filters = [sun, moon];
        books.filters = [read, unread];
        and.filters = [tags, books];
        // The locked filter is asked first and settles the matter for a locked rune; other runes
        // go on to the And group. For example, rune_sealed carries the Power tag, yet with the sun
        // toggle on and the locked toggle off it stays hidden, because its tag is not consulted.
        filters.priorityFilter = lockedFilter;
        filters.secondFilter = and;
        page.runeFilter = filters;

        // Spawned last, so that whatever the components do on waking finds the references above
        // already set. Anything a test attaches later joins a tree that is already live.
        window.Spawn();
        return new RunePage
        {
            window = window,
            handler = handler,
            page = page,
            content = content,
            sun = sun.toggle!,
            moon = moon.toggle!,
            read = read.toggle!,
            unread = unread.toggle!,
            locked = lockedFilter.toggle!,
        };
    }

    /// <summary>
    /// Goes through the window handler rather than calling the page's entry method, so the group
    /// change and its listeners take part. The 0.6 s wait lets the fades end, and on return the
    /// page can be used.
    /// </summary>
    static void OpenRunes(RunePage p)
    {
        p.handler.ChangeGroup(MagicPointHandler.MagicPointGroupType.ResRune);
        Frames(12);
    }

    /// <summary>
    /// Names the filtered runes in list order, so comparing the joined string checks order as well
    /// as membership. An empty list joins to "", which is what the theory row without matches
    /// expects.
    /// </summary>
    List<string> Shown(RunePage p)
    {
        var names = new List<string>();
        foreach (var obj in p.page.CurrentFilterIcons)
            names.Add(obj.SceneObject.GetComponent<ArtifactIconUi>()!.Artifact!.ArtifactNameKey);
        return names;
    }

    /// <summary>
    /// One icon object is given two runes in turn, as happens when an icon is reused: first one
    /// with only a material, then one with a sprite. The second must not inherit the material,
    /// rotation or scale left by the first.
    /// </summary>
    [Fact]
    public void A_rune_without_a_picture_shows_its_sigil_upright_and_a_reused_icon_gets_its_own_picture_back()
    {
        var obj = new SceneObject("Rune icon", rectTransform: true);
        var icon = obj.AddComponent<ArtifactIconUi>();
        icon.iconImage = new SceneObject("Sigil", rectTransform: true).AddComponent<Image>();
        icon.iconImage.Transform.SetParent(obj.Transform, false);
        icon.iconImage.Material = new Material();
        // A turn of 45 degrees makes the two outcomes distinguishable. Had the image started
        // upright, the identity check would pass without any reset and the later check could not
        // show that the rotation was restored.
        icon.iconImage.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 4);
        var turned = icon.iconImage.Transform.LocalRotation;
        obj.Spawn();

        var sigil = new Material();
        var drawn = new ArtifactSO { artifactNameKey = "rune_drawn", icon = sigil };
        var pictured = new ArtifactSO
        {
            artifactNameKey = "rune_pictured",
            iconSprite = new Sprite(),
            iconColor1 = Color.red,
        };

        icon.SetArtifact(drawn);
        Assert.Same(sigil, icon.iconImage.Material);
        Assert.Equal(System.Numerics.Quaternion.Identity, icon.iconImage.Transform.LocalRotation);
        Assert.Equal(ArtifactIconUi.SIGIL_SCALE, icon.iconImage.Transform.LocalScale.X, 3);

        icon.SetArtifact(pictured);
        Assert.NotSame(sigil, icon.iconImage.Material);
        Assert.Same(pictured.iconSprite, icon.iconImage.Sprite);
        Assert.Equal(turned, icon.iconImage.Transform.LocalRotation);
        Assert.Equal(1f, icon.iconImage.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The columns are the sun, moon, read, unread and locked toggles, then the expected keys in
    /// list order. Toggles in the same Or group widen each other, so sun with moon keeps both
    /// runes, while a group with no toggle on lets everything through.
    /// </summary>
    [Theory]
    // At rest every rune shows: tags and books say nothing, and the locked toggle is on.
    [InlineData(false, false, false, false, true, "rune_sun rune_moon rune_sealed rune_plain")]
    [InlineData(false, false, false, false, false, "rune_sun rune_moon rune_plain")]
    // A tag keeps its runes; the locked rune is judged by the locked toggle alone.
    [InlineData(true, false, false, false, true, "rune_sun rune_sealed")]
    [InlineData(true, false, false, false, false, "rune_sun")]
    [InlineData(true, true, false, false, false, "rune_sun rune_moon")]
    [InlineData(false, false, true, false, false, "rune_sun rune_plain")]
    [InlineData(false, false, false, true, false, "rune_moon")]
    // Both branches of the AND must pass: the moon rune is not read yet.
    [InlineData(false, true, true, false, false, "")]
    public void Filters_narrow_the_rune_list_as_the_tree_says(bool sun, bool moon, bool read, bool unread, bool locked, string expected)
    {
        var p = BuildRunePage();
        OpenRunes(p);
        Assert.True(p.page.IsIconReady);
        Assert.Equal("rune_sun rune_moon rune_sealed rune_plain", string.Join(' ', Shown(p)));
        Assert.False(p.locked.IsOn && p.sun.IsOn);

        // The silent setter raises no change event, so the five toggles reach their final state
        // before the single filter pass below. In the last row the moon tag admits only rune_moon,
        // the read toggle rejects it as uncollected, and the list ends up empty.
        p.sun.SetIsOnWithoutNotify(sun);
        p.moon.SetIsOnWithoutNotify(moon);
        p.read.SetIsOnWithoutNotify(read);
        p.unread.SetIsOnWithoutNotify(unread);
        p.locked.SetIsOnWithoutNotify(locked);
        p.page.OnFilterUpdate(true);
        Assert.Equal(expected, string.Join(' ', Shown(p)));
        // The shown icons are exactly the ones that passed, indexed in their new order.
        var shownList = p.page.magicPointIconList!.currentIcons;
        Assert.Equal(p.page.CurrentFilterIcons.Count, shownList.Count);
        for (var i = 0; i < shownList.Count; i++)
            Assert.Equal(i, shownList[i].SceneObject.GetComponent<ArtifactIconUi>()!.Index);
    }

    [Fact]
    public void In_full_size_a_filter_that_shortens_the_list_keeps_the_shown_rune_inside_it_and_an_empty_list_hides_the_detail()
    {
        var p = BuildRunePage();
        // Set before the page opens, because the assertions right after entry expect the detail to
        // be up beside the list with the first rune chosen, without any tap.
        p.page.fullSizeMode = true;
        OpenRunes(p);
        Assert.Equal(0, p.page.CurrentShowArtifactIndex);
        Assert.True(p.page.contentGroupSetting!.IsActive);
        Assert.Equal("rune_sun", p.content.title!.text);
        // Three steps from index 0 reach index 3, the last of the four runes.
        for (var i = 0; i < 3; i++)
            p.page.NextArtifact();
        Assert.Equal("rune_plain", p.content.title.text);

        // Only the sun rune passes now, so the rune shown last stands beyond the list.
        p.sun.SetIsOnWithoutNotify(true);
        p.locked.SetIsOnWithoutNotify(false);
        p.page.OnFilterUpdate(true);
        // The index was 3 and the list now has one entry. A plain step back would give 2, still
        // out of range, so the expected 0 proves that the index is brought inside the shortened
        // list.
        p.page.PrevArtifact();
        Assert.Equal(0, p.page.CurrentShowArtifactIndex);
        Assert.Equal("rune_sun", p.content.title.text);

        // No rune passes: the detail goes away instead of reading a rune that is not there.
        p.sun.SetIsOnWithoutNotify(false);
        p.moon.SetIsOnWithoutNotify(true);
        p.read.SetIsOnWithoutNotify(true);
        p.page.OnFilterUpdate(true);
        Assert.Empty(p.page.CurrentFilterIcons);
        // With nothing to show, the index becomes -1, the value the pages use for no selection.
        // Code reading the index must check for it before using it on the list.
        p.page.UpdateContentHandler();
        Assert.Equal(-1, p.page.CurrentShowArtifactIndex);
        Assert.False(p.page.contentGroupSetting.IsActive);
    }

    [Fact]
    public void During_a_run_the_rune_page_opens_on_the_runs_runes_held_ones_first_then_those_offered()
    {
        // The run button is attached after the build, because only this test needs it. The cast
        // holds because Add creates its objects with a rect transform.
        var p = BuildRunePage();
        var runButton = Add<Button>(p.page.SceneObject, "Run runes");
        p.page.gameTypeButton = (RectTransform)runButton.Transform;
        OpenRunes(p);
        Assert.False(runButton.SceneObject.ActiveSelf);
        Assert.Equal(MagicPointRuneMainHandler.RuneType.Main, p.page.CurrentRuneType);

        // The page is left and opened again around the state change, since entry is where it
        // decides whether to show the run button and which kind of rune to start on.
        p.handler.ChangeGroup(MagicPointHandler.MagicPointGroupType.Menu);
        Frames(12);
        GameStateMechineSystem.Instance.SwitchState(new Runeline.Tests.Game.Enemies.BattleProbeState());
        // The plain rune is both held and on offer, and must be listed once, at its held place.
        // The expected order is the magic artifact (sun), the left spell's main rune (plain), then
        // the one offer not yet listed (moon).
        game.upgradeManager.LeftSpellArtifact.main = plainRune;
        game.upgradeManager.MagicArtifact = sunRune;
        game.upgradeManager.CurrenttSelect.AddRange([moonRune, plainRune]);
        OpenRunes(p);
        Assert.True(runButton.SceneObject.ActiveSelf);
        Assert.Equal(MagicPointRuneMainHandler.RuneType.Game, p.page.CurrentRuneType);
        Assert.Equal("rune_sun rune_plain rune_moon", string.Join(' ', Shown(p)));
    }

    [Fact]
    public void Switching_the_kind_resets_every_filter_toggle()
    {
        var p = BuildRunePage();
        OpenRunes(p);
        // Both toggles are moved away from rest so that the reset is visible. At rest the tags are
        // off but the locked toggle is on, so a reset is not the same as switching everything off.
        p.sun.SetIsOnWithoutNotify(true);
        p.locked.SetIsOnWithoutNotify(false);
        p.page.SelectTypeSecond();
        Frames(12);
        Assert.False(p.sun.IsOn);
        Assert.True(p.locked.IsOn);
        // The four test runes are of the main types, so the second kind has none to list.
        Assert.Empty(p.page.CurrentFilterIcons);
    }

    [Fact]
    public void A_locked_rune_shows_the_locked_texts_and_an_unread_one_its_short_text_and_the_unread_note()
    {
        var p = BuildRunePage();
        OpenRunes(p);
        // Setup is called directly on the detail, without choosing an icon, so the three states of
        // a rune can be compared one after another: locked, unread, then read.
        p.content.Setup(lockedRune);
        Assert.Equal("journal_rune_locked", p.content.title!.text);
        Assert.Equal("journal_rune_locked_desc", p.content.desc!.text);
        Assert.False(p.content.detialToggle!.Interactable);

        p.content.Setup(moonRune);
        Assert.Equal("rune_moon", p.content.title.text);
        // An unread rune keeps its own description, followed by a blank line and the unread note.
        // A read one shows the description alone and lets the detail toggle be used.
        Assert.Equal("rune_moon_desc\n\njournal_rune_unread", p.content.desc.text);
        Assert.False(p.content.detialToggle.IsOn);

        p.content.Setup(sunRune);
        Assert.True(p.content.detialToggle.Interactable);
        Assert.Equal("rune_sun_desc", p.content.desc.text);
    }

    [Fact]
    public void A_collected_rune_lists_its_achievements_one_collapsed_row_each_and_an_unread_rune_none()
    {
        var p = BuildRunePage();
        var box = new SceneObject("Achievements", rectTransform: true);
        box.Transform.SetParent(p.content.Transform, false);
        // Spawned separately because the window it hangs under has been live since the build.
        box.Spawn();
        p.content.achievementObj = box;
        p.content.achievementRoot = box.Transform;
        var row = new SceneObject("Achievement row", rectTransform: true).AddComponent<MagicPointAchievementObj>();
        p.content.achievementObjTemplate = row;
        // The runes are given their achievements before the page opens. The moon rune gets one
        // too, so when its box is hidden later the cause is that the rune is unread, not that it
        // has nothing to list.
        sunRune.relatedAchievement =
        [
            new AchievementSO { nameKey = "ach_a", alwaysKnow = true },
            new AchievementSO { nameKey = "ach_b", alwaysKnow = true },
        ];
        plainRune.relatedAchievement = [new AchievementSO { nameKey = "ach_c", alwaysKnow = true }];
        moonRune.relatedAchievement = [new AchievementSO { nameKey = "ach_d", alwaysKnow = true }];
        OpenRunes(p);

        p.content.Setup(sunRune);
        Assert.True(box.ActiveInHierarchy);
        // This same list is read again after the next Setup. Rows are kept and reused: going from
        // two achievements to one leaves two rows, the first refilled and the second switched off.
        // Count the active rows, not the list, to learn how many achievements are shown.
        var rows = p.content.CurrentAchivmentObjs;
        Assert.Equal(["ach_a", "ach_b"], rows.Select(r => r.CurrentAchievement!.nameKey));
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveSelf && !r.IsExpand));

        p.content.Setup(plainRune);
        Assert.Equal(2, rows.Count);
        Assert.Equal("ach_c", rows[0].CurrentAchievement!.nameKey);
        Assert.True(rows[0].SceneObject.ActiveSelf);
        Assert.False(rows[1].SceneObject.ActiveSelf);

        p.content.Setup(moonRune);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void Esc_during_the_inner_group_change_leaves_the_page_usable()
    {
        var p = BuildRunePage();
        OpenRunes(p);
        var first = p.page.CurrentFilterIcons[0].SceneObject.GetComponent<ArtifactIconUi>()!;
        // No frame runs between this call and Esc, so the change from list to detail is cut off at
        // its very start.
        p.page.ShowArtifactContent(first);
        Assert.True(p.page.IsChangingGroup);
        // Esc closes the window while the list is still fading out; its screen panel goes away.
        p.handler.ReciveEsc();
        p.window.SetActive(false);
        Frames(3);

        p.window.SetActive(true);
        Assert.Same(p.handler.menuSetting, p.handler.CurrentGroupSetting);
        OpenRunes(p);
        // The flag must not survive the interruption: the page has to accept a new choice, made
        // here with the same icon as before the window closed.
        Assert.False(p.page.IsChangingGroup);
        p.page.ShowArtifactContent(first);
        Frames(8);
        Assert.True(p.page.contentGroupSetting!.IsActive);
        Assert.Equal("rune_sun", p.content.title!.text);

        // Back steps out of the detail, then out of the page to the menu.
        p.handler.ReciveBack();
        Frames(8);
        Assert.True(p.page.mainGroupSetting!.IsActive);
        Assert.False(p.page.contentGroupSetting.IsActive);
        p.handler.ReciveBack();
        Frames(8);
        Assert.Same(p.handler.menuSetting, p.handler.CurrentGroupSetting);
        Assert.True(p.handler.menuSetting!.IsActive);
    }

    [Fact]
    public void Choosing_a_second_page_before_the_frame_settles_shows_only_the_second()
    {
        var p = BuildRunePage();
        GrowingFrame(p.window, p.handler);
        var levels = Group(p.window, "Levels");
        p.handler.magicPointSetting = levels;
        var entered = 0;
        levels.onStartShow.AddListener(() => entered++);
        // The window was spawned before the frame and the level group were attached. Switching it
        // off and on opens it again with both in place.
        p.window.SetActive(false);
        p.window.SetActive(true);

        // One frame is 0.05 s of the frame's 0.2 s growth, so the second choice arrives while the
        // first is still pending. The counter then shows that the level page was entered exactly
        // once, and the rune page must not appear late.
        p.handler.ChangeGroup(MagicPointHandler.MagicPointGroupType.ResRune);
        Frames(1);
        p.handler.ChangeGroup(MagicPointHandler.MagicPointGroupType.MagicLevel);
        Frames(12);
        Assert.Equal(1, entered);
        Assert.True(levels.IsActive);
        Assert.False(p.handler.resRuneSetting!.IsActive);
    }

    [Fact]
    public void Closed_while_its_frame_grows_to_a_page_the_window_reopens_on_its_menu_in_a_frame_of_the_menus_size()
    {
        var p = BuildRunePage();
        var frame = GrowingFrame(p.window, p.handler);
        // The two sizes differ in both dimensions, so the final comparison can tell which group
        // the frame was fitted to.
        p.handler.menuSetting!.borderSize = new(760, 1340);
        p.handler.resRuneSetting!.borderSize = new(1000, 1780);
        p.window.SetActive(false);
        p.window.SetActive(true);
        Assert.Equal(new(760, 1340), frame.targetTransform!.Size);

        // The rune page is chosen and the window closed before the frame has reached the page's size.
        p.handler.ChangeGroup(MagicPointHandler.MagicPointGroupType.ResRune);
        // Two frames are 0.1 s, half of the growth time, which leaves the frame between the two
        // sizes when the window closes.
        Frames(2);
        p.handler.ReciveEsc();
        p.window.SetActive(false);

        p.window.SetActive(true);
        // At 0.3 s this wait outlasts the full growth, so a leftover change to the rune page would
        // have had time to show itself in the size or the active group.
        Frames(6);
        Assert.Same(p.handler.menuSetting, p.handler.CurrentGroupSetting);
        Assert.Equal(new(760, 1340), frame.targetTransform!.Size);
        Assert.False(p.handler.resRuneSetting.IsActive);
    }

    /// <summary>
    /// Builds a monster page on its own, without a window around it. The given species go into the
    /// main environment while the forest one gets none, which gives tests an empty list to switch
    /// to. No return event is set, so a test that leaves the page has to assign one.
    /// </summary>
    static MagicPointMonsterMainHandler BuildMonsterPage(bool fullSize, params EnemySpecies[] species)
    {
        var root = new SceneObject("Monsters", rectTransform: true);
        var page = root.AddComponent<MagicPointMonsterMainHandler>();
        page.fullSizeMode = fullSize;
        page.mainGroupSetting = Group(root, "List");
        page.contentGroupSetting = Group(root, "Detail");
        var list = Add<MagicPointMonsterIconListUi>(page.mainGroupSetting.SceneObject, "Icons");
        list.canvasGroup = list.SceneObject.AddComponent<CanvasGroup>();
        list.fadeSpeed = 20;
        list.enemyGroup = Add<CanvasGroup>(list.SceneObject, "Sections").SceneObject;
        list.mainRoot = Add<CanvasGroup>(list.enemyGroup, "Main").Transform;
        page.magicPointIconList = list;
        var content = page.contentGroupSetting.SceneObject.AddComponent<MagicPointMonsterContentHandler>();
        content.title = Add<Text>(page.contentGroupSetting.SceneObject, "Title");
        page.contentHandler = content;
        var template = new SceneObject("Monster icon", rectTransform: true);
        var icon = template.AddComponent<MonsterIconUi>();
        icon.poolObj = template.AddComponent<SimplePoolObj>();
        page.iconTemplet = icon;
        page.iconPoolRoot = Add<CanvasGroup>(root, "Pool").Transform;
        page.allEnvi = new EnvironmentSO { defaultEncounter = true, mainEnemySpecies = [.. species] };
        page.forestEnvi = new EnvironmentSO { defaultEncounter = true };
        root.Spawn();
        return page;
    }

    [Fact]
    public void The_monster_page_with_an_empty_list_hides_its_content()
    {
        // Full size with one species: the detail opens on index 0 at once, so there is something
        // to hide when the list becomes empty.
        var page = BuildMonsterPage(true, new EnemySpecies { nameKey = "enemy_moth" });

        page.OnEnterPage();
        Frames(12);
        Assert.Equal(0, page.CurrentShowMonsterIndex);
        Assert.True(page.contentGroupSetting!.IsActive);

        page.SelectTypeForest();
        Frames(12);
        Assert.Empty(page.CurrentIcons);
        Assert.Equal(-1, page.CurrentShowMonsterIndex);
        Assert.False(page.contentGroupSetting.IsActive);
        Assert.Equal(0, page.contentGroupSetting.canvasGroup!.Alpha);
        // Stepping and refreshing with index -1 must neither throw nor bring the detail back.
        page.NextMonster();
        page.PrevMonster();
        page.UpdateContentHandler();
        Assert.False(page.contentGroupSetting.IsActive);
    }

    [Fact]
    public void A_met_species_lists_its_achievements_and_one_never_met_hides_them()
    {
        var root = new SceneObject("Species", rectTransform: true);
        var content = root.AddComponent<MagicPointMonsterContentHandler>();
        var box = Add<CanvasGroup>(root, "Achievements").SceneObject;
        content.achievementObj = box;
        content.achievementRoot = box.Transform;
        content.achievementObjTemplate = new SceneObject("Achievement row", rectTransform: true).AddComponent<MagicPointAchievementObj>();
        root.Spawn();
        // Both species own an achievement and only the moth is recorded as met, so the hidden box
        // for the lyre can come only from its never having been met.
        var moth = new EnemySpecies { nameKey = "enemy_moth", relatedAchievement = [new AchievementSO { nameKey = "ach_moth", alwaysKnow = true }] };
        var lyre = new EnemySpecies { nameKey = "enemy_lyre", relatedAchievement = [new AchievementSO { nameKey = "ach_lyre", alwaysKnow = true }] };
        SaveSystem.Instance.EncountEnemy("enemy_moth");

        content.SetupAchievements(moth);
        Assert.True(box.ActiveSelf);
        var row = Assert.Single(content.CurrentAchivmentObjs);
        Assert.Equal("ach_moth", row.CurrentAchievement!.nameKey);
        Assert.True(row.SceneObject.ActiveSelf);

        content.SetupAchievements(lyre);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void The_level_page_browses_only_the_rewards_reached_in_the_list_opened_and_opens_fresh_each_time()
    {
        var root = new SceneObject("Levels", rectTransform: true);
        var page = root.AddComponent<MagicPointLevelMainHandler>();
        page.mainGroupSetting = Group(root, "List");
        page.contentGroupSetting = Group(root, "Detail");
        var content = page.contentGroupSetting.SceneObject.AddComponent<MagicPointLevelContentHandler>();
        content.leftButton = Add<Button>(page.contentGroupSetting.SceneObject, "Prev");
        content.rightButton = Add<Button>(page.contentGroupSetting.SceneObject, "Next");
        page.contentHandler = content;
        // Builds one reward list and registers it with the page. Icons are added in argument
        // order, so an icon's index equals its item's position, which ShowItemDetail takes.
        MagicPointLevelList List(string name, params MagicLevelItem[] items)
        {
            var list = Add<MagicPointLevelList>(page.mainGroupSetting.SceneObject, name);
            foreach (var item in items)
            {
                var icon = Add<MagicLevelIconUi>(list.SceneObject, item.nameKey);
                icon.targetItem = item;
                icon.levelItem = Add<CanvasGroup>(icon.SceneObject, "Level").SceneObject;
                icon.levelText = Add<Text>(icon.levelItem, "Number");
                list.icons.Add(icon);
            }
            page.iconLists.Add(list);
            return list;
        }
        // Three cases in one list: a reward with a level, one left without a level, and a unique
        // one. The unique reward has level 2 but must hide its number, since the levelItem object
        // is expected to be off.
        var reached = new MagicLevelItem { nameKey = "reached", baseLevel = 1 };
        var locked = new MagicLevelItem { nameKey = "locked" };
        var single = new MagicLevelItem
        {
            nameKey = "single",
            baseLevel = 2,
            unique = true,
        };
        var rewards = List("Rewards", reached, locked, single);
        var sealedList = List("Sealed", new MagicLevelItem { nameKey = "also locked" });
        root.Spawn();

        page.OnEnterPage();
        Frames(1);
        Assert.False(sealedList.SceneObject.ActiveSelf);
        Assert.False(rewards.icons[1].SceneObject.ActiveSelf);
        Assert.Equal("1", rewards.icons[0].levelText!.text);
        Assert.False(rewards.icons[2].levelItem!.ActiveSelf);

        // The argument counts every icon in the list, while ItemIndex counts only the rewards
        // reached. Icon 2 is the third entry, but with the locked one left out the browsable list
        // is reached, single, so its index is 1. That is also the end: Next is disabled and
        // calling NextItem anyway changes nothing.
        rewards.ShowItemDetail(2);
        Assert.Equal(2, page.CurrentMagicLevelItems.Count);
        Assert.Equal(1, page.ItemIndex);
        Assert.True(content.leftButton.Interactable);
        Assert.False(content.rightButton.Interactable);
        page.NextItem();
        Assert.Equal(1, page.ItemIndex);

        // The window closes on the reward; opened again, the page shows its list and a single Back leaves.
        root.SetActive(false);
        root.SetActive(true);
        page.OnEnterPage();
        Assert.Empty(page.CurrentMagicLevelItems);
        Assert.False(page.IsChangingGroup);
        rewards.ShowItemDetail(0);
        Frames(8);
        Assert.True(page.contentGroupSetting.IsActive);
        Assert.False(content.leftButton.Interactable);
    }

    [Fact]
    public void Opened_during_a_fight_the_monster_page_shows_the_enemy_then_the_list_then_leaves()
    {
        var moth = new EnemySpecies { nameKey = "enemy_moth" };
        var lyre = new EnemySpecies { nameKey = "enemy_lyre" };
        // The lyre is recorded as met and is also the enemy being fought. It stands second in the
        // page's list, hence the expected index 1.
        SaveSystem.Instance.EncountEnemy("enemy_lyre");
        var enemy = new SceneObject("Lyre").AddComponent<IndividualEnemy>();
        enemy.sourceSpecies = lyre;
        game.enemyManager.CurrentEnemy = enemy;
        var page = BuildMonsterPage(false, moth, lyre);
        var left = 0;
        // A bare window with only a menu, separate from the page's own tree. Its listener counts
        // arrivals at the menu, which tells leaving the page apart from stepping back inside it.
        var window = new SceneObject("Window").AddComponent<MagicPointHandler>();
        window.menuSetting = Group(window.SceneObject, "Menu");
        window.menuSetting.onStartShow.AddListener(() => left++);
        window.SceneObject.Spawn();
        page.returnEvent = new MagicPointChangeGroupEvent { handler = window, groupType = MagicPointHandler.MagicPointGroupType.Menu };

        page.OnEnterPage();
        Frames(12);
        Assert.Equal(1, page.CurrentShowMonsterIndex);
        Assert.True(page.contentGroupSetting!.IsActive);
        Assert.False(page.mainGroupSetting!.IsActive);
        Assert.Equal("enemy_lyre", page.contentHandler!.title!.text);

        // The first Return only goes from the detail to the list, so the counter stays at 0. The
        // second finds the list showing and fires the return event.
        page.Return();
        Frames(8);
        Assert.True(page.mainGroupSetting.IsActive);
        Assert.False(page.contentGroupSetting.IsActive);
        Assert.Equal(0, left);
        page.Return();
        Frames(2);
        Assert.Equal(1, left);
    }

    [Fact]
    public void Opened_during_a_fight_with_an_enemy_it_does_not_list_the_monster_page_shows_its_list()
    {
        var enemy = new SceneObject("Stranger").AddComponent<IndividualEnemy>();
        // This species is never passed to the page builder, so looking it up finds nothing. The
        // page must then fall back to a fully visible list, with alpha 1, and no selection.
        enemy.sourceSpecies = new EnemySpecies { nameKey = "enemy_stranger" };
        game.enemyManager.CurrentEnemy = enemy;
        var page = BuildMonsterPage(false, new EnemySpecies { nameKey = "enemy_moth" });

        page.OnEnterPage();
        Frames(12);
        Assert.True(page.mainGroupSetting!.IsActive);
        Assert.Equal(1f, page.mainGroupSetting.canvasGroup!.Alpha);
        Assert.False(page.contentGroupSetting!.IsActive);
        Assert.Equal(-1, page.CurrentShowMonsterIndex);
    }

    [Fact]
    public void Tapping_a_reward_or_the_level_display_opens_the_detail_window_at_its_sizes()
    {
        var root = new SceneObject("Level", rectTransform: true);
        var displayer = root.AddComponent<MagicLevelDisplayer>();
        // Sizes set on the displayer itself, whereas the reward icon uses its class constants. The
        // two events are checked against these different sources.
        displayer.titleSize = 52;
        displayer.descSize = 36;
        var reward = Add<MagicLevelIconUi>(root, "Reward");
        reward.targetItem = new MagicLevelItem { nameKey = "reward_name", descKey = "reward_desc" };
        root.Spawn();
        var shown = new List<EventShowDtailText>();
        // Kept in a variable so that the same delegate is passed to register and unregister. The
        // finally block removes it even if a click throws; otherwise it would go on collecting
        // events raised by later tests.
        EventCallBack<EventShowDtailText> listen = e => shown.Add(e);
        EventCenter.RegisterEvent(listen);
        try
        {
            reward.OnClick();
            displayer.ShowFloatingDesc();
        }
        finally
        {
            EventCenter.UnregisterEvent(listen);
        }

        // The events arrive in call order: the reward first, the level display second.
        Assert.Equal(2, shown.Count);
        var item = Assert.Single(shown[0].textDatas);
        Assert.Equal(
            (reward.targetItem.NameString(), MagicLevelIconUi.NAME_TEXT_SIZE, MagicLevelIconUi.DESC_TEXT_SIZE),
            (item.title, item.titleSize, item.textStyles[0].fontSize)
        );
        Assert.Equal(reward.targetItem.DescString(), item.textList[0][0]);
        var help = Assert.Single(shown[1].textDatas);
        Assert.Equal((52f, 36f), (help.titleSize, help.textStyles[0].fontSize));
        // Mirrors a lookup that may have no language manager: the key itself is then the expected
        // title.
        var title =
            LanguageManager.Instance?.GetString(MagicLevelDisplayer.MAGIC_LEVEL_DESC_TITLE_KEY) ?? MagicLevelDisplayer.MAGIC_LEVEL_DESC_TITLE_KEY;
        Assert.Equal(title, help.title);
    }

    [Fact]
    public void The_settlement_count_shows_the_level_of_the_rounded_points_and_sparks_only_when_the_level_rises()
    {
        game.magicPointManager.magicPointPreLevelBase = 3;
        var root = new SceneObject("Level", rectTransform: true);
        var displayer = root.AddComponent<MagicLevelDisplayer>();
        displayer.levelText = Add<Text>(root, "Number");
        // The template has no parent, so the search below the root finds only the sparks created
        // under it, and the count starts at 0.
        var sparkTemplate = new SceneObject("Spark");
        displayer.onLevelUp = sparkTemplate.AddComponent<UiPositionFx>();
        var setter = root.AddComponent<MagicLevelDisplayerLerpSetter>();
        setter.displayer = displayer;
        root.Spawn();
        int Sparks()
        {
            var found = new List<UiPositionFx>();
            root.GetComponentsInChildren(found);
            return found.Count;
        }

        // The range runs from 0 to 5 points and lerpValue picks the place in it. Each later change
        // of lerpValue needs a frame before the text follows.
        setter.SetValue(0, 5);
        Frames(1);
        Assert.Equal("0", displayer.levelText.text);
        Assert.Equal(0, Sparks());
        // Halfway is 2.5 points, which rounds to the even 2: still short of the 3 that level 1 costs.
        setter.lerpValue = 0.5f;
        Frames(1);
        Assert.Equal("0", displayer.levelText.text);
        Assert.Equal(0, Sparks());
        // At the full 5 points the 3 needed for level 1 are covered, so the number rises once and
        // leaves exactly one spark.
        setter.lerpValue = 1f;
        Frames(1);
        Assert.Equal("1", displayer.levelText.text);
        Assert.Equal(1, Sparks());
    }

    /// <summary>A frame that grows to each page's size over a fifth of a second, as the shipped window's does.</summary>
    static Runeline.Tools.Objects.UiSizeTransition GrowingFrame(SceneObject window, MagicPointHandler handler)
    {
        var frameObj = new SceneObject("Frame", rectTransform: true);
        frameObj.Transform.SetParent(window.Transform, false);
        var frame = frameObj.AddComponent<Runeline.Tools.Objects.UiSizeTransition>();
        frame.targetTransform = (RectTransform)frameObj.Transform;
        // Four frames of the default step. The tests that interrupt the growth after one or two
        // frames depend on this value being longer than 0.1 s.
        frame.transitDuration = 0.2f;
        handler.borderTransition = frame;
        return frame;
    }
}
