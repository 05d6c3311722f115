using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Runs the first-run tutorial: each game step it decides which of the ten lessons is due, gates drawing,
/// far reflections, the second spell and magic on the lessons shown, judges the player's launch and lines
/// in the exercises, keeps the tutorial's enemy from falling too early and speeds up the wait for the
/// ball. Besides the chain it plays one-off lessons on request and explains enemy properties met for the
/// first time.
/// </summary>
public sealed class TutorialManager : ManagerBase, IGameTimeScaler
{
    /// <summary>World units below the near line where the falling ball starts the reflection lesson.</summary>
    public const float DOWN_JUDGE_Y_OFFSET = -1.5f;

    /// <summary>A launch counts as upward when its direction's dot product with up exceeds this.</summary>
    public const float TUTORIAL_LAUNCH_UP_DOT = 0.3f;

    /// <summary>Seconds taken off the perfect window for the reflection lesson's prediction.</summary>
    public const float TUTORIAL_START_PREDICT_TIME = 0.1f;

    /// <summary>Seconds ahead that the reflect-to-core drag hint looks.</summary>
    public const float TUTORIAL_DRAG_PREDICT_TIME = 0.2f;

    /// <summary>Seconds ahead that the reflect-sideways drag hint looks.</summary>
    public const float TUTORIAL_DRAG_PREDICT_TIME2 = 0.3f;

    /// <summary>Seconds ahead that the reflect-to-core judge looks.</summary>
    public const float TUTORIAL_JUDGE_PREDICT_TIME = 0.7f;

    /// <summary>Seconds ahead that the reflect-sideways judge looks.</summary>
    public const float TUTORIAL_JUDGE_PREDICT_TIME2 = 0.4f;

    /// <summary>Seconds within which a line must meet the ball to count as a perfect reflection.</summary>
    public const float TUTORIAL_JUDGE_PREDICT_TIME_PERFECT = 0.3f;

    /// <summary>Least alignment of the reflected ball with the direction of the core.</summary>
    public const float TUTORIAL_JUDGE_PREDICT_DOT = 0.8f;

    /// <summary>Seconds of play after a mission is complete before the next lesson.</summary>
    public const float COMBAT_TUTORIAL_DELAY = 0.3f;

    /// <summary>World units: the length of the launch hint and half the length of a line hint.</summary>
    public const float DRAG_HINT_DISTANCE = 1.5f;

    /// <summary>World height above which the ball counts as far away, for the time acceleration.</summary>
    public const float ACC_TIME_SCALE_Y = -0.5f;

    /// <summary>Magic energy held during the magic lesson; the default magic asks more, so the lesson's own cast is what fills it.</summary>
    public const float MAGIC_TUTORIAL_ENERGY = 30f;

    /// <summary>Where the ball waits to be launched, in world units.</summary>
    public Vector2 launchBallPos;

    /// <summary>The environment the first-run tutorial sends the run to.</summary>
    public EnvironmentSO? tutorialEnvi;

    /// <summary>The species whose tutorial enemy opens the tutorial's environment.</summary>
    public EnemySpecies? tutorialEnemySpecies;

    /// <summary>The question of the first lesson: go through the tutorial, or skip it.</summary>
    public QuestionWindowData? enableTutorialQuestion;

    /// <summary>The two rune sets of the second-spell lesson.</summary>
    public SpellArtifacts? tutorialLeftSpellArtifact;

    public SpellArtifacts? tutorialRightSpellArtifact;

    public TutorialPlotObject? tutorialStart;
    public TutorialPlotObject? tutorialLaunch;

    /// <summary>The lesson whose showing opens drawing spell lines.</summary>
    public TutorialPlotObject? tutorialReflection;

    /// <summary>The lesson whose showing opens drawing outside the near zone.</summary>
    public TutorialPlotObject? tutorialFarReflection;

    /// <summary>The lesson whose showing opens the right spell.</summary>
    public TutorialPlotObject? tutorialSecondSpell;

    /// <summary>The magic lesson; until it has been shown the player cannot cast.</summary>
    public TutorialPlotObject? tutorialMagic;

    public TutorialPlotObject? tutorialUi;
    public TutorialPlotObject? tutorialUpgrade;
    public TutorialPlotObject? tutorialPortal;
    public TutorialPlotObject? tutorialEnemy;

