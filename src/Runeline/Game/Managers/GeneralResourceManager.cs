using System.Numerics;
using Engine;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// The scene's store of shared assets and look-ups: rune borders and tag icons, environment icons and
/// background colours, the effect and damage-number templates used everywhere, the splash-radius table,
/// the environments offered to a lost or resumed run, the school and ball the current run was started
/// with, a ring of unit directions and the field shader's distortion circle.
/// </summary>
public sealed class GeneralResourceManager : ManagerBase
{
    public const string DISTORTION_CENTER = "_DistortionCenter";
    public const string DISTORTION_RADIUS = "_DistortionRadius";

    /// <summary>The texture property that holds a rune border's icon.</summary>
    public const string BORDER_ICON_KEY = "Texture2D_EDFF53B5";

    /// <summary>Length of one range unit in world units, as the bricks' size unit.</summary>
    const float SIZE_UNIT = 0.24f;

    static readonly int DistortionCenterId = ShaderProperty.Id(DISTORTION_CENTER);
    static readonly int DistortionRadiusId = ShaderProperty.Id(DISTORTION_RADIUS);

    public Material? nullArtifactIcon;
    public Material? mainBorder;
    public Material? secondBorder;
    public Material? supportBorder;
    public Material? magicBorder;
    public Material? systemBorder;
    public Material? nullBorder;

    public IconColorPair unknowIcon;
    public IconColorPair bookIcon;
    public IconColorPair bookCheckIcon;

    public IconColorPair mainIcon;
    public IconColorPair specIcon;
    public IconColorPair powerIcon;
    public IconColorPair wideIcon;
    public IconColorPair cycleIcon;
    public IconColorPair allIcon;
    public IconColorPair controlIcon;
    public IconColorPair sealIcon;
    public IconColorPair speedIcon;
    public IconColorPair resourceIcon;
    public IconColorPair timeIcon;
    public IconColorPair enchantIcon;
    public IconColorPair duraingGameIcon;

    public IconColorPair allEnviIcon;
    public IconColorPair forestEnviIcon;
    public IconColorPair undergroundEnviIcon;
    public IconColorPair desertEnviIcon;
    public IconColorPair volcanoEnviIcon;
    public IconColorPair mushroomEnviIcon;
    public IconColorPair crystalEnviIcon;
    public IconColorPair demoEndEnviIcon;

    /// <summary>One per moon phase.</summary>
    public List<IconColorPair> moonPhaseIcons = new();

    public Color allBackColor;
    public Color forestBackColor;
    public Color undergroundBackColor;
    public Color desertBackColor;
    public Color volcanoBackColor;
    public Color mushroomBackColor;
    public Color crystalBackColor;
    public Color homeBackColor;

    public Color normalSpecialColor;
    public Color destroySpecialColor;

    /// <summary>Shown where the last ball left.</summary>
    public PositionFx? allBallExitFx;

    /// <summary>Shown where mana is recycled.</summary>
    public PositionFx? recycleFx;

    public CollectResourceParticleController? collectManaFx;
    public CollectResourceParticleController? collectStaminaFx;
    public CollectResourceParticleController? collectMagicFx;

    public DamageTextFx? normalDirectDamage;
    public DamageTextFx? normalDotDamage;
    public DamageTextFx? coreDirectDamage;
    public DamageTextFx? coreDotDamage;

    public GlobalEffect? weakPointEffect;
    public FatigueDefenceGlobalEffect? fatigueGlobalEffect;

    /// <summary>A ball effect that does nothing, for effects that need one.</summary>
    public BallEffectBase? tempVoidEffect;

    /// <summary>Splash value to radius in range units; keys ascending.</summary>
    public KeyValueTable? splashRadiusTable;

    public SnapTransform? snapTransform;

    /// <summary>Directions in the unit ring; above 0.</summary>
    public int simulateCirclePoints = 36;

    public EnvironmentSO? continueEnvi;
    public EnvironmentSO? resumeEnvi;
    public EnvironmentSO? backHomeEnvi;

    public string selectEnviQuestionKey = "";
    public string resumeEnviQuestionKey = "";
    public string gameOverEnviQuestionKey = "";
    public string endGameEnviQuestionKey = "";

    [NonSerialized]
    readonly Dictionary<object, AreaData> distortionDict = new();

    [NonSerialized]
    readonly List<Vector2> circlePoints = new();

    [NonSerialized]
    List<EnvironmentSO>? continueEnviList;

    [NonSerialized]
    public MagicSchool currentGameMagicSchool;

    [NonSerialized]
    public int currentGameMagicBallIndex;

