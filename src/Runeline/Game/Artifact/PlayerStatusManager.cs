using System.Text;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// The single entry point through which the game reads, spends, reserves and regains the player's resources.
/// Holds one style for each school and forwards to the style of the run; owns the mana cores (the player's
/// lives) and their row, the ball changes left, the school placeholders in texts and the per-frame push of the
/// values to the bars.
/// </summary>
public sealed class PlayerStatusManager : ManagerBase
{
    public const string SCHOOL_DRAW_REPLACE_KEY = PlayerStyleBase.SCHOOL_DRAW_REPLACE_KEY;
    public const string SCHOOL_DRAWMAX_REPLACE_KEY = PlayerStyleBase.SCHOOL_DRAWMAX_REPLACE_KEY;

    /// <summary>Tint of the launch marker while a launch is affordable.</summary>
    public Color launchDefaultColor = Color.white;

    /// <summary>Tint of the launch marker otherwise.</summary>
    public Color launchNotColor = Color.white;

    /// <summary>Text key put in place of "#SD%" outside a game.</summary>
    public string noStyleDrawKey = "";

    /// <summary>Text key put in place of "#SDM%" outside a game.</summary>
    public string noStyleDrawMaxKey = "";

    public PlayerStyleBase? armedStyle;
    public PlayerStyleBase? dexStyle;
    public FollowCursorUi? followCursorUi;

    /// <summary>The gauge beside the mouse pointer, which takes the style's colour with a new game.</summary>
    public FollowCursorValueHint? followCursorValueHint;
    public SpriteRenderer? launchBallRenderer;
    public Image? styleImage;

    /// <summary>Played when collected mana or stamina arrives.</summary>
    public TimelinePlayer? collectManaTime;
    public Image? collectManaImage;

    [NonSerialized]
    int currentManaCore;

    /// <summary>Ball changes left in the run.</summary>
    [NonSerialized]
    public int remainChangeBall;

    [NonSerialized]
    Action? manaCoreConsumed;

    /// <summary>The style of the run's school, fixed when the run began: dexterous for that school, armed otherwise.</summary>
    public PlayerStyleBase? CurrentStyle =>
        GameManager.Instance?.generalResourceManager?.currentGameMagicSchool == MagicSchool.DexSchool ? dexStyle : armedStyle;

    /// <summary>The school kept in the slot: the choice for the next run, not the school of this one.</summary>
    public MagicSchool CurrentMagicSchoolType
    {
        get => SaveSystem.Instance.currentSaveData.magicSchool;
        set => SaveSystem.Instance.currentSaveData.magicSchool = value;
    }

    public float CurrentMana => CurrentStyle?.Mana ?? 0f;
    public float LostMana => CurrentStyle?.ManaLost ?? 0f;
    public float CurrentManaRate => CurrentStyle?.ManaRate ?? 0f;

    public int MaxManaCore => (int)Attribute(GameAttribute.ManaCore);

    /// <summary>Every write is clamped to [0, <see cref="MaxManaCore"/>].</summary>
    public int CurrentManaCore
    {
        get => currentManaCore;
        set => currentManaCore = Math.Max(0, Math.Min(value, MaxManaCore));
    }

    public int RemainChangeBall
    {
        get => remainChangeBall;
        set => remainChangeBall = value;
    }

    // ---- forwarded to the style of the run -------------------------------------------------------

    public bool CanStartDraw() => CurrentStyle?.CanStartDraw() ?? false;

    public bool CanContinueDraw() => CurrentStyle?.CanContinueDraw() ?? false;

    public bool ResourceEnoughLaunch() => CurrentStyle?.ResourceEnoughLaunch() ?? false;

    public float GetDrawResourceRate() => CurrentStyle?.GetDrawResourceRate() ?? 0f;

    public bool SufferAilment() => CurrentStyle?.SufferAilment() ?? true;

    public float CostMana(float value, ChangeResourceType type) => CurrentStyle?.CostResource(value, type) ?? 0f;