    /// <summary>One-off lessons, found by their first dialog key.</summary>
    public List<TutorialPlotObject> tutorialOther = new();

    public List<PropertyTutorial> propertyTutorials = new();

    /// <summary>Dialog keys of the exercises' failures.</summary>
    public string launchDown = "";

    public string launchNotUp = "";
    public string reflectionNotBlock = "";
    public string reflectionNotPerfect = "";
    public string reflectionNotHit = "";

    [NonSerialized]
    public OperatorRequest currentOperatorTutorial;

    [NonSerialized]
    public GameFlowEvent finishTutorialEvent = GameFlowEvent.FinishTutorial;

    [NonSerialized]
    public Vector2 lastPredictPos;

    [NonSerialized]
    public Vector2 lastPredictStrictPos;

    [NonSerialized]
    public float delayTime;

    /// <summary>The first-run tutorial is running.</summary>
    [NonSerialized]
    public bool duraingTutorial;

    [NonSerialized]
    public bool readyToUiTutorial;

    [NonSerialized]
    public bool readyPortalTutorial;

    /// <summary>The tutorial's enemy cannot be defeated yet.</summary>
    [NonSerialized]
    public bool tutorialEnemyProtection;

    /// <summary>An exercise's failure dialog is open.</summary>
    [NonSerialized]
    public bool failDialog;

    [NonSerialized]
    public bool hasShowRelaunchDialog;

    [NonSerialized]
    public bool secondSpellTutorial;

    [NonSerialized]
    public SecondSpellCheckStage secondSpellLeftStage;

    [NonSerialized]
    public SecondSpellCheckStage secondSpellRightStage;

    /// <summary>Seconds the ball has stayed far up.</summary>
    [NonSerialized]
    public float timeScaleDuration;

    [NonSerialized]
    Func<Vector2, bool>? judgeLaunch;

    [NonSerialized]
    Action? judgeDrawLine;

    [NonSerialized]
    Action? clearFailDialog;

    [NonSerialized]
    bool judgeRegistered;

    /// <summary>How far each spell has come in the two-spell exercise.</summary>
    public enum SecondSpellCheckStage
    {
        None,
        Ready,
        Enchant,
        Complete,
    }

    static GameManager? Game => GameManager.Instance;

    public bool DuraingTutorial => duraingTutorial;
    public bool IsDurationTutorial => duraingTutorial;
    public bool TutorialEnemyProtection => tutorialEnemyProtection;
    public EnemySpecies? TutorialEnemySpecies => tutorialEnemySpecies;

    public bool HasShowRelaunchDialog
    {
        get => hasShowRelaunchDialog;
        set => hasShowRelaunchDialog = value;
    }

    public bool ShouldShowRelaunchDialog => duraingTutorial && !hasShowRelaunchDialog;

    /// <summary>A new list holding only the tutorial's environment (empty when it has none).</summary>
    public List<EnvironmentSO> TutorialEnvi
    {
        get
        {
            var list = new List<EnvironmentSO>(1);
            if (tutorialEnvi != null)
                list.Add(tutorialEnvi);
            return list;
        }
    }

    /// <summary>The first main ball on the field, or none.</summary>
    public MainReflectionBall? MainBall
    {
        get
        {
            var balls = Game?.BallManager.MainBalls;
            if (balls == null)
                return null;
            for (var i = 0; i < balls.Count; i++)
                if (balls[i].Exists() && !balls[i].HasDestroy)
                    return balls[i];
            return null;
        }
    }

    // The chain in its order; a lesson missing from the scene counts as shown, so its gate is open.
    TutorialPlotObject? Plot(int index) =>
        index switch
        {
            0 => tutorialStart,
            1 => tutorialLaunch,
            2 => tutorialReflection,
            3 => tutorialFarReflection,
            4 => tutorialSecondSpell,
            5 => tutorialMagic,
            6 => tutorialUi,
            7 => tutorialUpgrade,
            8 => tutorialPortal,
            9 => tutorialEnemy,
            _ => null,
        };

    public const int PLOT_COUNT = 10;

    static bool Showed(TutorialPlotObject? plot) => plot == null || plot.HasShowed();

