/*
 * Lists the species of one chosen environment as icons and shows one of them in detail. A type
 * button leads through SelectType to SwitchIconList, which starts Building as a routine and gives
 * the icon list currentIcons, a readiness check and OnSwitchEnd. Building fills currentIcons over
 * several frames and raises isIconReady once all three sections are complete; OnSwitchEnd then
 * decides whether the list stays or a species opens. Stepping between entries belongs to the base
 * page, which reads ShownIcons and ShownBorder and fills the details through ShowEntry.
 */
using System.Collections;
using System.Diagnostics;
using Engine;

namespace Runeline;

/// <summary>
/// The bestiary page of the journal: pick an environment (or all of them), see its species in three
/// sections and open one in detail. Opened during a fight it goes straight to the enemy on the field.
/// Icons come from a pool and are made a few per frame.
/// </summary>
public sealed class MagicPointMonsterMainHandler : JournalListPage
{
    /// <summary>Share of the last frame's duration that one frame may spend making icons.</summary>
    public const float LOAD_ICON_TIME_RATE = 0.8f;

    public SelectBorder? enviSelectBorder;
    public SelectBorder? monsterSelectBorder;
    public RectTransform? allTypeButton;
    public RectTransform? forestTypeButton;
    public RectTransform? undergroundTypeButton;
    public RectTransform? desertTypeButton;
    public RectTransform? volcanoTypeButton;
    public RectTransform? mushroomTypeButton;
    public RectTransform? crystalTypeButton;
    public Transform? iconPoolRoot;
    public MonsterIconUi? iconTemplet;
    public MagicPointMonsterIconListUi? magicPointIconList;
    public MagicPointMonsterContentHandler? contentHandler;

    /// <summary>Counts as met from the start and lists every species.</summary>
    public EnvironmentSO? allEnvi;

    public EnvironmentSO? forestEnvi;
    public EnvironmentSO? undergroundEnvi;
    public EnvironmentSO? desertEnvi;
    public EnvironmentSO? volcanoEnvi;
    public EnvironmentSO? mushroomEnvi;
    public EnvironmentSO? crystalEnvi;

    [NonSerialized]
    readonly List<SimplePoolObj> currentIcons = new();

    /// <summary>
    /// Species already given an icon in this build. Listed searches it, so a species named in two
    /// sections appears only in the first.
    /// </summary>
    [NonSerialized]
    readonly List<EnemySpecies> currentEnemySpecies = new();

    [NonSerialized]
    readonly JournalIconPool<MonsterIconUi> iconPool = new();

    /// <summary>
    /// Icons displaced by the latest switch. They stay out of the pool until the next build or
    /// ClearPool, so the new list does not take them over while they may still be on screen.
    /// </summary>
    [NonSerialized]
    readonly List<SimplePoolObj> tempForClearIcons = new();

    [NonSerialized]
    Routine? buildRoutine;

    [NonSerialized]
    bool isIconReady;

    /// <summary>
    /// True when the switch was asked to find the enemy on the field and there was one at that
    /// moment; OnSwitchEnd reads it later.
    /// </summary>
    [NonSerialized]
    bool fastEnd;

    [NonSerialized]
    long budgetStart;

    [NonSerialized]
    Func<bool>? isIconReadyFunc;

    [NonSerialized]
    Action? switchEndAction;

    [NonSerialized]
    Action<MonsterIconUi>? iconClickAction;

    public bool IsIconReady => isIconReady;

    // The index among the shown icons of the species in detail; -1 while none is.
    int currentShowMonsterIndex
    {
        get => shownIndex;
        set => shownIndex = value;
    }

    public int CurrentShowMonsterIndex => currentShowMonsterIndex;

    public IReadOnlyList<SimplePoolObj> CurrentIcons => currentIcons;

    static bool HasCurrentEnemy => GameManager.Instance?.EnemyManager?.CurrentEnemy != null;

