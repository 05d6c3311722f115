using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// Carries out the screen operations that the flow states ask for: covers, the battle display, the pause
/// screen, the backdrop, and the hand-off to the screens of the battle display.
/// </summary>
public sealed class GeneralUiManager : ManagerBase
{
    public const string MAIN_ENABLE_KEY = "Enable";
    public const string MAIN_HIDE_KEY = "Hide";
    public const string MAIN_EXIT_KEY = "Exit";
    public const string MAIN_FAST_DISABLE_KEY = "FastDisable";
    public const string COVER_KEY = "Cover";
    public const string IMMED_COVER_KEY = "ImmedCover";
    public const string PAUSE_KEY = "Pause";
    public const string PAUSE_MENU_KEY = "Menu";
    public const string FAST_RESUME_KEY = "FastResume";
    public const string COOLDOWN_KEY = "Cooldown";
    public const string MANA_CORE_WOBBLE_KEY = "Wobble";

    /// <summary>Seconds of scaled time the pause group stays after the pause screen hides, so its leaving animation can play.</summary>
    public const float PAUSE_GROUP_OFF_DELAY = 4f;

    /// <summary>The pause screen group; switched on when a pause shows and off a while after it hides.</summary>
    public SceneObject? puaseGroup;

    /// <summary>The rune offer's screen group.</summary>
    public SceneObject? upgradeGroup;

    /// <summary>The interface object that counts as the touch target of the field's samplers.</summary>
    public SceneObject? touchInteractiveTarget;

    /// <summary>Shown while the home's crystal is still loading.</summary>
    public SceneObject? crystalLoading;

    /// <summary>Shown while the next enemy is still loading.</summary>
    public SceneObject? enemyLoading;

    /// <summary>Where mana, shield and stamina bursts fly to.</summary>
    public Transform? collectManaTarget;

    /// <summary>The magic slot's point on the display; a magic centred on its slot is cast from here.</summary>
    public Transform? collectMagicTarget;

    public Animator? mainGameUiAnimator;
    public Animator? pauseGameUiAnimator;
    public Animator? backCoverUiAnimator;

    public UiGenAnimController? creditsUi;

    /// <summary>Parts of the battle display that exist only once magic is open.</summary>
    public ObjectSetSwitcher? magicSwitcher;

    /// <summary>Parts of the battle display that exist only once the second spell is open.</summary>
    public ObjectSetSwitcher? dualSpellSwitcher;

    public SpellFrameHandler? spellFrameHandler;
    public ScoreboardHandler? scoreboardHandlerPhone;
    public AchievementCompleteHandler? achievementCompleteHandler;

    /// <summary>The portal's environment choice.</summary>
    public EnvironmentSelectController? enviSelectController;

    public SideCoverController? sideCoverController;
    public SceneShaderController? sceneShaderController;
    public GameMagicSchoolDisplayer? gameMagicSchoolDisplayer;

    /// <summary>The scene's camera mixer; every camera request goes through here.</summary>
    public Tools.Objects.CameraFxController? cameraShaker;

    /// <summary>The fitter on the main camera.</summary>
    public Tools.Objects.CameraFitter? mainCameraFitter;

    /// <summary>Plays the mana cores' wobble (trigger "Wobble") once a spent core has been reported.</summary>
    public Animator? manaCoreWobbleAnimator;

    /// <summary>Scaled seconds the home view takes to give way to the battle field.</summary>
    public float homeToBattleDuration = 0.5f;

    [NonSerialized]
    Routine? pauseGroupDisable;

    [NonSerialized]
    EnvironmentSO? backgroundEnvi;

    [NonSerialized]
    Action? sendFieldReady;

    [NonSerialized]
    Action? updateCameraScale;

    public SceneObject? TouchInteractiveTarget => touchInteractiveTarget;
    public Transform? CollectManaTarget => collectManaTarget;
    public Transform? CollectMagicTarget => collectMagicTarget;
    public ScoreboardHandler? ScoreboardHandler => scoreboardHandlerPhone;
    public AchievementCompleteHandler? AchievementCompleteHandler => achievementCompleteHandler;
    public EnvironmentSelectController? EnviSelectController => enviSelectController;
    public SpellFrameHandler? SpellFrameHandler => spellFrameHandler;
    public BackgroundController? BgController => bgController;
    public SettlementHandler? SettlementHandler => settlementHandler;
    public CloudDownloadHandler? CloudDownloadHandler => cloudDownloadHandler;
    public ChangeBallController? ChangeBallController => changeBallController;

    /// <summary>The environment the backdrop shows.</summary>
    public EnvironmentSO? BackgroundEnvi => backgroundEnvi;

    // ---- the battle display and the covers -----------------------------------------------------

