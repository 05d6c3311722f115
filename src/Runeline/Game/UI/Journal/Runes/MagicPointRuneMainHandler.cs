/*
 * Shows the runes of one kind as icons, narrows them by a filter tree and opens one in detail.
 * Init sorts the upgrades by kind, and a type button sends its list through SelectType to
 * SwitchIconList. Two things then overlap: Building makes icons over several frames, and the icon
 * list, once faded out, calls UpdateFilters. Building waits for that, fills currentFilterIcons
 * through OnFilterUpdate and raises isIconReady, the sign for the icon list to go on; its switch
 * ends in OnSwitchEnd. currentIcons holds the icons of the whole kind, currentFilterIcons the part
 * on show.
 */
using System.Collections;
using System.Diagnostics;
using Engine;

namespace Runeline;

/// <summary>
/// The rune page of the journal: the runes of one kind (or of the current run) as icons, narrowed by the
/// filter toggles, and one rune in detail. Icons come from a pool and are made a few per frame, so that
/// a long list never stalls the window.
/// </summary>
public sealed class MagicPointRuneMainHandler : JournalListPage
{
    public enum RuneType
    {
        Main,
        Second,
        Support,
        Magic,
        /// <summary>
        /// Not a type of rune but a mixed list: the runes held in the current run and those on
        /// offer.
        /// </summary>
        Game,
    }

    /// <summary>Share of the last frame's duration that one frame may spend making icons.</summary>
    public const float LOAD_ICON_TIME_RATE = 0.8f;

    public SelectBorder? runeTypeSelectBorder;
    public SelectBorder? runeSelectBorder;
    public RectTransform? mainTypeButton;
    public RectTransform? secondTypeButton;
    public RectTransform? supportTypeButton;
    public RectTransform? magicTypeButton;
    public RectTransform? gameTypeButton;
    public Transform? iconPoolRoot;
    public ArtifactIconUi? iconTemplet;
    public MagicPointIconListUi? magicPointIconList;
    public MagicPointRuneContentHandler? contentHandler;
    public RuneFilterBase? runeFilter;

    /// <summary>Filter bars offered only with the main runes, while the run's specialty allows them.</summary>
    public List<SceneObject> mainRuneFilters = new();

    /// <summary>Filter bar offered only with the supporter runes.</summary>
    public SceneObject? supportRuneFilterBars;

    /// <summary>A quiet note shown in place of the grid while no rune passes; may be absent.</summary>
    public SceneObject? emptyNote;

    [NonSerialized]
    RuneType currentRuneType;

    /// <summary>
    /// Icons of the chosen kind whether they pass the filters or not, so that a filter change only
    /// selects among them and makes none anew.
    /// </summary>
    [NonSerialized]
    readonly List<ArtifactIconUi> currentIcons = new();

    [NonSerialized]
    readonly List<SimplePoolObj> currentFilterIcons = new();

    [NonSerialized]
    readonly JournalIconPool<ArtifactIconUi> iconPool = new();

    /// <summary>
    /// Icons of the previous list, kept out of the pool until the next build or ClearPool, as they
    /// may still be fading out while the new ones are made.
    /// </summary>
    [NonSerialized]
    readonly List<ArtifactIconUi> tempForClearIcons = new();

    [NonSerialized]
    Routine? buildRoutine;

    [NonSerialized]
    bool isIconReady;

    /// <summary>
    /// Set by UpdateFilters and awaited by Building, which must not judge runes by toggles left
    /// over from the previous kind.
    /// </summary>
    [NonSerialized]
    bool isFilterReady;

    [NonSerialized]
    readonly List<ArtifactSO> mainRunes = new();

    [NonSerialized]
    readonly List<ArtifactSO> secondRunes = new();

    [NonSerialized]
    readonly List<ArtifactSO> supportRunes = new();

    [NonSerialized]
    readonly List<ArtifactSO> magicRunes = new();

    [NonSerialized]
    readonly List<ArtifactSO> gameRunes = new();

    [NonSerialized]
    bool hasInit;

    [NonSerialized]
    Func<bool>? isIconReadyFunc;

    [NonSerialized]
    Action? updateFiltersAction;

    [NonSerialized]
    Action? switchEndAction;

    [NonSerialized]
    Action<ArtifactIconUi>? iconClickAction;

    public bool IsIconReady => isIconReady;

    public RuneType CurrentRuneType => currentRuneType;

    // The index among the shown icons of the rune in detail; -1 while none is.
    int currentShowArtifactIndex
    {
        get => shownIndex;
        set => shownIndex = value;
    }

    public int CurrentShowArtifactIndex => currentShowArtifactIndex;

    /// <summary>The icons that pass the filters, in list order; this is what the page shows.</summary>
    public IReadOnlyList<SimplePoolObj> CurrentFilterIcons => currentFilterIcons;