    public void OnEnterPage()
    {
        StopChange();
        enviSelectBorder?.Hide();
        // Outside full size, with an enemy on the field, the list group starts hidden because
        // OnSwitchEnd is to open that enemy's details directly.
        if (fullSizeMode || !HasCurrentEnemy)
            mainGroupSetting?.SetActiveImmed(true);
        else
            mainGroupSetting?.SetActiveImmed(false);
        contentGroupSetting?.SetActiveImmed(false);
        SelectTypeAllAndFindCurrentEnemy();
        magicPointIconList?.ImmedHideCanvas();
        if (!fullSizeMode)
            currentShowMonsterIndex = -1;
    }

    public void SelectTypeAllAndFindCurrentEnemy() => SelectType(allTypeButton, allEnvi, true);

    public void SelectTypeAll() => SelectType(allTypeButton, allEnvi, false);

    public void SelectTypeForest() => SelectType(forestTypeButton, forestEnvi, false);

    public void SelectTypeUnderground() => SelectType(undergroundTypeButton, undergroundEnvi, false);

    public void SelectTypeDesert() => SelectType(desertTypeButton, desertEnvi, false);

    public void SelectTypeVolcano() => SelectType(volcanoTypeButton, volcanoEnvi, false);

    public void SelectTypeMushroom() => SelectType(mushroomTypeButton, mushroomEnvi, false);

    public void SelectTypeCrystal() => SelectType(crystalTypeButton, crystalEnvi, false);

    /// <summary>
    /// The border moves even when no environment is assigned; the list then stays as it was.
    /// </summary>
    void SelectType(RectTransform? button, EnvironmentSO? envi, bool findCurrentEnemy)
    {
        enviSelectBorder?.MoveTo(button);
        if (envi != null)
            SwitchIconList(envi, findCurrentEnemy);
    }

    public void SwitchIconList(EnvironmentSO envi, bool findCurrentEnemy)
    {
        // Stop a running build first, or two routines would add to currentIcons in turn and mix
        // the species of two environments.
        if (buildRoutine != null)
            StopRoutine(buildRoutine);
        isIconReady = false;
        buildRoutine = StartRoutine(Building(envi));
        fastEnd = findCurrentEnemy && HasCurrentEnemy;
        if (magicPointIconList != null)
        {
            magicPointIconList.SetCheckReadyFunc(isIconReadyFunc ??= () => isIconReady);
            // The switch is cut short only outside full size, where the list is skipped in favour
            // of the enemy's details.
            magicPointIconList.StartSwitchIcons(currentIcons, switchEndAction ??= OnSwitchEnd, fastEnd && !fullSizeMode);
        }
        if (fullSizeMode)
            monsterSelectBorder?.Hide();
    }

    IEnumerator Building(EnvironmentSO envi)
    {
        // The icons set aside by the previous switch go back first, so that GetIconObj can hand
        // them out again during this build. Only then do the current icons take their place in the
        // list.
        for (var i = 0; i < tempForClearIcons.Count; i++)
            tempForClearIcons[i].ReturnPool();
        tempForClearIcons.Clear();
        tempForClearIcons.AddRange(currentIcons);
        currentIcons.Clear();
        currentEnemySpecies.Clear();
        budgetStart = Stopwatch.GetTimestamp();
        yield return Listing(envi.MainEnemySpecies);
        // A section starts at the number of icons made so far: 5 main and 3 other species give
        // secondIndex 5 and bossIndex 8. The lengths of the environment's own lists would not do,
        // since nulls and duplicates are skipped.
        var secondIndex = currentIcons.Count;
        yield return null;
        yield return Listing(envi.OtherEnemySpecies);
        var bossIndex = currentIcons.Count;
        yield return null;
        yield return Listing(envi.BossSpec);
        if (magicPointIconList != null)
        {
            magicPointIconList.SetDivIndex(secondIndex, bossIndex);
            magicPointIconList.SetNextEnvi(envi);
        }
        // Raised only after the section starts and the environment are set, because the icon list
        // may go on as soon as its check returns true.
        isIconReady = true;
        buildRoutine = null;
    }

