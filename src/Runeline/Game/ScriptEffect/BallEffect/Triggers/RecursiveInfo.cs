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
}
