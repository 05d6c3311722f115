using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// One rune in detail on the rune page: its name, its short or full description, its icon, and arrows to
/// the neighbouring runes of the list. A rune still locked by the magic level shows the locked texts.
/// </summary>
public sealed class MagicPointRuneContentHandler : Component, ILanguageUpdater
{
    public Text? title;
    public Text? desc;
    public ArtifactIconUi? icon;
    public Button? leftButton;
    public Button? rightButton;
    public string lockedNameKey = "";
    public string lockedDescKey = "";
    public string unknowDescKey = "";
    public Toggle? detialToggle;

    /// <summary>Holds the rows of achievements tied to the rune.</summary>
    public SceneObject? achievementObj;

    /// <summary>Template of one achievement row.</summary>
    public MagicPointAchievementObj? achievementObjTemplate;

    /// <summary>Parent of the rows.</summary>
    public Transform? achievementRoot;

    // Rows made so far; they are reused from rune to rune.
    [NonSerialized]
    readonly List<MagicPointAchievementObj> currentAchivmentObjs = new();

    [NonSerialized]
    ArtifactSO? currentArtifact;

    [NonSerialized]
    readonly StringBuilder builder = new();

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
        detialToggle?.onValueChanged.AddListener(_ => OnDetialToggleUpdate());
    }

    public void Setup(ArtifactSO rune)
    {
        currentArtifact = rune;
        if (detialToggle != null)
        {
            var known = rune.CanDetialDesc;
            detialToggle.Interactable = known;
            detialToggle.SetIsOnWithoutNotify(known && SaveSystem.Instance.DetialRune);
        }
        UpdateText();
        SetupAchievements();
        icon?.SetArtifact(rune);
    }

    static string Get(string key, bool withHelp, bool colour) => LanguageManager.Instance?.GetString(key, withHelp, colour) ?? key;

    static bool IsLocked(ArtifactSO rune) => GameManager.Instance?.MagicPointManager is { } points && points.IsRuneLocked(rune);

    public void UpdateText()
    {
        var rune = currentArtifact;
        if (rune == null)
            return;
        if (IsLocked(rune))
        {
            title?.SetText(Get(lockedNameKey, true, false));
            desc?.SetText(Get(lockedDescKey, true, true));
            return;
        }
        title?.SetText(Get(rune.ArtifactNameKey, true, false));
        builder.Clear();
        if (detialToggle != null && detialToggle.IsOn)
        {
            rune.AddRuneTag(builder);
            builder.Append(Get(rune.ArtifactDescKey, true, true));
            rune.AddAttrDesc(builder);
        }
        else
        {
            builder.Append(Get(rune.ArtifactSimpleKey, true, true));
            if (!rune.CanDetialDesc)
                builder.Append("\n\n").Append(Get(unknowDescKey, true, true));
        }
        rune.ProcessDescString(builder);
        desc?.SetText(builder.ToString());
    }

    public IReadOnlyList<MagicPointAchievementObj> CurrentAchivmentObjs => currentAchivmentObjs;

    /// <summary>
    /// The achievements tied to the rune, once the rune is known: one collapsed row each, rows reused from
    /// rune to rune and those beyond the rune's count put away.
    /// </summary>
    public void SetupAchievements()
    {
        var rune = currentArtifact;
        var show = rune != null && rune.RelatedAchievement.Count > 0 && rune.IsKnowAchievement && achievementObjTemplate != null;
        achievementObj?.SetActive(show);
        if (!show)
            return;
        JournalAchievementRows.Fill(
            currentAchivmentObjs,
            rune!.RelatedAchievement,
            achievementObjTemplate!,
            achievementRoot ?? achievementObj?.Transform ?? Transform
        );
    }

    public void SetButtonInteractable(bool prev, bool next)
    {
        if (leftButton != null)
            leftButton.Interactable = prev;
        if (rightButton != null)
            rightButton.Interactable = next;
    }

    /// <summary>The player chose the short or the full description; the choice is kept in the settings.</summary>
    public void OnDetialToggleUpdate()
    {
        if (detialToggle != null)
            SaveSystem.Instance.DetialRune = detialToggle.IsOn;
        UpdateText();
    }

    public void OnUpdateLanguage()
    {
        if (title.Exists())
            title!.fontKind = FontKind.Title;
        if (desc.Exists())
            desc!.fontKind = FontKind.Content;
        UpdateText();
    }
}