    public Material? NullArtifactIcon => nullArtifactIcon;
    public Material? MainBorder => mainBorder;
    public Material? SecondBorder => secondBorder;
    public Material? SupportBorder => supportBorder;
    public Material? MagicBorder => magicBorder;
    public PositionFx? AllBallExitFx => allBallExitFx;
    public PositionFx? RecycleFx => recycleFx;
    public KeyValueTable? SplashRadiusTable => splashRadiusTable;
    public SnapTransform? SnapTransform => snapTransform;
    public GlobalEffect? WeakPointEffect => weakPointEffect;
    public FatigueDefenceGlobalEffect? FatigueGlobalEffect => fatigueGlobalEffect;
    public DamageTextFx? NormalDirectDamage => normalDirectDamage;
    public DamageTextFx? NormalDotDamage => normalDotDamage;
    public DamageTextFx? CoreDirectDamage => coreDirectDamage;
    public DamageTextFx? CoreDotDamage => coreDotDamage;
    public EnvironmentSO? SettlementHomeEnvi => backHomeEnvi;
    public string SelectEnviQuestionKey => selectEnviQuestionKey;
    public string EndGameEnviQuestionKey => endGameEnviQuestionKey;
    public BallEffectBase? TempVoidEffect => tempVoidEffect;
    public List<IconColorPair> MoonPhaseIcons => moonPhaseIcons;

    public MagicSchool CurrentGameMagicSchool
    {
        get => currentGameMagicSchool;
        set => currentGameMagicSchool = value;
    }

    public int CurrentGameMagicBallIndex
    {
        get => currentGameMagicBallIndex;
        set => currentGameMagicBallIndex = value;
    }

    /// <summary>Home, then continue; built on first use and kept. Read it once both are set.</summary>
    public List<EnvironmentSO> ContinueEnviList => continueEnviList ??= new List<EnvironmentSO> { backHomeEnvi!, continueEnvi! };

    /// <summary>Home, then resume; a new list on every read. Read it once both are set.</summary>
    public List<EnvironmentSO> ResumeEnviList => new() { backHomeEnvi!, resumeEnvi! };

    // The ring is built on the manager's first frame, starting straight up.
    protected override void OnStart()
    {
        var n = simulateCirclePoints;
        for (var i = 0; i < n; i++)
            circlePoints.Add(MathTools.Rotation(Vector2.UnitY, 2 * MathF.PI * i / n));
    }

    /// <summary>Takes the school and ball chosen in the menu as the run's own, when a run begins.</summary>
    public void RecordCurrentGameData()
    {
        var save = SaveSystem.Instance;
        currentGameMagicSchool = save.MagicSchool;
        currentGameMagicBallIndex = save.CurrentMagicBallIndex;
    }

    /// <summary>The radius of a splash value, in world units.</summary>
    public float GetSplashRadius(float value) => splashRadiusTable!.GetValue(value) * SIZE_UNIT;

    /// <summary>The unit ring itself; callers must not change it.</summary>
    public List<Vector2> GetBaseCirclePoints() => circlePoints;

    /// <summary>A new copy of the border of a rune kind, owned by the caller; none for kinds without a border.</summary>
    public Material? GetBorderMaterial(ArtifactType type)
    {
        var source = type switch
        {
            ArtifactType.Main or ArtifactType.AdvMain => mainBorder,
            ArtifactType.Second => secondBorder,
            ArtifactType.Supporter => supportBorder,
            ArtifactType.Magic => magicBorder,
            ArtifactType.Null => nullBorder,
            ArtifactType.System => systemBorder,
            _ => null,
        };
        return source == null ? null : new Material(source);
    }

    public Sprite? GetBorderSprite(ArtifactType type) => GetBorderMaterial(type)?.GetSpriteByMaterial(BORDER_ICON_KEY);

    public IconColorPair GetIconByTag(ArtifactTag tag) =>
        tag switch
        {
            ArtifactTag.Main => mainIcon,
            ArtifactTag.AdvMain => specIcon,
            ArtifactTag.Power => powerIcon,
            ArtifactTag.Wide => wideIcon,
            ArtifactTag.Cycle => cycleIcon,
            ArtifactTag.All => allIcon,
            ArtifactTag.Control => controlIcon,
            ArtifactTag.Seal => sealIcon,
            ArtifactTag.Speed => speedIcon,
            ArtifactTag.Resource => resourceIcon,
            ArtifactTag.Time => timeIcon,
            ArtifactTag.Enchant => enchantIcon,
            ArtifactTag.DuraingGame => duraingGameIcon,
            _ => unknowIcon,
        };

