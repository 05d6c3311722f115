using System.Collections;
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// The owner of the main scene: holds every manager and broadcasts their hooks in one fixed order, runs
/// the game from one per-frame routine (the solo on unscaled time, then whole game steps from an
/// accumulator of scaled time), routes flow events to the state machine and then to the managers, and
/// offers the operations that many parts share.
/// </summary>
public sealed class GameManager : Component
{
    static GameManager? instance;
    static readonly int UnscaledTimeId = ShaderProperty.Id("_UnscaledTime");

    /// <summary>Fixed amounts added to attributes for the whole game.</summary>
    public List<GameAttributeBase> baseAttributes = new();

    public RootManager rootManager = null!;
    public GeneralResourceManager generalResourceManager = null!;
    public ObjPoolManager objPoolManager = null!;
    public InteractiveUiManager interactiveUiManager = null!;
    public GameSceneManager sceneManager = null!;
    public FloatingUiManager floatingUiManager = null!;
    public UpgradeDescManager upgradeDescManager = null!;
    public TrainManager trainManager = null!;
    public AchievementManager achievementManager = null!;
    public MagicPointManager magicPointManager = null!;
    public SettingManager settingManager = null!;
    public TimeBoostManager timeBoostManager = null!;
    public GeneralUiManager generalUiManager = null!;
    public AreaManager areaManager = null!;
    public UpgradeManager upgradeManager = null!;
    public SpellLineManager spellLineManager = null!;
    public MagicManager magicManager = null!;
    public EnemyManager enemyManager = null!;
    public MagicBallManager launchBallManager = null!;
    public PlayerStatusManager playerStatusManager = null!;
    public TutorialManager tutorialManager = null!;
    public ValueBarManager valueBarManager = null!;
    public BallManager ballManager = null!;
    public LineManager lineManager = null!;
    public SceneStageManager sceneStageManager = null!;
    public GlobalEffectManager globalEffectManager = null!;
    public InGameTimeScaleManager inGameTimeScaleManager = null!;
    public SoundManager bgmManager = null!;
    public MissionManager missionManager = null!;
    public SettlementManager settlementManager = null!;
    public GeneralFuncManager generalFuncManager = null!;

    /// <summary>The localisation service; woken here but not part of the broadcasts.</summary>
    public LanguageManager? languageManager;

    /// <summary>The candidate edges of the latest gathering; every gathering clears and refills it.</summary>
    [NonSerialized]
    public readonly List<SimpleEdge> edges = new();

    float updateInterval;
    List<ManagerBase>? managers;
    float physicsTimer;
    Action<bool>? focusHandler;
    SceneLoad? asyncLoad;

    public static GameManager? Instance => instance;

    internal static void ResetInstance() => instance = null;

