using System.Collections;
using Engine;

namespace Runeline;

/// <summary>Carries out the screen operations that the flow states ask for: covers, the battle display, the pause screen, the backdrop.</summary>
public sealed class GeneralUiManager : ManagerBase
{
    public SpellFrameHandler? spellFrameHandler;

    /// <summary>The magic slot's point on the display; a magic centred on its slot is cast from here.</summary>
    public Transform? collectMagicTarget;

    public Transform? CollectMagicTarget => collectMagicTarget;

    /// <summary>The interface object that counts as the touch target of the field's samplers.</summary>
    public SceneObject? touchInteractiveTarget;

    public SceneObject? TouchInteractiveTarget => touchInteractiveTarget;

    /// <summary>Where mana, shield and stamina bursts fly to.</summary>
    public Transform? collectManaTarget;

    /// <summary>The portal's environment choice.</summary>
    public EnvironmentSelectController? enviSelectController;

    [NonSerialized]
    EnvironmentSO? backgroundEnvi;

    /// <summary>The environment the backdrop shows.</summary>
    public EnvironmentSO? BackgroundEnvi => backgroundEnvi;

    /// <summary>Switches the backdrop to an environment at a moon phase, quickly or slowly, fading through darkness or not.</summary>
    public void ChangeBackgroundToEnvi(EnvironmentSO envi, int moonPhase, bool fast, bool darknessFade)
    {
        backgroundEnvi = envi;
        // Each place brings its own piece with its backdrop.
        GameManager.Instance?.SoundManager?.SwitchBgmClip(envi.BgmClip);
    }

    /// <summary>The scene's camera mixer; every camera request goes through here.</summary>
    public Tools.Objects.CameraFxController? cameraShaker;

    /// <summary>The fitter on the main camera.</summary>
    public Tools.Objects.CameraFitter? mainCameraFitter;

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

    /// <summary>Refits the main camera after the camera-scale setting changed.</summary>
    public void UpdateCameraScale() => mainCameraFitter?.UpdateOrthographicSize();

    // ---- the battle display, covers and the pause screen ---------------------------------------

    /// <summary>The main battle display: shown while it is enabled and not hidden.</summary>
    public SceneObject? mainGameUi;

    /// <summary>The cover behind the battle field while a run is being prepared.</summary>
    public SceneObject? backCover;

    /// <summary>The rune offer's screen group.</summary>
    public SceneObject? upgradeGroup;

    /// <summary>The text shown while the next enemy is still loading.</summary>
    public SceneObject? enemyLoadingText;

    /// <summary>The pause screen; hiding it also closes its menu.</summary>
    public SceneObject? pauseUi;

    /// <summary>The pause screen's menu (give up, settings).</summary>
    public SceneObject? pauseMenu;

    /// <summary>The pause screen's countdown, shown while it runs.</summary>
    public Text? resumeCountdownText;

    /// <summary>Unscaled seconds from leaving the pause screen to the battle going on again.</summary>
    public float resumeCountdown = 3f;

    /// <summary>Scaled seconds the home view takes to give way to the battle field.</summary>
    public float homeToBattleDuration = 0.5f;

    [NonSerialized]
    bool mainGameUiEnable;

    [NonSerialized]
    bool mainGameUiHide;

    [NonSerialized]
    bool pauseUiShown;

    [NonSerialized]
    bool pauseUiFastResume;

    [NonSerialized]
    Routine? countdown;

    [NonSerialized]
    Action? sendFieldReady;

    public bool MainGameUiEnable => mainGameUiEnable;
    public bool MainGameUiHide => mainGameUiHide;
    public bool PauseUiShown => pauseUiShown;
    public bool PauseUiFastResume => pauseUiFastResume;

    public void SetMainGameUiEnable(bool enable)
    {
        mainGameUiEnable = enable;
        ApplyMainGameUi();
    }