    /// <summary>
    /// Must run before a type is selected, since the lists filled here are the ones the type
    /// buttons pass on. Only the first call does the sorting; an upgrade whose type has no case
    /// below gets no place in these lists.
    /// </summary>
    public void Init()
    {
        if (hasInit)
            return;
        hasInit = true;
        var all = GameManager.Instance?.UpgradeManager?.AllUpgrades;
        if (all == null)
            return;
        for (var i = 0; i < all.Count; i++)
        {
            var rune = all[i];
            if (rune == null)
                continue;
            switch (rune.Type)
            {
                // Both types share one list, in the order of AllUpgrades, and so appear together
                // under the main button.
                case ArtifactType.Main:
                case ArtifactType.AdvMain:
                    mainRunes.Add(rune);
                    break;
                case ArtifactType.Second:
                    secondRunes.Add(rune);
                    break;
                case ArtifactType.Supporter:
                    supportRunes.Add(rune);
                    break;
                case ArtifactType.Magic:
                    magicRunes.Add(rune);
                    break;
            }
        }
    }

    public void OnEnterPage()
    {
        Init();
        StopChange();
        mainGroupSetting?.SetActiveImmed(true);
        contentGroupSetting?.SetActiveImmed(false);
        runeTypeSelectBorder?.Hide();
        magicPointIconList?.ImmedHideCanvas();
        // The button for the run's runes is offered only during a game, and that list is then the
        // one opened first.
        var duringGame = GameManager.Instance?.IsDuringGame() ?? false;
        gameTypeButton?.SceneObject.SetActive(duringGame);
        if (duringGame)
            SelectTypeGame();
        else
            SelectTypeMain();
        if (!fullSizeMode)
            currentShowArtifactIndex = -1;
    }

    public void SelectTypeMain() => SelectType(RuneType.Main, mainTypeButton, mainRunes);

    public void SelectTypeSecond() => SelectType(RuneType.Second, secondTypeButton, secondRunes);

    public void SelectTypeSupport() => SelectType(RuneType.Support, supportTypeButton, supportRunes);

    public void SelectTypeMagic() => SelectType(RuneType.Magic, magicTypeButton, magicRunes);

    /// <summary>
    /// Rebuilt on each call because the held runes and the offer change during a run. Held runes
    /// come first, then those on offer that are not listed yet: holding A and B with B and C on
    /// offer gives A, B, C.
    /// </summary>
    public void SelectTypeGame()
    {
        gameRunes.Clear();
        var upgrades = GameManager.Instance?.UpgradeManager;
        if (upgrades != null)
        {
            var all = upgrades.AllUpgrades;
            for (var i = 0; i < all.Count; i++)
                if (all[i] != null && upgrades.HaveArtifact(all[i]))
                    gameRunes.Add(all[i]);
            var offer = upgrades.CurrenttSelect;
            for (var i = 0; i < offer.Count; i++)
                if (offer[i] != null && !gameRunes.Contains(offer[i]))
                    gameRunes.Add(offer[i]);
        }
        SelectType(RuneType.Game, gameTypeButton, gameRunes);
    }

    void SelectType(RuneType type, RectTransform? button, List<ArtifactSO> runes)
    {
        currentRuneType = type;
        runeTypeSelectBorder?.MoveTo(button);
        SwitchIconList(runes);
    }

    public void SwitchIconList(List<ArtifactSO> runes)
    {
        // A build left running would go on adding icons of the old kind to currentIcons.
        if (buildRoutine != null)
            StopRoutine(buildRoutine);
        // Both flags fall before the new build starts; a value left from the last switch would let
        // Building skip its wait, or let the icon list go on with unfinished icons.
        isIconReady = false;
        isFilterReady = false;
        emptyNote?.SetActive(false);
        buildRoutine = StartRoutine(Building(runes));
        if (magicPointIconList != null)
        {
            magicPointIconList.SetCheckReadyFunc(isIconReadyFunc ??= () => isIconReady);
            // The filter reset hangs on the fade-out so that the player does not see toggles and
            // bars change under the old list.
            magicPointIconList.SetOnCanvasFadeOut(updateFiltersAction ??= UpdateFilters);
            magicPointIconList.StartSwitchIcons(currentFilterIcons, switchEndAction ??= OnSwitchEnd);
        }
        if (fullSizeMode)
            runeSelectBorder?.Hide();
    }

