using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;

namespace Workshop.Autoplay;

/// <summary>
/// A player made of code: it plays one whole run of the shipped scenes with nothing but pointer input, from
/// the menu through the battles to the settlement and back to the menu. It reads only what a person at the
/// window sees (the balls, the enemy's bricks, the place on the backdrop and which screen is up) and never
/// asks the managers to do anything. A run that reaches the final place is won; one that is lost first is lost.
/// </summary>
sealed partial class AutoPlayer
{
    /// <summary>Seconds of game time per frame.</summary>
    public const float Frame = 1f / 60;

    /// <summary>Seconds of game time without another screen, or a new low in the standing bricks or their health, after which the run counts as stalled.</summary>
    public float stallSeconds = 30f;

    /// <summary>Field height, in world units, of the lines drawn to send a falling ball back.</summary>
    public float defendY = -3.5f;

    /// <summary>Half the length of a drawn line, in world units.</summary>
    public float lineHalfLength = 1.2f;

    /// <summary>
    /// Seconds before a falling ball reaches the defending height at which the line is begun. A segment's
    /// perfect window opens as it is drawn, so a late line enchants the ball where an early one would not.
    /// </summary>
    public float reactSeconds = 0.25f;

    /// <summary>Seconds after a line before the next one is drawn.</summary>
    public float lineCooldown = 0.6f;

    // Screens that decide how the run ends, by the flow state's name as the window would show them.
    const string LostState = "OverGameFlowState";
    const string CompleteState = "GameCompleteGameFlowState";
    const string MenuState = "MenuGameFlowState";
    const string LaunchState = "GameLaunchGameFlowState";

    /// <summary>Chance that the player tries a reroll with the coin token before picking.</summary>
    public double rerollChance = 0.2;

    /// <summary>Chance, at each line drawn, that the player first pauses the battle from the display and then resumes.</summary>
    public double pauseChance = 0.01;

    /// <summary>
    /// Seconds without progress on the field after which the player draws a line across a ball's
    /// path, as a ball can circle among bricks that do not break without ever coming down.
    /// </summary>
    public float loopSeconds = 8f;

    /// <summary>
    /// Seconds without a change on the field after which the player stops trying and gives the run up from
    /// the pause screen, as a person would before the run's watchdog calls it stalled.
    /// </summary>
    public float giveUpSeconds = 24f;

    /// <summary>Chance that the player passes on an offer it could pick from.</summary>
    public double passChance = 0.1;

    /// <summary>
    /// Megabytes of managed heap past which the run ends as a runaway: a whole run holds a few hundred, and
    /// effects that multiply without end take the process's memory within seconds of game time. The run
    /// ends while there is room left to let its objects go, so the process plays on with the next seed.
    /// </summary>
    public long heapLimitMb = 1024;

    readonly int seed;
    readonly float maxSeconds;
    readonly RunPlan plan;
    readonly PlayerSkill skill;
    readonly Action? reopen;
    bool closed;
    bool takeHome;
    bool awaitingOffer;
    string givenUpOn = "";
    string closing = "never";
    bool prepared;
    int restarts;
    int resumes;
    string school = "default";
    string ball = "default";
    int worldLevel;
    readonly Random hand;
    readonly PointerHand pointer;
    readonly Dictionary<Component, Vector2> lastSeen = new();
    readonly Dictionary<Component, Vector2> lastVelocity = new();
    float time;
    float lastProgress;
    float nextLineAt;
    string lastState = "";
    int boardMoves;
    int runeDrags;
    int rerolls;
    int passes;

    /// <summary>Enemies that came onto the field.</summary>
    int battles;
    int portals;
    int ballChanges;
    int pauses;
    int loopBreaks;
    int giveUps;
    int preparations;
    int lessons;

    /// <summary>The lessons of a first run ran until every one had been shown, and the tutorial then ended.</summary>
    bool tutorialEnded;
    TutorialManager? tutorialRunning;
    bool everyLessonShown;
    readonly FieldProgress progress = new();
    bool runStarted;
    bool reachedFinal;
    bool lost;
    bool drawLeftward;
    TimeSpan wall;
    TimeSpan longest;
    string longestIn = "";
    TimeSpan longestCompiling;
    TimeSpan longestCollecting;
    bool menuSeen;

    // What the balance tables count: the battles so far, the one on the field, the run's length and its main runes.
    readonly List<BattleRecord> battleRecords = new();
    Enemy? fighting;
    BattleRecord? fight;
    bool runTimed;
    bool runSettled;
    float runSeconds;
    string endedBy = "";
    readonly SortedSet<string> mainRunes = new(StringComparer.Ordinal);

    /// <summary>Ends the run from inside a frame step, however deep in a drag it is.</summary>
    sealed class RunOver(RunOutcome outcome, string detail) : Exception(detail)
    {
        public RunOutcome Outcome { get; } = outcome;
    }

    /// <summary>
    /// A player for one run. <paramref name="reopen"/> closes the game as the window's close button would and
    /// starts it again on the same data folder; without it the run never closes the game.
    /// </summary>
    public AutoPlayer(int seed, float maxSeconds, RunPlan? plan = null, Action? reopen = null, PlayerSkill? skill = null)
    {
        this.seed = seed;
        this.maxSeconds = maxSeconds;
        this.plan = plan ?? new RunPlan(false, 0, 0, 0, RunPlan.Never, false);
        this.reopen = reopen;
        this.skill = skill ?? PlayerSkill.Expert;
        hand = new Random(seed);
        pointer = new PointerHand(Step);
    }

    static string StateName => GameStateMechineSystem.Instance.CurrentGameState?.GetType().Name ?? "none";

    static IReadOnlyList<MainReflectionBall> Balls => GameManager.Instance?.BallManager is { } balls ? balls.MainBalls : [];