    /// <summary>Borrows a fraction of the present mana; it flows back over time.</summary>
    public float CunsumeManaRate(float rate) => CurrentStyle?.CostManaRateWithReg(rate) ?? 0f;

    public void ReserveMana(ICostResourceObj obj, float units) => CurrentStyle?.ReserveResource(obj, units);

    public float CostResourceWithReserve(float value, ICostResourceObj obj) => CurrentStyle?.CostResourceWithReserve(value, obj) ?? 0f;

    public bool IsStillReserve(ICostResourceObj obj) => CurrentStyle?.IsStillReserve(obj) ?? false;

    public float FinishReserveMana(ICostResourceObj obj) => CurrentStyle?.FinishReserve(obj) ?? 0f;

    public void CancelReserveMana(ICostResourceObj obj) => CurrentStyle?.CancelReserve(obj);

    public void RegainResource(float value, ResourceType type) => CurrentStyle?.GainResource(value, type);

    public void RegainResource(float value, ChangeResourceType type) => CurrentStyle?.GainResource(value, type);

    public void RefillMana() => CurrentStyle?.ResetMana();

    public void ClearMana() => CurrentStyle?.ClearResource();

    public float GetStyleGameAttribute(GameAttribute attr) => CurrentStyle?.GetGameAttribute(attr) ?? 0f;

    public PlayerStyleBase? GetSchoolStyle(MagicSchool school) =>
        school switch
        {
            MagicSchool.DexSchool => dexStyle,
            MagicSchool.ArmorSchool => armedStyle,
            _ => null,
        };

    public float GetManaDamageMagicPointRatio() => CurrentStyle?.GetMagicPointManaDamagedBase() ?? 1f;

    public void ResetManaDamage() => CurrentStyle?.ResetManaDamage();

    public void OnAllBallExit() => CurrentStyle?.OnAllBallExit();

    public void OnRelaunch() => CurrentStyle?.OnRelaunch();

    public void OnPhaseChange() => CurrentStyle?.OnPhaseChangeReset();

    public void UpgradeReset()
    {
        CurrentStyle?.UpgradeReset();
        UpdateStatusBarState();
    }

    public bool IsManaProtection() => GameManager.Instance?.enemyManager?.CurrentEnvi?.manaProtection ?? false;

    // ---- mana cores ------------------------------------------------------------------------------

    /// <summary>Sizes the core row to the maximum and lights every core.</summary>
    public void ResetManaCore()
    {
        var bars = Bars;
        var max = MaxManaCore;
        bars?.SetPlayerMaxManaCore(max);
        CurrentManaCore = max;
        bars?.FillAllManaCore();
    }

    /// <summary>
    /// Loses a core: its node breaks, then the run either ends (out of cores) or goes on with mana and the
    /// second resource full again; either way the field's balls are cleared from where the core broke.
    /// </summary>
    public void ConsumeManaCore()
    {
        CurrentManaCore = currentManaCore - 1;
        manaCoreConsumed ??= OnManaCoreConsumed;
        var bars = Bars;
        if (bars != null)
            bars.ConsumeManaCore(manaCoreConsumed);
        else
            manaCoreConsumed();
    }

    void OnManaCoreConsumed()
    {
        var game = GameManager.Instance;
        if (game == null)
            return;
        if (currentManaCore <= 0)
            game.SendEvent(GameFlowEvent.OutOfManaCore);
        else
        {
            game.SendEvent(GameFlowEvent.ComsumedManaCore);
            var style = CurrentStyle;
            style?.ManaCoreReset();
            style?.OnCoreDestroyed();
        }
        var center = game.valueBarManager != null ? game.valueBarManager.LastConsumeCorePos : default;
        game.ballManager?.ClearAllBalls(center, true);
    }

    public void RecoverManaCore()
    {
        if (currentManaCore >= MaxManaCore)
            return;
        CurrentManaCore = currentManaCore + 1;
        Bars?.RecoverManaCore();
    }

