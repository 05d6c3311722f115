using Engine;

namespace Runeline;

/// <summary>
/// Plays the game by its own flow events, buttons and windows to one named screen, so that the screen can be
/// pictured and its layout checked: a run in progress where the screen needs one, the menu's windows otherwise.
/// </summary>
public static class ScreenStage
{
    /// <summary>Every screen a stage reaches, in the order they are pictured.</summary>
    public static readonly string[] Names =
    [
        "menu",
        "holograms",
        "settings",
        "cloud",
        "cloud-code",
        "cloud-entry",
        "cloud-download",
        "journal",
        "journal-levels",
        "journal-bestiary",
        "journal-runes",
        "journal-achievements",
        "journal-adventures",
        "journal-reward",
        "journal-species",
        "journal-rune",
        "journal-crossing",
        "knowledge",
        "knowledge-levels",
        "knowledge-bestiary",
        "knowledge-runes",
        "knowledge-achievements",
        "knowledge-adventures",
        "slots",
        "credits",
        "practice",
        "prepare",
        "prepare-custom",
        "prepare-ball",
        "battle",
        "scoreboard",
        "loading-home",
        "loading",
        "mission",
        "world-level",
        "pause",
        "give-up",
        "brick-info",
        "effect-info",
        "toast",
        "board",
        "board-rune",
        "school",
        "ball-info",
        "portal",
        "portal-open",
        "portal-slow",
        "change-ball",
        "settlement",
        "settlement-unlock",
        "settlement-achievements",
        "dialog",
        "question",
        "warning",
        "detail",
        "tutorial",
    ];

    /// <summary>
    /// Stages that wait for a player at the controls rather than play the way there themselves, kept out of the
    /// pictured screens: "win" ends the battle the player is fighting once their ball has struck the enemy, so
    /// that the board follows by the game's own flow.
    /// </summary>
    public static readonly string[] PlayerStages = ["win"];

    /// <summary>
    /// Frames after which a screen that has not come up counts as broken: half a minute at 60 frames a second, which
    /// the longest way (through a portal and a beaten enemy to the next battle) takes two thirds of.
    /// </summary>
    public const int MaxFrames = 1800;

    /// <summary>Unscaled seconds a screen is given to play its opening animation.</summary>
    const float Settle = 1.2f;

    /// <summary>
    /// The enemy template (such as enemies/lantern-moth) that a staged or played battle meets in place of the run's
    /// roll, and the environment (such as environments/lantern-grove) it is fought in; none by default.
    /// </summary>
    public static string? ChosenEnemy;

    public static string? ChosenPlace;

    static string? stage;
    static List<Func<bool>>? steps;
    static int next;

    /// <summary>Forgets the progress made, for a new game in the same process.</summary>
    public static void Reset()
    {
        stage = null;
        steps = null;
        next = 0;
    }

    /// <summary>Moves the game one step towards the screen; true once it is up and settled.</summary>
    public static bool Step(string name)
    {
        if (stage != name || steps == null)
        {
            Reset();
            stage = name;
            steps = Plan(name);
        }
        var game = GameManager.Instance;
        if (game == null || !GameStateMechineSystem.Exists)
            return false;
        // Several steps may finish in one frame, but each flow event gets the frame it needs to take hold.
        if (next < steps.Count && steps[next]())
            next++;
        return next >= steps.Count;
    }

    /// <summary>How far the last stage came, for the message of one that never came up.</summary>
    public static string Progress =>
        $"step {next + 1} of {steps?.Count ?? 0}, in {(GameStateMechineSystem.Exists ? State?.GetType().Name ?? "no state" : "no game")}";

    static GameFlowState? State => GameStateMechineSystem.Instance.CurrentGameState;

    static GameManager Game => GameManager.Instance!;