    IEnumerator Building(List<ArtifactSO> runes)
    {
        // Returns the icons set aside by the previous switch before the current ones take their
        // place, so this build can reuse the former and leaves the latter alone.
        ClearTempIcons();
        for (var i = 0; i < currentIcons.Count; i++)
            tempForClearIcons.Add(currentIcons[i]);
        currentIcons.Clear();
        var budgetStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < runes.Count; i++)
        {
            var icon = GetIconObj();
            icon.SetArtifact(runes[i]);
            // A provisional place in the whole list; OnFilterUpdate replaces it for the icons that
            // pass.
            icon.Index = i;
            currentIcons.Add(icon);
            // The time is checked after each icon, so a frame makes at least one. With a last
            // frame of 10 ms the budget is 8 ms, after which the routine waits a frame and counts
            // afresh.
            if (Stopwatch.GetElapsedTime(budgetStart).TotalSeconds >= LOAD_ICON_TIME_RATE * Time.unscaledDeltaTime)
            {
                yield return null;
                budgetStart = Stopwatch.GetTimestamp();
            }
        }
        // The icons may be finished before the fade-out is. Until UpdateFilters has run,
        // currentFilterIcons still holds the outgoing icons and is left untouched.
        while (!isFilterReady)
            yield return null;
        // Passes false because the icon list is in the middle of its own switch and shows the
        // result itself once isIconReady is raised.
        OnFilterUpdate(false);
        isIconReady = true;
        buildRoutine = null;
    }

    /// <summary>
    /// The note can be decided only here, when the filtered list is final. In full size the first
    /// rune then opens by itself; otherwise the page waits for a click.
    /// </summary>
    void OnSwitchEnd()
    {
        emptyNote?.SetActive(currentFilterIcons.Count == 0);
        if (!fullSizeMode)
            return;
        currentShowArtifactIndex = 0;
        contentGroupSetting?.StartShow();
        UpdateContentHandler();
    }

    /// <summary>Resets the filters and offers the bars that fit the kind, while the list is invisible.</summary>
    public void UpdateFilters()
    {
        runeFilter?.ResetFilter();
        // Without a game manager the specialty counts as 0, which keeps the main rune bars hidden.
        var specialty = GameManager.Instance?.GetGameAttribute(GameAttribute.SpellSpecialty) ?? 0;
        for (var i = 0; i < mainRuneFilters.Count; i++)
            mainRuneFilters[i]?.SetActive(specialty > 0 && currentRuneType == RuneType.Main);
        supportRuneFilterBars?.SetActive(currentRuneType == RuneType.Support);
        isFilterReady = true;
    }

    /// <summary>Lists the icons whose runes pass the filters; with <paramref name="immediately"/> they show at once.</summary>
    public void OnFilterUpdate(bool immediately)
    {
        // Starts from currentIcons each time, so a rune dropped by one filter setting returns
        // under the next. Without a filter tree, each icon that has a rune and a pooled object
        // passes.
        currentFilterIcons.Clear();
        for (var i = 0; i < currentIcons.Count; i++)
        {
            var icon = currentIcons[i];
            if (icon.Artifact == null || icon.PoolObj == null)
                continue;
            if (runeFilter != null && !runeFilter.JudgeRune(icon.Artifact))
                continue;
            // The index must be the place among the shown icons, because ShowContentAt and the
            // arrows work on that list. If only the icons at 1 and 3 pass, they become 0 and 1.
            icon.Index = currentFilterIcons.Count;
            currentFilterIcons.Add(icon.PoolObj);
        }
        if (immediately)
        {
            magicPointIconList?.SwitchIcons();
            emptyNote?.SetActive(currentFilterIcons.Count == 0);
        }
    }

    public void ShowArtifactContent(ArtifactIconUi icon) => ShowContentAt(icon.Index);

    protected override IReadOnlyList<SimplePoolObj> ShownIcons => currentFilterIcons;

    protected override SelectBorder? ShownBorder => runeSelectBorder;

    /// <summary>
    /// Fills the details for the base page; false means that the object has no icon component or
    /// its icon no rune, and the details stay as they were.
    /// </summary>
    protected override bool ShowEntry(SimplePoolObj poolObj, bool hasPrevious, bool hasNext)
    {
        var icon = poolObj.SceneObject.GetComponent<ArtifactIconUi>();
        if (icon?.Artifact == null)
            return false;
        contentHandler?.Setup(icon.Artifact);
        contentHandler?.SetButtonInteractable(hasPrevious, hasNext);
        return true;
    }

    public void NextArtifact() => ShowNext();

    public void PrevArtifact() => ShowPrevious();

    public bool HasNextArtifact() => HasNext;

    public bool HasPrveArtifact() => HasPrevious;

    /// <summary>Gives every icon back and destroys the pool.</summary>
    public void ClearPool()
    {
        for (var i = 0; i < currentIcons.Count; i++)
            tempForClearIcons.Add(currentIcons[i]);
        currentIcons.Clear();
        // Only cleared, not returned: its entries belong to icons from currentIcons, which have
        // just been set aside and go back through ClearTempIcons.
        currentFilterIcons.Clear();
        ClearTempIcons();
        iconPool.DestroyAll();
        magicPointIconList?.ClearList();
    }

    public void ClearTempIcons()
    {
        for (var i = 0; i < tempForClearIcons.Count; i++)
            tempForClearIcons[i].PoolObj?.ReturnPool();
        tempForClearIcons.Clear();
    }

    /// <summary>
    /// Prefers an icon that has been returned to the pool and makes a new one only when there is
    /// none to take.
    /// </summary>
    public ArtifactIconUi GetIconObj() => iconPool.TryTake(out var icon) ? icon : GenerateIconObj();

    public ArtifactIconUi GenerateIconObj() =>
        iconPool.Generate(this, iconTemplet, iconPoolRoot, Transform, iconClickAction ??= ShowArtifactContent, "rune");
}