    /// <summary>Restores a resumed run's cores: the first <paramref name="count"/> nodes lit at once.</summary>
    public void SetManaCore(int count)
    {
        CurrentManaCore = count;
        var bars = Bars;
        bars?.SetPlayerMaxManaCore(MaxManaCore);
        bars?.SetRemainManaCore(currentManaCore);
    }

    // ---- display ---------------------------------------------------------------------------------

    /// <summary>Pushes this frame's values to the bars and tints the launch marker.</summary>
    public void UpdateStatusBar()
    {
        var style = CurrentStyle;
        var bars = Bars;
        if (style == null)
            return;
        if (bars != null)
        {
            bars.SetPlayerCurrentMana(style.WillMana);
            bars.SetPlayerReservedCurrentMana(style.ReservedMana);
            bars.SetPlayerCurrentSecond(style.SecondRecource);
            bars.SetPlayerReservedCurrentSecond(style.SecondRecourceReserved);
        }
        if (launchBallRenderer != null)
            launchBallRenderer.color = style.ResourceEnoughLaunch() ? launchDefaultColor : launchNotColor;
    }

    /// <summary>The bars' maxima and the second bars' material, after the style's maxima may have changed.</summary>
    public void UpdateStatusBarState()
    {
        var style = CurrentStyle;
        var bars = Bars;
        if (style == null || bars == null)
            return;
        bars.UpdateSecondResourceMaterial();
        bars.SetPlayerMaxMana(style.ManaMax);
        bars.SetPlayerMaxSecond(style.SecondRecourceMax);
    }

    /// <summary>Fills "#SD%" and "#SDM%": the run's style during a game, the neutral texts outside one.</summary>
    public void ProcessValueKeyword(ref StringBuilder sb)
    {
        var game = GameManager.Instance;
        var style = CurrentStyle;
        if (game != null && game.IsDuringGame() && style != null)
        {
            style.ProcessValueKeyword(ref sb);
            return;
        }
        var language = LanguageManager.Instance;
        if (language == null)
            return;
        sb.Replace(SCHOOL_DRAWMAX_REPLACE_KEY, language.GetString(noStyleDrawMaxKey));
        sb.Replace(SCHOOL_DRAW_REPLACE_KEY, language.GetString(noStyleDrawKey));
    }

    /// <summary>The screen-space hint stays hidden whatever the flow state asks.</summary>
    public void SetFollowCursorUiEnable(bool enable)
    {
        if (followCursorUi != null)
            followCursorUi.SceneObject.SetActive(false);
    }

    public void ShowCollectManaParticle() => collectManaTime?.PlayTimmeline();

    /// <summary>The status display and the collect effect show the icon of the run's school.</summary>
    public void UpdateStyleIcon()
    {
        var item = CurrentStyle?.DataAsset;
        if (item == null)
            return;
        var sprite = item.IconSprite();
        if (styleImage != null)
        {
            styleImage.sprite = sprite;
            styleImage.color = item.IconColor1();
        }
        if (collectManaImage != null)
            collectManaImage.sprite = sprite;
    }

    // ---- hooks -----------------------------------------------------------------------------------

    public override void OnNewGame()
    {
        base.OnNewGame();
        remainChangeBall = MathTools.ChanceToInt(Attribute(GameAttribute.ChangeBall));
        ResetManaCore();
        CurrentStyle?.NewGameReset();
        UpdateStatusBarState();
        followCursorUi?.UpdateValueColor();
        followCursorValueHint?.UpdateValueColor();
        ResetManaDamage();
        UpdateStyleIcon();
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        CurrentStyle?.OnGamePassTime(deltaTime);
    }

    /// <summary>The tutorial's run is played in the dexterous style; it starts before the new game takes the school.</summary>
    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        CurrentMagicSchoolType = MagicSchool.DexSchool;
    }

    protected override void Update() => UpdateStatusBar();

    ValueBarManager? Bars => GameManager.Instance?.valueBarManager;

    static float Attribute(GameAttribute attr) => GameManager.Instance?.GetGameAttribute(attr) ?? 0f;
}
