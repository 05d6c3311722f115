using System.Collections;
using Engine;

namespace Runeline;

/// <summary>
/// The journal's adventure page: the slot's finished runs as a list, sorted newest first or by points,
/// and the details of the run the player picks. In the narrow layout the list and the details replace
/// each other; in the full-size layout both stay and the first run is picked after each sort.
/// </summary>
public sealed class MagicPointAdventureMainHandler : Component
{
    public SelectBorder? sortTypeSelectBorder;
    public RectTransform? defaultTypeButton;
    public RectTransform? scoreTypeButton;
    public RectTransform? durationTypeButton;
    public MagicPointAdventureList? objList;
    public MagicPointAdventureContentHandler? contentHandler;

    /// <summary>Leaves the page; the journal window binds its way back to its menu here.</summary>
    public EventList returnEvent = new();

    public UiGroupSetting? mainGroupSetting;
    public UiGroupSetting? contentGroupSetting;

    /// <summary>Both groups stay visible.</summary>
    public bool fullSizeMode;

    [NonSerialized]
    Routine? groupRoutine;

    [NonSerialized]
    bool hasInit;

    public bool IsChangingGroup => groupRoutine is { IsRunning: true };

    public void OnEnterPage()
    {
        if (!hasInit)
        {
            hasInit = true;
            objList?.RegisterShowRecordAction(ShowRecord);
            contentHandler?.RegisterOnRecordNameEditor(() => objList?.UpdateCurrentObjName());
        }
        // A change cut short when the window closed would otherwise leave the page deaf to taps and Back.
        StopRoutine(groupRoutine);
        groupRoutine = null;
        sortTypeSelectBorder?.Hide();
        mainGroupSetting?.SetActiveImmed(true);
        contentGroupSetting?.SetActiveImmed(false);
        objList?.GenerateRecordObjs();
        objList?.ResetShowRecord();
        if (fullSizeMode)
            contentHandler?.ClearItem();
        OnSelectSortByDefault();
    }

    public void OnSelectSortByDefault()
    {
        sortTypeSelectBorder?.MoveTo(defaultTypeButton);
        objList?.ShowSortByDefault(AfterSort);
    }

    public void OnSelectSortByScore()
    {
        sortTypeSelectBorder?.MoveTo(scoreTypeButton);
        objList?.ShowSortByScore(AfterSort);
    }

    /// <summary>Only marks the button: runs keep no duration to sort by.</summary>
    public void OnSelectSortByDuration() => sortTypeSelectBorder?.MoveTo(durationTypeButton);

    void AfterSort()
    {
        if (!fullSizeMode)
            return;
        if (objList == null || !objList.SelectFirst())
            contentHandler?.ClearItem();
        StartGroupChange(ShowContentOnly());
    }

    public void ShowRecord(JournalRecord record, bool hasPrevious, bool hasNext)
    {
        contentHandler?.SetItem(record);
        contentHandler?.SetButtonInteractable(hasPrevious, hasNext);
        if (!fullSizeMode)
            StartGroupChange(Change(mainGroupSetting, contentGroupSetting));
    }

    public void PrevRecord() => objList?.PrevRecord();

    public void NextRecord() => objList?.NextRecord();

    public void Return()
    {
        if (IsChangingGroup)
            return;
        if (fullSizeMode || objList == null || objList.CurrentShowIndex == -1)
        {
            returnEvent.Invoke();
            return;
        }
        StartGroupChange(Change(contentGroupSetting, mainGroupSetting));
        objList.CurrentShowIndex = -1;
    }

    public void ClearPool() => objList?.ClearPool();

    void StartGroupChange(IEnumerator steps)
    {
        StopRoutine(groupRoutine);
        groupRoutine = null;
        if (!SceneObject.ActiveInHierarchy)
            return;
        groupRoutine = StartRoutine(steps);
    }

    static IEnumerator Change(UiGroupSetting? from, UiGroupSetting? to)
    {
        if (from != null)
        {
            from.SetActive(false);
            while (from.progress < 1)
                yield return null;
        }
        if (to == null)
            yield break;
        to.StartShow();
        while (to.progress < 1)
            yield return null;
    }

    IEnumerator ShowContentOnly()
    {
        if (contentGroupSetting == null)
            yield break;
        contentGroupSetting.StartShow();
        while (contentGroupSetting.progress < 1)
            yield return null;
    }
}
