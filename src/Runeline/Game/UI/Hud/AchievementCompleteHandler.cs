using Engine;

namespace Runeline;

/// <summary>
/// Slides in a toast for each achievement as it is unlocked; finished toasts wait in a pool for the next. When
/// the place the column gives holds no more toasts, the next name waits until a shown toast ends.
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

    [NonSerialized]
    readonly Queue<string> waiting = new();

    [NonSerialized]
    int liveCount;

    /// <summary>Names whose toasts wait for room.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>Toasts made so far, live or idle.</summary>
    public int CreatedCount { get; private set; }

    [NonSerialized]
    Action<AchievementSO>? onUnlocked;

    protected override void OnStart()
    {
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements == null)
            return;
        onUnlocked ??= OnAchievementUnlocked;
        achievements.onAchievementUnlocked += onUnlocked;
    }

    protected override void OnDestroy()
    {
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements != null && onUnlocked != null)
            achievements.onAchievementUnlocked -= onUnlocked;
    }

    void OnAchievementUnlocked(AchievementSO achievement) =>
        NewAchievementObj(LanguageManager.Instance?.GetString(achievement.nameKey, false, false) ?? achievement.nameKey);

    public void NewAchievementObj(string achievementName)
    {
        if (column != null && liveCount >= column.Current.capacity)
        {
            waiting.Enqueue(achievementName);
            return;
        }
        var toast = GetObj();
        if (toast == null)
            return;
        liveCount++;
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
        obj.Transform.SetParent(objPool ?? Transform, false);
        obj.SceneObject.SetActive(false);
        poolObjs.Push(obj);
        liveCount = Math.Max(0, liveCount - 1);
        if (waiting.Count > 0)
            NewAchievementObj(waiting.Dequeue());
    }
}
