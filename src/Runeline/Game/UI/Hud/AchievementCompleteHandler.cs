using Engine;

namespace Runeline;

/// <summary>Slides in a toast for each achievement as it is unlocked; finished toasts wait in a pool for the next.</summary>
public sealed class AchievementCompleteHandler : Component
{
    /// <summary>Live toasts sit here.</summary>
    public Transform? objRoot;

    /// <summary>Idle toasts wait here.</summary>
    public Transform? objPool;

    public AchievementCompleteObj? objTemplet;

    [NonSerialized]
    readonly Stack<AchievementCompleteObj> poolObjs = new();

    [NonSerialized]
    Action<AchievementCompleteObj>? returnPool;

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
        var toast = GetObj();
        toast?.SetNameAndStart(achievementName);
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
    }
}