    public IconColorPair GetIconByEnvi(EnviType type) =>
        type switch
        {
            EnviType.Forest => forestEnviIcon,
            EnviType.Underground => undergroundEnviIcon,
            EnviType.Desert => desertEnviIcon,
            EnviType.Volcano => volcanoEnviIcon,
            EnviType.Mushroom => mushroomEnviIcon,
            EnviType.Crystal => crystalEnviIcon,
            EnviType.DemoEnd => demoEndEnviIcon,
            _ => allEnviIcon,
        };

    public Color GetBackColor(EnviType envi) =>
        envi switch
        {
            EnviType.Forest => forestBackColor,
            EnviType.Underground => undergroundBackColor,
            EnviType.Desert => desertBackColor,
            EnviType.Volcano => volcanoBackColor,
            EnviType.Mushroom => mushroomBackColor,
            EnviType.Crystal => crystalBackColor,
            EnviType.Home => homeBackColor,
            _ => allBackColor,
        };

    public IconColorPair GetUnkonwIcon() => unknowIcon;

    public IconColorPair GetBookIcon() => bookIcon;

    public IconColorPair GetBookCheckIcon() => bookCheckIcon;

    public Color GetSpecialIconColor(BrickIconColorType type) =>
        type switch
        {
            BrickIconColorType.Destroy => destroySpecialColor,
            BrickIconColorType.Normal => normalSpecialColor,
            _ => Color.white,
        };

    /// <summary>Shows a gain flying from <paramref name="fxStart"/> to its display; the gain is credited when it arrives.</summary>
    public void GainResourceShared(float value, Vector2 fxStart, ResourceType type)
    {
        var template = type switch
        {
            ResourceType.Stamina => collectStaminaFx,
            ResourceType.Energy => collectMagicFx,
            ResourceType.Mana => collectManaFx,
            _ => null,
        };
        template?.NewFx(fxStart, value);
    }

    /// <summary>A gain for a kind of change, in the resource that the run's play style gains from it.</summary>
    public void GainChangeResourceShared(float value, Vector2 fxStart, ChangeResourceType type)
    {
        var style = GameManager.Instance?.PlayerStatusManager.CurrentStyle;
        if (style != null)
            GainResourceShared(value, fxStart, style.ToResourceType(type));
    }

    // ---- the distortion circle ------------------------------------------------------------------

    /// <summary>Places the distortion circle of <paramref name="obj"/>, replacing its earlier one.</summary>
    public void SetDistortionArea(object obj, Vector2 center, float radius)
    {
        distortionDict[obj] = new AreaData(center, radius);
        SetupShader();
    }

    public void ReleaseDistortionArea(object obj)
    {
        distortionDict.Remove(obj);
        SetupShader();
    }

    /// <summary>Only one circle reaches the shader, the first in the map; with none the centre is out of reach.</summary>
    public void SetupShader()
    {
        foreach (var area in distortionDict.Values)
        {
            ShaderGlobals.SetVector(DistortionCenterId, new Vector4(area.center, 0, 0));
            ShaderGlobals.SetFloat(DistortionRadiusId, area.radius);
            return;
        }
        ShaderGlobals.SetVector(DistortionCenterId, new Vector4(float.PositiveInfinity, float.PositiveInfinity, 0, 0));
        ShaderGlobals.SetFloat(DistortionRadiusId, 0);
    }

    /// <summary>
    /// After a lost battle: home or another try while revives remain, else home alone. The first offer is
    /// home, the second the other try.
    /// </summary>
    public void ShowContinueCheckPortal()
    {
        var game = GameManager.Instance;
        var portal = game?.GeneralUiManager.enviSelectController;
        if (game == null || portal == null || backHomeEnvi == null)
            return;
        if (continueEnvi != null && game.MagicPointManager.RevivePenaltyTimes < game.GetGameAttribute(GameAttribute.MaxRevive))
        {
            portal.ShowSelect(ContinueEnviList);
            portal.SetQuestion(gameOverEnviQuestionKey);
        }
        else
            portal.GotoSingleEnvi(backHomeEnvi);
    }

    /// <summary>A saved run at start-up: home, or pick the run up again.</summary>
    public void ShowResumeCheckPortal()
    {
        var portal = GameManager.Instance?.GeneralUiManager.enviSelectController;
        if (portal == null || backHomeEnvi == null || resumeEnvi == null)
            return;
        portal.ShowSelect(ResumeEnviList);
        portal.SetQuestion(resumeEnviQuestionKey);
    }
}
