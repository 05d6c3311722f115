using Engine;

namespace Runeline;

/// <summary>One species in detail on the monster page: name, description and icon, or the unknown texts until the player has met it.</summary>
public sealed class MagicPointMonsterContentHandler : Component, ILanguageUpdater
{
    public Text? title;
    public Text? desc;
    public MonsterIconUi? icon;
    public Button? leftButton;
    public Button? rightButton;
    public string unknowNameKey = "";
    public string unknowDescKey = "";

    /// <summary>Holds the rows of achievements tied to the species.</summary>
    public SceneObject? achievementObj;

    /// <summary>Template of one achievement row.</summary>
    public MagicPointAchievementObj? achievementObjTemplate;

    /// <summary>Parent of the rows.</summary>
    public Transform? achievementRoot;

    // Rows made so far; they are reused from species to species.
    [NonSerialized]
    readonly List<MagicPointAchievementObj> currentAchivmentObjs = new();

    [NonSerialized]
    EnemySpecies? currentSpecies;

    public EnemySpecies? CurrentSpecies => currentSpecies;

    public IReadOnlyList<MagicPointAchievementObj> CurrentAchivmentObjs => currentAchivmentObjs;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void Setup(MonsterIconUi source)
    {
        if (source.Monster is not { } species)
            return;
        currentSpecies = species;
        SetupText(species);
        icon?.SetMonster(species);
        SetupAchievements(species);
    }

    static string Get(string key, bool withHelp, bool colour) => LanguageManager.Instance?.GetString(key, withHelp, colour) ?? key;

    public void SetupText(EnemySpecies species)
    {
        if (species.HasEncounter)
        {
            title?.SetText(Get(species.nameKey, true, false));
            desc?.SetText(Get(species.descKey, true, true));
        }
        else
        {
            title?.SetText(Get(unknowNameKey, true, false));
            desc?.SetText(Get(unknowDescKey, false, true));
        }
    }

    /// <summary>
    /// The achievements tied to a species the player has met: one collapsed row each, rows reused from
    /// species to species and those beyond the species' count put away.
    /// </summary>
    public void SetupAchievements(EnemySpecies species)
    {
        var related = species.relatedAchievement;
        if (related.Count == 0 || !species.IsKnowAchievement || achievementObjTemplate == null)
        {
            achievementObj?.SetActive(false);
            return;
        }
        JournalAchievementRows.Fill(
            currentAchivmentObjs,
            related,
            achievementObjTemplate,
            achievementRoot ?? achievementObj?.Transform ?? Transform,
            stateLast: true
        );
        achievementObj?.SetActive(true);
    }

    public void SetButtonInteractable(bool prev, bool next)
    {
        if (leftButton != null)
            leftButton.Interactable = prev;
        if (rightButton != null)
            rightButton.Interactable = next;
    }

    public void OnUpdateLanguage()
    {
        if (title.Exists())
            title.fontKind = FontKind.Title;
        if (desc.Exists())
            desc.fontKind = FontKind.Content;
        if (currentSpecies != null)
            SetupText(currentSpecies);
    }
}
