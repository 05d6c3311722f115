using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// The record of an area trigger that spreads from brick to brick: its source effect, depth limit,
/// delay and per-level factor, and the bricks this branch has already reached. Copies share that list.
/// </summary>
public struct RecursiveInfo
{
    public BallEffectBase? mainEffect;
    public int maxRecursive;

    /// <summary>Delay between levels, in game seconds.</summary>
    public float recursiveDelay;

    /// <summary>Damage factor applied once per level.</summary>
    public float recursiveFactor;
    public List<ReflectionBrick>? exceptBricks;

    public BallEffectBase? MainEffect
    {
        readonly get => mainEffect;
        set => mainEffect = value;
    }

    public int MaxRecursive
    {
        readonly get => maxRecursive;
        set => maxRecursive = value;
    }

    public float RecursiveDelay
    {
        readonly get => recursiveDelay;
        set => recursiveDelay = value;
    }

    public float RecursiveFactor
    {
        readonly get => recursiveFactor;
        set => recursiveFactor = value;
    }

    public List<ReflectionBrick>? ExceptBricks
    {
        readonly get => exceptBricks;
        set => exceptBricks = value;
    }

    public const string WONDER_ACHIEVEMENT_KEY = "ach_eightgwonder_name";

    /// <summary>Adds a brick this branch has reached, starting the branch's list when it has none.</summary>
    public void ExceptBrick(ReflectionBrick brick)
    {
        exceptBricks ??= new List<ReflectionBrick>();
        exceptBricks.Add(brick);
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(WONDER_ACHIEVEMENT_KEY, exceptBricks.Count);
    }

    /// <summary>The per-level factor once per level; 1 for a first firing.</summary>
    public readonly float GetDamageFactor(int times)
    {
        var factor = 1f;
        for (var i = 0; i < times; i++)
            factor *= recursiveFactor;
        return factor;
    }
}
