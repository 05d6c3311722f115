using Engine;

namespace Runeline;

/// <summary>
/// The magic-level page of the journal: the player's level with its bar, the rewards reached so far in
/// several lists, and one reward in detail, browsed within the list it was opened from. It changes nothing.
/// </summary>
public sealed class MagicPointLevelMainHandler : Component
{
    public List<MagicPointLevelList> iconLists = new();
    public MagicLevelDisplayer? levelDisplayer;
    public MagicPointLevelContentHandler? contentHandler;
    public MagicPointChangeGroupEvent returnEvent = new();
    public UiGroupSetting? mainGroupSetting;
    public UiGroupSetting? contentGroupSetting;

    [NonSerialized]
    readonly List<MagicLevelIconUi> currentMagicLevelItems = new();

    [NonSerialized]
    int itemIndex;

    [NonSerialized]
    Routine? changeRoutine;

    [NonSerialized]
    Action? changeDoneAction;

    [NonSerialized]
    bool hasInit;

    /// <summary>The unlocked icons of the list last opened; empty while no reward is shown.</summary>
    public IReadOnlyList<MagicLevelIconUi> CurrentMagicLevelItems => currentMagicLevelItems;

    public int ItemIndex => itemIndex;

    public bool IsChangingGroup => changeRoutine != null;

    public void Init()
    {
        if (hasInit)
            return;
        hasInit = true;
        for (var i = 0; i < iconLists.Count; i++)
            iconLists[i]?.RegisterHandler(this);
    }

    public void OnEnterPage()
    {
        Init();
        // A change cut off when the window closed would otherwise keep the page from answering for good,
        // and a reward left open last time would cost an extra Back.
        if (changeRoutine != null)
            StopRoutine(changeRoutine);
        changeRoutine = null;
        currentMagicLevelItems.Clear();
        itemIndex = -1;
        mainGroupSetting?.SetActiveImmed(true);
        for (var i = 0; i < iconLists.Count; i++)
            iconLists[i]?.UpdateIcons();
        contentGroupSetting?.SetActiveImmed(false);
        levelDisplayer?.UpdateToCurrent();
    }

    public void ShowItemDetail(List<MagicLevelIconUi> icons, MagicLevelIconUi clicked)
    {
        if (changeRoutine != null)
            return;
        currentMagicLevelItems.Clear();
        for (var i = 0; i < icons.Count; i++)
            if (icons[i] != null && icons[i].SceneObject.ActiveInHierarchy)
                currentMagicLevelItems.Add(icons[i]);
        itemIndex = currentMagicLevelItems.IndexOf(clicked);
        if (itemIndex < 0)
        {
            currentMagicLevelItems.Clear();
            return;
        }
        if (mainGroupSetting != null && contentGroupSetting != null)
            changeRoutine = StartRoutine(
                InnerGroupChange.Run(mainGroupSetting, contentGroupSetting, changeDoneAction ??= () => changeRoutine = null)
            );
        ShowIcon(itemIndex);
    }

    public void ShowIcon(int index)
    {
        if (index < 0 || index >= currentMagicLevelItems.Count)
            return;
        var item = currentMagicLevelItems[index].TargetItem;
        if (item != null)
            contentHandler?.SetItem(item);
        contentHandler?.SetButtonInteractable(index > 0, index < currentMagicLevelItems.Count - 1);
    }

    public void PrevItem()
    {
        if (itemIndex <= 0)
            return;
        itemIndex--;
        ShowIcon(itemIndex);
    }

    public void NextItem()
    {
        if (itemIndex >= currentMagicLevelItems.Count - 1)
            return;
        itemIndex++;
        ShowIcon(itemIndex);
    }

    public void Return()
    {
        if (changeRoutine != null)
            return;
        if (currentMagicLevelItems.Count == 0)
        {
            returnEvent.OnEvent();
            return;
        }
        if (mainGroupSetting != null && contentGroupSetting != null)
            changeRoutine = StartRoutine(
                InnerGroupChange.Run(contentGroupSetting, mainGroupSetting, changeDoneAction ??= () => changeRoutine = null)
            );
        currentMagicLevelItems.Clear();
    }
}
