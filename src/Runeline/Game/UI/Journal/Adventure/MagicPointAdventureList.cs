/*
 * Turns the journal records of the save system into list items and keeps them sorted, with one
 * selectable by position. GenerateRecordObjs must come before a sort: it fills the list with
 * hidden items, and Sort then orders, numbers and shows them. Clicks, SelectFirst and the previous
 * and next steps meet in Select, which moves the border and passes the record to the registered
 * action. Items leaving the list go to a pool for the next build, until ClearPool destroys them.
 */
using System.Collections;
using Engine;

namespace Runeline;

/// <summary>The list of the slot's finished runs: newest first or by points, faded out and in around each sort, with one run selected.</summary>
public sealed class MagicPointAdventureList : Component
{
    public SelectBorder? recordSelectBorder;
    public CanvasGroup? canvasGroup;

    /// <summary>Alpha per second of unscaled time.</summary>
    public float fadeSpeed = 6f;

    public MagicPointAdventureObj? recordTemplet;

    /// <summary>Where new items go; the list's own object when unset.</summary>
    public RectTransform? contentRoot;

    [NonSerialized]
    readonly List<MagicPointAdventureObj> currentAdventureItems = new();

    [NonSerialized]
    readonly Stack<MagicPointAdventureObj> advectureItemPool = new();

    [NonSerialized]
    Routine? fadeRoutine;

    /// <summary>
    /// Receives the selected record, then whether a run precedes it and whether one follows it in
    /// the current order.
    /// </summary>
    [NonSerialized]
    Action<JournalRecord, bool, bool>? showRecordAction;

    /// <summary>
    /// A position in the current order, not tied to a run, so a sort can put another run under the
    /// same number; -1 means none is selected.
    /// </summary>
    [NonSerialized]
    int currentShowIndex = -1;

    public int CurrentShowIndex
    {
        get => currentShowIndex;
        set => currentShowIndex = value;
    }

    public IReadOnlyList<MagicPointAdventureObj> Items => currentAdventureItems;

    public void RegisterShowRecordAction(Action<JournalRecord, bool, bool> action) => showRecordAction = action;

    public void GenerateRecordObjs()
    {
        ClearRecordObjs();
        // Starting at zero lets the next sort skip its fade out and go on to the fade in.
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
        foreach (var record in SaveSystem.Instance.JournalRecords)
        {
            MagicPointAdventureObj item;
            if (advectureItemPool.Count > 0)
                item = advectureItemPool.Pop();
            else if (recordTemplet != null)
            {
                item = SceneObject.Instantiate(recordTemplet.SceneObject, contentRoot ?? Transform).GetComponent<MagicPointAdventureObj>()!;
                // Needed only for new items, since a pooled one keeps its handler.
                item.SetHandler(this);
            }
            else
                return;
            currentAdventureItems.Add(item);
            item.SetAdventure(record);
            // Hidden until Sort has given it a place and a number.
            item.SetActive(false);
        }
        recordSelectBorder?.Hide();
    }

    public void ClearRecordObjs()
    {
        foreach (var item in currentAdventureItems)
        {
            item.SetActive(false);
            advectureItemPool.Push(item);
        }
        currentAdventureItems.Clear();
    }

    public void ClearPool()
    {
        // Moves the listed items into the pool first, so the loop destroys them too.
        ClearRecordObjs();
        while (advectureItemPool.Count > 0)
            SceneObject.Destroy(advectureItemPool.Pop().SceneObject);
    }

    public void ShowSortByDefault(Action? after) => StartSort(true, after);

    public void ShowSortByScore(Action? after) => StartSort(false, after);

    void StartSort(bool byDefault, Action? after)
    {
        // Stops two fades from driving the same alpha; the stopped sort's callback is dropped with
        // it.
        StopRoutine(fadeRoutine);
        fadeRoutine = null;
        if (!SceneObject.ActiveInHierarchy)
        {
            // Nothing fades while the page is hidden; the order is still right when it shows.
            Sort(byDefault);
            if (canvasGroup != null)
                canvasGroup.Alpha = 1;
            after?.Invoke();
            return;
        }
        fadeRoutine = StartRoutine(FadeAndSort(byDefault, after));
    }

    IEnumerator FadeAndSort(bool byDefault, Action? after)
    {
        // An interrupted fade continues from the alpha it had reached; at speed 6 a full fade
        // takes about a sixth of a second.
        while (canvasGroup != null && canvasGroup.Alpha > 0)
        {
            canvasGroup.Alpha = MathF.Max(0, canvasGroup.Alpha - Time.unscaledDeltaTime * fadeSpeed);
            yield return null;
        }
        yield return null;
        Sort(byDefault);
        while (canvasGroup != null && canvasGroup.Alpha < 1)
        {
            canvasGroup.Alpha = MathF.Min(1, canvasGroup.Alpha + Time.unscaledDeltaTime * fadeSpeed);
            yield return null;
        }
        // Cleared before the callback, which may start another sort whose routine must not be
        // overwritten with null.
        fadeRoutine = null;
        after?.Invoke();
    }

    void Sort(bool byDefault)
    {
        // Comparing b to a puts the highest value first.
        if (byDefault)
            currentAdventureItems.Sort((a, b) => b.CurrentRecord!.recordIndex.CompareTo(a.CurrentRecord!.recordIndex));
        else
            currentAdventureItems.Sort((a, b) => b.CurrentRecord!.magicPoint.CompareTo(a.CurrentRecord!.magicPoint));
        var count = currentAdventureItems.Count;
        for (var i = 0; i < count; i++)
        {
            var item = currentAdventureItems[i];
            // Moving each item last in turn leaves the siblings in list order.
            item.Transform.SetAsLastSibling();
            // Three runs are numbered 3, 2, 1 from the top by default, but 1, 2, 3 by points.
            item.SetIndex(byDefault ? count - i : i + 1);
            item.SetToDurationMode(false);
            item.SetActive(true);
        }
    }

    public void OnObjClick(MagicPointAdventureObj item)
    {
        var index = currentAdventureItems.IndexOf(item);
        if (index >= 0)
            Select(index);
    }

    void Select(int index)
    {
        currentShowIndex = index;
        var item = currentAdventureItems[index];
        recordSelectBorder?.MoveTo((RectTransform)item.Transform);
        // With three runs, index 0 passes false and true, index 2 true and false.
        showRecordAction?.Invoke(item.CurrentRecord!, index > 0, index + 1 < currentAdventureItems.Count);
    }

    public void PrevRecord()
    {
        if (currentShowIndex > 0)
            Select(currentShowIndex - 1);
    }

    public void NextRecord()
    {
        // Without the -1 check, stepping on with nothing selected would pick index 0.
        if (currentShowIndex != -1 && currentShowIndex + 1 < currentAdventureItems.Count)
            Select(currentShowIndex + 1);
    }

    /// <summary>Selects the first run; false when the list is empty.</summary>
    public bool SelectFirst()
    {
        if (currentAdventureItems.Count == 0)
            return false;
        Select(0);
        return true;
    }

    public void ResetShowRecord() => currentShowIndex = -1;

    public void UpdateCurrentObjName()
    {
        // The index may be -1 or left from a longer list, so both ends are checked.
        if (currentShowIndex >= 0 && currentShowIndex < currentAdventureItems.Count)
            currentAdventureItems[currentShowIndex].UpdateName();
    }
}
