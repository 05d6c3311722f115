using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A phantom of the main ball, with its own count limit, that breaks when it reflects too often too quickly.</summary>
public class PhantomReflectionBall : SimpleReflectionBall
{
    /// <summary>Reflections within one window that destroy the phantom.</summary>
    public const int OVERLOAD_DESTROY_REQUEST_COUNT = 10;
    public const string OVERLOAD_ACHIEVEMENT_KEY = "ach_phantomoverload_name";
    public const string JUDGE_ACHIEVEMENT_KEY = "ach_judge_name";

    /// <summary>Length of the counting window in battle seconds.</summary>
    public const float OVERLOAD_DESTROY_REQUEST_DURATION = 1.5f;

    public PositionFx? phantomOverloadFx;

    /// <summary>Battle time at which the current counting window began.</summary>
    [NonSerialized]
    public float overloadDestroyTime;

    /// <summary>Reflections in the current window.</summary>
    [NonSerialized]
    public int overloadDestroyCount;

    /// <summary>Refused while the phantoms in play are at their limit, and otherwise as any ball.</summary>
    public override bool CreateOverCheck()
    {
        var manager = GameManager.Instance?.BallManager;
        return (manager != null && manager.OverPhantomLimit()) || base.CreateOverCheck();
    }

    /// <summary>The phantom shows the status of a main ball by sharing its material.</summary>
    public override void OnNew()
    {
        base.OnNew();
        var mainBalls = GameManager.Instance?.BallManager.MainBalls;
        if (mainBalls == null || mainBalls.Count == 0)
            return;
        var main = mainBalls.RandomItem();
        if (statusRenderer != null && main?.statusRenderer != null)
            statusRenderer.ShareMaterialWith(main.statusRenderer);
    }

    /// <summary>Counts reflections within one window of battle time; too many destroy the phantom.</summary>
    public override void AfterReflection()
    {
        base.AfterReflection();
        var now = MainGameUpdater.Instance.BattleTime;
        if (now - overloadDestroyTime > OVERLOAD_DESTROY_REQUEST_DURATION)
        {
            overloadDestroyCount = 1;
            overloadDestroyTime = now;
            return;
        }
        overloadDestroyCount++;
        if (overloadDestroyCount < OVERLOAD_DESTROY_REQUEST_COUNT)
            return;
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(OVERLOAD_ACHIEVEMENT_KEY, 1f);
        phantomOverloadFx?.NewFx(Position);
        DestroySelf();
    }

    // Counted on every call, also for a phantom that had already left.
    public override void OnExit()
    {
        base.OnExit();
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(JUDGE_ACHIEVEMENT_KEY, 1f);
    }
}