    static List<Func<bool>> Plan(string name)
    {
        var plan = new List<Func<bool>> { () => State is MenuGameFlowState };
        // The pages that tell of a player's past are pictured with one; a caller that gave the slot a past keeps it.
        if (
            name.StartsWith("journal", StringComparison.Ordinal)
            || name.StartsWith("knowledge", StringComparison.Ordinal)
            || name is "slots" or "prepare" or "prepare-custom" or "prepare-ball" or "cloud-download"
        )
            plan.Add(Do(SeasonedPlayer.GiveIfNew));
        switch (name)
        {
            case "menu":
                break;
            case "holograms":
                plan.Add(Do(BeatThreeBossesFlawlessly));
                break;
            case "settings":
                plan.Add(Send(GameFlowEvent.SettingStart));
                break;
            case "cloud":
                plan.Add(Send(GameFlowEvent.SettingStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Settings", "Cloud"));
                break;
            case "cloud-code":
            case "cloud-entry":
                plan.Add(Send(GameFlowEvent.SettingStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Settings", "Cloud"));
                plan.Add(Wait(Settle));
                // No service answers here, so the windows are shown as the account's buttons would show them.
                plan.Add(Do(name == "cloud-code" ? ShowLinkCode : ShowCodeEntry));
                break;
            case "cloud-download":
                plan.Add(Send(GameFlowEvent.SettingStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Settings", "Cloud"));
                plan.Add(Wait(Settle));
                // No service answers here, so the fetched slots are handed to the window as a login's fetch hands them.
                plan.Add(Do(OfferCloudCopy));
                break;
            case "journal":
                plan.Add(Send(GameFlowEvent.JournalStart));
                break;
            case "journal-levels":
            case "journal-bestiary":
            case "journal-runes":
            case "journal-achievements":
            case "journal-adventures":
                plan.Add(Send(GameFlowEvent.JournalStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Journal", JournalButton(name)));
                // A new player has earned nothing yet; the unknown ones fill the page as the switch shows them.
                if (name == "journal-achievements")
                {
                    plan.Add(Wait(Settle));
                    plan.Add(SwitchOn("Journal", "Unknown"));
                }
                break;
            case "journal-reward":
            case "journal-species":
            case "journal-rune":
            case "journal-crossing":
                // One entry of a page opened in full, as a tap on it in the list opens it.
                plan.Add(Send(GameFlowEvent.JournalStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Journal", JournalButton(name)));
                plan.Add(Wait(Settle));
                // A slot with a past of its own keeps it, and may hold no such entry: the page then stands alone.
                plan.Add(
                    OrAfter(
                        Settle,
                        name switch
                        {
                            "journal-reward" => ClickFirst<MagicLevelIconUi>("Journal"),
                            // A met species with achievements of its own shows the page whole; any met one will do.
                            "journal-species" => () =>
                                ClickFirst<MonsterIconUi>("Journal", icon => icon.Monster is { EncounterTimes: > 0, relatedAchievement.Count: > 0 })()
                                || ClickFirst<MonsterIconUi>("Journal", icon => icon.Monster?.EncounterTimes > 0)(),
                            "journal-rune" => ClickFirst<ArtifactIconUi>("Journal", icon => icon.Artifact?.CanDetialDesc == true),
                            _ => ClickFirst<MagicPointAdventureObj>("Journal"),
                        }
                    )
                );
                plan.Add(Wait(Settle));
                break;
            case "knowledge":
                plan.Add(Send(GameFlowEvent.KnowledgeStart));
                break;
            case "knowledge-levels":
            case "knowledge-bestiary":
            case "knowledge-runes":
            case "knowledge-achievements":
            case "knowledge-adventures":
                plan.Add(Send(GameFlowEvent.KnowledgeStart));
                plan.Add(Wait(Settle));
                plan.Add(Click("Knowledge", JournalButton(name)));
                if (name == "knowledge-achievements")
                {
                    plan.Add(Wait(Settle));
                    plan.Add(SwitchOn("Knowledge", "Unknown"));
                }
                break;
            case "slots":
                plan.Add(Click("Menu", "Slots"));
                break;
            case "credits":
                plan.Add(Send(GameFlowEvent.Credits));
                break;
            case "practice":
                plan.Add(Click("Menu", "Practice"));
                plan.Add(() => State is TrainPrepareGameFlowState);
                // The Keeper's first word is read, as a player would, so that the choices show.
                plan.Add(Wait(Settle));
                plan.Add(Do(ReadDialogs));
                break;
            case "prepare":
            case "prepare-custom":
            case "prepare-ball":
                // A returning player who has won three world levels, so that the preparation has a choice to show.
                plan.Add(Do(() => SaveSystem.Instance.TutorialEnable = false));
                plan.Add(Do(() => SaveSystem.Instance.MaxWorldLevel = 3));
                // The achievement that opens the custom world level, for its window.
                if (name == "prepare-custom")
                    plan.Add(Do(() => Game.AchievementManager.UpdateAchievementValue(WorldLevelGamePrepareObj.CUSTOM_ACHIEVEMENT_KEY, 1)));
                plan.Add(LeaveMenu);
                plan.Add(() => State is GamePrepareGameFlowState);
                if (name == "prepare-custom")
                {
                    plan.Add(Wait(Settle));
                    plan.Add(Click("Game preparation", "Custom"));
                    // The window fades in.
                    plan.Add(Wait(Settle));
                }
                // A tap on the chosen ball describes it below the planes. A slot with a past of its own keeps it, and
                // may have a single ball, whose plane stays hidden: the preparation then stands without it.
                if (name == "prepare-ball")
                {
                    plan.Add(Wait(Settle));
                    plan.Add(OrAfter(Settle, Click("Game preparation", "Ball")));
                    plan.Add(Wait(Settle));
                }
                break;
            case "battle":
                IntoBattle(plan);
                break;
            case "scoreboard":
                // A run one place from home, one enemy there beaten: the route's first rune, the moon, the place's
                // first mark and the hat on the enemy now met, and the points the run has made. A finger is held on
                // the field through the transitions, as a player speeds them.
                IntoBattle(plan);
                plan.Add(Do(OfferTwoPlaces));
                plan.Add(() => State is SelectEnviGameFlowState);
                plan.Add(Wait(Settle));
                plan.Add(Do(() => Game.GeneralUiManager.EnviSelectController?.SelectEnvi(1)));
                plan.Add(() => Game.GeneralUiManager.EnviSelectController?.portal is { IsOpen: true });
                plan.Add(Do(() => Game.GeneralUiManager.EnviSelectController?.EnterPortal()));
                plan.Add(Boosted(() => State is ReadyGameFlowState));
                plan.Add(Boosted(() => State is LaunchingBallGameFlowState or MainGameFlowState));
                plan.Add(Launched);
                plan.Add(DefeatTheEnemy);
                plan.Add(Boosted(() => State is UpgradeGameFlowState));
                plan.Add(Wait(Settle));
                // The offer passed: the board goes and the next enemy of the place comes in.
                plan.Add(Send(GameFlowEvent.UpgradeFinalShowDone));
                plan.Add(Boosted(() => State is ReadyGameFlowState));
                plan.Add(Boosted(() => State is LaunchingBallGameFlowState or MainGameFlowState));
                // The display comes back in as the ball flies, within the settling time.
                plan.Add(Launched);
                break;
            case "loading-home":
            case "loading":
                // The line that stands while the next foe is still being loaded: at home the crystal's, away the foe's.
                IntoReady(plan);
                if (name == "loading")
                    plan.Add(() => Meet("environments/lantern-grove", null));
                plan.Add(Do(() => Game.GeneralUiManager.ShowEnemyLoadingText()));
                break;
            case "mission":
                // The second lesson's goal, with the left spell laid on the ball and the right one still to come.
                IntoBattle(plan);
                plan.Add(
                    Do(() =>
                    {
                        var missions = Game.MissionManager;
                        missions.StartMission(Content.Load<TutorialPlotObject>("tutorial/plots/tutorial-second-spell").NextQuestion!);
                        missions.IncAchieveMissionTimes(EMissionType.LeftSpell, 1);
                    })
                );
                break;
            case "launch":
                // The battle before its ball flies: not pictured apart, since it looks as the battle does.
                IntoLaunch(plan);
                break;
            case "world-level":
                IntoLaunch(plan);
                plan.Add(Do(ShowWorldLevel));
                break;
            case "pause":
                IntoBattle(plan);
                plan.Add(Send(GameFlowEvent.PauseOrResume));
                plan.Add(() => State is PauseBaseGameFlowState);
                break;
            case "give-up":
                IntoBattle(plan);
                plan.Add(Send(GameFlowEvent.PauseOrResume));
                plan.Add(Wait(Settle));
                plan.Add(Send(GameFlowEvent.PauseMenuOn));
                break;
            case "brick-info":
                // An enemy whose bricks have powers to tell of, met before the ball is launched.
                plan.Add(Do(() => Game.EnemyManager.forceEncounterEnemy = Content.Load<SceneObject>("enemies/bramble-knot").GetComponent<Enemy>()));
                IntoLaunch(plan);
                plan.Add(Wait(Settle));
                plan.Add(TapBrickWithMostRecords);
                break;
            case "effect-info":
                // An enemy that brings a lasting effect of its own; a tap on its icon before the launch describes it.
                plan.Add(Do(() => Game.EnemyManager.forceEncounterEnemy = Content.Load<SceneObject>("enemies/geode-cluster").GetComponent<Enemy>()));
                IntoLaunch(plan);
                plan.Add(Wait(Settle));
                plan.Add(TapFirstEnemyEffect);
                break;
            case "board":
                IntoBattle(plan);
                plan.Add(Do(() => GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance)));
                plan.Add(() => State is UpgradeGameFlowState);
                break;
            case "toast":
                // Two achievements earned in the same moment of a battle, their toasts one under the other.
                IntoBattle(plan);
                plan.Add(Do(EarnTwoAchievements));
                plan.Add(Wait(0.5f));
                break;
            case "board-rune":
                IntoBattle(plan);
                plan.Add(Do(() => GameStateMechineSystem.Instance.SwitchState(DefeatedToUpgradeGameFlowState.Instance)));
                plan.Add(() => State is UpgradeGameFlowState);
                plan.Add(Wait(Settle));
                // A tap on the first rune on offer describes it.
                plan.Add(DescribeFirstOffer);
                break;
            case "school":
            case "ball-info":
                IntoBattle(plan);
                plan.Add(Send(GameFlowEvent.PauseOrResume));
                plan.Add(Wait(Settle));
                plan.Add(
                    Do(() =>
                    {
                        if (name == "school")
                            Game.GeneralUiManager.ShowMagicSchoolInfo();
                        else
                            Game.GeneralUiManager.ShowMagicBallInfo();
                    })
                );
                break;
            case "portal":
            case "portal-open":
                IntoBattle(plan);
                plan.Add(Do(OfferTwoPlaces));
                plan.Add(() => State is SelectEnviGameFlowState);
                // A tap on the first place sends its icon into the portal, which opens on it with its name and tale.
                if (name == "portal-open")
                {
                    plan.Add(Wait(Settle));
                    plan.Add(Do(() => Game.GeneralUiManager.EnviSelectController?.SelectEnvi(1)));
                    plan.Add(Wait(2f));
                }
                break;
            case "portal-slow":
                // A lost battle offers home or another try; the try opens the portal with the slow-world switch,
                // which the player turns on, and the sign beneath the portal lights.
                IntoBattle(plan);
                plan.Add(Do(OfferAnotherTry));
                plan.Add(() => State is ContinueCheckGameFlowState);
                plan.Add(Wait(Settle));
                // Another try is the second offer, on choice 2.
                plan.Add(Do(() => Game.GeneralUiManager.EnviSelectController?.SelectEnvi(2)));
                plan.Add(() => Game.GeneralUiManager.EnviSelectController?.portal?.slowModeObj is { ActiveInHierarchy: true });
                plan.Add(Wait(Settle));
                plan.Add(Do(() => Game.GeneralUiManager.EnviSelectController!.portal!.slowModeToggle!.IsOn = true));
                plan.Add(Wait(0.5f));
                break;
            case "change-ball":
                IntoBattle(plan);
                // The ball is changed once a place is done, when its last enemy has left the field.
                plan.Add(Do(ClearTheField));
                plan.Add(Do(() => Game.GeneralUiManager.SetMainGameUiHide(true)));
                plan.Add(Do(() => GameStateMechineSystem.Instance.SwitchState(ChangeBallGameFlowState.Instance)));
                plan.Add(() => State is ChangeBallGameFlowState);
                // The screen fades in over a second of game time, which a slow frame stretches.
                plan.Add(() => FindInScene<ChangeBallController>()?.canvasGroup is not { } group || group.alpha >= 0.99f);
                break;
            case "settlement":
            case "settlement-unlock":
            case "settlement-achievements":
                IntoBattle(plan);
                // A run is settled once it has travelled on from home; a give-up at home goes straight to the menu.
                plan.Add(Do(() => Game.EnemyManager.SwitchToEnvi(Game.EnemyManager.GetEnviByType(EnviType.Forest)!)));
                // The new place's name fades before the pause, as it has for a player who plays on a while.
                plan.Add(Wait(5f));
                // Enough for the first levels, whose schools, balls and gifts the settlement then shows in a window of their own.
                plan.Add(
                    Do(() =>
                        Game.MagicPointManager.magicPointThisGame = name switch
                        {
                            "settlement" => 240,
                            "settlement-unlock" => 4000,
                            // Too few for a level, so the earned achievements come first.
                            _ => 20,
                        }
                    )
                );
                if (name == "settlement-achievements")
                    plan.Add(Do(EarnTwoAchievements));
                plan.Add(Send(GameFlowEvent.PauseOrResume));
                plan.Add(Wait(Settle));
                plan.Add(Send(GameFlowEvent.ReturnToMenu));
                plan.Add(() => State is SettlementGameFlowState);
                // The strip, the level and the buttons come in one after the other.
                plan.Add(Wait(6f));
                if (name == "settlement")
                    plan.Add(SettlementClearedOfItsWindows);
                if (name == "settlement-unlock")
                    plan.Add(() => Interface()?.Transform.Find("Settlement/Unlock window")?.SceneObject.ActiveInHierarchy == true);
                if (name == "settlement-achievements")
                    plan.Add(() =>
                    {
                        // Points banked by earlier runs in the same slot may carry these few over a level, whose
                        // window comes first; it is closed as a player would close it.
                        var settlement = Interface()?.Transform.Find("Settlement");
                        if (settlement?.Find("Unlock window")?.SceneObject is { ActiveInHierarchy: true } unlock)
                            unlock.GetComponent<SettlementMagicLevelNewUnlockHandler>()?.CloseWindow();
                        return settlement?.Find("Achievement window")?.SceneObject.ActiveInHierarchy == true;
                    });
                break;
            case "dialog":
                plan.Add(Do(() => Game.FloatingUiManager.ShowDialog("dialog_fail_mana", null)));
                break;
            case "question":
                plan.Add(Do(ShowLessonQuestion));
                break;
            case "warning":
                plan.Add(Do(ShowWarning));
                break;
            case "detail":
                plan.Add(Do(ShowDetail));
                break;
            case "tutorial":
                plan.Add(Do(ShowLessonPages));
                break;
            case "win":
                plan.Add(FinishStruckEnemy);
                plan.Add(() => State is UpgradeGameFlowState);
                break;
            default:
                throw new ArgumentException($"no screen is called \"{name}\"", nameof(name));
        }
        plan.Add(Wait(Settle));
        return plan;
    }

    static string JournalButton(string name) =>
        name switch
        {
            "journal-levels" or "knowledge-levels" or "journal-reward" => "Levels",
            "journal-bestiary" or "knowledge-bestiary" or "journal-species" => "Bestiary",
            "journal-runes" or "knowledge-runes" or "journal-rune" => "Runes",
            "journal-achievements" or "knowledge-achievements" => "Achievements",
            _ => "Adventures",
        };

    /// <summary>From the menu through the preparation into a battle whose ball is launched.</summary>
    internal static void IntoBattle(List<Func<bool>> plan)
    {
        IntoLaunch(plan);
        plan.Add(Launched);
    }

    /// <summary>
    /// Waits for <paramref name="until"/> with a finger held on the field, which speeds the transitions that the
    /// flow lets a player speed.
    /// </summary>
    static Func<bool> Boosted(Func<bool> until) =>
        () =>
        {
            // Asked for outside such a transition, the boost would carry into the next one.
            if (Game.TimeBoostManager.TimeScaleEnable)
                Game.TimeBoostManager.BoostToNext();
            return until();
        };

    static bool Launched()
    {
        if (State is LaunchingBallGameFlowState)
            Game.SendEvent(GameFlowEvent.BallLaunched);
        return State is MainGameFlowState;
    }

    /// <summary>Deals the enemy of the running battle all it has left, as blows would: it reports its own defeat.</summary>
    static bool DefeatTheEnemy()
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (State is not MainGameFlowState || !enemy.Exists())
            return false;
        enemy!.BeDamaged(enemy.CurrentHp);
        return true;
    }

    /// <summary>
    /// In the pause before the first enemy, sends the run to the chosen environment and makes that enemy the chosen
    /// one, as the practice set-up does: the menu and the preparation have sent the run home by then, and the
    /// enemy is not made yet. True once done, or once the pause has passed.
    /// </summary>
    internal static bool MeetChosen() => Meet(ChosenPlace, ChosenEnemy);

    /// <summary>As <see cref="MeetChosen"/>, with this environment and this enemy; none keeps the run's own.</summary>
    internal static bool Meet(string? place, string? enemy)
    {
        if (State is not ReadyGameFlowState)
            return State is not MenuGameFlowState and not GamePrepareGameFlowState and not null;
        var enemies = Game.EnemyManager;
        if (place != null)
            enemies.SwitchToEnvi(Content.Load<EnvironmentSO>(place));
        if (enemy != null)
            enemies.forceEncounterEnemy = Content.Load<Enemy>(enemy);
        return true;
    }

    /// <summary>From the menu through the preparation to a battle whose ball waits to be launched.</summary>
    static void IntoLaunch(List<Func<bool>> plan)
    {
        IntoReady(plan, wait: false);
        plan.Add(MeetChosen);
        EnemyIn(plan);
    }

    /// <summary>From the pause before an enemy to its battle, whose ball waits to be launched.</summary>
    static void EnemyIn(List<Func<bool>> plan)
    {
        plan.Add(Wait(2.2f));
        plan.Add(() =>
        {
            // The enemy may have come in by itself.
            if (State is ReadyGameFlowState)
                Game.SendEvent(GameFlowEvent.EnemyHasEnter);
            return State is LaunchingBallGameFlowState or MainGameFlowState;
        });
    }

    /// <summary>
    /// From the menu through the preparation into the pause before the first enemy; with <paramref name="wait"/>,
    /// until that pause has begun.
    /// </summary>
    static void IntoReady(List<Func<bool>> plan, bool wait = true)
    {
        // A returning player: the first-run lessons would hold the home enemy standing.
        plan.Add(Do(() => SaveSystem.Instance.TutorialEnable = false));
        plan.Add(LeaveMenu);
        // The field may report itself ready before this step comes round; it is told only while it has not.
        plan.Add(() =>
        {
            if (State is GamePrepareGameFlowState prepare)
            {
                Game.SendEvent(GameFlowEvent.GameFieldReady);
                // A player who has won a world level meets the preparation screen and sets out from it.
                if (State == prepare && prepare.HaveGamePrepare())
                    Game.SendEvent(GameFlowEvent.GamePrepareReady);
            }
            return State is not MenuGameFlowState and not GamePrepareGameFlowState;
        });
        if (wait)
            plan.Add(() => State is ReadyGameFlowState);
    }

    /// <summary>
    /// Once the player's battle is running and the enemy has lost health to it, deals the enemy the rest, as
    /// blows would: the enemy reports its own defeat.
    /// </summary>
    static bool FinishStruckEnemy()
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (State is not MainGameFlowState || !enemy.Exists() || enemy!.CurrentHp >= enemy.MaxHp)
            return false;
        enemy.BeDamaged(enemy.CurrentHp);
        return true;
    }

    /// <summary>A tap on the enemy's brick that tells the most, as a player's tap in the pause does; false before the bricks stand.</summary>
    static bool TapBrickWithMostRecords()
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (!enemy.Exists())
            return false;
        BrickInfoUi? best = null;
        var bricks = enemy!.Bricks;
        for (var i = 0; i < bricks.Count; i++)
            if (
                bricks[i].BrickInfoUi is { } info
                && (best == null || info.GenerateFloatingWindowDatas().Count > best.GenerateFloatingWindowDatas().Count)
            )
                best = info;
        if (best == null)
            return false;
        best.OnActiveTouchDown(true, default);
        return true;
    }

    static void ReadDialogs()
    {
        var floating = Game.FloatingUiManager;
        for (var i = 0; i < 20 && floating.IsShowingDialog; i++)
            floating.NextDialog();
    }

    /// <summary>
    /// A player who has beaten three bosses without a revive and asked for two of their holograms; the menu
    /// shows them as it does on its next entry.
    /// </summary>
    static void BeatThreeBossesFlawlessly()
    {
        var backdrop = Game.GeneralUiManager.BgController;
        if (backdrop == null)
            return;
        var save = SaveSystem.Instance;
        for (var i = 0; i < backdrop.bossHolographs.Count && i < 3; i++)
        {
            var key = backdrop.bossHolographs[i].enableWithEnemy?.nameKey ?? "";
            save.DefeatEnemy(key);
            save.SetHideHolograph(key, i == 2);
        }
        backdrop.bossHolographRoot?.SetActive(false);
        backdrop.ResetBackgrountObjs();
    }

    /// <summary>A run at a world level that raises every kind of modifier, its window opened from the enemy badge.</summary>
    static void ShowWorldLevel()
    {
        var enemies = Game.EnemyManager;
        enemies.currentGameWorldLevelData = enemies.GetWorldLevelDataByLevel(7);
        var board = Game.GeneralUiManager.ScoreboardHandler;
        board?.UpdateWorldLevelInfo();
        board?.enemyIcon?.OnClickIcon();
    }

    /// <summary>Starts a run, again on each frame the menu is not yet taking it (while a cover still fades).</summary>
    internal static bool LeaveMenu()
    {
        if (State is MenuGameFlowState)
            Game.SendEvent(GameFlowEvent.GameStart);
        return State is not MenuGameFlowState;
    }

    internal static Func<bool> Send(GameFlowEvent e) =>
        () =>
        {
            Game.SendEvent(e);
            return true;
        };

    internal static Func<bool> Do(Action action) =>
        () =>
        {
            action();
            return true;
        };

    /// <summary>Waits so many unscaled seconds from the frame the step is first reached.</summary>
    /// <summary>The step, or, once it has not come about for <paramref name="seconds"/>, done without it.</summary>
    static Func<bool> OrAfter(float seconds, Func<bool> step)
    {
        var start = float.NaN;
        return () =>
        {
            if (float.IsNaN(start))
                start = Time.unscaledTime;
            if (!step() && Time.unscaledTime - start < seconds)
                return false;
            // A plan may be played again in the same process.
            start = float.NaN;
            return true;
        };
    }

    internal static Func<bool> Wait(float seconds)
    {
        var start = float.NaN;
        return () =>
        {
            if (float.IsNaN(start))
                start = Time.unscaledTime;
            if (Time.unscaledTime - start < seconds)
                return false;
            // A plan may be played again in the same process.
            start = float.NaN;
            return true;
        };
    }

    /// <summary>Presses the first shown button of that name under a screen of the interface, once it is up.</summary>
    static Func<bool> Click(string screen, string button) =>
        () =>
        {
            var found = FindButton(Interface()?.Transform.Find(screen), button);
            if (found == null)
                return false;
            found.onClick.Invoke();
            return true;
        };

    /// <summary>
    /// Presses the first shown entry of that kind on the screen that takes a press (and passes the test, if one is
    /// given), as a player's tap would; false while none is laid out.
    /// </summary>
    static Func<bool> ClickFirst<T>(string screen, Func<T, bool>? which = null)
        where T : Component =>
        () =>
        {
            var under = Interface()?.Transform.Find(screen);
            if (under == null)
                return false;
            var entries = new List<T>();
            under.SceneObject.GetComponentsInChildren(entries);
            foreach (var entry in entries)
                if (
                    entry.SceneObject.ActiveInHierarchy
                    && entry.SceneObject.GetComponent<Button>() is { } button
                    && button.IsInteractable()
                    && (which == null || which(entry))
                )
                {
                    button.onClick.Invoke();
                    return true;
                }
            return false;
        };

    /// <summary>Turns on the switch beside the shown caption group of that name, as a player's tap would.</summary>
    static Func<bool> SwitchOn(string screen, string group) =>
        () =>
        {
            var found = FindNamed(Interface()?.Transform.Find(screen), group);
            var toggles = new List<Toggle>();
            found?.SceneObject.GetComponentsInChildren(toggles);
            if (toggles.Count == 0)
                return false;
            toggles[0].IsOn = true;
            return true;
        };

    static Transform? FindNamed(Transform? under, string name)
    {
        if (under == null || !under.SceneObject.ActiveInHierarchy)
            return null;
        if (under.SceneObject.Name == name)
            return under;
        for (var i = 0; i < under.ChildCount; i++)
            if (FindNamed(under.GetChild(i), name) is { } inner)
                return inner;
        return null;
    }

    internal static SceneObject? Interface()
    {
        var scene = Scenes.ActiveScene;
        if (scene == null)
            return null;
        foreach (var root in scene.Roots)
            if (root.Name == "Interface")
                return root;
        return null;
    }

    static Button? FindButton(Transform? under, string name)
    {
        if (under == null || !under.SceneObject.ActiveInHierarchy)
            return null;
        if (under.SceneObject.Name == name && under.SceneObject.GetComponent<Button>() is { } button)
            return button;
        for (var i = 0; i < under.ChildCount; i++)
            if (FindButton(under.GetChild(i), name) is { } inner)
                return inner;
        return null;
    }

    /// <summary>The first two achievements that a single report reaches are earned in this run.</summary>
    /// <summary>
    /// Closes the settlement's windows as they come, as a player reading on would, until the screen itself stands
    /// alone with its leave button ready; false until then.
    /// </summary>
    static bool SettlementClearedOfItsWindows()
    {
        var settlement = Interface()?.Transform.Find("Settlement");
        if (settlement == null)
            return false;
        foreach (var window in new[] { "Unlock window", "Achievement window" })
            if (settlement.Find(window)?.SceneObject is { ActiveInHierarchy: true } open)
            {
                open.GetComponent<SettlementMagicLevelNewUnlockHandler>()?.CloseWindow();
                open.GetComponent<SettlementAchievementNewUnlockHandler>()?.CloseWindow();
                return false;
            }
        var handler = settlement.SceneObject.GetComponent<SettlementHandler>();
        return handler?.buttonGroup is { } buttons && buttons.Interactable && buttons.Alpha >= 0.99f;
    }

    static void EarnTwoAchievements()
    {
        var achievements = Game.AchievementManager;
        var earned = 0;
        foreach (var a in achievements.achievements)
            if (earned < 2 && !a.IsUnlock && a.requestType is not AchievementRequestType.LessThan and not AchievementRequestType.Collect)
            {
                achievements.UpdateAchievementValue(a.nameKey, a.requestValue);
                if (a.IsUnlock)
                    earned++;
            }
    }

    /// <summary>Describes the first rune of the board's offer, as a tap on its icon does; false while the offer is not laid out.</summary>
    static bool DescribeFirstOffer()
    {
        var icons = new List<UpgradeArtifactListUi>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(icons);
        foreach (var row in icons)
            if (row.CurrentArtifactUis.Count > 0)
            {
                row.CurrentArtifactUis[0].ShowArtifactInfo();
                return true;
            }
        return false;
    }

    /// <summary>The run stands after its home boss with the first two places of the route on offer.</summary>
    internal static void OfferTwoPlaces()
    {
        var enemies = Game.EnemyManager;
        var offered = new List<EnvironmentSO>();
        foreach (var e in enemies.environments)
            if (offered.Count < 2 && e != enemies.environments[0])
                offered.Add(e);
        ClearTheField();
        Game.SceneManager.SwitchCurrentScene(SceneState.Game);
        // A finished place hides the battle display before its portal opens.
        Game.GeneralUiManager.SetMainGameUiHide(true);
        GameStateMechineSystem.Instance.SwitchState(SelectEnviGameFlowState.Instance);
        enemies.StartSelectEnvi(offered, new List<EnvironmentSO>());
    }

    /// <summary>The battle is lost: its field is cleared and the portal offers home or another try.</summary>
    static void OfferAnotherTry()
    {
        ClearTheField();
        Game.GeneralUiManager.SetMainGameUiHide(true);
        GameStateMechineSystem.Instance.SwitchState(ContinueCheckGameFlowState.Instance);
    }

    /// <summary>The boss has fallen: its bricks, balls and lines are gone from the field, as after its destruction.</summary>
    static void ClearTheField()
    {
        DefeatedToCompleteGameFlowState.ClearAfterCore();
        Game.EnemyManager.ClearCurrentEnemy();
        Game.ValueBarManager.ClearEnemyHealthBar();
    }

    /// <summary>The first lesson's question, as a new player meets it.</summary>
    static void ShowLessonQuestion()
    {
        var found = new List<QuestionWindowData>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(found, true);
        foreach (var q in found)
            if (q.title == "tut_question_title")
            {
                q.ShowWindow();
                return;
            }
        if (found.Count > 0)
            found[0].ShowWindow();
    }

    static T? FindInScene<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(found, true);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>
    /// The slot as this computer last sent it up, since played on for a level more: the fetch
    /// finds the cloud's copy behind this computer's, and the window offers the two side by side.
    /// </summary>
    static void OfferCloudCopy()
    {
        var save = SaveSystem.Instance;
        var index = save.CurrentSaveIndex;
        var cloud = SaveSystem.GetSaveJson(index);
        var points = Game.MagicPointManager;
        var level = points.CalMagicData(points.TotalMagicPoint).level;
        while (points.CalMagicData(points.TotalMagicPoint).level == level)
            points.TotalMagicPoint += 10;
        save.Save();
        var window = Game.GeneralUiManager.CloudDownloadHandler;
        window?.StartLoading();
        window?.ShowSelects([new CloudSaveSelectData(index, SaveSystem.GetSaveJson(index), cloud)]);
    }

    /// <summary>A tap on the first icon of the enemy's row of lasting effects, as a player's tap before the launch; false while the row is empty.</summary>
    static bool TapFirstEnemyEffect()
    {
        var row = Game.GlobalEffectManager.enemyGlobalEffectUi;
        if (row == null || row.ShownEffects.Count == 0 || row.Elements.Count == 0 || Camera.main is not { } camera)
            return false;
        var at = row.Elements[0].Transform.Position;
        var screen = camera.WorldToScreenPoint(at);
        row.OnClickEffectIcon(new System.Numerics.Vector2(screen.X, screen.Y), 0);
        return row.CurrentWindow != null;
    }

    /// <summary>The code a logged-in account offers once the service has linked it.</summary>
    static void ShowLinkCode()
    {
        var display = FindInScene<LinkCodeDisplayer>();
        display?.OpenWindow();
        display?.SetCode("4821-0937-5526");
    }

    /// <summary>The entry window with the first two groups of a code typed.</summary>
    static void ShowCodeEntry()
    {
        FindInScene<CloudHandler>()?.StartEnterCode();
        var fields = FindInScene<LinkCodeInputField>()?.textFields;
        if (fields == null)
            return;
        for (var i = 0; i < fields.Count && i < 2; i++)
            fields[i].Text = i == 0 ? "4821" : "0937";
    }

    static void ShowWarning()
    {
        var language = LanguageManager.Instance!;
        Game.FloatingUiManager.ShowWarningWindow(
            language.GetString(CloudSystem.ERROR_TITLE_KEY, false, false),
            language.GetString(CloudSystem.BAD_SLOT_KEY, false, false)
        );
    }

    static void ShowDetail()
    {
        var language = LanguageManager.Instance!;
        EventCenter.PostEvent(
            new EventShowDtailText(
                language.GetString("help_magiclevel", false, false),
                language.GetString("help_magiclevel_desc", false, false),
                56f,
                new SContentStyle(40f)
            )
        );
    }

    static void ShowLessonPages()
    {
        var plot = Content.Load<TutorialPlotObject>("tutorial/plots/tutorial-portal");
        EventCenter.PostEvent(new EventShowTutorialWindow(plot.tutorialList, null, false));
    }
}