    /// <summary>
    /// Puts a game manager on <paramref name="root"/> with each of its managers made fresh on a child object
    /// named for its field, as the main scene holds them, all but the language manager, which reads the text
    /// tables. For scenes put together in code rather than loaded; nothing is spawned yet.
    /// </summary>
    public static GameManager AddWithFreshManagers(SceneObject root)
    {
        var game = root.AddComponent<GameManager>();
        foreach (var field in typeof(GameManager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (!typeof(ManagerBase).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(LanguageManager))
                continue;
            var child = new SceneObject(field.Name);
            child.Transform.SetParent(root.Transform, false);
            var manager = (ManagerBase)Activator.CreateInstance(field.FieldType)!;
            child.AttachComponent(manager);
            field.SetValue(game, manager);
        }
        return game;
    }

    public RootManager RootManager => rootManager;
    public GeneralResourceManager GeneralResourceManager => generalResourceManager;
    public ObjPoolManager ObjPoolManager => objPoolManager;
    public InteractiveUiManager InteractiveUiManager => interactiveUiManager;
    public GameSceneManager SceneManager => sceneManager;
    public FloatingUiManager FloatingUiManager => floatingUiManager;
    public UpgradeDescManager UpgradeDescManager => upgradeDescManager;
    public TrainManager TrainManager => trainManager;
    public AchievementManager AchievementManager => achievementManager;
    public MagicPointManager MagicPointManager => magicPointManager;
    public SettingManager SettingManager => settingManager;
    public TimeBoostManager TimeBoostManager => timeBoostManager;

    public GeneralUiManager GeneralUiManager
    {
        get => generalUiManager;
        set => generalUiManager = value;
    }

    public AreaManager AreaManager => areaManager;
    public UpgradeManager UpgradeManager => upgradeManager;
    public SpellLineManager SpellLineManager => spellLineManager;
    public MagicManager MagicManager => magicManager;
    public EnemyManager EnemyManager => enemyManager;
    public MagicBallManager MagicBallManager => launchBallManager;
    public PlayerStatusManager PlayerStatusManager => playerStatusManager;
    public TutorialManager TutorialManager => tutorialManager;
    public ValueBarManager ValueBarManager => valueBarManager;
    public BallManager BallManager => ballManager;
    public LineManager LineManager => lineManager;
    public SceneStageManager SceneStageManager => sceneStageManager;
    public GlobalEffectManager GlobalEffectManager => globalEffectManager;
    public InGameTimeScaleManager InGameTimeScaleManager => inGameTimeScaleManager;
    public SoundManager SoundManager => bgmManager;
    public MissionManager MissionManager => missionManager;
    public SettlementManager SettlementManager => settlementManager;
    public GeneralFuncManager GeneralFuncManager => generalFuncManager;

    /// <summary>The broadcast list, in the order every broadcast walks; null before creation.</summary>
    public IReadOnlyList<ManagerBase>? Managers => managers;

    /// <summary>Seconds per frame at the target frame rate.</summary>
    public float UpdateInterval => updateInterval;

    /// <summary>Scaled seconds gathered towards the next game step.</summary>
    public float PhysicsTimer => physicsTimer;

    // ---- creation and the first frame -----------------------------------------------------------

    protected override void OnCreate()
    {
        instance = this;
        managers = new List<ManagerBase>(31)
        {
            rootManager,
            generalResourceManager,
            objPoolManager,
            interactiveUiManager,
            sceneManager,
            floatingUiManager,
            upgradeDescManager,
            trainManager,
            achievementManager,
            magicPointManager,
            settingManager,
            timeBoostManager,
            generalUiManager,
            areaManager,
            upgradeManager,
            spellLineManager,
            magicManager,
            enemyManager,
            launchBallManager,
            playerStatusManager,
            tutorialManager,
            valueBarManager,
            ballManager,
            lineManager,
            sceneStageManager,
            globalEffectManager,
            inGameTimeScaleManager,
            bgmManager,
            missionManager,
            settlementManager,
            generalFuncManager,
        };
        foreach (var manager in managers)
            manager.OnObjectStart();
        GameStateMechineSystem.InitSystem();
        // The launch state reads the settings file inside the line above, after the settings manager
        // applied the frame rate of the defaults; apply the stored one now.
        settingManager.ApplyTargetFps();
        settingManager.UpdateWindowMode();
        languageManager?.OnManagerAwake();
        focusHandler = OnFocusChanged;
        Application.FocusChanged += focusHandler;
    }

    protected override void OnStart()
    {
        SendEvent(GameFlowEvent.GameManagerAwake);
        SaveSystem.Instance.AfterLoadUpgradeSave();
        settingManager.UpdateSetting();
    }

    protected override void OnDestroy()
    {
        if (focusHandler != null)
            Application.FocusChanged -= focusHandler;
        if (instance == this)
            instance = null;
    }

    // Gaining and losing focus both send the event; only the running battle reacts, by pausing.
    void OnFocusChanged(bool focus) => SendEvent(GameFlowEvent.LostAppFocus);

    // ---- the main loop --------------------------------------------------------------------------

    protected override void Update()
    {
        ShaderGlobals.SetFloat(UnscaledTimeId, Time.unscaledTime);

        var updater = MainGameUpdater.Instance;
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        var solo = updater.CurrentSolo;
        if (state != null && state.GameFlowUpdate && solo != null)
        {
            if (solo.CanDrawSync())
                spellLineManager.ProcessDraw();
            updater.SoloUpdate(Time.unscaledDeltaTime);
        }

        physicsTimer += Time.deltaTime;
        var interval = inGameTimeScaleManager.GameUpdateInterval;
        while (physicsTimer >= interval)
        {
            physicsTimer -= interval;
            GameUpdate(interval);
            interval = inGameTimeScaleManager.GameUpdateInterval;
        }

        if (inGameTimeScaleManager.DoUpdateTimeScale())
            physicsTimer = 0;
    }

    /// <summary>One game step: the flow state always, the world only while the state lets game time pass and no solo runs.</summary>
    void GameUpdate(float deltaTime)
    {
        var machine = GameStateMechineSystem.Instance;
        if (machine.CurrentGameState != null)
            machine.StateUpdate(deltaTime);
        if (tutorialManager.duraingTutorial)
            tutorialManager.GameFlowUpdate(deltaTime);
        var state = machine.CurrentGameState;
        var updater = MainGameUpdater.Instance;
        if (state != null && state.GameFlowUpdate && updater.CurrentSolo == null)
            updater.GameFlowUpdate(deltaTime);
    }

    // ---- events and broadcasts ------------------------------------------------------------------

    /// <summary>Hands a flow event to the current state (which may switch), then to every manager.</summary>
    public void SendEvent(GameFlowEvent sendedEvent)
    {
        if (sendedEvent == GameFlowEvent.GameQuit)
            Application.Quit();
        else
            GameStateMechineSystem.Instance.ReciveEvent(sendedEvent);
        if (managers == null)
            return;
        for (var i = 0; i < managers.Count; i++)
            managers[i].OnReciveEvent(sendedEvent);
    }

    public void OnNewGame()
    {
        generalResourceManager.RecordCurrentGameData();
        foreach (var m in managers!)
            m.OnNewGame();
    }

    public void OnGamePrepare()
    {
        foreach (var m in managers!)
            m.OnGamePrepare();
    }

    public void OnBattleReady()
    {
        foreach (var m in managers!)
            m.OnBattleReady();
    }

    public void OnBattleEnd()
    {
        foreach (var m in managers!)
            m.OnBattleEnd();
    }

    public void OnEnemyDefeated()
    {
        foreach (var m in managers!)
            m.OnEnemyDefeated();
    }

    public void OnEnemyPhaseCgange()
    {
        foreach (var m in managers!)
            m.OnEnemyPhaseChange();
    }

    public void OnBackToMenu()
    {
        foreach (var m in managers!)
            m.OnMenu();
    }

    public void OnTrtorialStart()
    {
        foreach (var m in managers!)
            m.OnTutorialStart();
    }

    /// <summary>The managers' pass-time hooks of one world step.</summary>
    public void GameFlowUpdate(float deltaTime)
    {
        var list = managers!;
        for (var i = 0; i < list.Count; i++)
            list[i].OnGamePassTime(deltaTime);
    }

    /// <summary>The managers' end-of-step hooks, where the step's results are committed.</summary>
    public void GameFlowUpdateEnd()
    {
        var list = managers!;
        for (var i = 0; i < list.Count; i++)
            list[i].OnGameEndOfPassTime();
    }

    /// <summary>Only the spell lines pass time, for the resume countdown of a pause.</summary>
    public void GameFlowUpdateOnLastPause(float deltaTime) => spellLineManager.OnGamePassTime(deltaTime);

    // ---- shared operations ----------------------------------------------------------------------

    /// <summary>
    /// The player's value of an attribute, summed afresh on every call: meta progression, play style, the
    /// passive runes of both spells and the base records.
    /// </summary>
    public float GetGameAttribute(GameAttribute attr)
    {
        var sum =
            magicPointManager.GetAttribute(attr) + playerStatusManager.GetStyleGameAttribute(attr) + upgradeManager.GetArtifactPasstiveAttr(attr);
        for (var i = 0; i < baseAttributes.Count; i++)
            if (baseAttributes[i].attribute == attr)
                sum += baseAttributes[i].value;
        return sum;
    }

    /// <summary>Clears the play field around <paramref name="clearCenter"/>; a forced clear drops every delayed action.</summary>
    public void ClearGameField(Vector2 clearCenter, bool forceClear)
    {
        ballManager.ClearAllBalls(clearCenter, forceClear);
        lineManager.ClearAllLine(clearCenter);
        spellLineManager.ClearSpellLines(clearCenter);
        globalEffectManager.ClearAllEffect(forceClear);
        // Only a forced clear takes the safe zone and the mark with it.
        generalFuncManager.GameClear(forceClear);
        inGameTimeScaleManager.ResetTimeScale();
        var enemy = enemyManager.currentEnemy;
        if (enemy.Exists())
            enemy.OnClear();
        // Shakes asked for before the clear go with it; the delayed actions go last, so what an
        // interrupted action asks for as it is dropped still happens.
        generalUiManager?.cameraShaker?.ClearManualRequest();
        MainGameUpdater.Instance.ClearDelayAction(forceClear);
    }

    /// <summary>The edges a mover may meet in its next <paramref name="deltaTime"/> seconds; the list is reused by the next gathering.</summary>
    public List<SimpleEdge> FindAllPossibleEdges(BallMoverBase mover, float deltaTime, ReflectionSetting reflectionSetting) =>
        FindAllPossibleEdges(mover.Position, mover.GetDirectionCheck(deltaTime), mover.GetCollisionReach(deltaTime), reflectionSetting);

    /// <summary>
    /// Gathers the edges a ball at <paramref name="pos"/> moving along <paramref name="dir"/> may meet:
    /// walls, the enemy's lines, the witch's lines, then the enemy's bricks within
    /// <paramref name="colliderDistance"/>. Equal contact times go to the edge gathered first, so this
    /// order decides them. The list is reused by the next gathering.
    /// </summary>
    public List<SimpleEdge> FindAllPossibleEdges(Vector2 pos, Vector2 dir, float colliderDistance, ReflectionSetting reflectionSetting)
    {
        edges.Clear();
        if (reflectionSetting.ByBorder)
        {
            var borders = lineManager.BorderLines;
            for (var i = 0; i < borders.Count; i++)
            {
                if (borders[i] is ReflectionLine wall)
                {
                    if (wall.GenerateSimpleEdge(dir, out var edge))
                        edges.Add(edge);
                }
                else
                    edges.Add(borders[i].GenerateSimpleEdge(dir));
            }
        }
        if (reflectionSetting.ByEnemyLine)
            edges.AddRange(lineManager.GeneratePossibleEnemyEdge(dir));
        if (reflectionSetting.ByWitchLine)
            edges.AddRange(lineManager.GeneratePossibleWitchEdge(dir));
        if (reflectionSetting.ByLine)
            edges.AddRange(spellLineManager.GeneratePossibleEdge(dir));
        if (reflectionSetting.ByBrick)
        {
            var enemy = enemyManager.currentEnemy;
            if (enemy.Exists())
                edges.AddRange(enemy.GeneratePossibleEdges(pos, colliderDistance, dir, reflectionSetting));
        }
        return edges;
    }

    /// <summary>Sets the frame rate, the frame-time cap (two frames) and the base game-step length.</summary>
    public void SetFps(int targetFrame)
    {
        Time.targetFrameRate = targetFrame;
        updateInterval = 1f / targetFrame;
        Time.maximumDeltaTime = 2f / targetFrame;
        inGameTimeScaleManager.FixedDeltaTimeBase = updateInterval;
        if (inGameTimeScaleManager.IsTimeScaleEnabled)
        {
            inGameTimeScaleManager.UpdateTimeScale(false);
            inGameTimeScaleManager.DoUpdateTimeScale();
        }
        Time.fixedDeltaTime = inGameTimeScaleManager.GameUpdateInterval;
    }

    /// <summary>False in the menu and the settings, true everywhere else (also before any state).</summary>
    public bool IsDuringGame()
    {
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        if (state == null)
            return true;
        return state is not MenuGameFlowState && state is not SettingGameFlowState;
    }

    /// <summary>Starts loading the main scene again in the background; it waits for <see cref="CompleteReload"/>.</summary>
    public void StartReloadScene()
    {
        // A scene put together in code has no build index to load it again by.
        if (Scenes.ActiveScene is not { BuildIndex: >= 0 })
            return;
        asyncLoad = Scenes.ReloadActiveAsync(false);
    }

    /// <summary>Lets the prepared reload replace the scene, behind a flash of the cover.</summary>
    public void CompleteReload()
    {
        var load = asyncLoad;
        if (load == null)
            return;
        asyncLoad = null;
        load.allowSceneActivation = true;
        SwitchSceneCover.Instance?.FlashCover();
    }

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of engine scaled time,
    /// independent of game time: it waits through pauses, survives field clears and dies with the scene.
    /// </summary>
    public void DelayAction(float delay, Action action) => StartRoutine(DelayRoutine(delay, action));

    static IEnumerator DelayRoutine(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