    public void SetMainGameUiEnable(bool isEnable) => mainGameUiAnimator?.SetBool(MAIN_ENABLE_KEY, isEnable);

    public void SetMainGameUiHide(bool isHide) => mainGameUiAnimator?.SetBool(MAIN_HIDE_KEY, isHide);

    /// <summary>The display leaves and stays disabled.</summary>
    public void MainGameUiExit()
    {
        mainGameUiAnimator?.SetTrigger(MAIN_EXIT_KEY);
        mainGameUiAnimator?.SetBool(MAIN_ENABLE_KEY, false);
    }

    public void MainGameUiFastDisable() => mainGameUiAnimator?.SetTrigger(MAIN_FAST_DISABLE_KEY);

    /// <summary>A cover asked for by flag animates by the flag, even right after one asked for at once.</summary>
    public void SetBackCover(bool isCover)
    {
        backCoverUiAnimator?.SetBool(COVER_KEY, isCover);
        backCoverUiAnimator?.ResetTrigger(IMMED_COVER_KEY);
    }

    public void ImmedCover()
    {
        backCoverUiAnimator?.SetTrigger(IMMED_COVER_KEY);
        backCoverUiAnimator?.SetBool(COVER_KEY, true);
    }

    public void SetUpgradeGroupEnable(bool isEnable) => upgradeGroup?.SetActive(isEnable);

    public void ShowEnemyLoadingText()
    {
        if (GameManager.Instance?.EnemyManager.IsStartEnvi == true)
            crystalLoading?.SetActive(true);
        else
            enemyLoading?.SetActive(true);
    }

    public void HideEnemyLoadingText()
    {
        crystalLoading?.SetActive(false);
        enemyLoading?.SetActive(false);
    }

    /// <summary>Shows the parts of the display that the tutorial has opened so far.</summary>
    public void UpdateUiByUnlock()
    {
        var tutorial = GameManager.Instance?.TutorialManager;
        magicSwitcher?.Set(IsUnlocked(tutorial?.tutorialMagic));
        dualSpellSwitcher?.Set(IsUnlocked(tutorial?.tutorialSecondSpell));
        spellFrameHandler?.UpdateFrame();
    }

    /// <summary>Whether the magic part of the display is open.</summary>
    public static bool MagicUnlocked => IsUnlocked(GameManager.Instance?.TutorialManager?.tutorialMagic);

    /// <summary>Whether the second spell's part of the display is open.</summary>
    public static bool SecondSpellUnlocked => IsUnlocked(GameManager.Instance?.TutorialManager?.tutorialSecondSpell);

    // A field without that lesson has nothing to teach, so its part is open.
    static bool IsUnlocked(TutorialPlotObject? plot) => plot == null || plot.HasShowed();

    public void UpdateAdditionalDisplayer()
    {
        if (spellFrameHandler == null)
            return;
        spellFrameHandler.UpdateChargeValueBar();
        spellFrameHandler.UpdateGuaranteeFxActive();
    }

    public void ShowMagicBallInfo() => gameMagicSchoolDisplayer?.ShowMagicBallInfo();

    public void ShowMagicSchoolInfo() => gameMagicSchoolDisplayer?.ShowMagicSchoolInfo();

    public void SetupScoreBroad() => scoreboardHandlerPhone?.ResetToNewGame();

    // ---- the pause screen ---------------------------------------------------------------------

    /// <summary>
    /// Shows or hides the pause screen. Hiding leaves the group up for a while of scaled time, so the
    /// countdown (which runs while the world is stopped) and the leaving animation play out; a pause that
    /// comes back within that while keeps its group.
    /// </summary>
    public void SetPauseUiShow(bool isPause)
    {
        if (isPause)
        {
            StopPauseGroupDisable();
            puaseGroup?.SetActive(true);
        }
        else
            StartPauseGroupDisable();
        pauseGameUiAnimator?.SetBool(PAUSE_MENU_KEY, false);
        pauseGameUiAnimator?.SetBool(PAUSE_KEY, isPause);
    }

    public void SetPauseMenuShow(bool menuOn) => pauseGameUiAnimator?.SetBool(PAUSE_MENU_KEY, menuOn);

    /// <summary>Marks the pause screen for going straight back (true) or through the countdown (false).</summary>
    public void SetPauseUiFastResume(bool isFast) => pauseGameUiAnimator?.SetBool(FAST_RESUME_KEY, isFast);

    /// <summary>The countdown back into the battle without the pause screen before it (after a tutorial).</summary>
    public void OnShowResumePause()
    {
        StopPauseGroupDisable();
        puaseGroup?.SetActive(true);
        pauseGameUiAnimator?.SetTrigger(COOLDOWN_KEY);
        StartPauseGroupDisable();
    }