    public void SetMainGameUiHide(bool hide)
    {
        mainGameUiHide = hide;
        ApplyMainGameUi();
    }

    /// <summary>The display leaves and stays disabled.</summary>
    public void MainGameUiExit() => SetMainGameUiEnable(false);

    public void MainGameUiFastDisable() => SetMainGameUiEnable(false);

    void ApplyMainGameUi() => mainGameUi?.SetActive(mainGameUiEnable && !mainGameUiHide);

    public void SetBackCover(bool show) => backCover?.SetActive(show);

    public void SetUpgradeGroupEnable(bool enable) => upgradeGroup?.SetActive(enable);

    public void ShowEnemyLoadingText() => enemyLoadingText?.SetActive(true);

    public void HideEnemyLoadingText() => enemyLoadingText?.SetActive(false);

    /// <summary>The home view gives way to the battle field; <see cref="GameFlowEvent.GameFieldReady"/> follows when it has.</summary>
    public void SwitchHomeEnviToBattle()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        sendFieldReady ??= static () => GameManager.Instance?.SendEvent(GameFlowEvent.GameFieldReady);
        game.DelayAction(homeToBattleDuration, sendFieldReady);
    }

    /// <summary>Marks the pause screen for going straight back (true) or through the countdown (false).</summary>
    public void SetPauseUiFastResume(bool fast) => pauseUiFastResume = fast;

    /// <summary>
    /// Shows or hides the pause screen. Hiding it closes its menu and, unless marked for a fast resume,
    /// starts the countdown that ends the pause; showing it again stops a running countdown.
    /// </summary>
    public void SetPauseUiShow(bool show)
    {
        pauseUiShown = show;
        StopCountdown();
        pauseUi?.SetActive(show);
        if (show)
            return;
        SetPauseMenuShow(false);
        if (!pauseUiFastResume)
            countdown = StartRoutine(Countdown());
    }

    public void SetPauseMenuShow(bool show) => pauseMenu?.SetActive(show);

    /// <summary>The countdown back into the battle without the pause screen before it (after a tutorial).</summary>
    public void OnShowResumePause()
    {
        pauseUiFastResume = false;
        SetPauseUiShow(false);
    }

    void StopCountdown()
    {
        if (countdown != null)
            StopRoutine(countdown);
        countdown = null;
        resumeCountdownText?.SceneObject.SetActive(false);
    }

    static readonly string[] CountdownDigits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    IEnumerator Countdown()
    {
        var left = resumeCountdown;
        resumeCountdownText?.SceneObject.SetActive(true);
        while (left > 0)
        {
            var whole = Math.Clamp((int)MathF.Ceiling(left), 0, CountdownDigits.Length - 1);
            resumeCountdownText?.SetText(CountdownDigits[whole]);
            // Until the digit shown changes.
            var step = left - (MathF.Ceiling(left) - 1f);
            yield return Wait.UnscaledSeconds(step);
            left -= step;
        }
        countdown = null;
        resumeCountdownText?.SceneObject.SetActive(false);
        GameManager.Instance?.SendEvent(GameFlowEvent.ResumeCounterUp);
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        UpdateManualCameraShake();
    }

    /// <summary>Parts of the battle display that exist only once magic is open.</summary>
    public ObjectSetSwitcher? magicSwitcher;

    /// <summary>Parts of the battle display that exist only once the second spell is open.</summary>
    public ObjectSetSwitcher? dualSpellSwitcher;

    /// <summary>Shows the parts of the display that the tutorial has opened so far.</summary>
    public void UpdateUiByUnlock()
    {
        var tutorial = GameManager.Instance?.TutorialManager;
        magicSwitcher?.Set(tutorial == null || tutorial.IsTutorialUnlock(TutorialLockAiality.Magic));
        dualSpellSwitcher?.Set(tutorial == null || tutorial.IsTutorialUnlock(TutorialLockAiality.SecondSpell));
    }
}