    /// <summary>The first lesson not shown yet and what it waits for, for a report on a run that stands still.</summary>
    public string Progress()
    {
        if (!duraingTutorial)
            return "no lesson running";
        foreach (
            var plot in (ReadOnlySpan<TutorialPlotObject?>)
                [
                    tutorialStart,
                    tutorialLaunch,
                    tutorialReflection,
                    tutorialFarReflection,
                    tutorialSecondSpell,
                    tutorialMagic,
                    tutorialUi,
                    tutorialUpgrade,
                    tutorialPortal,
                    tutorialEnemy,
                ]
        )
            if (!Showed(plot))
                return $"next lesson {plot!.Name}, second spell {secondSpellTutorial}, enemy kept {tutorialEnemyProtection}";
        return "every lesson shown";
    }

    void MarkAllPlots(bool shown)
    {
        for (var i = 0; i < PLOT_COUNT; i++)
            Plot(i)?.SetShown(shown);
    }

    public bool IsTutorialUnlock(TutorialLockAiality ability) =>
        ability switch
        {
            TutorialLockAiality.Reflection => Showed(tutorialReflection),
            TutorialLockAiality.FarReflection => Showed(tutorialFarReflection),
            TutorialLockAiality.SecondSpell => Showed(tutorialSecondSpell),
            TutorialLockAiality.Magic => Showed(tutorialMagic),
            _ => false,
        };

    // ---- lifecycle ------------------------------------------------------------------------------

    public override void OnGamePrepare()
    {
        base.OnGamePrepare();
        if (GameStateMechineSystem.Instance.CurrentGameState is ResumeTempSaveGameFlowState)
            OnResumeRun();
        else
            ManagerReset();
    }

    /// <summary>
    /// A resumed run is never a tutorial run, but the lessons' flags may have been lost with the process
    /// that finished them; every gate opens, or the resumed run could neither draw nor cast.
    /// </summary>
    public void OnResumeRun()
    {
        ManagerReset();
        duraingTutorial = false;
        tutorialEnemyProtection = false;
        MarkAllPlots(true);
        Game?.GeneralUiManager?.UpdateUiByUnlock();
    }

    /// <summary>Arms or disarms the tutorial from the slot at the start of a run or a practice.</summary>
    public void ManagerReset()
    {
        duraingTutorial = SaveSystem.Instance.TutorialEnable;
        timeScaleDuration = 0;
        MarkAllPlots(!duraingTutorial);
        secondSpellLeftStage = secondSpellRightStage = SecondSpellCheckStage.None;
        readyToUiTutorial = hasShowRelaunchDialog = secondSpellTutorial = readyPortalTutorial = false;
        tutorialEnemyProtection = duraingTutorial;
        currentOperatorTutorial = OperatorRequest.None;
        failDialog = false;
        delayTime = 0;
        UnregisterJudges();
        Game?.InGameTimeScaleManager?.RemoveTimeScaleMultipy(this);
    }

    // ---- the chain ------------------------------------------------------------------------------

    /// <summary>Plays a lesson once, outside the tutorial pause and the defeat of an enemy.</summary>
    public void StartTutorial(TutorialPlotObject? plot)
    {
        delayTime = 0;
        if (!duraingTutorial || plot == null || plot.HasShowed())
            return;
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        if (state is TutorialPauseGameFlowState || state is EnemyDefeatedGameFlowState)
            return;
        plot.SetShown(true);
        Game?.SendEvent(GameFlowEvent.StartTutorial);
        plot.OnPostTutorialEvent();
        var scale = Game?.InGameTimeScaleManager;
        if (scale == null)
            return;
        if (plot.EnableTimeScale)
            scale.AddTimeScaleMultipy(this);
        else
            scale.RemoveTimeScaleMultipy(this);
    }

