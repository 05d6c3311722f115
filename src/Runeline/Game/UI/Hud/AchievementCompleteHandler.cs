using Engine;

namespace Runeline;

/// <summary>
/// Slides in a toast for each achievement as it is unlocked; finished toasts wait in a pool for the next. When
/// the place the column gives holds no more toasts, the next name waits until a shown toast ends. When the
/// place changes, as a window turned upright puts the toasts in the battle's top bar, the newest shown
/// toasts beyond what it holds step back to the head of the queue, and a roomier place lets waiting names out.
/// </summary>
public sealed class AchievementCompleteHandler : Component
{
    /// <summary>Live toasts sit here.</summary>
    public Transform? objRoot;

    /// <summary>Idle toasts wait here.</summary>
    public Transform? objPool;

    public AchievementCompleteObj? objTemplet;

    /// <summary>Where the toasts stand and how many fit there at once; without one, every toast shows at once.</summary>
    public AchievementToastColumn? column;

    [NonSerialized]
    readonly Stack<AchievementCompleteObj> poolObjs = new();

    [NonSerialized]
    Action<AchievementCompleteObj>? returnPool;

    /// <summary>Names waiting for room, the first to show first.</summary>
    [NonSerialized]
    readonly List<string> waiting = new();

    /// <summary>The toasts now shown, in the order they came.</summary>
    [NonSerialized]
    readonly List<AchievementCompleteObj> live = new();

    [NonSerialized]
    Action? onPlaceChanged;

    /// <summary>Names whose toasts wait for room.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>Toasts made so far, live or idle.</summary>
    public int CreatedCount { get; private set; }

    [NonSerialized]
    Action<AchievementSO>? onUnlocked;

    protected override void OnStart()
    {
        if (column != null)
        {
            onPlaceChanged ??= OnPlaceChanged;
            column.placeChanged += onPlaceChanged;
        }
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements == null)
            return;
        onUnlocked ??= OnAchievementUnlocked;
        achievements.onAchievementUnlocked += onUnlocked;
    }

    protected override void OnDestroy()
    {
        if (column != null && onPlaceChanged != null)
            column.placeChanged -= onPlaceChanged;
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements != null && onUnlocked != null)
            achievements.onAchievementUnlocked -= onUnlocked;
    }

    void OnAchievementUnlocked(AchievementSO achievement) =>
        NewAchievementObj(LanguageManager.Instance?.GetString(achievement.nameKey, false, false) ?? achievement.nameKey);

    public void NewAchievementObj(string achievementName)
    {
        if (column != null && live.Count >= column.Current.capacity)
        {
            waiting.Add(achievementName);
            return;
        }
        var toast = GetObj();
        if (toast == null)
            return;
        live.Add(toast);
        if (column != null)
            toast.SetCompact(column.Compact, column.barSize);
        toast.SetNameAndStart(achievementName);
    }

    AchievementCompleteObj? GetObj()
    {
        AchievementCompleteObj? toast;
        if (poolObjs.Count > 0)
            toast = poolObjs.Pop();
        else
        {
            if (objTemplet == null)
                return null;
            toast = SceneObject.Instantiate(objTemplet.SceneObject, objPool ?? Transform).GetComponent<AchievementCompleteObj>();
            if (toast == null)
                return null;
            CreatedCount++;
            returnPool ??= ReturnPool;
            toast.SetOnReturn(returnPool);
        }
        toast.SceneObject.SetActive(true);
        toast.Transform.SetParent(objRoot ?? Transform, false);
        return toast;
    }

    public void ReturnPool(AchievementCompleteObj obj)
    {
        Park(obj);
        ShowWaiting();
    }

    void Park(AchievementCompleteObj obj)
    {
        obj.Transform.SetParent(objPool ?? Transform, false);
        obj.SceneObject.SetActive(false);
        poolObjs.Push(obj);
        live.Remove(obj);
    }

    /// <summary>Lets waiting names out while the place has room.</summary>
    void ShowWaiting()
    {
        while (waiting.Count > 0 && (column == null || live.Count < column.Current.capacity))
        {
            var name = waiting[0];
            waiting.RemoveAt(0);
            var shown = live.Count;
            NewAchievementObj(name);
            if (live.Count == shown)
                return;
        }
    }

    /// <summary>
    /// The column moved to a place that holds another number of toasts: the newest shown ones beyond it step
    /// back to the head of the queue, in the order they came, to show again from their start once there is room.
    /// </summary>
    void OnPlaceChanged()
    {
        var capacity = column?.Current.capacity ?? int.MaxValue;
        while (live.Count > capacity)
        {
            var newest = live[^1];
            waiting.Insert(0, newest.CurrentName);
            Park(newest);
        }
        ShowWaiting();
    }
}
