using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// The rune description panel of a screen: the rune's full name, its words in a short or a detailed form
/// (a toggle the player's setting keeps), and its icon in its border. While open, a new rune slides in
/// through the panel's switch animation.
/// </summary>
public class InfoDescPlane : Component, ILanguageUpdater
{
    public const string PLANE_OPEN_KEY = "Open";
    public const string PLANE_SWITCH_KEY = "Switch";
    public const string ICON_COLOR_KEY = "_Color";
    public const string ICON_COLOR2_KEY = "_Color2";

    /// <summary>The rune's full name and its description.</summary>
    public Text? nameText;
    public Text? descText;

    public Image? iconImage;
    public Image? borderImage;

    /// <summary>Text key of the name field's label.</summary>
    public string nameFieldKey = "";

    /// <summary>Opens, closes and switches the panel; without one the panel shows and hides at once.</summary>
    public Animator? planeAnimator;

    /// <summary>The detailed-description switch.</summary>
    public Toggle? detialToggle;

    public RectTransform? scrollPlaneContain;

    [NonSerialized]
    object? currentInfoItem;

    [NonSerialized]
    string nextTitle = "";

    [NonSerialized]
    string nextDesc = "";

    [NonSerialized]
    Material? nextIcon;

    [NonSerialized]
    Material? nextBorder;

    [NonSerialized]
    ArtifactSO? currentItem;

    [NonSerialized]
    bool isShow;

    [NonSerialized]
    bool registered;

    [NonSerialized]
    StringBuilder? builder;

    public ArtifactSO? Item => currentItem;
    public bool IsShow => isShow;

    protected override void OnCreate()
    {
        detialToggle?.onValueChanged.AddListener(_ => UpdateDetail());
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
    }

    protected override void OnEnable()
    {
        // The offer's list of listeners cannot drop one, so the panel joins once and listens only while shown.
        if (registered || GameManager.Instance?.UpgradeManager is not { } upgrades)
            return;
        registered = true;
        upgrades.RegisterOnLockOrBonus(() =>
        {
            if (this.Exists() && SceneObject.ActiveInHierarchy)
                UpdateDescImmed();
        });
    }

    public void ShowArtifactDesc(ArtifactSO item)
    {
        if (ReferenceEquals(item, currentInfoItem) && isShow)
            return;
        currentInfoItem = item;
        if (detialToggle != null)
        {
            var detailed = item.CanDetialDesc;
            detialToggle.interactable = detailed;
            detialToggle.SetIsOnWithoutNotify(detailed && SaveSystem.Instance.DetialRune);
        }
        currentItem = item;
        ShowInfo(item.ArtifactFullNameString(), GetDescText(), item.IconMat, item.GetBorderMaterial());
    }

    public bool IsDetialDesc(ArtifactSO? artifact) => artifact != null && SaveSystem.Instance.DetialRune && artifact.CanDetialDesc;

    public string GetDescText()
    {
        var item = currentItem;
        if (item == null)
            return "";
        var language = LanguageManager.Instance;
        var sb = builder ??= new StringBuilder();
        sb.Clear();
        if (IsDetialDesc(item))
        {
            sb.Append(language?.GetString(item.artifactDescKey, true, true) ?? "");
            item.AddAttrDesc(sb);
        }
        else
            sb.Append(language?.GetString(item.ArtifactSimpleKey, true, true) ?? "");
        item.ProcessDescString(sb);
        return sb.ToString();
    }

    /// <summary>Shows new content: at once while closed, through the switch animation while open.</summary>
    public void ShowInfo(string title, string desc, Material? icon, Material? border)
    {
        if (planeAnimator != null && planeAnimator.GetBool(PLANE_OPEN_KEY))
        {
            nextTitle = title;
            nextDesc = desc;
            nextIcon = icon;
            nextBorder = border;
            planeAnimator.SetTrigger(PLANE_SWITCH_KEY);
            return;
        }
        SetContent(title, desc, icon, border);
        Show();
    }

    /// <summary>Called by the switch animation where the old content has gone out of sight.</summary>
    public void SwitchToNextInfo() => SetContent(nextTitle, nextDesc, nextIcon, nextBorder);

    void SetContent(string title, string desc, Material? icon, Material? border)
    {
        // What is shown is also what a later switch brings in, unless new content is given first; so a
        // switch that only renews the words keeps this rune's name and icon.
        nextTitle = title;
        nextDesc = desc;
        nextIcon = icon;
        nextBorder = border;
        nameText?.SetText(title);
        descText?.SetText(desc);
        // New words are read from their start, wherever the last ones were scrolled to.
        ResetScrollContainPos();
        SetMaterials(icon, border);
    }

    void SetMaterials(Material? icon, Material? border)
    {
        if (icon == null || border == null || iconImage == null || borderImage == null)
            return;
        // The border takes the rune's colours, on a copy so that the rune type's shared border stays as it is.
        border = new Material(border);
        iconImage.material = icon;
        borderImage.material = border;
        var color = icon.GetColor(ICON_COLOR_KEY);
        border.SetColor(ICON_COLOR_KEY, color);
        border.SetColor(ICON_COLOR2_KEY, icon.HasProperty(ICON_COLOR2_KEY) ? icon.GetColor(ICON_COLOR2_KEY) : color);
    }

    public void Show()
    {
        isShow = true;
        planeAnimator?.SetBool(PLANE_OPEN_KEY, true);
        if (planeAnimator == null && (nameText != null || descText != null))
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        isShow = false;
        currentInfoItem = null;
        planeAnimator?.SetBool(PLANE_OPEN_KEY, false);
        if (planeAnimator == null && (nameText != null || descText != null))
            SceneObject.SetActive(false);
    }

    /// <summary>Forgets the rune shown, so that showing it again refreshes the panel.</summary>
    public void ClearItemDesc() => currentInfoItem = null;

    /// <summary>The toggle changed: keep the choice, then show the other form at once.</summary>
    public void UpdateDetail()
    {
        if (detialToggle != null && detialToggle.interactable)
            SaveSystem.Instance.DetialRune = detialToggle.IsOn;
        UpdateDescImmed();
    }

    /// <summary>Shows the description again at once; a switch still under way brings the same words in.</summary>
    public void UpdateDescImmed()
    {
        if (currentItem == null)
            return;
        nextDesc = GetDescText();
        descText?.SetText(nextDesc);
    }

    public void UpdateDesc()
    {
        if (currentItem == null)
            return;
        // Only the words change: the name and icon the switch brings in are those of the rune shown, or of
        // the one already on its way in.
        nextDesc = GetDescText();
        if (planeAnimator != null)
            planeAnimator.SetTrigger(PLANE_SWITCH_KEY);
        else
            descText?.SetText(nextDesc);
    }

    public void ResetScrollContainPos()
    {
        if (scrollPlaneContain != null)
            scrollPlaneContain.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void OnUpdateLanguage()
    {
        if (nameText.Exists())
            nameText!.fontKind = FontKind.Title;
        if (descText.Exists())
            descText!.fontKind = FontKind.Content;
        var item = currentItem;
        if (item == null || !isShow)
            return;
        // A language change shows the rune's plain name, without its kind.
        nextTitle = LanguageManager.Instance?.GetString(item.artifactNameKey, true, false) ?? "";
        nextDesc = GetDescText();
        nameText?.SetText(nextTitle);
        descText?.SetText(nextDesc);
    }
}
