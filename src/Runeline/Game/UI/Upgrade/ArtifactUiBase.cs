using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// A touchable rune icon of the upgrade board and the rune lists: the rune's sigil, a frame by rune kind,
/// a size by kind and an optional count.
/// </summary>
public class ArtifactUiBase : IconUiBase
{
    public const string BORDER_COLOR_KEY = "_Color";
    public const string BORDER_COLOR2_KEY = "_Color2";

    /// <summary>Icon scale of supporter runes.</summary>
    public const float SUPPORT_TYPE_SCALE = 0.96f;

    /// <summary>Icon scale of magic runes.</summary>
    public const float MAGIC_TYPE_SCALE = 1.08f;

    /// <summary>The part scaled by rune kind.</summary>
    public Transform? typeScaleBase;

    /// <summary>Draws the frame.</summary>
    public Renderer? borderRender;

    /// <summary>Opens and closes the icon.</summary>
    public TransformUiSwitcher? uiSwitcher;

    /// <summary>Played when a slot changes rune.</summary>
    public ColorParticlePlayer? switchIconParticle;

    /// <summary>Holder of the count.</summary>
    public SceneObject? numberDisplayObj;

    public FieldText? numberText;

    [NonSerialized]
    ArtifactSO? artifact;

    public TransformUiSwitcher? UiSwitcher => uiSwitcher;

    public ArtifactSO? Artifact
    {
        get => artifact;
        set => artifact = value;
    }

    /// <summary>Shows a rune; none shows the empty-rune sigil and keeps the frame and size as they were.</summary>
    public void SetArtifact(ArtifactSO? rune)
    {
        artifact = rune;
        if (rune == null)
        {
            SetIcon(GameManager.Instance?.GeneralResourceManager?.NullArtifactIcon);
            return;
        }
        SetIcon(rune.icon);
        UpdateBorderMat(rune);
        if (typeScaleBase == null)
            return;
        // Other kinds leave the scale as it was, so a reused icon keeps a supporter's or a magic's size.
        if (rune.type == ArtifactType.Magic)
            typeScaleBase.LocalScale = new Vector3(MAGIC_TYPE_SCALE, MAGIC_TYPE_SCALE, 1);
        else if (rune.type == ArtifactType.Supporter)
            typeScaleBase.LocalScale = new Vector3(SUPPORT_TYPE_SCALE, SUPPORT_TYPE_SCALE, 1);
    }

    /// <summary>Gives the frame its own copy of the kind's frame material, tinted by the sigil's two colours.</summary>
    public void UpdateBorderMat(ArtifactSO rune)
    {
        if (borderRender == null)
            return;
        var border = rune.GetBorderMaterial();
        // A kind without a frame draws none.
        borderRender.Enabled = border != null;
        if (border == null)
            return;
        borderRender.Material = border;
        border.SetColor(BORDER_COLOR_KEY, GetIconColor(BORDER_COLOR_KEY));
        border.SetColor(BORDER_COLOR2_KEY, GetIconColor(BORDER_COLOR2_KEY));
    }

    /// <summary>Shows a count on the icon; an infinite count shows the infinity sigil and no figure.</summary>
    public void SetNumber(int number, bool ignoreNumber)
    {
        if (number == UpgradeManager.INFINITY_COIN)
        {
            numberDisplayObj?.SetActive(false);
            SetIcon(artifact?.iconInfinity);
        }
        else
        {
            numberDisplayObj?.SetActive(!ignoreNumber);
            if (!ignoreNumber)
                numberText?.SetText(NumberText(number));
            SetIcon(artifact?.icon);
        }
        if (artifact != null)
            UpdateBorderMat(artifact);
    }

    // Small counts are drawn every time coins land; keep their texts instead of building new ones.
    static readonly string[] smallNumbers = BuildSmallNumbers();

    static string[] BuildSmallNumbers()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    static string NumberText(int number) =>
        number >= 0 && number < smallNumbers.Length ? smallNumbers[number] : number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowSwitchIconFx() => switchIconParticle?.ParticlePlay(GetIconColor(COLOR_KEY));

    /// <summary>Describes the rune on the open screen's description panel; bound to an icon's touch.</summary>
    public void ShowArtifactInfo()
    {
        if (artifact != null && artifact.HasInfo)
            GameManager.Instance?.UpgradeDescManager?.ShowArtifactDesc(artifact);
    }
}
