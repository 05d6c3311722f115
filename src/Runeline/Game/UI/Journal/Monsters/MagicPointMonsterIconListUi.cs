/*
 * Draws an environment's header and sorts its species icons into three sections when the fading
 * base class swaps the list. SetNextEnvi and SetDivIndex only store what to draw, so both must be
 * called before SwitchIcons runs, and the split must match the order of the icons passed to
 * StartSwitchIcons. SwitchIcons then reads that state together with the base's current and next
 * icon lists.
 */
using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The monster page's list: the chosen environment's header over its species in three sections (main,
/// others, bosses). Like the rune grid it fades out, waits for the page's icons and fades back in; an
/// environment never reached shows an unknown header and no species.
/// </summary>
public sealed class MagicPointMonsterIconListUi : FadingIconList, ILanguageUpdater
{
    public Image? iconImage;
    public Text? titleText;
    public Text? descText;

    /// <summary>Holds the three sections.</summary>
    public SceneObject? enemyGroup;

    public SceneObject? mainTitleObj;
    public Transform? mainRoot;
    public SceneObject? secondTitleObj;
    public Transform? secondRoot;
    public SceneObject? bossTitleObj;
    public Transform? bossRoot;

    public string unknowNameKey = "";
    public string unknowDescKey = "";

    /// <summary>
    /// Index in nextIcons of the first icon of the second section; bossIndex is the same for the
    /// bosses. With 3 and 5 and seven icons, 0 to 2 go to main, 3 and 4 to second, 5 and 6 to boss.
    /// </summary>
    [NonSerialized]
    int secondIndex;

    [NonSerialized]
    int bossIndex;

    [NonSerialized]
    EnvironmentSO? currentEnvi;

    public EnvironmentSO? CurrentEnvi => currentEnvi;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void StartSwitchIcons(List<SimplePoolObj> icons, Action? onEnd, bool fastEnd) => StartSwitch(icons, onEnd, fastEnd);

    static string Get(string key, bool withHelp, bool colour) => LanguageManager.Instance?.GetString(key, withHelp, colour) ?? key;

    public override void SwitchIcons()
    {
        var envi = currentEnvi;
        if (envi == null)
            return;
        // For an environment not yet reached, the whole group is hidden and the method returns
        // early. Icons already shown stay in currentIcons, and a later switch to a reached
        // environment puts them aside.
        if (envi.EncounterTimes <= 0)
        {
            var unknown = GameManager.Instance?.GeneralResourceManager?.unknowIcon ?? default;
            if (iconImage != null)
            {
                iconImage.Sprite = unknown.icon;
                iconImage.Color = unknown.color;
            }
            titleText?.SetText(Get(unknowNameKey, true, false));
            descText?.SetText(Get(unknowDescKey, true, true));
            enemyGroup?.SetActive(false);
            return;
        }
        if (iconImage != null)
        {
            iconImage.Sprite = envi.IconSprite;
            iconImage.Color = envi.IconColor;
        }
        titleText?.SetText(Get(envi.NameKey, true, false));
        descText?.SetText(Get(envi.descKey, true, true));
        enemyGroup?.SetActive(true);
        for (var i = 0; i < currentIcons.Count; i++)
            currentIcons[i].TempDisable();
        currentIcons.Clear();
        // Every section starts hidden and the loop turns on those that receive an icon, so an
        // empty one shows no title. Equal indices, such as 3 and 3, leave the second section
        // empty.
        mainTitleObj?.SetActive(false);
        mainRoot?.SceneObject.SetActive(false);
        secondTitleObj?.SetActive(false);
        secondRoot?.SceneObject.SetActive(false);
        bossTitleObj?.SetActive(false);
        bossRoot?.SceneObject.SetActive(false);
        for (var i = 0; i < nextIcons.Count; i++)
        {
            SceneObject? sectionTitle;
            Transform? root;
            if (i < secondIndex)
                (sectionTitle, root) = (mainTitleObj, mainRoot);
            else if (i < bossIndex)
                (sectionTitle, root) = (secondTitleObj, secondRoot);
            else
                (sectionTitle, root) = (bossTitleObj, bossRoot);
            sectionTitle?.SetActive(true);
            root?.SceneObject.SetActive(true);
            var icon = nextIcons[i];
            icon.Transform.SetParent(root, false);
            icon.Transform.LocalScale = Vector3.One;
            currentIcons.Add(icon);
        }
    }

    /// <summary>
    /// Takes effect on screen at the next SwitchIcons, so until then CurrentEnvi can be ahead of
    /// the header shown.
    /// </summary>
    public void SetNextEnvi(EnvironmentSO? envi) => currentEnvi = envi;

    public void SetDivIndex(int second, int boss)
    {
        secondIndex = second;
        bossIndex = boss;
    }

    /// <summary>
    /// Sets fonts only; the header's words are written in SwitchIcons.
    /// </summary>
    public void OnUpdateLanguage()
    {
        if (titleText.Exists())
            titleText.fontKind = FontKind.Title;
        if (descText.Exists())
            descText.fontKind = FontKind.Content;
    }
}