    void StartPauseGroupDisable()
    {
        StopPauseGroupDisable();
        if (puaseGroup != null && puaseGroup.ActiveSelf)
            pauseGroupDisable = StartRoutine(DisablePauseGroupLater());
    }

    void StopPauseGroupDisable()
    {
        if (pauseGroupDisable != null)
            StopRoutine(pauseGroupDisable);
        pauseGroupDisable = null;
    }

    IEnumerator DisablePauseGroupLater()
    {
        yield return Wait.Seconds(PAUSE_GROUP_OFF_DELAY);
        pauseGroupDisable = null;
        puaseGroup?.SetActive(false);
    }

    // ---- backdrop and camera ------------------------------------------------------------------

    /// <summary>Switches the backdrop to an environment at a moon phase, quickly or slowly, fading through darkness or not.</summary>
    public void ChangeBackgroundToEnvi(EnvironmentSO envi, int diffcult, bool isFast, bool fadeDarkRate)
    {
        backgroundEnvi = envi;
        // The backdrop brings each place's piece with its sky; without one the music is switched here.
        if (bgController != null)
            bgController.SwitchEnvi(envi, diffcult, isFast, fadeDarkRate);
        else
            GameManager.Instance?.SoundManager?.SwitchBgmClip(envi.BgmClip);
        if (sceneShaderController != null)
        {
            sceneShaderController.SetBackgroundTexture(envi.BattleTexture);
            sceneShaderController.SetBackgroundBaseColor(envi.IllusionBaseColor);
        }
        sideCoverController?.OnChangeEnvi(envi);
    }

    /// <summary>The home view gives way to the battle field; <see cref="GameFlowEvent.GameFieldReady"/> follows when it has.</summary>
    public void SwitchHomeEnviToBattle()
    {
        if (bgController != null)
        {
            bgController.StartGameShift();
            return;
        }
        var game = GameManager.Instance;
        if (game == null)
            return;
        sendFieldReady ??= static () => GameManager.Instance?.SendEvent(GameFlowEvent.GameFieldReady);
        game.DelayAction(homeToBattleDuration, sendFieldReady);
    }

    public void RequestCameraShake(Tools.Objects.CameraShakeRequest request) => cameraShaker?.RequestShake(request);

    public void RequestCameraShake(Tools.Objects.SineCameraShakeRequest request) => cameraShaker?.RequestShake(request);

    public void RequestCameraRota(Tools.Objects.CameraRotaRequest request) => cameraShaker?.RequestRota(request);

    public void RequestCameraScale(Tools.Objects.CameraScaleRequest request) => cameraShaker?.RequestScale(request);

    /// <summary>A shake on game time: it freezes whenever the world stands still.</summary>
    public void RequestManualCameraShake(Tools.Objects.CameraShakeRequest request) =>
        cameraShaker?.RequestManualShake(request, MainGameUpdater.Instance.GameTime);

    public void RequestManualCameraShake(Tools.Objects.SineCameraShakeRequest request) =>
        cameraShaker?.RequestManualShake(request, MainGameUpdater.Instance.GameTime);

    public void ClearManualCameraShake() => cameraShaker?.ClearManualRequest();

    public void UpdateManualCameraShake() => cameraShaker?.ManualUpdate(MainGameUpdater.Instance.GameTime);

    /// <summary>Refits the main camera after the camera-scale setting changed, then the backdrop to the new view.</summary>
    public void UpdateCameraScale()
    {
        mainCameraFitter?.UpdateOrthographicSize();
        bgController?.UpdateBackgroundScale();
    }

    // ---- hooks ---------------------------------------------------------------------------------

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        updateCameraScale ??= UpdateCameraScale;
        GameManager.Instance?.SettingManager?.RegisterOnSettingChange(updateCameraScale);
    }

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        UpdateAdditionalDisplayer();
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        UpdateManualCameraShake();
    }

    public override void OnReciveEvent(GameFlowEvent recivedEvent)
    {
        base.OnReciveEvent(recivedEvent);
        if (recivedEvent == GameFlowEvent.Credits)
            creditsUi?.Show();
        else if (recivedEvent == GameFlowEvent.ComsumedManaCore && !MainGameAnimationEvent.IsReporting)
            manaCoreWobbleAnimator?.SetTrigger(MANA_CORE_WOBBLE_KEY);
    }

    /// <summary>The window that offers the cloud's differing slots after a login.</summary>
    public CloudDownloadHandler? cloudDownloadHandler;

    /// <summary>The backdrop behind the field and the menus.</summary>
    public BackgroundController? bgController;

    /// <summary>The screen on which a ball may be changed between environments.</summary>
    public ChangeBallController? changeBallController;

    /// <summary>The end-of-run screen.</summary>
    public SettlementHandler? settlementHandler;
}