    static IReadOnlyList<ReflectionBrick> Bricks =>
        GameManager.Instance?.EnemyManager?.CurrentEnemy is { } enemy && enemy.Exists() ? enemy.Bricks : [];

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Plays until the run is back at the menu, stalls or fails; the scenes must already be started.</summary>
    public RunResult Play()
    {
        RunOutcome outcome;
        string detail;
        try
        {
            try
            {
                while (true)
                    Act();
            }
            catch (RunOver) when (backAtMenu)
            {
                FindRunInJournal();
                throw;
            }
        }
        catch (RunOver over)
        {
            outcome = over.Outcome;
            detail = over.Message;
        }
        catch (Exception e)
        {
            outcome = RunOutcome.Errored;
            detail = $"{e.GetType().Name}: {e.Message}";
        }
        return new RunResult(outcome, seed, time, StateName, Balls.Count, LiveBricks(), detail, Choices(), Record(outcome))
        {
            WallSeconds = wall.TotalSeconds,
            LongestFrameMs = longest.TotalMilliseconds,
            LongestFrameState = longestIn,
            LongestFrameCompilingMs = longestCompiling.TotalMilliseconds,
            LongestFrameCollectingMs = longestCollecting.TotalMilliseconds,
        };
    }

    /// <summary>The run as the balance tables count it; a battle still on the field is left out.</summary>
    RunRecord Record(RunOutcome outcome) =>
        new(seed, outcome.ToString().ToLowerInvariant(), outcome == RunOutcome.Lost ? endedBy : "", runSeconds, [.. battleRecords], [.. mainRunes]);

    /// <summary>The options this run played with, by name and value, for the tallies over many runs.</summary>
    string Choices()
    {
        return $"player={(plan.Returning ? "returning" : "new")}; skill={skill.Name}; school={school}; ball={ball}; world level={worldLevel}; closed={closing}";
    }

    /// <summary>Stops the run at the first figure the window shows that is not a number.</summary>
    void CheckNumbers()
    {
        // The damage numbers are many, so they are read once a second.
        if (NotANumber(damageNumbers: ++numberChecks % 60 == 0) is { } found)
            throw new RunOver(RunOutcome.Errored, "NaN: " + found);
    }

    /// <summary>
    /// The first figure the window shows that is not a number, or none: a ball's position or speed, the
    /// enemy's or a brick's hit points, the mana, its regeneration and the second resource, the magic's energy,
    /// and with <paramref name="damageNumbers"/> the damage numbers rising from the bricks.
    /// </summary>
    internal static string? NotANumber(bool damageNumbers)
    {
        var game = GameManager.Instance;
        if (game == null)
            return null;
        if (game.BallManager is { } balls)
            foreach (var ball in balls.AllBalls)
                if (ball.Exists() && (!IsNumber(ball.Transform.Position) || !IsNumber(ball.Speed)))
                    return $"{ball.SceneObject.Name} at {ball.Transform.Position} moving {ball.Speed}";
        if (game.PlayerStatusManager?.CurrentStyle is { } style)
        {
            if (float.IsNaN(style.Mana) || float.IsNaN(style.ManaRegeneration))
                return $"{style.Mana} mana regenerating {style.ManaRegeneration}";
            if (float.IsNaN(style.SecondRecource))
                return $"{style.SecondRecource} of the second resource";
        }
        if (game.MagicManager is { } magic && float.IsNaN(magic.Energy))
            return $"{magic.Energy} energy";
        if (damageNumbers && game.RootManager?.FxRoot is { } fx)
            for (var i = 0; i < fx.ChildCount; i++)
                if (fx.GetChild(i).SceneObject.GetComponent<DamageTextFx>() is { InUse: true } number && float.IsNaN(number.currentDamage))
                    return $"a damage number showing {number.currentDamage}";
        var enemy = game.EnemyManager?.CurrentEnemy;
        if (!enemy.Exists())
            return null;
        if (float.IsNaN(enemy!.CurrentHp) || float.IsNaN(enemy.MaxHp))
            return $"{enemy.SceneObject.Name} has {enemy.CurrentHp} of {enemy.MaxHp} hit points";
        foreach (var brick in enemy.Bricks)
            if (brick.Exists() && (float.IsNaN(brick.currentHp) || !IsNumber(brick.Transform.Position)))
                return $"{brick.SceneObject.Name} of {enemy.SceneObject.Name} at {brick.Transform.Position} with {brick.currentHp}";
        return null;
    }

    int numberChecks;

    /// <summary>Stops the run once the managed heap, collected, still holds more than <see cref="heapLimitMb"/>, naming what the field holds most of.</summary>
    void CheckHeap()
    {
        var limit = heapLimitMb * 1048576;
        if (GC.GetTotalMemory(forceFullCollection: false) <= limit)
            return;
        // Garbage not yet collected is no runaway.
        var held = GC.GetTotalMemory(forceFullCollection: true);
        if (held <= limit)
            return;
        throw new RunOver(
            RunOutcome.Errored,
            $"runaway: the heap holds {held / 1048576} MB; the field holds most {MostNumerous()}; {DescribeField()}"
        );
    }