    IEnumerator Listing(List<EnemySpecies> species)
    {
        budgetStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < species.Count; i++)
        {
            var one = species[i];
            if (one == null || Listed(one))
                continue;
            currentEnemySpecies.Add(one);
            var icon = GetIconObj();
            icon.SetMonster(one);
            // Read before the add, so it is the place the icon is about to take in currentIcons; a
            // click passes it to ShowContentAt.
            icon.Index = currentIcons.Count;
            if (icon.PoolObj != null)
                currentIcons.Add(icon.PoolObj);
            // Checked after an icon is made, so each frame makes progress however small its
            // budget. If the last frame took 20 ms, the budget is 16 ms; once that is spent, the
            // rest waits for the next frame and a new count.
            if (Stopwatch.GetElapsedTime(budgetStart).TotalSeconds >= LOAD_ICON_TIME_RATE * Time.unscaledDeltaTime)
            {
                yield return null;
                budgetStart = Stopwatch.GetTimestamp();
            }
        }
    }

    bool Listed(EnemySpecies species)
    {
        for (var i = 0; i < currentEnemySpecies.Count; i++)
            if (currentEnemySpecies[i] == species)
                return true;
        return false;
    }

    void OnSwitchEnd()
    {
        if (fastEnd)
        {
            var enemy = GameManager.Instance?.EnemyManager?.CurrentEnemy?.sourceSpecies;
            if (enemy != null)
                for (var i = 0; i < currentIcons.Count; i++)
                {
                    var icon = IconOf(currentIcons[i]);
                    // Compared by CheckSame rather than by reference; the first match wins and
                    // ends the search.
                    if (icon?.Monster == null || !icon.Monster.CheckSame(enemy))
                        continue;
                    ShowMonsterContent(icon);
                    contentGroupSetting?.StartShow();
                    UpdateContentHandler();
                    return;
                }
            // The enemy on the field is not in the list: show the list rather than a blank page.
            if (!fullSizeMode && mainGroupSetting != null && !mainGroupSetting.IsActive)
                mainGroupSetting.StartShow();
            return;
        }
        // Outside full size the list stays and waits for a click; in full size the first species
        // opens without one.
        if (!fullSizeMode)
            return;
        currentShowMonsterIndex = 0;
        contentGroupSetting?.StartShow();
        UpdateContentHandler();
    }

    static MonsterIconUi? IconOf(SimplePoolObj obj) => obj.SceneObject.GetComponent<MonsterIconUi>();

    public void ShowMonsterContent(MonsterIconUi icon) => ShowContentAt(icon.Index);

    protected override IReadOnlyList<SimplePoolObj> ShownIcons => currentIcons;

    protected override SelectBorder? ShownBorder => monsterSelectBorder;

    /// <summary>
    /// Fills the details for the base page. False means that the object carries no MonsterIconUi
    /// and that nothing was changed.
    /// </summary>
    protected override bool ShowEntry(SimplePoolObj poolObj, bool hasPrevious, bool hasNext)
    {
        if (IconOf(poolObj) is not { } icon)
            return false;
        contentHandler?.Setup(icon);
        contentHandler?.SetButtonInteractable(hasPrevious, hasNext);
        return true;
    }

    public void NextMonster() => ShowNext();

    public void PrevMonster() => ShowPrevious();

    public bool HasNextMonster() => HasNext;

    public bool HasPrveMonster() => HasPrevious;

    public void ClearPool()
    {
        // Shown and set-aside icons all go back before the pool is destroyed, and both lists are
        // emptied so that they keep no reference to a destroyed icon.
        tempForClearIcons.AddRange(currentIcons);
        currentIcons.Clear();
        for (var i = 0; i < tempForClearIcons.Count; i++)
            tempForClearIcons[i].ReturnPool();
        tempForClearIcons.Clear();
        iconPool.DestroyAll();
        magicPointIconList?.ClearList();
    }

    MonsterIconUi GetIconObj() => iconPool.Get(this, iconTemplet, iconPoolRoot, Transform, iconClickAction ??= ShowMonsterContent, "monster");
}
