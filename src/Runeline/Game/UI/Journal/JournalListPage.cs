using Engine;

namespace Runeline;

/// <summary>
/// A journal page that lists entries as icons and opens one in detail. The previous and next buttons walk
/// the shown list; unless list and detail stand side by side, the two swap places when an entry opens and
/// when the player goes back.
/// </summary>
public abstract class JournalListPage : Component
{
    public MagicPointChangeGroupEvent returnEvent = new();

    /// <summary>List and detail side by side; a new list shows its first entry at once.</summary>
    public bool fullSizeMode;

    public UiGroupSetting? mainGroupSetting;
    public UiGroupSetting? contentGroupSetting;

    // The index into the shown icons of the entry in detail; -1 while none is.
    [NonSerialized]
    protected int shownIndex = -1;

    [NonSerialized]
    Routine? changeRoutine;

    [NonSerialized]
    Action? changeDoneAction;

    public bool IsChangingGroup => changeRoutine != null;

    /// <summary>The icons the page shows now, in list order.</summary>
    protected abstract IReadOnlyList<SimplePoolObj> ShownIcons { get; }

    /// <summary>The border that marks the entry in detail while list and detail stand side by side.</summary>
    protected abstract SelectBorder? ShownBorder { get; }

    /// <summary>Puts the entry of <paramref name="icon"/> into the detail; false when the icon holds none.</summary>
    protected abstract bool ShowEntry(SimplePoolObj icon, bool hasPrevious, bool hasNext);

    // A change cut off when the window closed would otherwise keep the page from answering for good.
    protected void StopChange()
    {
        if (changeRoutine != null)
            StopRoutine(changeRoutine);
        changeRoutine = null;
    }

    protected void StartChange(UiGroupSetting? from, UiGroupSetting? to)
    {
        if (from == null || to == null)
            return;
        changeRoutine = StartRoutine(InnerGroupChange.Run(from, to, changeDoneAction ??= () => changeRoutine = null));
    }

    /// <summary>Opens the entry at <paramref name="index"/>, bringing the detail in unless it is already beside the list.</summary>
    protected void ShowContentAt(int index)
    {
        if (!fullSizeMode)
        {
            if (changeRoutine != null)
                return;
            StartChange(mainGroupSetting, contentGroupSetting);
        }
        shownIndex = index;
        UpdateContentHandler();
    }

    /// <summary>
    /// Shows the entry at the shown index. The index is kept inside the list, since it may have grown
    /// shorter, and an empty list hides the detail instead of reading an entry that is not there.
    /// </summary>
    public void UpdateContentHandler()
    {
        var icons = ShownIcons;
        if (icons.Count == 0)
        {
            shownIndex = -1;
            contentGroupSetting?.SetActiveImmed(false);
            ShownBorder?.Hide();
            return;
        }
        shownIndex = Math.Clamp(shownIndex, 0, icons.Count - 1);
        var poolObj = icons[shownIndex];
        if (!ShowEntry(poolObj, shownIndex > 0, HasNext))
            return;
        if (fullSizeMode)
            ShownBorder?.MoveTo(poolObj.Transform as RectTransform);
    }

    protected bool HasNext => shownIndex < ShownIcons.Count - 1;

    protected bool HasPrevious => shownIndex > 0;

    protected void ShowNext()
    {
        if (!HasNext)
            return;
        shownIndex++;
        UpdateContentHandler();
    }

    protected void ShowPrevious()
    {
        if (!HasPrevious)
            return;
        shownIndex--;
        UpdateContentHandler();
    }

    /// <summary>Leaves the detail for the list, or leaves the page when the list is what is shown.</summary>
    public void Return()
    {
        if (changeRoutine != null)
            return;
        if (fullSizeMode || shownIndex < 0)
        {
            returnEvent.OnEvent();
            return;
        }
        // Opened straight on an entry, the list was never shown: bring it in as the detail leaves.
        StartChange(contentGroupSetting, mainGroupSetting);
        shownIndex = -1;
    }
}
