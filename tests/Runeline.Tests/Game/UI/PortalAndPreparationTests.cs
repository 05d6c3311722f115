/*
 * Plays the shipped scenes from the menu through the preparation screen, the portal choice and the
 * change of ball, and checks both what is shown and what the run takes over. Each test starts from
 * a fresh game on the menu. Buttons on the canvas are pressed by path with Click, things standing
 * in the world with Tap, and Run lets the fades and flights between them pass. Where a screen lies
 * deep in a run, the test switches the state machine there directly. Progress such as magic points
 * or the highest world level is written to the managers before the screen that depends on it
 * opens.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// The environment choice, game preparation and the change of ball in the shipped scenes, reached and used
/// with pointer input on the window as a player would.
/// </summary>
public class PortalAndPreparationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own game with the same
    /// seed, already standing on the menu.
    /// </summary>
    public PortalAndPreparationTests()
    {
        ShippedGame.Start(seed: 5);
        RunToMenu();
        // The first-run guide would skip the preparation screen.
        SaveSystem.Instance.TutorialEnable = false;
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Looked up on each use, so it follows the game that the constructor has just started.
    /// </summary>
    static GameManager Game => GameManager.Instance!;

    static EnvironmentSelectController Choice => Game.GeneralUiManager.enviSelectController!;

    /// <summary>
    /// Portal and place icons stand in the world and not on the canvas, so their position goes
    /// through the main camera to become a point on the window.
    /// </summary>
    static void Tap(Component onField)
    {
        var s = Camera.main!.WorldToScreenPoint(onField.Transform.Position);
        Press(new Vector2(s.X, s.Y));
    }

    /// <summary>The run stands in the home environment after its boss, with the two given places on offer.</summary>
    static void OfferTwo(EnvironmentSO first, EnvironmentSO second)
    {
        // A run reaches the choice from the field, with the menu's buttons long gone.
        Game.SceneManager.SwitchCurrentScene(SceneState.Game);
        // The choice state is entered before the places are offered, and one frame then passes so
        // that the icons are up when the test taps them.
        GameStateMechineSystem.Instance.SwitchState(SelectEnviGameFlowState.Instance);
        Game.EnemyManager.StartSelectEnvi(new List<EnvironmentSO> { first, second }, new List<EnvironmentSO>());
        EngineHost.RunFrame(Frame);
    }

    [Fact]
    public void A_tap_on_the_portal_before_it_opens_does_nothing_and_choosing_a_place_leads_into_its_battles()
    {
        var enemies = Game.EnemyManager;
        // The phase tells whether a place was really entered: it must stay the same after the
        // ignored tap and be one higher after the portal has been passed.
        var moon = enemies.currentMoonPhase;
        OfferTwo(enemies.environments[0], enemies.environments[1]);
        // The place is read from the icon that is tapped later, so the test does not depend on the
        // order in which the offer fills the icons.
        var chosen = Choice.enviSelectUis[1].CurrentEnvi!;
        var portal = Choice.portal!;
        Assert.True(Find("Portal texts/Question").ActiveInHierarchy);
        Assert.NotEqual("", Find("Portal texts/Question").GetComponent<Text>()!.text);

        // Nothing is chosen yet: the tap meets a closed portal and is ignored.
        Tap(portal);
        Run(1f);
        Assert.False(portal.Entering);
        Assert.True(SelectEnviGameFlowState.Instance.Menu.canOpenMenu);
        Assert.Equal(moon, enemies.currentMoonPhase);

        // The second place's icon flies in and the portal opens on it; entering it goes there.
        Tap(Choice.enviSelectUis[1]);
        // The portal opens only after the icon's flight, so the wait has to outlast it; a tap on
        // the portal before then would be ignored.
        Run(1.2f);
        Assert.Same(chosen, Choice.CurrentSelectEnvi);
        Assert.Equal(LanguageManager.Instance!.GetString(chosen.nameKey), Find("Portal texts/Name").GetComponent<Text>()!.text);
        Tap(portal);
        Assert.True(portal.Entering);
        // Entering locks the menu in the same moment, whereas the environment and the moon phase
        // are checked a second later.
        Assert.False(SelectEnviGameFlowState.Instance.Menu.canOpenMenu);
        Run(1f);
        Assert.Same(chosen, enemies.CurrentEnvi);
        Assert.Equal(moon + 1, enemies.currentMoonPhase);
        Assert.False(Choice.SceneObject.ActiveSelf);

        // The slow change names the place and then hands over to the first of its battles.
        for (var t = 0f; t < 10f && State is SelectEnviGameFlowState; t += Frame)
            EngineHost.RunFrame(Frame);
        // The loop above ends on a change of state or after ten seconds, and this check tells the
        // two apart.
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.5f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        // The enemy must come from the species of the chosen place, which shows that the choice
        // reaches the battles and not just the backdrop.
        Assert.Contains(enemies.CurrentEnemy!.sourceSpecies!, chosen.otherEnemySpecies);
    }

    [Fact]
    public void Choosing_again_closes_the_portal_until_it_opens_on_the_second_place_and_brings_the_first_icon_back()
    {
        var enemies = Game.EnemyManager;
        OfferTwo(enemies.environments[0], enemies.environments[1]);
        Tap(Choice.enviSelectUis[0]);
        Run(1.2f);
        Assert.Same(Choice.enviSelectUis[0].CurrentEnvi, Choice.CurrentSelectEnvi);
        Tap(Choice.enviSelectUis[1]);
        // While the second icon flies in, the portal is shut: a tap must not confirm the first place.
        Tap(Choice.portal!);
        Assert.False(Choice.portal!.Entering);
        Assert.True(SelectEnviGameFlowState.Instance.Menu.canOpenMenu);
        Run(1.2f);
        Assert.Same(Choice.enviSelectUis[1].CurrentEnvi, Choice.CurrentSelectEnvi);
        // The two icons have changed roles: the first is back in full and can be chosen again,
        // while the second has gone into the portal.
        Assert.Equal(1f, Choice.enviSelectUis[0].fader!.GetAlpha());
        Assert.Equal(0f, Choice.enviSelectUis[1].fader!.GetAlpha());
    }

    [Fact]
    public void The_world_level_chosen_on_the_preparation_screen_is_the_level_of_the_run()
    {
        var save = SaveSystem.Instance;
        save.MaxWorldLevel = 3;
        save.CurrentWorldLevel = 0;
        // The parts of the level start at zero, so those found in the run at the end come from the
        // clicks below alone.
        save.CurrentWorldLevelData = new WorldLevelData();
        Click("Menu/Start");
        Assert.IsType<GamePrepareGameFlowState>(State);
        Assert.True(Find("Game preparation/World level").ActiveInHierarchy);
        Click("Game preparation/World level/Choice/Up");
        Click("Game preparation/World level/Choice/Up");
        Click("Game preparation/World level/Choice/Up");
        // The highest level reached caps the choice.
        Click("Game preparation/World level/Choice/Up");
        Assert.Equal("3", Find("Game preparation/World level/Choice/Level/Number").GetComponent<Text>()!.text);
        // At the cap the button is switched off as well: three steps led from 0 to 3, and the
        // fourth click changed nothing.
        Assert.False(Find("Game preparation/World level/Choice/Up").GetComponent<Button>()!.interactable);
        Click("Game preparation/World level/Choice/Down");
        Assert.Equal(2, save.CurrentWorldLevel);

        Click("Game preparation/Set out");
        Run(1f);
        Assert.IsType<ReadyGameFlowState>(State);
        Assert.Equal(2, Game.EnemyManager.CurrentGameWorldLevel);
        // The five parts add up to the level: for level 2 the first two hold one point each and
        // the others none.
        Assert.Equal(new WorldLevelData(1, 1, 0, 0, 0), Game.EnemyManager.CurrentGameWorldLevelData);
    }

    [Fact]
    public void A_run_at_a_world_level_shows_that_level_on_the_scoreboard_from_its_start()
    {
        var save = SaveSystem.Instance;
        save.MaxWorldLevel = 3;
        save.CurrentWorldLevel = 0;
        save.CurrentWorldLevelData = new WorldLevelData();
        Click("Menu/Start");
        Click("Game preparation/World level/Choice/Up");
        Click("Game preparation/World level/Choice/Up");
        Click("Game preparation/Set out");
        Run(1f);
        Assert.IsType<ReadyGameFlowState>(State);
        // The run is still getting ready here, so the level is on the scoreboard before the first
        // enemy has entered.
        Assert.True(Game.GeneralUiManager.ScoreboardHandler!.worldGroup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_confirmed_custom_world_level_is_saved_as_its_sum_and_marked_custom()
    {
        var save = SaveSystem.Instance;
        // The cap lies well above the total set below, so it does not come into play; the next
        // test covers a total beyond it.
        save.MaxWorldLevel = 25;
        Click("Menu/Start");
        var plane = (WorldLevelGamePrepareObj)Game.SceneManager.gamePrepareHandler!.worldLevelPlane!;
        plane.OpenCustomWorldLevel();
        EngineHost.RunFrame(Frame);
        foreach (var row in new[] { "Endurance", "Haste", "Unyielding", "Time flow", "Empowerment" })
            Click($"Game preparation/Custom world level/Panel/{row}/Up");
        Click("Game preparation/Custom world level/Panel/Confirm");
        // Each of the five rows was raised once, so the saved level is 1 + 1 + 1 + 1 + 1 = 5,
        // while the parts themselves are kept in the enemy manager's setting.
        Assert.Equal(5, save.CurrentWorldLevel);
        Assert.True(save.CustomWorldLevel);
        Assert.Equal(new WorldLevelData(1, 1, 1, 1, 1), Game.EnemyManager.CurrentSettingWorldLevelData);
        // The window fades out over the screen before it switches off.
        var window = Find("Game preparation/Custom world level");
        Assert.True(window.ActiveSelf);
        Run(0.3f);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void A_custom_total_above_the_highest_level_stays_until_lowered_which_brings_it_within_reach_and_ends_the_custom_setting()
    {
        var save = SaveSystem.Instance;
        // The highest level is 3 on purpose: the five rows below add up to 5, which the normal
        // choice could not reach.
        save.MaxWorldLevel = 3;
        Click("Menu/Start");
        var plane = (WorldLevelGamePrepareObj)Game.SceneManager.gamePrepareHandler!.worldLevelPlane!;
        plane.OpenCustomWorldLevel();
        Run(0.3f);
        // Opened, the window fades in over the screen.
        Assert.Equal(1f, Find("Game preparation/Custom world level").GetComponent<CanvasGroup>()!.Alpha);
        foreach (var row in new[] { "Endurance", "Haste", "Unyielding", "Time flow", "Empowerment" })
            Click($"Game preparation/Custom world level/Panel/{row}/Up");
        Click("Game preparation/Custom world level/Panel/Confirm");
        Run(0.3f);
        var number = Find("Game preparation/World level/Choice/Level/Number").GetComponent<Text>()!;
        var up = Find("Game preparation/World level/Choice/Up").GetComponent<Button>()!;
        // The total of 5 is kept and shown although it exceeds 3, but the way further up is
        // closed.
        Assert.Equal((5, "5", false), (save.CurrentWorldLevel, number.text, up.interactable));

        Click("Game preparation/World level/Choice/Down");
        // One step down from 5 would be 4, which is still out of reach, so the level lands on the
        // cap of 3. The same step turns the custom setting off.
        Assert.Equal((3, "3", false), (save.CurrentWorldLevel, number.text, save.CustomWorldLevel));
        Click("Game preparation/World level/Choice/Up");
        Assert.Equal(3, save.CurrentWorldLevel);
    }

    [Fact]
    public void Taking_another_ball_on_the_change_of_ball_screen_launches_it_and_spends_one_change()
    {
        // Enough magic for the comet to be open.
        Game.MagicPointManager.TotalMagicPoint = 10000;
        Click("Menu/Start");
        Click("Game preparation/Set out");
        Run(1f);
        var status = Game.PlayerStatusManager;
        // With two changes in hand, a remainder of 1 at the end proves that exactly one was spent.
        status.remainChangeBall = 2;
        var resources = Game.GeneralResourceManager;
        Assert.Equal(0, resources.CurrentGameMagicBallIndex);

        GameStateMechineSystem.Instance.SwitchState(ChangeBallGameFlowState.Instance);
        var screen = Game.GeneralUiManager.changeBallController!;
        // A tap during the fade-in is ignored.
        Click("Change of ball/Next");
        Assert.Same(Game.MagicBallManager.magicBallSettings[0], screen.ShownSetting);
        // The fade-in takes a second; just past it the same click that was ignored before steps on
        // to the next ball.
        Run(1.1f);
        Click("Change of ball/Next");
        Assert.Same(Game.MagicBallManager.magicBallSettings[1], screen.ShownSetting);
        // For a ball other than the run's own the description opens with the notice under this
        // key. Only the beginning is compared, so the rest of the text is free to differ.
        Assert.StartsWith(
            LanguageManager.Instance!.GetString(ChangeBallController.CONSUME_CHANCE_KEY, false, true),
            Find("Change of ball/Description/Text").GetComponent<Text>()!.text
        );
        Click("Change of ball/Confirm");
        for (var t = 0f; t < 3f && State is ChangeBallGameFlowState; t += Frame)
            EngineHost.RunFrame(Frame);
        // The loop gives the screen up to three seconds to fade out and hand over; this check
        // fails if it was still open by then.
        Assert.IsNotType<ChangeBallGameFlowState>(State);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(1, resources.CurrentGameMagicBallIndex);
        Assert.Equal(1, status.remainChangeBall);
        Assert.Same(Game.MagicBallManager.magicBallSettings[1], Game.MagicBallManager.CurrentGameMagicBallSetting);
    }

    [Fact]
    public void With_one_ball_open_the_change_of_ball_screen_keeps_it_and_taking_it_again_spends_nothing()
    {
        // With nothing to choose the preparation is skipped and the run sets out at once.
        Click("Menu/Start");
        Run(1f);
        var status = Game.PlayerStatusManager;
        status.remainChangeBall = 2;
        GameStateMechineSystem.Instance.SwitchState(ChangeBallGameFlowState.Instance);
        var screen = Game.GeneralUiManager.changeBallController!;
        // The screen fades in for a second before it takes a choice.
        Run(0.9f);
        Assert.False(screen.Interactive);
        Run(0.2f);
        Assert.True(screen.Interactive);
        // With a single open ball both directions lead back to ball 0, so neither may show one
        // that is still locked.
        foreach (var button in new[] { "Change of ball/Next", "Change of ball/Previous" })
        {
            Click(button);
            Assert.Same(Game.MagicBallManager.magicBallSettings[0], screen.ShownSetting);
        }
        Click("Change of ball/Confirm");
        // It fades out in two thirds of a second, then waits a second before the run goes on.
        Run(1.5f);
        // Two thirds of a second and one second make about 1.67 seconds, so the screen is still on
        // after 1.5 and off after 1.8.
        Assert.True(screen.SceneObject.ActiveSelf);
        Run(0.3f);
        Assert.False(screen.SceneObject.ActiveSelf);
        // The confirmed ball is the one the run already has, so both changes remain.
        Assert.Equal(2, status.remainChangeBall);
        Assert.Equal(0, Game.GeneralResourceManager.CurrentGameMagicBallIndex);
    }

    [Fact]
    public void Each_ball_opens_at_its_own_magic_level_and_the_preparation_screen_then_offers_it_and_sets_out_with_it()
    {
        var points = Game.MagicPointManager;
        var balls = Game.MagicBallManager.magicBallSettings;
        Assert.True(balls.Count >= 6, $"only {balls.Count} balls ship");
        // Holds the magic level that opens each ball, with 0 for none found yet. That is why a
        // level has to be at least 1, and why a second entry for the same ball is caught by the
        // check for 0.
        var opensAt = new int[balls.Count];
        for (var level = 0; level < points.magicLevelBonus.Count; level++)
            if (points.magicLevelBonus[level] is MagicLevelBallItem item)
            {
                // Ball 0 is open from the start, so no level may offer it.
                Assert.InRange(item.ballIndex, 1, balls.Count - 1);
                Assert.Equal(0, opensAt[item.ballIndex]);
                Assert.InRange(level, 1, points.maxLevel);
                opensAt[item.ballIndex] = level;
            }
        for (var i = 1; i < balls.Count; i++)
            Assert.True(opensAt[i] > 0, $"nothing opens {balls[i].SceneObject.Name}");
        Assert.True(points.IsBallUnlock(0));
        // A new player has no magic points yet, so the last ball must still be closed.
        Assert.False(points.IsBallUnlock(balls.Count - 1));

        // Enough points to open every ball, which the full round below confirms.
        Game.MagicPointManager.TotalMagicPoint = 1_000_000;
        Click("Menu/Start");
        var icon = Find("Game preparation/Ball/Choice/Ball/Glow").GetComponent<Image>()!;
        var desc = Find("Game preparation/Description/Words View/Text").GetComponent<Text>()!;
        var shown = new List<MagicBallSetting>();
        var emblems = new HashSet<Material>();
        for (var i = 0; i < balls.Count; i++)
        {
            // The ball is noted before the step, so the list begins with ball 0 and ends with the
            // last one.
            shown.Add(Game.MagicBallManager.CurrentSelectMagicBallSetting);
            Assert.Same(shown[^1].icon, icon.Material);
            emblems.Add(icon.Material!);
            Click("Game preparation/Ball/Choice/Next");
            // The ball stepped to is described with the main runes of the two spells a run with it starts with.
            var next = Game.MagicBallManager.CurrentSelectMagicBallSetting;
            // The words are read after the step, so each pass checks the ball that follows the
            // noted one, and the last pass checks ball 0.
            Assert.Contains($"<link={next.defaultLeftSpellArtifact.MainRuneHelpKey}>", desc.text);
            Assert.Contains($"<link={next.defaultRightSpellArtifact.MainRuneHelpKey}>", desc.text);
        }
        // The plane has gone round once, through every ball, each in its own emblem.
        Assert.Equal(balls, shown);
        // A set drops repeats, so its size matches the number of balls only if no two share an
        // emblem.
        Assert.Equal(balls.Count, emblems.Count);
        Assert.Same(balls[0], Game.MagicBallManager.CurrentSelectMagicBallSetting);

        // Stepping back from ball 0 wraps round to the last ball, and the second step reaches the
        // one before it: with six balls, 0, then 5, then 4, which is balls[^2].
        Click("Game preparation/Ball/Choice/Previous");
        Click("Game preparation/Ball/Choice/Previous");
        var chosen = balls[^2];
        Assert.Same(chosen, Game.MagicBallManager.CurrentSelectMagicBallSetting);
        Click("Game preparation/Set out");
        Run(1f);
        Assert.Same(chosen, Game.MagicBallManager.CurrentGameMagicBallSetting);
        Assert.Same(chosen.defaultLeftSpellArtifact.main, Game.UpgradeManager.LeftSpellArtifact.main);
        Assert.Same(chosen.defaultRightSpellArtifact.main, Game.UpgradeManager.RightSpellArtifact.main);
        Assert.Same(chosen.defaultMagic, Game.UpgradeManager.MagicArtifact);
        // The battle's badge carries the run's ball too, once the display is up for the launch.
        for (var t = 0f; t < 10f && State is not LaunchingBallGameFlowState; t += Frame)
            EngineHost.RunFrame(Frame);
        Run(0.5f);
        Assert.Same(chosen.icon, Find("Game/Display/Ball badge/Sigil").GetComponent<Image>()!.Material);
    }

    [Fact]
    public void A_tap_on_a_starting_spell_in_the_balls_description_explains_that_rune()
    {
        Game.MagicPointManager.TotalMagicPoint = 1_000_000;
        Click("Menu/Start");
        Run(1f);
        // Pressing the ball brings its description up, and the words with the link must be on the
        // screen before they can be pressed.
        Click("Game preparation/Ball/Choice/Ball");
        Run(1f);
        var words = Find("Game preparation/Description/Words View/Text").GetComponent<Text>()!;
        var help = Game.MagicBallManager.CurrentSelectMagicBallSetting.defaultRightSpellArtifact.MainRuneHelpKey;

        Press(LinkPoint(words, help));

        var windows = new List<DetailWindowController>();
        // Closed windows are searched as well, so Single also shows that the scene holds just one
        // detail window, which the press has opened.
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(windows, true);
        var detail = Assert.Single(windows);
        Assert.True(detail.IsOpen);
        Assert.Equal(LanguageManager.Instance!.GetHelpTitle(help), detail.PoolWindow[0].titleText!.text);
    }

    [Fact]
    public void With_every_ball_open_the_change_of_ball_screen_steps_through_all_of_them_each_in_its_own_emblem()
    {
        Game.MagicPointManager.TotalMagicPoint = 1_000_000;
        Click("Menu/Start");
        Click("Game preparation/Set out");
        Run(1f);
        // One change is enough, since the test only steps through the balls and confirms none.
        Game.PlayerStatusManager.remainChangeBall = 1;
        GameStateMechineSystem.Instance.SwitchState(ChangeBallGameFlowState.Instance);
        Run(1.1f);
        var balls = Game.MagicBallManager.magicBallSettings;
        var screen = Game.GeneralUiManager.changeBallController!;
        var icon = Find("Change of ball/Ball/Icon").GetComponent<Image>()!;
        var shown = new List<MagicBallSetting>();
        for (var i = 0; i < balls.Count; i++)
        {
            shown.Add(screen.ShownSetting!);
            Assert.Same(screen.ShownSetting!.icon, icon.Material);
            // Emblem and colour are set separately, so both are compared with the setting of the
            // ball on show.
            Assert.Equal(screen.ShownSetting.iconColor, icon.color);
            Click("Change of ball/Next");
        }
        Assert.Equal(balls, shown);
        // As many steps as there are balls make one full round, so the screen is back at ball 0.
        Assert.Same(balls[0], screen.ShownSetting);
    }

    [Fact]
    public void After_a_defeat_the_portal_offers_home_or_another_try_with_the_slow_world_toggle_kept_on_entry()
    {
        Click("Menu/Start");
        Run(1f);
        Assert.False(SaveSystem.Instance.SlowMode);
        // The state after a defeat is entered directly, without a lost battle before it.
        GameStateMechineSystem.Instance.SwitchState(ContinueCheckGameFlowState.Instance);
        EngineHost.RunFrame(Frame);
        var resources = Game.GeneralResourceManager;
        Assert.Same(resources.backHomeEnvi, Choice.enviSelectUis[0].CurrentEnvi);
        Assert.Same(resources.continueEnvi, Choice.enviSelectUis[1].CurrentEnvi);

        // Home offers no slow world; another try does.
        Tap(Choice.enviSelectUis[0]);
        Run(1.2f);
        // For the hidden toggle its own switch is checked; for the shown one below, the whole
        // chain of parents must be active too, since it has to be clickable.
        Assert.False(Find("Portal texts/Slow mode").ActiveSelf);
        Tap(Choice.enviSelectUis[1]);
        Run(1.2f);
        Assert.True(Find("Portal texts/Slow mode").ActiveInHierarchy);
        Click("Portal texts/Slow mode");
        Tap(Choice.portal!);
        // The setting was off at the start of the test. It is read right after the portal is
        // entered, without a frame in between, so the toggle's choice already holds at that
        // moment.
        Assert.True(SaveSystem.Instance.SlowMode);
        for (var t = 0f; t < 8f && State is ContinueCheckGameFlowState; t += Frame)
            EngineHost.RunFrame(Frame);
        Assert.IsType<ContinueReadyGameFlowState>(State);
    }

    /// <summary>
    /// The two cases together give the three light states: 2 for the school of the run, 1 for an
    /// open school that is not chosen and 0 for a sealed one that is not chosen. The warded school
    /// gets 2 in the first case although it is sealed.
    /// </summary>
    [Theory]
    [InlineData(MagicSchool.ArmorSchool, 1f, 2f)]
    [InlineData(MagicSchool.DexSchool, 2f, 0f)]
    public void The_preparation_screen_lights_the_run_s_school_even_while_its_seal_is_still_closed(
        MagicSchool current,
        float nimbleState,
        float wardedState
    )
    {
        var plane = (MagicSchoolGamePrepareObj)Game.SceneManager.gamePrepareHandler!.schoolPlane!;
        var nimble = plane.subIcons.Find(i => i.School == MagicSchool.DexSchool)!;
        var warded = plane.subIcons.Find(i => i.School == MagicSchool.ArmorSchool)!;
        // A new player has the nimble school open and the warded one still sealed.
        Assert.True(nimble.IsUnlocked);
        Assert.False(warded.IsUnlocked);

        Game.PlayerStatusManager.CurrentMagicSchoolType = current;
        // The school was set on the status manager behind the screen's back, so the icons have to
        // be told to read it again.
        plane.UpdateIcons();
        Assert.Equal(nimbleState, nimble.iconImage!.material!.GetFloat(MagicSchoolGamePrepareIconUi.LEVEL_STATE_KEY));
        Assert.Equal(wardedState, warded.iconImage!.material!.GetFloat(MagicSchoolGamePrepareIconUi.LEVEL_STATE_KEY));
        // The lock is a value apart from the light: it is the same in both cases, whichever school
        // the run has.
        Assert.Equal(0, nimble.iconImage.material.GetInt(MagicSchoolGamePrepareIconUi.IS_LOCK_KEY));
        Assert.Equal(1, warded.iconImage.material.GetInt(MagicSchoolGamePrepareIconUi.IS_LOCK_KEY));
    }

    /// <summary>
    /// Backdrop and hologram are made by hand here, so the flag on the hologram can change only
    /// through the backdrop's list.
    /// </summary>
    [Fact]
    public void The_menus_holograms_step_back_while_a_run_starts_and_stand_again_on_the_menu()
    {
        var o = new SceneObject("Backdrop");
        var backdrop = o.AddComponent<BackgroundController>();
        var hologram = new SceneObject("Hologram").AddComponent<HolographController>();
        backdrop.bossHolographs.Add(hologram);
        o.Spawn();

        backdrop.StartGameShift();
        Assert.False(hologram.isSystemShow);
        backdrop.ResetBackgrountObjs();
        Assert.True(hologram.isSystemShow);
    }

    [Fact]
    public void The_backdrop_darkens_fades_its_colour_from_the_darkness_just_set_and_zooms_on_the_menu()
    {
        var backdrop = Game.GeneralUiManager.bgController!;
        var sky = backdrop.saturationRenderers[0].Material;
        backdrop.SetDark(0.4f);
        Assert.Equal(0.4f, sky.GetFloat(BackgroundController.DARK_RATE_KEY));
        backdrop.FadeSaturationTo(1f, 1f);
        Run(0.5f);
        // The fade starts from the 0.4 just set, not from zero. Halfway to 1 that is 0.4 + 0.6 *
        // 0.5 = 0.7, and the range around it leaves room for frame steps.
        Assert.InRange(sky.GetFloat(BackgroundController.SATURATION_KEY), 0.62f, 0.78f);
        Run(0.6f);
        // After 1.1 seconds in all the fade is over and must rest on its target exactly.
        Assert.Equal(1f, sky.GetFloat(BackgroundController.SATURATION_KEY));

        var baseScale = backdrop.Transform.LocalScale;
        SaveSystem.Instance.CameraScale = 0.5f;
        backdrop.EnableBackgroundScale();
        // The backdrop grows by the inverse of the camera scale: 1 / 0.5 doubles it here, and 1 /
        // 0.25 makes it four times as large below. The depth is set to 1 in either case.
        Assert.Equal(new Vector3(baseScale.X * 2, baseScale.Y * 2, 1), backdrop.Transform.LocalScale);
        // A new camera scale from the settings refits the zoomed backdrop too.
        SaveSystem.Instance.CameraScale = 0.25f;
        Game.GeneralUiManager.UpdateCameraScale();
        Assert.Equal(new Vector3(baseScale.X * 4, baseScale.Y * 4, 1), backdrop.Transform.LocalScale);
        backdrop.SetFadeOutBackgroundScale();
        // The extra tenth of a second carries the run past the last frame of the fade, so the
        // scale can be compared exactly.
        Run(backdrop.scaleFadeDuration + 0.1f);
        Assert.Equal(new Vector3(baseScale.X, baseScale.Y, 1), backdrop.Transform.LocalScale);

        // The practice screen sets out from the zoomed menu just as a run does.
        backdrop.EnableBackgroundScale();
        Game.SendEvent(GameFlowEvent.CheatStart);
        Assert.IsType<TrainPrepareGameFlowState>(State);
        Run(backdrop.scaleFadeDuration + 0.1f);
        // A progress of 0 means that no zoom is left, and the scale below agrees with it.
        Assert.Equal(0f, backdrop.ScaleProgress);
        Assert.Equal(new Vector3(baseScale.X, baseScale.Y, 1), backdrop.Transform.LocalScale);
    }

    /// <summary>
    /// The kept share of the colour is 1 minus the darkening, held between 0 and 1: 1.5 leaves
    /// nothing, -1 leaves the full colour and 0.25 leaves 0.75, so a red of 0.8 becomes 0.6.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void A_destination_icon_glows_in_its_colour_over_a_mist_darkened_within_bounds(float mistDark, float kept)
    {
        var icon = Choice.enviSelectUis[0];
        icon.mistDark = mistDark;
        icon.SetIconColor(new Color(0.8f, 0.4f, 0.2f, 1f));
        var mist = icon.mistRenderer!.Material.GetColor(EnviSelectUi.MIST_COLOR_KEY);
        Assert.Equal(0.8f * kept, mist.r, 4);
        Assert.Equal(0.2f * kept, mist.b, 4);
        // The mist takes its alpha from its own setting and not from the icon colour, whose alpha
        // is 1 here.
        Assert.Equal(icon.mistAlpha, mist.a);
        // The icon itself is not darkened: its red is 0.8 times the glow intensity for each of the
        // three mist values.
        Assert.Equal(0.8f * icon.hdrIntensity, icon.iconRender!.Material.GetColor(IconUiBase.COLOR_KEY).r, 4);
    }
}