    /// <summary>The tutorial's step, after the flow state's own.</summary>
    public void GameFlowUpdate(float deltaTime)
    {
        if (!duraingTutorial)
            return;
        var game = Game;
        if (game == null)
            return;
        UpdateTimeAcceleration(game);
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        if (state is TutorialPauseGameFlowState)
        {
            if (failDialog)
                return;
            if (currentOperatorTutorial == OperatorRequest.LaunchBall)
                game.MagicBallManager.GameFlowUpdate(deltaTime);
            else if (currentOperatorTutorial is OperatorRequest.ReflectionToCore or OperatorRequest.ReflectionToHorization)
                game.SpellLineManager.OnGamePassTime(deltaTime);
            return;
        }
        if (!Showed(tutorialStart))
        {
            if (state is LaunchingBallGameFlowState)
                StartTutorial(tutorialStart);
        }
        else if (!Showed(tutorialLaunch))
        {
            if (state is LaunchingBallGameFlowState)
                StartTutorial(tutorialLaunch);
        }
        else if (!Showed(tutorialReflection))
        {
            if (IsBallNearAndDown(game, state))
                StartTutorial(tutorialReflection);
        }
        else if (!Showed(tutorialFarReflection))
        {
            if (MissionDone(tutorialReflection))
            {
                if (WaitDelay(state, deltaTime))
                    StartTutorial(tutorialFarReflection);
            }
            else
                delayTime = 0;
        }
        else if (!Showed(tutorialSecondSpell))
        {
            if (MissionDone(tutorialFarReflection))
            {
                if (WaitDelay(state, deltaTime))
                    StartSecondSpell(game);
            }
            else
                delayTime = 0;
        }
        else if (!Showed(tutorialMagic))
        {
            if (secondSpellTutorial)
                return;
            if (MissionDone(tutorialSecondSpell))
            {
                game.MagicManager.Energy = MAGIC_TUTORIAL_ENERGY;
                if (WaitDelay(state, deltaTime))
                    StartTutorial(tutorialMagic);
            }
            else
                delayTime = 0;
        }
        else if (!Showed(tutorialUi))
        {
            if (readyToUiTutorial && WaitDelay(state, deltaTime))
            {
                StartTutorial(tutorialUi);
                tutorialEnemyProtection = false;
            }
        }
        else if (!Showed(tutorialUpgrade))
        {
            if (state is UpgradeGameFlowState)
                StartTutorial(tutorialUpgrade);
        }
        else if (!Showed(tutorialPortal))
        {
            if (readyPortalTutorial)
                StartTutorial(tutorialPortal);
        }
        else if (!Showed(tutorialEnemy))
        {
            if (state is LaunchingBallGameFlowState)
                StartTutorial(tutorialEnemy);
        }
        else
            FinishChain();
    }

    void StartSecondSpell(GameManager game)
    {
        StartTutorial(tutorialSecondSpell);
        secondSpellTutorial = true;
        secondSpellLeftStage = secondSpellRightStage = SecondSpellCheckStage.Ready;
        game.UpgradeManager.EquipSpell(tutorialLeftSpellArtifact, tutorialRightSpellArtifact);
    }

    void FinishChain()
    {
        duraingTutorial = false;
        // The lesson that lifts the protection may be missing from the scene; the run must still be winnable.
        tutorialEnemyProtection = false;
        SaveSystem.Instance.TutorialEnable = false;
        SaveSystem.Instance.Save();
    }

    // A lesson missing from the scene sets nothing to wait for.
    bool MissionDone(TutorialPlotObject? plot) => plot == null || (Game?.MissionManager.IsMissionComplete(plot.NextQuestion) ?? false);

    // The short pause after a mission, counted only while the battle runs.
    bool WaitDelay(GameFlowState? state, float deltaTime)
    {
        if (state is not MainGameFlowState)
            delayTime = 0;
        delayTime += deltaTime;
        return delayTime >= COMBAT_TUTORIAL_DELAY;
    }

    bool IsBallNearAndDown(GameManager game, GameFlowState? state)
    {
        if (state is not MainGameFlowState)
            return false;
        var ball = MainBall;
        var mover = ball?.Mover;
        if (ball == null || mover == null || ball.Speed.Y >= 0)
            return false;
        var path = mover.PredictMoves(game.SpellLineManager.DefaultDrawLinePerfectTime - TUTORIAL_START_PREDICT_TIME, false);
        return path.Count > 0 && path[^1].Y < game.AreaManager.NearY + DOWN_JUDGE_Y_OFFSET;
    }

    void UpdateTimeAcceleration(GameManager game)
    {
        var ball = MainBall;
        if (ball == null)
            timeScaleDuration = 0;
        else if (ball.Position.Y > ACC_TIME_SCALE_Y)
            timeScaleDuration += Time.unscaledDeltaTime;
        else
            timeScaleDuration = 0;
        game.InGameTimeScaleManager.UpdateTimeScale(false);
    }

