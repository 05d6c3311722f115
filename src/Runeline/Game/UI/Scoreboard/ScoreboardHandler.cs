/*
 * Drives the full scoreboard through animator parameters, canvas group alphas and rune
 * controllers, taking its numbers from GameManager's enemy and magic point managers. A run starts
 * with ResetToNewGame or RestoreRun, which set everything at once; later calls move the hat, cross
 * enemies and advance the route as the run goes on. Methods ending in Immed jump to the final
 * look, while FadeGroup, SetToHomeGroup and UpdateNormalGroupScale only set flags and timers that
 * Update then plays out frame by frame. The scoreboard does not poll the run, so the managers'
 * counters must be up to date before an update method is called.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The scoreboard of a run: a hat that walks along the enemies of the current environment, a mark for
/// each defeated enemy (or the home's crystal), a rune for each environment passed with an arrow towards
/// the next, the moon, the run's magic points, its revives and its world level.
/// </summary>
public sealed class ScoreboardHandler : Component, ILanguageUpdater
{
    public const string WORLD_LEVEL_TITLE = "${ui_gameprepare_world:$A}";
    public const string HAS_DEFEAT_KEY = "HasDefeat";
    public const string POSITION_INDEX_KEY = "PositionIndex";
    public const float NORMAL_SCALE_SMALL = 0.75f;

    /// <summary>The hat's position in the start environment.</summary>
    public const int HOME_HAT_INDEX = 99;

    /// <summary>From this moon phase on the route's runes are drawn smaller, so that all fit.</summary>
    public const int SMALL_RUNES_MOON_PHASE = 5;

    public CanvasGroup? baseGroup;
    public CanvasGroup? worldGroup;
    public CanvasGroup? enemyGroup;
    public CanvasGroup? homeGroup;

    /// <summary>Seconds of the fades and of the home/enemy cross-fade.</summary>
    public float changeGroupDuration = 0.4f;

    public Animator? hatMoveAnimator;
    public List<Animator> enemyAnimator = new();
    public Animator? crystalAnimator;
    public Transform? normalEnvisTransform;
    public List<EnviRuneMoveController> enviRuneControllers = new();
    public MoonPhaseIconController? moonPhaseController;
    public Text? magicPoint;
    public SceneObject? retryObj;
    public Text? retryText;
    public Text? worldLevelText;
    public Text? worldDescText;
    public EnemyIcon? enemyIcon;
    public SceneObject? worldLevelWindow;

    /// <summary>
    /// Holds the group being shown or faded towards: it flips when a cross-fade starts, not when it
    /// ends, and From and To are derived from it.
    /// </summary>
    [NonSerialized]
    bool isHomeGroup;

    [NonSerialized]
    bool fading;

    [NonSerialized]
    bool fadeIn;

    [NonSerialized]
    float fadeElapsed;

    [NonSerialized]
    bool crossFading;

    [NonSerialized]
    float crossElapsed;

    /// <summary>
    /// Set while Update is still bringing the runes down to NORMAL_SCALE_SMALL; an immediate scale
    /// change clears it so that the two don't compete.
    /// </summary>
    [NonSerialized]
    bool shrinking;

    public bool IsHomeGroup => isHomeGroup;

    static GameManager? Game => GameManager.Instance;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
        enemyIcon?.RegisterOnClick(OpenWorldLevelWindow);
    }

    /// <summary>
    /// The battle display hides the scoreboard between enemies, and the marks' animators start afresh each time:
    /// as it comes back, the enemies already beaten in this environment (or the home's crystal) are crossed again.
    /// </summary>
    protected override void OnEnable()
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null || enemies.EnviEnemyCounter <= 0)
            return;
        // Here the bools are set directly rather than through DefeatEnemy, because that would also
        // start the rune's fade again when the last enemy is already beaten.
        if (enemies.IsStartEnvi)
            crystalAnimator?.SetBool(HAS_DEFEAT_KEY, true);
        else
            for (var i = 0; i < enemies.EnviEnemyCounter && i < enemyAnimator.Count; i++)
                enemyAnimator[i]?.SetBool(HAS_DEFEAT_KEY, true);
    }

    void OpenWorldLevelWindow()
    {
        // The window opens only while the game is paused or waiting in the ball launching state;
        // in other states the tap does nothing.
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        if (state is PauseBaseGameFlowState or LaunchingBallGameFlowState)
            worldLevelWindow?.SetActive(true);
    }

    public void ResetToNewGame()
    {
        // The hat goes to 0 and the home group is shown without a cross-fade, which also clears
        // the runes of the previous run. The fade then begins from alpha 0.
        SetHatProgress(0);
        SetToHomeGroupImmed(true);
        UpdateWorldLevelInfo();
        FadeGroup(true);
        ResetEnemyIcon();
        moonPhaseController?.SetStageImmed(0);
        UpdateMagicPoint();
    }

    /// <summary>
    /// Shows a resumed run at once: its environment's marks, the hat on the enemy to fight (one back when
    /// the record was taken at the rune offer, after that enemy fell), the route and the run's numbers.
    /// </summary>
    public void RestoreRun(bool recordAtReady)
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null)
            return;
        // This must come before UpdateAllEnvisImmed, because it resets every rune controller and
        // would wipe the restored route.
        SetToHomeGroupImmed(false);
        FadeGroup(true);
        UpdateWorldLevelInfo();
        ResetEnemyIcon();
        var defeated = enemies.EnviEnemyCounter;
        // ResetEnemyIcon has just cleared the marks, so the beaten ones are crossed again here.
        // The count becomes an index: 3 defeated marks enemies 0 to 2.
        if (defeated > 0)
            DefeatEnemy(defeated - 1);
        // With 3 defeated, a record taken at ready puts the hat on index 3, the next enemy;
        // otherwise it stays on index 2, the one just beaten. With none defeated both give 0.
        SetHatProgress(recordAtReady ? defeated : Math.Max(0, defeated - 1));
        UpdateMagicPoint();
        UpdateRetry();
        UpdateNormalGroupScaleImmed();
        UpdateAllEnvisImmed();
    }

    public void Hide()
    {
        // A running fade has to be stopped first, or the next Update would overwrite the zero
        // alpha.
        fading = false;
        SetBaseAlpha(0f);
    }

    public void FadeGroup(bool enable)
    {
        // Jumps to the fade's starting alpha at once, so a call in the middle of another fade
        // restarts from fully hidden or fully shown rather than from the current alpha.
        fading = true;
        fadeIn = enable;
        fadeElapsed = 0f;
        SetBaseAlpha(enable ? 0f : 1f);
    }

    public void SetHatProgress(int posIndex)
    {
        hatMoveAnimator?.SetInteger(POSITION_INDEX_KEY, posIndex);
    }

    public void SetToHomeGroupImmed(bool isHome)
    {
        // Cancels a running cross-fade, which would otherwise keep changing the alphas set here.
        // Unlike SetToHomeGroup, this also resets the runes, so the route has to be filled in
        // again afterwards.
        crossFading = false;
        isHomeGroup = isHome;
        SetGroup(enemyGroup, !isHome, 1f);
        SetGroup(homeGroup, isHome, 1f);
        for (var i = 0; i < enviRuneControllers.Count; i++)
            enviRuneControllers[i].ResetState();
    }

    public void SetToHomeGroup(bool isHome)
    {
        // Asking for the group already shown, or already being faded to, leaves a running
        // cross-fade undisturbed.
        if (isHome == isHomeGroup)
            return;
        isHomeGroup = isHome;
        crossFading = true;
        crossElapsed = 0f;
        // Both groups are active during the cross-fade. isHomeGroup has already flipped, so From
        // is the old group and To the new one.
        SetGroup(From, true, 1f);
        SetGroup(To, true, 0f);
    }

    CanvasGroup? From => isHomeGroup ? enemyGroup : homeGroup;
    CanvasGroup? To => isHomeGroup ? homeGroup : enemyGroup;

    public void ResetHatProgressToNormal()
    {
        // Prepares the marks for a fresh set of enemies: hat at the first, enemy group faded in if
        // home was showing, crosses cleared. The route's runes are kept.
        SetHatProgress(0);
        SetToHomeGroup(false);
        ResetEnemyIcon();
    }

    public void ResetEnemyIcon()
    {
        for (var i = 0; i < enemyAnimator.Count; i++)
            enemyAnimator[i]?.SetBool(HAS_DEFEAT_KEY, false);
        crystalAnimator?.SetBool(HAS_DEFEAT_KEY, false);
    }

    public void UpdateDefeatEnemyIcons()
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null)
            return;
        // Expects EnviEnemyCounter to include the enemy that just fell: a count of 3 becomes index
        // 2, crossing marks 0 to 2.
        if (enemies.IsStartEnvi)
            DefeatCrystal();
        else
            DefeatEnemy(enemies.EnviEnemyCounter - 1);
    }

    public void DefeatCrystal() => crystalAnimator?.SetBool(HAS_DEFEAT_KEY, true);

    /// <summary>Marks enemies 0 to <paramref name="index"/>; the environment's last one starts its rune's fade.</summary>
    public void DefeatEnemy(int index)
    {
        // A count beyond the marks (more enemies than the scene has marks for) marks them all, once each.
        var last = Math.Min(index, enemyAnimator.Count - 1);
        for (var i = 0; i <= last; i++)
            enemyAnimator[i]?.SetBool(HAS_DEFEAT_KEY, true);
        // Equality makes the fade start only for the enemy that fills the last mark: with 5 marks,
        // index 4 starts it, while index 5 crosses all marks but does not start it again.
        if (enemyAnimator.Count == index + 1)
            StartFadeoutCurrentEnviIcon();
    }

    /// <summary>Whether enemy mark <paramref name="index"/> shows its defeat.</summary>
    public bool IsEnemyMarked(int index) => index >= 0 && index < enemyAnimator.Count && enemyAnimator[index].GetBool(HAS_DEFEAT_KEY);

    public void StartFadeoutCurrentEnviIcon()
    {
        // Moon phases count from 1 along the route, so phase 1 belongs to rune 0. Phase 0, or no
        // game, gives -1 and nothing fades.
        var i = (Game?.EnemyManager.CurrentMoonPhase ?? 0) - 1;
        if (i >= 0 && i < enviRuneControllers.Count)
            enviRuneControllers[i].FadeoutIcon();
    }

    public void StartBlinkNextArrow()
    {
        // Uses the phase without subtracting 1, so it picks the rune after the current one: at
        // phase 2 the current rune is 1 and the arrow of rune 2 blinks. Past the last controller
        // nothing happens.
        var i = Game?.EnemyManager.CurrentMoonPhase ?? 0;
        if (i >= 0 && i < enviRuneControllers.Count)
            enviRuneControllers[i].StartArrowBlink();
    }

    public void UpdateNextEnviIcon()
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null)
            return;
        // CurrentMoonPhase and CurrentEnvi must already describe the environment being entered, as
        // its rune is filled in at phase - 1. The scale is checked last because the new phase may
        // be the one that needs smaller runes.
        var phase = enemies.CurrentMoonPhase;
        moonPhaseController?.SetStage(phase);
        var i = phase - 1;
        if (i >= 0 && i < enviRuneControllers.Count && enemies.CurrentEnvi != null)
            enviRuneControllers[i].SetEnvi(enemies.CurrentEnvi.EnviType);
        UpdateNormalGroupScale();
    }

    public void UpdateNormalGroupScaleImmed()
    {
        shrinking = false;
        SetRuneScale(MoonPhase >= SMALL_RUNES_MOON_PHASE ? NORMAL_SCALE_SMALL : 1f);
    }

    public void UpdateNormalGroupScale()
    {
        // Only shrinking is animated, by Update; below the threshold the full scale is set at
        // once.
        if (MoonPhase >= SMALL_RUNES_MOON_PHASE)
            shrinking = true;
        else
        {
            shrinking = false;
            SetRuneScale(1f);
        }
    }

    static int MoonPhase => Game?.EnemyManager.CurrentMoonPhase ?? 0;

    /// <summary>The rune holder's scale now.</summary>
    public float RuneScale => normalEnvisTransform?.LocalScale.X ?? 1f;

    void SetRuneScale(float scale)
    {
        if (normalEnvisTransform != null)
            normalEnvisTransform.LocalScale = new Vector3(scale);
    }

    public void UpdateAllEnvisImmed()
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null)
            return;
        var passed = enemies.PassedEnvis;
        for (var i = 0; i < passed.Count && i < enviRuneControllers.Count; i++)
        {
            // A rune is completed when its successor is filled in, so the newest environment keeps
            // its current look. Environments beyond the available controllers are left out.
            enviRuneControllers[i].SetEnviImmed(passed[i].EnviType);
            if (i > 0)
                enviRuneControllers[i - 1].ColorToComplete();
        }
        moonPhaseController?.SetStageImmed(enemies.CurrentMoonPhase);
    }

    public void UpdateAllEnvis()
    {
        var enemies = Game?.EnemyManager;
        if (enemies == null)
            return;
        var passed = enemies.PassedEnvis;
        for (var i = 0; i < passed.Count && i < enviRuneControllers.Count; i++)
        {
            // The animated counterpart of UpdateAllEnvisImmed: each passed rune gets its arrow
            // blink and animated SetEnvi, and the one before it fades out instead of being
            // coloured at once.
            enviRuneControllers[i].StartArrowBlink();
            enviRuneControllers[i].SetEnvi(passed[i].EnviType);
            if (i > 0)
                enviRuneControllers[i - 1].FadeoutIcon();
        }
        moonPhaseController?.SetStage(enemies.CurrentMoonPhase);
    }

    public void UpdateMagicPoint()
    {
        var points = Game?.MagicPointManager.MagicPointThisGame ?? 0;
        // N0 gives a whole number with the player's own group separators, such as 12,345 in an
        // English culture.
        magicPoint?.SetText(points.ToString("N0", CultureInfo.CurrentCulture));
    }

    public void UpdateRetry()
    {
        var revives = Game?.MagicPointManager.revivePenaltyTimes ?? 0;
        retryObj?.SetActive(revives != 0);
        if (revives != 0)
            retryText?.SetText(revives.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateWorldLevelInfo()
    {
        var enemies = Game?.EnemyManager;
        var level = enemies?.CurrentGameWorldLevel ?? 0;
        // Level 0 means there is no world level to show, so the whole group is hidden and its
        // texts are left alone. The enemy icon below is refreshed either way.
        worldGroup?.SceneObject.SetActive(level != 0);
        if (level != 0 && enemies != null && LanguageManager.Instance is { } language)
        {
            // The number goes in before parsing, so level 3 makes ParserString see
            // ${ui_gameprepare_world:3}.
            var title = WORLD_LEVEL_TITLE.Replace("$A", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (worldLevelText != null)
                worldLevelText.fontKind = language.TitleKindWithFigures();
            worldLevelText?.SetText(language.ParserString(title, false, false));
            worldDescText?.SetText(enemies.GetGameWorldLevelDesc());
        }
        enemyIcon?.UpdateIcon();
    }

    public void OnUpdateLanguage()
    {
        // The plain title font is set first; during a game UpdateWorldLevelInfo then replaces it
        // with the kind meant for titles with figures, and rewrites both texts in the new
        // language.
        if (worldLevelText.Exists())
            worldLevelText.fontKind = FontKind.Title;
        if (worldDescText.Exists())
            worldDescText.fontKind = FontKind.Content;
        if (Game != null && Game.IsDuringGame())
            UpdateWorldLevelInfo();
    }

    void SetBaseAlpha(float alpha)
    {
        // The world group follows the same alpha as the base group, so both fade together.
        if (baseGroup != null)
            baseGroup.Alpha = alpha;
        if (worldGroup != null)
            worldGroup.Alpha = alpha;
    }

    static void SetGroup(CanvasGroup? group, bool active, float alpha)
    {
        if (group == null)
            return;
        group.SceneObject.SetActive(active);
        group.Alpha = alpha;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // The floor keeps the divisor positive. The end tests use the raw setting, so a duration
        // of 0 completes on the next Update.
        var duration = MathF.Max(changeGroupDuration, 1e-4f);
        if (fading)
        {
            fadeElapsed += dt;
            // Ends on the exact alpha rather than an overshoot. With 0.4 seconds set, 0.1 elapsed
            // gives 0.25 when fading in and 0.75 when fading out.
            if (fadeElapsed >= changeGroupDuration)
            {
                fading = false;
                SetBaseAlpha(fadeIn ? 1f : 0f);
            }
            else
                SetBaseAlpha(fadeIn ? fadeElapsed / duration : 1f - fadeElapsed / duration);
        }
        if (crossFading)
        {
            crossElapsed += dt;
            if (crossElapsed >= changeGroupDuration)
            {
                crossFading = false;
                // The old group is switched off only now, as it had to stay active to be seen
                // fading.
                SetGroup(From, false, 0f);
                SetGroup(To, true, 1f);
            }
            else
            {
                if (From != null)
                    From.Alpha = 1f - crossElapsed / duration;
                if (To != null)
                    To.Alpha = crossElapsed / duration;
            }
        }
        if (shrinking)
        {
            // Shrinks by one unit of scale per second, so going from 1 to 0.75 takes a quarter of
            // a second; the maximum stops it from going below the small size.
            var scale = MathF.Max(NORMAL_SCALE_SMALL, RuneScale - dt);
            SetRuneScale(scale);
            if (scale <= NORMAL_SCALE_SMALL)
                shrinking = false;
        }
    }
}