    /// <summary>The three names most active objects on the field go by, with their counts.</summary>
    static string MostNumerous()
    {
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        void Count(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy)
                return;
            names[obj.Name] = names.GetValueOrDefault(obj.Name) + 1;
            for (var i = 0; i < obj.Transform.ChildCount; i++)
                Count(obj.Transform.GetChild(i).SceneObject);
        }
        if (Scenes.ActiveScene is { } scene)
            foreach (var root in scene.Roots)
                Count(root);
        foreach (var root in World.Current.PersistentScene.Roots)
            Count(root);
        var most = names.OrderByDescending(static p => p.Value).Take(3).Select(static p => $"{p.Key} ({p.Value})");
        return string.Join(", ", most);
    }

    static bool IsNumber(Vector3 v) => !float.IsNaN(v.X) && !float.IsNaN(v.Y) && !float.IsNaN(v.Z);

    static bool IsNumber(Vector2 v) => !float.IsNaN(v.X) && !float.IsNaN(v.Y);

    /// <summary>Runs one frame and checks whether the battle is over.</summary>
    void Step()
    {
        // What the runtime's compiler and collector took of the frame tell a first meeting's cost from its cause.
        var compiled = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var paused = GC.GetTotalPauseDuration();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        EngineHost.RunFrame(Frame);
        var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        wall += took;
        time += Frame;
        // The frames up to the standing menu are the start; from there a slow frame is a first meeting with something.
        if (menuSeen && took > longest)
        {
            longest = took;
            longestIn = StateName;
            longestCompiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiled;
            longestCollecting = GC.GetTotalPauseDuration() - paused;
        }
        menuSeen |= StateName == MenuState;
        if (Log.Failures.Count > 0)
            throw new RunOver(RunOutcome.Errored, Log.Failures[0].Split('\n')[0]);
        CheckNumbers();
        CheckHeap();
        var state = StateName;
        if (awaitingOffer && state == "ResumeTempSaveGameFlowState")
        {
            awaitingOffer = false;
            closing = takeHome ? "restarted" : "resumed";
            if (!takeHome)
                resumes++;
        }
        // A run closed in its first place is not kept, so the game opens on the menu.
        if (awaitingOffer && state == MenuState)
        {
            awaitingOffer = false;
            closing = "afresh";
            takeHome = true;
        }
        if (state == MenuState && runStarted && takeHome)
        {
            // The saved run was left at home, or none was kept, after the game was opened again; the player begins a new one.
            takeHome = false;
            runStarted = reachedFinal = lost = false;
            restarts++;
            KeepRunTakenHome();
            ForgetRun();
        }
        if (state == MenuState)
        {
            if (runStarted && !backAtMenu)
            {
                backAtMenu = true;
                var board =
                    $" ({battles} battles, {portals} portals, {ballChanges} changes of ball, {preparations} preparations, {pauses} pauses, {resumes} resumes, {restarts} restarts, {loopBreaks} loops broken, {giveUps} given up;"
                    + $" {runeDrags} rune drags, {rerolls} rerolls, {passes} passes;"
                    + $" {lessons} lessons{(tutorialEnded ? ", the tutorial played to its end" : "")})";
                throw reachedFinal && giveUps == 0
                    ? new RunOver(RunOutcome.Won, "the final place was reached and the run settled" + board)
                    : new RunOver(
                        RunOutcome.Lost,
                        (
                            giveUps > 0 ? $"the run was given up and settled, the first time with {givenUpOn}"
                            : lost ? "the run was lost and settled"
                            : "the run ended and settled"
                        ) + board
                    );
            }
        }
        else if (state != LaunchState && state != "none")
            runStarted = true;
        if (state == LostState && !reachedFinal)
            lost = true;
        WatchBattle(state);
        if (state == CompleteState || InFinalPlace())
            reachedFinal = true;
        WatchTutorial();
        var bricks = LiveBricks();
        var health = BrickHealth();
        if (state != lastState)
            CountScreen(state);
        lastState = state;
        if (progress.Observe(state, bricks, health))
            lastProgress = time;
        if (time - lastProgress > stallSeconds)
            throw new RunOver(RunOutcome.Stalled, $"nothing changed for {stallSeconds:0} s; {DescribeField()}");
        if (time > maxSeconds)
            throw new RunOver(RunOutcome.Stalled, $"over the limit of {maxSeconds:0.#} s; {DescribeField()}");
    }

    /// <summary>
    /// Times the battles as a watch beside the window would: one begins as a new enemy comes onto the field
    /// and ends with its defeat or with the run's loss, and the time in a pause or a lesson counts for
    /// neither the battle nor the run. Notes the main runes the spells hold at each battle's start and end.
    /// </summary>
    void WatchBattle(string state)
    {
        var game = GameManager.Instance;
        var enemies = game?.EnemyManager;
        if (state == "SettlementGameFlowState")
            runSettled = true;
        var paused = state.Contains("Pause", StringComparison.Ordinal) || state == "SettingGameFlowState";
        if (runTimed && !runSettled && !paused)
            runSeconds += Frame;
        if (enemies == null)
            return;
        var enemy = enemies.currentEnemy;
        if (enemy != null && enemy.Exists() && !ReferenceEquals(enemy, fighting) && !enemies.IsCurrentEnemyDefeat)
        {
            fighting = enemy;
            var species = enemy.SourceSpecies;
            var place = enemies.CurrentEnvi?.ToString() ?? "";
            fight = new BattleRecord(
                ContentName(species?.ToString() ?? enemy.SceneObject.Name),
                species?.IsBoos ?? enemy.IsBoss,
                ContentName(place),
                enemies.IsStartEnvi,
                0f,
                false
            );
            runTimed = true;
            NoteMainRunes(game!);
            NotePlace(enemies);
        }
        if (fight == null)
            return;
        if (enemies.IsCurrentEnemyDefeat && ReferenceEquals(enemies.currentEnemy, fighting))
            EndBattle(won: true);
        else if (state == LostState)
            EndBattle(won: false);
        else if (!paused)
            fight = fight with { Seconds = fight.Seconds + Frame };
    }

    /// <summary>Closes the battle on the field; a lost one names the species that ended the run.</summary>
    void EndBattle(bool won)
    {
        if (fight == null)
            return;
        battleRecords.Add(fight with { Won = won });
        if (!won)
            endedBy = fight.Species;
        fight = null;
        if (GameManager.Instance is { } game)
            NoteMainRunes(game);
    }

    void NoteMainRunes(GameManager game)
    {
        foreach (var rune in (ArtifactSO?[])[game.UpgradeManager.LeftSpellArtifact.Main, game.UpgradeManager.RightSpellArtifact.Main])
            if (rune is { type: ArtifactType.Main or ArtifactType.AdvMain })
                mainRunes.Add(ContentName(rune.ToString()));
    }

    /// <summary>A content address without its folder: "bestiary/ashen-cairn" is "ashen-cairn".</summary>
    internal static string ContentName(string address) => address[(address.LastIndexOf('/') + 1)..];

    /// <summary>A run begun anew counts from its own first battle.</summary>
    void ForgetRun()
    {
        battleRecords.Clear();
        mainRunes.Clear();
        fighting = null;
        fight = null;
        runTimed = runSettled = false;
        runSeconds = 0;
        endedBy = "";
        placesFought.Clear();
        settlementLeft = false;
        settlementPoints = "";
    }

    /// <summary>
    /// Notes a first run's lessons running and how they end: played through, every lesson shown while the
    /// tutorial still ran, or cut short, which marks them all shown in the same frame as it stops.
    /// </summary>
    void WatchTutorial()
    {
        var tutorial = GameManager.Instance?.TutorialManager;
        if (tutorial == null)
            return;
        if (tutorial.DuraingTutorial)
        {
            tutorialRunning = tutorial;
            everyLessonShown = tutorial.Progress() == "every lesson shown";
        }
        else if (ReferenceEquals(tutorial, tutorialRunning))
        {
            tutorialEnded |= everyLessonShown;
            tutorialRunning = null;
        }
    }

    /// <summary>Counts the screens a run passes through, as it enters each.</summary>
    void CountScreen(string state)
    {
        switch (state)
        {
            case "UpgradeGameFlowState":
                // Each visit to the board has its own count of tries before the player gives up and passes.
                boardMoves = 0;
                break;
            case "EnemyEnterGameFlowState":
                battles++;
                break;
            case "SelectEnviGameFlowState":
                portals++;
                break;
            case "ChangeBallGameFlowState":
                ballChanges++;
                break;
            case "GamePrepareGameFlowState":
                preparations++;
                prepared = false;
                break;
            case "TutorialPauseGameFlowState":
                lessons++;
                break;
        }
    }

    /// <summary>The enemy, the balls and the standing bricks as the field shows them, for a stalled run's report.</summary>
    static string DescribeField()
    {
        var field = new System.Text.StringBuilder();
        var enemy = GameManager.Instance?.EnemyManager?.CurrentEnemy;
        field.Append(enemy.Exists() ? $"{enemy!.SceneObject.Name} at {enemy.CurrentHp:0.#} of {enemy.MaxHp:0.#}" : "no enemy");
        if (GameManager.Instance?.TutorialManager is { } tutorial)
            field.Append("; " + tutorial.Progress());
        if (GameManager.Instance?.MagicManager is { } magic)
            field.Append($"; energy {magic.Energy:0.#} of {magic.MaxEnergy:0.#}");
        if (Camera.main is { } camera)
        {
            var s = camera.WorldToScreenPoint(new Vector3(0, -5f, 0));
            var hits = new List<PointerHit>();
            PointerSystem.RaycastAll(new Vector2(s.X, s.Y), hits);
            if (hits.Count > 0)
                field.Append($"; the launch point is under {hits[0].SceneObject?.Path}");
        }
        foreach (var ball in Balls)
            if (ball.Exists())
                field.Append($"; ball at ({At(ball).X:0.00}, {At(ball).Y:0.00})");
        var bricks = Bricks;
        var shown = 0;
        for (var i = 0; i < bricks.Count && shown < 8; i++)
            // A brick that nothing breaks is no target.
            if (bricks[i].Exists() && bricks[i].currentHp > 0 && !float.IsPositiveInfinity(bricks[i].currentHp))
            {
                var at = At(bricks[i]);
                field.Append($"; {bricks[i].SceneObject.Name} at ({at.X:0.00}, {at.Y:0.00}) with {bricks[i].currentHp:0.#}");
                shown++;
            }
        return field.ToString();
    }

    /// <summary>Does what a player would on the screen that is up, or waits a frame.</summary>
    void Act()
    {
        if (ReadDialog())
            return;
        // A lesson's window may open outside the lesson's pause (the last one does); it is read and closed all the same.
        if (StateName != "TutorialPauseGameFlowState" && Shown("Tutorial Window/Backdrop"))
        {
            FollowLesson();
            return;
        }
        if (reopen != null && !closed && time >= plan.QuitAfter && battles > 0 && StateName == "MainGameFlowState")
        {
            CloseAndReopen();
            return;
        }
        switch (StateName)
        {
            case "TutorialPauseGameFlowState":
                FollowLesson();
                return;
            case "MenuGameFlowState" when !journalRead && ReadJournal():
                return;
            case "MenuGameFlowState" when ClickBegin():
                return;
            case "LaunchingBallGameFlowState":
                Launch();
                return;
            case "MainGameFlowState":
                Defend();
                return;
            case "PauseWithResumeTimeGameFlowState" or "PauseWithoutResumeTimeGameFlowState" when ClickResume():
                return;
            case "SettlementGameFlowState" when LeaveSettlement():
                return;
            case "GamePrepareGameFlowState" when !prepared:
                Prepare();
                return;
            case "GamePrepareGameFlowState" when ClickInterface("Game preparation/Set out"):
                return;
            case "SelectEnviGameFlowState" or "ContinueCheckGameFlowState" or "ResumeTempSaveGameFlowState" or CompleteState:
                TravelThroughPortal();
                return;
            case "ChangeBallGameFlowState" when ClickInterface("Change of ball/Confirm"):
                // The screen fades in before it takes a tap, and out again before the flow goes on.
                for (var i = 0; i < 30; i++)
                    Step();
                return;
            case "UpgradeGameFlowState":
                UseBoard();
                return;
            default:
                Step();
                return;
        }
    }

    bool journalRead;

    /// <summary>Taps a line of story on, as a reader would once it has typed out; false while no dialog is shown.</summary>
    bool ReadDialog()
    {
        if (!IsShown("Dialog Box") || Camera.main == null)
            return false;
        // The box lets touches through, so the tap goes where it can start nothing on the field: high on the screen.
        pointer.ClickScreen(new Vector2(Screen.width * 0.5f, Screen.height * 0.1f));
        for (var i = 0; i < 20; i++)
            Step();
        return true;
    }

    /// <summary>
    /// Once, before the first run: opens the journal from the menu, looks into each of its pages, steps
    /// back out of each with its Back button and closes the journal; false while the menu is not up.
    /// </summary>
    bool ReadJournal()
    {
        if (!ClickInterface("Menu/Journal"))
            return false;
        journalRead = true;
        Wait(0.4f);
        const string window = "Journal/Journal Window";
        if (!IsShown(window))
            throw new RunOver(RunOutcome.Errored, "the menu's Journal button opened no journal");
        foreach (var page in (string[])["Levels", "Bestiary", "Runes"])
        {
            if (!ClickInterface($"{window}/Menu/{page}"))
                throw new RunOver(RunOutcome.Errored, $"the journal's menu is not back to offer {page}");
            Wait(0.8f);
            foreach (var back in (string[])["Magic Levels/Back", "Bestiary/Back", "Runes/Back"])
                ClickInterface($"{window}/{back}");
            Wait(0.6f);
        }
        ClickInterface($"{window}/Menu/Close");
        Wait(0.4f);
        if (IsShown(window))
            throw new RunOver(RunOutcome.Errored, "the journal did not close");
        return true;
    }

    static bool IsShown(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface" && root.Transform.Find(path)?.SceneObject is { ActiveInHierarchy: true })
                return true;
        return false;
    }

    /// <summary>Lets the windows play for a while; it is no part of a battle, so it counts toward none of its limits.</summary>
    static void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            EngineHost.RunFrame(Frame);
            if (Log.Failures.Count > 0)
                throw new RunOver(RunOutcome.Errored, Log.Failures[0].Split('\n')[0]);
        }
    }

    /// <summary>Clicks the interface object at <paramref name="path"/> where it is drawn, if it is on screen and takes the pointer.</summary>
    bool ClickInterface(string path)
    {
        SceneObject? target = null;
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
                target = root.Transform.Find(path)?.SceneObject;
        return target != null && Tap(target);
    }

    /// <summary>Clicks the menu's Begin button where it is drawn; false while it is not on screen.</summary>
    bool ClickBegin() => Click("Menu/Start");

    /// <summary>The interface object at a path under the screen's root, or none.</summary>
    static SceneObject? Find(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
                return root.Transform.Find(path)?.SceneObject;
        return null;
    }

    static bool Shown(string path) => Find(path) is { ActiveInHierarchy: true };

    /// <summary>Clicks the middle of an interface object where it is drawn; false while it is not on screen.</summary>
    bool Click(string path)
    {
        var target = Find(path);
        if (target == null || !target.ActiveInHierarchy || target.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        canvas.Layout();
        pointer.ClickScreen(canvas.CanvasToScreen(((RectTransform)target.Transform).WorldRect.Center));
        return true;
    }

    /// <summary>
    /// Leaves a pause the way a player would: closes the give-up question with its stay button, or presses
    /// resume on the pause panel; false while neither is on screen (the pause screen is still coming up).
    /// </summary>
    bool ClickResume()
    {
        SceneObject? button = null;
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
            {
                var stay = root.Transform.Find("Pause screen/Give up menu/Stay")?.SceneObject;
                var resume = root.Transform.Find("Pause screen/Panel/Resume")?.SceneObject;
                button = stay != null && stay.ActiveInHierarchy ? stay : resume;
            }
        if (button == null || !button.ActiveInHierarchy || button.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        canvas.Layout();
        pointer.ClickScreen(canvas.CanvasToScreen(((RectTransform)button.Transform).WorldRect.Center));
        return true;
    }

    /// <summary>
    /// Closes the game in the middle of a battle and opens it again on the same folder. The game then offers
    /// the saved run: the player picks it up again, or by its plan takes the way home and begins anew.
    /// </summary>
    void CloseAndReopen()
    {
        closed = true;
        takeHome = plan.RestartOnQuit;
        awaitingOffer = true;
        closing = "unopened";
        ForgetPaths();
        // The battle on the field is cut short by the close: it counts neither way.
        fighting = null;
        fight = null;
        reopen!();
        lastState = "";
        progress.Reset();
        lastProgress = time;
    }

    static readonly string[] SchoolChoices = ["Warded", "Nimble"];

    /// <summary>
    /// On the preparation screen: taps the school of the plan, steps the ball on with the arrow and the world
    /// level up or down with its buttons, until they stand where the plan says among what the screen offers.
    /// The screen opens on the choices of the run before, so the steps count from what it shows. Planes that
    /// offer nothing are hidden and left alone.
    /// </summary>
    void Prepare()
    {
        prepared = true;
        Wait(0.6f);
        if (Shown("Game preparation/School"))
        {
            ClickInterface("Game preparation/School/Choice/" + SchoolChoices[RunPlan.Pick(plan.School, SchoolChoices.Length)]);
            Wait(0.2f);
        }
        var game = GameManager.Instance;
        if (game != null && Shown("Game preparation/Ball"))
        {
            var balls = game.MagicBallManager;
            int open = 0,
                shown = 0;
            for (var i = 0; i < balls.magicBallSettings.Count; i++)
                if (game.MagicPointManager.IsBallUnlock(i))
                {
                    if (i == balls.CurrentMagicBallIndex)
                        shown = open;
                    open++;
                }
            for (var i = RunPlan.Steps(shown, RunPlan.Pick(plan.Ball, open), open); i > 0; i--)
            {
                ClickInterface("Game preparation/Ball/Choice/Next");
                Wait(0.1f);
            }
        }
        if (game != null && Shown("Game preparation/World level"))
        {
            var wanted = plan.ExactWorldLevel is { } exact
                ? Math.Min(exact, game.EnemyManager.CurrentMaxWorldLevel)
                : RunPlan.Pick(plan.WorldLevel, game.EnemyManager.CurrentMaxWorldLevel + 1);
            var shown = int.TryParse(InterfaceText("Game preparation/World level/Choice/Level/Number"), out var number)
                ? number
                : SaveSystem.Instance.CurrentWorldLevel;
            var button = wanted > shown ? "Up" : "Down";
            for (var i = Math.Abs(wanted - shown); i > 0; i--)
            {
                ClickInterface("Game preparation/World level/Choice/" + button);
                Wait(0.1f);
            }
        }
        if (game != null)
        {
            school = game.PlayerStatusManager.CurrentMagicSchoolType.ToString();
            ball = game.MagicBallManager.CurrentSelectMagicBallSetting.SceneObject.Name;
            worldLevel = SaveSystem.Instance.CurrentWorldLevel;
        }
    }

    /// <summary>Whether the backdrop shows the route's final place.</summary>
    static bool InFinalPlace() => GameManager.Instance?.EnemyManager?.CurrentEnvi is { isFinalEnvi: true };

    static readonly string[] SettlementWindows = ["Settlement/Unlock window", "Settlement/Achievement window"];

    /// <summary>
    /// Clicks the settlement's way back once it has appeared and answers; false until then. The windows
    /// of new magic levels and earned achievements come first and are closed in turn.
    /// </summary>
    bool LeaveSettlement()
    {
        // A run that opened a school or a ball says so first, in a window of its own.
        if (IsShown("Settlement/Unlock window") && ClickInterface("Settlement/Unlock window/Panel/Close"))
        {
            for (var i = 0; i < 90; i++)
                Step();
            return true;
        }
        SceneObject? leave = null;
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface")
            {
                foreach (var window in SettlementWindows)
                    if (root.Transform.Find(window)?.SceneObject is { ActiveInHierarchy: true } shown)
                    {
                        if (
                            shown.Transform.Find("Panel/Close")?.SceneObject is { ActiveInHierarchy: true } close
                            && close.GetComponentInParent<Canvas>() is { } at
                        )
                        {
                            at.Layout();
                            pointer.ClickScreen(at.CanvasToScreen(((RectTransform)close.Transform).WorldRect.Center));
                            // The window slides away before the next one opens.
                            for (var i = 0; i < 90; i++)
                                Step();
                        }
                        return false;
                    }
                leave = root.Transform.Find("Settlement/Buttons/Leave")?.SceneObject;
            }
        if (leave == null || !leave.ActiveInHierarchy || leave.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        if (leave.Transform.Parent?.SceneObject.GetComponent<CanvasGroup>() is { } group && (!group.Interactable || group.Alpha < 1))
            return false;
        settlementLeft = true;
        settlementPoints = InterfaceText("Settlement/Content/Points");
        canvas.Layout();
        pointer.ClickScreen(canvas.CanvasToScreen(((RectTransform)leave.Transform).WorldRect.Center));
        // The menu comes back with the freshly loaded scene a few frames later.
        for (var i = 0; i < 30; i++)
            Step();
        return true;
    }

    /// <summary>
    /// At the environment choice: taps the last destination icon on offer, and once the portal shows a
    /// destination's name, taps the portal. A forced destination flies in by itself.
    /// </summary>
    void TravelThroughPortal()
    {
        SceneObject? choice = null;
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Field")
                choice = root.Transform.Find("Environment choice")?.SceneObject;
        if (choice == null || !choice.ActiveInHierarchy)
        {
            Step();
            return;
        }
        var portal = choice.Transform.Find("Portal")!;
        if (InterfaceText("Portal texts/Name").Length > 0)
        {
            ClickField(portal.Position);
            for (var i = 0; i < 30; i++)
                Step();
            return;
        }
        // The saved run's offer holds home first and the run second; a player who restarts takes home.
        var homeFirst = takeHome && StateName == "ResumeTempSaveGameFlowState";
        for (var n = 0; n < 2; n++)
        {
            var k = homeFirst ? n + 1 : 2 - n;
            var icon = choice.Transform.Find($"Choice {k}");
            var seal = icon?.Find("Seal")?.SceneObject.GetComponent<SpriteRenderer>();
            if (icon == null || !icon.SceneObject.ActiveInHierarchy || seal == null || seal.color.a < 0.9f)
                continue;
            ClickField(icon.Position);
            // The icon flies into the portal, which then opens on its place.
            for (var i = 0; i < 120 && InterfaceText("Portal texts/Name").Length == 0; i++)
                Step();
            return;
        }
        Step();
    }

    /// <summary>Clicks where a point of the field is drawn.</summary>
    void ClickField(Vector3 world)
    {
        if (Camera.main is not { } camera)
            return;
        var s = camera.WorldToScreenPoint(world);
        pointer.ClickScreen(new Vector2(s.X, s.Y));
    }

    static string InterfaceText(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Interface" && root.Transform.Find(path)?.SceneObject is { } found && found.ActiveInHierarchy)
                return found.GetComponent<Text>()?.text ?? "";
        return "";
    }

    /// <summary>
    /// A lesson on screen: answer the first question to go on, page through the tutorial window and close it,
    /// then make the move its drag hint shows.
    /// </summary>
    void FollowLesson()
    {
        if (Shown("Question Window/Backdrop"))
        {
            Click("Question Window/Backdrop/Panel/Left");
            return;
        }
        if (Shown("Tutorial Window/Backdrop"))
        {
            for (var i = 0; i < 20; i++)
                Step();
            if (!Click("Tutorial Window/Backdrop/Page/Close"))
                Click("Tutorial Window/Backdrop/Page/Next");
            return;
        }
        if (Shown("Detail Window/Root"))
        {
            Click("Detail Window/Root/Hint");
            return;
        }
        var hint = GameManager.Instance?.FloatingUiManager.CurrentDragHint;
        if (hint == null)
        {
            Step();
            return;
        }
        for (var i = 0; i < 30; i++)
            Step();
        pointer.Drag(new Vector2(hint.From.X, hint.From.Y), new Vector2(hint.To.X, hint.To.Y));
        for (var i = 0; i < 10; i++)
            Step();
    }

    /// <summary>Waits for the hand to reach the field, then pulls down in the near zone so the ball flies up.</summary>
    void Launch()
    {
        for (var i = 0; i < 6; i++)
            Step();
        if (StateName != "LaunchingBallGameFlowState")
            return;
        var x = (float)(hand.NextDouble() - 0.5) * 0.6f;
        var tilt = (float)(hand.NextDouble() - 0.5) * 0.4f;
        pointer.Drag(new Vector2(x, -5f), new Vector2(x - tilt, -6.5f));
        // A launch that was not taken is tried again after a pause rather than every frame.
        for (var i = 0; i < 10 && StateName == "LaunchingBallGameFlowState"; i++)
            Step();
    }

    int casts;

    /// <summary>Casts the magic once its energy is full, with the first touch held high in the field, away from the balls.</summary>
    bool CastWhenReady()
    {
        var magic = GameManager.Instance?.MagicManager;
        if (magic == null || magic.Energy < magic.MaxEnergy)
            return false;
        if (!pointer.Cast(new Vector2(0, 6f)))
            return false;
        casts++;
        return true;
    }

    /// <summary>Draws a tilted line under the first ball about to fall past the defending height.</summary>
    void Defend()
    {
        if (CastWhenReady())
            return;
        var balls = Balls;
        MainReflectionBall? falling = null;
        var fallingAt = Vector2.Zero;
        var fallingVelocity = Vector2.Zero;
        var soonest = float.MaxValue;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.Exists())
                continue;
            var at = At(ball);
            if (lastSeen.TryGetValue(ball, out var before))
            {
                var velocity = (at - before) / Frame;
                lastVelocity[ball] = velocity;
                var above = at.Y - defendY;
                if (velocity.Y < -0.5f && above > 0.2f)
                {
                    var eta = above / -velocity.Y;
                    if (eta < soonest)
                    {
                        soonest = eta;
                        falling = ball;
                        fallingAt = at;
                        fallingVelocity = velocity;
                    }
                }
            }
            lastSeen[ball] = at;
        }
        if (time - lastProgress > giveUpSeconds && GiveUp())
            return;
        if (falling == null && time - lastProgress > loopSeconds && time >= nextLineAt && BreakLoop())
            return;
        if (falling == null || soonest > reactSeconds - skill.ReactionDelay || time < nextLineAt)
        {
            Step();
            return;
        }
        // Now and then the player pauses before the ball arrives; the pause screen's resume brings it back.
        if (hand.NextDouble() < pauseChance && ClickInterface("Game/Display/Pause"))
        {
            pauses++;
            ForgetPaths();
            return;
        }

        var hit = new Vector2(fallingAt.X + fallingVelocity.X * soonest, defendY);
        var halfWidth = FieldHalfWidth();
        hit.X = Math.Clamp(hit.X, -halfWidth + lineHalfLength, halfWidth - lineHalfLength);
        var away = Miss(Vector2.Normalize(AimPoint(hit) - hit));
        var towards = Vector2.Normalize(fallingVelocity);
        // The line's normal halves the turn from the incoming path to the wanted one.
        var normal = away - towards;
        normal = normal.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(normal);
        var along = new Vector2(normal.Y, -normal.X) * lineHalfLength;
        // The way a line is drawn picks the spell it lays on the ball; taking turns uses both.
        if (drawLeftward)
            along = -along;
        drawLeftward = !drawLeftward;
        nextLineAt = time + lineCooldown;
        pointer.Drag(hit - along, hit + along);
        ForgetPaths();
    }

    /// <summary>The way the player means to send the ball, turned by its skill's aim error, evenly to either side.</summary>
    Vector2 Miss(Vector2 aimed)
    {
        if (skill.AimErrorDegrees <= 0f)
            return aimed;
        var turn = (float)((hand.NextDouble() * 2 - 1) * skill.AimErrorDegrees * Math.PI / 180);
        var (sin, cos) = MathF.SinCos(turn);
        return new Vector2(aimed.X * cos - aimed.Y * sin, aimed.X * sin + aimed.Y * cos);
    }

    /// <summary>
    /// Draws a line a little ahead of a ball that has hit nothing new for a while, turned to send it at the
    /// enemy's bricks; false when no ball's path is known yet.
    /// </summary>
    bool BreakLoop()
    {
        foreach (var (ball, velocity) in lastVelocity)
        {
            if (ball is not MainReflectionBall moving || !moving.Exists())
                continue;
            var at = At(moving);
            if (velocity.LengthSquared() < 0.01f)
                continue;
            var hit = at + velocity * 0.2f;
            var halfWidth = FieldHalfWidth();
            hit.X = Math.Clamp(hit.X, -halfWidth + lineHalfLength, halfWidth - lineHalfLength);
            var away = Miss(Vector2.Normalize(AimPoint(hit) - hit));
            var normal = away - Vector2.Normalize(velocity);
            normal = normal.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(normal);
            var along = new Vector2(normal.Y, -normal.X) * lineHalfLength;
            nextLineAt = time + lineCooldown * 3;
            loopBreaks++;
            ForgetPaths();
            pointer.Drag(hit - along, hit + along);
            return true;
        }
        return false;
    }

    /// <summary>Pauses, asks to give up and confirms; false when the pause screen does not lead there.</summary>
    bool GiveUp()
    {
        // What the field showed is kept before the pause changes the screen.
        var field = $"{time - lastProgress:0} s without a change: {DescribeField()}{DescribePaths()}";
        if (!ClickInterface("Game/Display/Pause"))
            return false;
        Wait(0.4f);
        if (!ClickInterface("Pause screen/Panel/Give up"))
            return false;
        Wait(0.4f);
        // The confirmation ends the run inside the click, so it is counted first.
        if (giveUps == 0)
            givenUpOn = field;
        giveUps++;
        // The battle ends with the run, before the click settles it.
        var open = fight;
        EndBattle(won: false);
        if (!ClickInterface("Pause screen/Give up menu/Confirm"))
        {
            giveUps--;
            if (open != null)
            {
                fight = open;
                battleRecords.RemoveAt(battleRecords.Count - 1);
                endedBy = "";
            }
            return false;
        }
        lost = true;
        ForgetPaths();
        return true;
    }

    /// <summary>The balls' velocities as last seen from frame to frame.</summary>
    string DescribePaths()
    {
        var paths = new System.Text.StringBuilder();
        foreach (var (ball, velocity) in lastVelocity)
            if (ball.Exists())
                paths.Append($"; {ball.SceneObject.Name} moving ({velocity.X:0.00}, {velocity.Y:0.00})");
        return paths.ToString();
    }

    void ForgetPaths()
    {
        lastSeen.Clear();
        lastVelocity.Clear();
    }

    /// <summary>The rune board's parts as they lie on the field.</summary>
    static Transform? BoardPart(string path)
    {
        foreach (var root in Scenes.ActiveScene?.Roots ?? [])
            if (root.Name == "Field")
                return root.Transform.Find("Rune board/" + path);
        return null;
    }

    /// <summary>
    /// On the rune board: waits for the offer to settle, then drags a rune that fits onto its panel,
    /// sometimes first drags the coin onto the reroll place, and drags the token onto the pass place when
    /// nothing fits or after too many tries.
    /// </summary>
    void UseBoard()
    {
        for (var i = 0; i < 45; i++)
            Step();
        if (StateName != "UpgradeGameFlowState")
            return;
        var row = BoardPart("Offer row")?.SceneObject.GetComponent<UpgradeArtifactListUi>();
        // The offer is up while its token lies full-sized in the coin place.
        if (row == null || row.AdditionalUi is not { } shown || !row.SceneObject.ActiveInHierarchy || shown.Transform.LossyScale.X < 0.5f)
        {
            Step();
            return;
        }
        var token = row.AdditionalUi;
        boardMoves++;
        if (
            token != null
            && token.Artifact is { } coin
            && coin.IsMagicCoin
            && hand.NextDouble() < rerollChance
            && BoardPart("Board places/Reroll") is { } reroll
        )
        {
            rerolls++;
            pointer.Drag(At(token), At(reroll));
            return;
        }
        var icons = row.CurrentArtifactUis;
        var start = hand.Next(Math.Max(icons.Count, 1));
        for (var k = 0; k < icons.Count && boardMoves < 6 && hand.NextDouble() >= passChance; k++)
        {
            var icon = icons[(start + k) % icons.Count];
            if (icon.Artifact is not { } rune || SlotFor(rune) is not { } slot)
                continue;
            runeDrags++;
            pointer.Drag(At(icon), slot);
            return;
        }
        if (token != null && BoardPart("Board places/Pass") is { } pass)
        {
            passes++;
            pointer.Drag(At(token), At(pass));
        }
    }

    /// <summary>Where a rune goes as its frame shows: a spell's core or echo place, a free supporter place, the magic panel.</summary>
    Vector2? SlotFor(ArtifactSO rune)
    {
        var side = hand.NextDouble() < 0.5 ? "Left spell" : "Right spell";
        var spell = BoardPart(side)?.SceneObject.GetComponent<SpellStatusUi>();
        switch (rune.type)
        {
            case ArtifactType.Main:
            case ArtifactType.AdvMain:
                return spell?.mainArtifactUi is { } main ? At(main) : null;
            case ArtifactType.Second:
                return spell?.secondArtifactUi is { } second ? At(second) : null;
            case ArtifactType.Supporter:
                if (spell == null)
                    return null;
                foreach (var slot in spell.supporterUis)
                    if (slot.Artifact is not { } held || held.IsNullArtifact)
                        return At(slot);
                return At(spell.supporterUis[hand.Next(spell.supporterUis.Count)]);
            case ArtifactType.Magic:
                return BoardPart("Magic") is { } magic ? At(magic) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The standing brick nearest to a point, as the player aims at a brick rather than at the middle of the
    /// enemy, which may lie empty between two last bricks; high on the field when none stands.
    /// </summary>
    static Vector2 AimPoint(Vector2 from)
    {
        var bricks = Bricks;
        var best = new Vector2(0, 4f);
        var nearest = float.MaxValue;
        for (var i = 0; i < bricks.Count; i++)
            // A brick that nothing breaks is no target.
            if (bricks[i].Exists() && bricks[i].currentHp > 0 && !float.IsPositiveInfinity(bricks[i].currentHp))
            {
                var at = At(bricks[i]);
                var distance = Vector2.DistanceSquared(at, from);
                if (distance < nearest)
                {
                    nearest = distance;
                    best = at;
                }
            }
        return best;
    }

    /// <summary>The enemy's bricks still standing.</summary>
    static int LiveBricks()
    {
        var bricks = Bricks;
        var count = 0;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists() && bricks[i].currentHp > 0)
                count++;
        return count;
    }

    /// <summary>The health left in the enemy's bricks, as their cracks show it; a brick that nothing breaks shows none.</summary>
    static float BrickHealth()
    {
        var bricks = Bricks;
        var sum = 0f;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].Exists() && !float.IsPositiveInfinity(bricks[i].currentHp))
                sum += bricks[i].currentHp;
        return sum;
    }

    static float FieldHalfWidth()
    {
        var camera = Camera.main;
        return camera == null ? 3f : camera.orthographicSize * camera.aspect;
    }
}