    public float GetPassTimeScale(HashSet<string> syncStrings) => Math.Clamp(1f + (timeScaleDuration - 3f) / 7f * 2f, 1f, 3f);

    public string SyncString() => "";

    // ---- flow events ----------------------------------------------------------------------------

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (!duraingTutorial)
            return;
        var game = Game;
        switch (recivedEvent)
        {
            case GameFlowEvent.BallLaunched:
                game?.MagicBallManager.UnregisterLaunchJudge();
                break;
            case GameFlowEvent.EnemyDefeatedComplete:
                game?.UpgradeManager.ResetSpell();
                break;
            case GameFlowEvent.TutorialMagicEnd:
                if (Showed(tutorialMagic))
                    readyToUiTutorial = true;
                break;
            case GameFlowEvent.LeftSpellEnchant:
                if (secondSpellLeftStage == SecondSpellCheckStage.Ready)
                    secondSpellLeftStage = SecondSpellCheckStage.Enchant;
                break;
            case GameFlowEvent.RightSpellEnchant:
                if (secondSpellRightStage == SecondSpellCheckStage.Ready)
                    secondSpellRightStage = SecondSpellCheckStage.Enchant;
                break;
            case GameFlowEvent.LeftSpellEnd:
                if (secondSpellLeftStage == SecondSpellCheckStage.Enchant)
                    secondSpellLeftStage = SecondSpellCheckStage.Complete;
                if (secondSpellRightStage == SecondSpellCheckStage.Complete)
                    secondSpellTutorial = false;
                break;
            case GameFlowEvent.RightSpellEnd:
                if (secondSpellRightStage == SecondSpellCheckStage.Enchant)
                    secondSpellRightStage = SecondSpellCheckStage.Complete;
                if (secondSpellLeftStage == SecondSpellCheckStage.Complete)
                    secondSpellTutorial = false;
                break;
            case GameFlowEvent.PortalOpen:
                readyPortalTutorial = true;
                break;
        }
    }

    // ---- exercises ------------------------------------------------------------------------------

    public void StartTutorialOperator(OperatorRequest operatorType)
    {
        currentOperatorTutorial = operatorType;
        var game = Game;
        if (game == null)
            return;
        switch (operatorType)
        {
            case OperatorRequest.LaunchBall:
                finishTutorialEvent = GameFlowEvent.FinishTutorialToMain;
                ShowLaunchHint(game);
                game.MagicBallManager.RegisterLaunchJudge(judgeLaunch ??= JudgeLaunch);
                break;
            case OperatorRequest.ReflectionToCore:
                finishTutorialEvent = GameFlowEvent.FinishTutorialToMain;
                RefillStamina(game);
                lastPredictPos = PredictLast(TUTORIAL_JUDGE_PREDICT_TIME);
                lastPredictStrictPos = PredictLast(TUTORIAL_JUDGE_PREDICT_TIME_PERFECT);
                ShowLineHint(game, TUTORIAL_DRAG_PREDICT_TIME, DragHintTo.ToCore);
                RegisterDrawJudge(game);
                break;
            case OperatorRequest.ReflectionToHorization:
                finishTutorialEvent = GameFlowEvent.FinishTutorialToMain;
                RefillStamina(game);
                lastPredictPos = PredictLast(TUTORIAL_JUDGE_PREDICT_TIME2);
                ShowLineHint(game, TUTORIAL_DRAG_PREDICT_TIME2, DragHintTo.ToHorization);
                RegisterDrawJudge(game);
                break;
            case OperatorRequest.TutorialQuestion:
                finishTutorialEvent = GameFlowEvent.FinishTutorialToLaunch;
                if (enableTutorialQuestion != null)
                    game.FloatingUiManager.ShowQuestionWindow(enableTutorialQuestion);
                break;
        }
    }

    // Stamina does not come back during the tutorial pause, which the exercise alone can end: a line
    // that cannot be started there would hold the game for ever.
    static void RefillStamina(GameManager game)
    {
        if (game.PlayerStatusManager.CurrentStyle is DexPlayerStyle dex)
            dex.Stamina = dex.StaminaMax;
    }

    void RegisterDrawJudge(GameManager game)
    {
        if (judgeRegistered)
            return;
        judgeRegistered = true;
        game.SpellLineManager.RegisterOnDrawEnd(judgeDrawLine ??= JudgeDrawLine);
    }

    void UnregisterJudges()
    {
        var game = Game;
        if (game == null)
            return;
        if (judgeRegistered && judgeDrawLine != null)
            game.SpellLineManager.UnregisterOnDrawEnd(judgeDrawLine);
        judgeRegistered = false;
        if (judgeLaunch != null && game.MagicBallManager.launchJudge == judgeLaunch)
            game.MagicBallManager.UnregisterLaunchJudge();
    }

    Vector2 PredictLast(float time)
    {
        var path = MainBall?.Mover?.PredictMoves(time, false);
        return path is { Count: > 0 } ? path[^1] : Vector2.Zero;
    }

    Vector2 FirstCoreCenter()
    {
        var enemy = Game?.EnemyManager.currentEnemy;
        if (!enemy.Exists())
            return Vector2.Zero;
        var cores = enemy!.CoreBricks;
        return cores.Count > 0 ? cores[0].Center : Vector2.Zero;
    }

    static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    void ShowLaunchHint(GameManager game)
    {
        game.MagicBallManager.SetLaunchAreaHint(true);
        var away = launchBallPos - FirstCoreCenter();
        var dir = away.LengthSquared() <= 1e-10f ? Vector2.Zero : Unit(away);
        var to = launchBallPos + DRAG_HINT_DISTANCE * dir;
        game.FloatingUiManager.ShowDragHint(new Vector3(launchBallPos, 0), new Vector3(to, 0));
    }

    void ShowLineHint(GameManager game, float horizon, DragHintTo target)
    {
        var path = MainBall?.Mover?.PredictMoves(horizon, false);
        if (path == null || path.Count == 0)
            return;
        var end = path[^1];
        var before = path.Count > 1 ? path[^2] : end;
        var v = Unit(end - before);
        var t = target == DragHintTo.ToHorization ? (v.X > 0 ? -Vector2.UnitX : Vector2.UnitX) : Unit(FirstCoreCenter() - end);
        var sum = v + t;
        var n = sum.LengthSquared() < 1e-10f ? Unit(new Vector2(v.Y, -v.X)) : Unit(sum);
        if (n.X * end.X < 0)
            n = -n;
        game.FloatingUiManager.ShowDragHint(new Vector3(end - DRAG_HINT_DISTANCE * n, 0), new Vector3(end + DRAG_HINT_DISTANCE * n, 0));
    }

    /// <summary>The launcher's question: only an upward launch may leave during the launch exercise.</summary>
    public bool JudgeLaunch(Vector2 direction)
    {
        var d = Unit(direction);
        var up = Vector2.Dot(d, Vector2.UnitY);
        if (up > TUTORIAL_LAUNCH_UP_DOT)
        {
            StopDragHint();
            return true;
        }
        ShowFailDialog(up < 0 ? launchDown : launchNotUp);
        return false;
    }

    /// <summary>Judges the line just drawn in a reflection exercise; a failed line is taken back.</summary>
    public void JudgeDrawLine()
    {
        string? failure = null;
        switch (currentOperatorTutorial)
        {
            case OperatorRequest.ReflectionToHorization:
                if (Same(PredictLast(TUTORIAL_JUDGE_PREDICT_TIME2), lastPredictPos))
                    failure = reflectionNotBlock;
                break;
            case OperatorRequest.ReflectionToCore:
                failure = JudgeCoreLine();
                break;
            default:
                return;
        }
        var game = Game;
        if (failure == null)
        {
            StopDragHint();
            if (game != null && judgeRegistered && judgeDrawLine != null)
                game.SpellLineManager.UnregisterOnDrawEnd(judgeDrawLine);
            judgeRegistered = false;
            return;
        }
        game?.SpellLineManager.CancelCurrentLine();
        ShowFailDialog(failure);
    }

    string? JudgeCoreLine()
    {
        if (Same(PredictLast(TUTORIAL_JUDGE_PREDICT_TIME), lastPredictPos))
            return reflectionNotBlock;
        var path = MainBall?.Mover?.PredictMoves(TUTORIAL_JUDGE_PREDICT_TIME_PERFECT, false);
        if (path == null || path.Count == 0)
            return reflectionNotBlock;
        var end = path[^1];
        var before = path.Count > 1 ? path[^2] : end;
        if (Same(end, lastPredictStrictPos))
            return reflectionNotPerfect;
        if (Vector2.Dot(Unit(end - before), Unit(FirstCoreCenter() - before)) < TUTORIAL_JUDGE_PREDICT_DOT)
            return reflectionNotHit;
        return null;
    }

    static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    void ShowFailDialog(string key)
    {
        failDialog = true;
        var floating = Game?.FloatingUiManager;
        if (floating == null)
        {
            failDialog = false;
            return;
        }
        floating.ShowDialog(key, clearFailDialog ??= ClearFailDialog);
    }

    void ClearFailDialog() => failDialog = false;

    /// <summary>Ends the running exercise with success.</summary>
    public void StopDragHint()
    {
        currentOperatorTutorial = OperatorRequest.None;
        var game = Game;
        game?.SendEvent(finishTutorialEvent);
        game?.FloatingUiManager.StopDragHint();
        game?.MagicBallManager.SetLaunchAreaHint(false);
    }

    /// <summary>The tutorial question's answer to go on.</summary>
    public void ContinueTutorial()
    {
        currentOperatorTutorial = OperatorRequest.None;
        Game?.SendEvent(finishTutorialEvent);
    }

    /// <summary>The tutorial question's answer to leave the tutorial for good.</summary>
    public void SkipTutorial()
    {
        currentOperatorTutorial = OperatorRequest.None;
        InterruptTutorials();
        OnPlotComplete();
        for (var i = 0; i < propertyTutorials.Count; i++)
            SaveSystem.Instance.PropertyTutorialHasShow(propertyTutorials[i].propertyKey);
        Game?.SendEvent(finishTutorialEvent);
    }

    public void InterruptTutorials()
    {
        duraingTutorial = false;
        SaveSystem.Instance.TutorialEnable = false;
        SaveSystem.Instance.Save();
        MarkAllPlots(true);
        tutorialEnemyProtection = false;
        UnregisterJudges();
        Game?.InGameTimeScaleManager?.RemoveTimeScaleMultipy(this);
    }

    /// <summary>Restores every tutorial for the next run.</summary>
    public void ResetTutorial() => SaveSystem.Instance.ResetTutorials();

    /// <summary>Closing a lesson's window opens what it taught: the display's parts, then the spells.</summary>
    public void OnPlotComplete()
    {
        var game = Game;
        if (game == null)
            return;
        game.GeneralUiManager?.UpdateUiByUnlock();
        game.SpellLineManager.UpdateSpell();
    }

    // ---- one-off and property lessons -----------------------------------------------------------

    /// <summary>Plays the one-off lesson whose first dialog is <paramref name="key"/>, once per slot.</summary>
    public void CheckOtherTutorial(string key)
    {
        var shown = SaveSystem.Instance.CompletedOtherTutorial;
        if (shown.Contains(key))
            return;
        for (var i = 0; i < tutorialOther.Count; i++)
        {
            var plot = tutorialOther[i];
            if (plot != null && plot.FirstDialogKey == key)
            {
                plot.OnPostTutorialEvent();
                break;
            }
        }
        SaveSystem.Instance.PropertyTutorialHasShow(key);
    }

    /// <summary>Explains in one window every property of the current enemy that this slot has not met yet.</summary>
    public void CheckPropertyTutorial()
    {
        var enemy = Game?.EnemyManager.currentEnemy;
        if (!enemy.Exists())
            return;
        var shown = SaveSystem.Instance.CompletedOtherTutorial;
        List<STutorialCell>? pages = null;
        for (var i = 0; i < propertyTutorials.Count; i++)
        {
            var property = propertyTutorials[i];
            if (shown.Contains(property.propertyKey) || !enemy!.CheckTutorialKey(property.propertyKey))
                continue;
            (pages ??= new List<STutorialCell>()).AddRange(property.tutorialCell);
            SaveSystem.Instance.PropertyTutorialHasShow(property.propertyKey);
        }
        if (pages is { Count: > 0 })
            EventCenter.PostEvent(new EventShowTutorialWindow(pages, null, false));
    }
}
