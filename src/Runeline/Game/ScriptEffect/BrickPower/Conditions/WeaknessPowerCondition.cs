namespace Runeline;

/// <summary>A shell that holds while its weak bricks stand: losing one breaks it for a while, losing the last breaks it for good.</summary>
public sealed class WeaknessPowerCondition : PowerConditionBase
{
    public BrickGroup? weaknessGroup;

    /// <summary>Seconds the shell stays broken after a weak brick falls, before the charge-speed value shortens it.</summary>
    public float breakShellTime;

    [NonSerialized]
    int currentAlive = -1;

    [NonSerialized]
    float breakTime;

    [NonSerialized]
    bool isActiveShell = true;

    public float BreakShellTime => breakShellTime / (GameManager.Instance?.EnemyManager.GetGameWorldLevelChargeSpeedValue() ?? 1f);

    // The group is counted at the first update, once the bricks stand.
    int CurrentAlive
    {
        get
        {
            if (currentAlive < 0)
                currentAlive = weaknessGroup?.Bricks.Count ?? 0;
            return currentAlive;
        }
    }

    public override void UpdateCondition(Enemy enemy, float deltaTime)
    {
        if (CurrentAlive == 0)
            return;
        if (breakTime > 0f)
        {
            breakTime -= deltaTime;
            if (breakTime <= 0f)
            {
                breakTime = 0f;
                isActiveShell = true;
            }
        }
        var alive = 0;
        var bricks = weaknessGroup!.Bricks;
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].IsAlive)
                alive++;
        var shell = BreakShellTime;
        if (alive < currentAlive && shell > 0f)
        {
            isActiveShell = false;
            breakTime = alive == 0 ? 0f : shell;
        }
        currentAlive = alive;
    }

    public override bool CheckCondition(BrickPower power) => CurrentAlive != 0 && isActiveShell;

    public override void OnDestroyEnemy(Enemy enemy) => breakTime = 0f;

    public override float GetProgress() => CurrentAlive == 0 ? 0f : Math.Clamp(1f - breakTime / BreakShellTime, 0f, 1f);
}
