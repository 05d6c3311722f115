/*
 * Supplies a formation that balls can bounce off without a full enemy: it gathers collision edges
 * from its bricks and passes the time step on to them.
 */
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>An enemy whose standing bricks reflect balls and tick their effects, as a formation's do.</summary>
sealed class TickingEnemy : FieldEnemy
{
    /// <summary>
    /// Reused between calls, so a returned list is valid only until the next GeneratePossibleEdges
    /// call clears it.
    /// </summary>
    readonly List<SimpleEdge> edges = new();

    public override List<SimpleEdge> GeneratePossibleEdges(
        System.Numerics.Vector2 center,
        float radius,
        System.Numerics.Vector2 direction,
        ReflectionSetting setting
    )
    {
        edges.Clear();
        foreach (var brick in bricks)
            if (brick.Exists() && brick.IsAlive)
                edges.AddRange(brick.brickCollider!.GeneratePossibleEdges(center, radius, brick, direction));
        return edges;
    }

    /// <summary>
    /// Ticks bricks that still exist even when no longer alive, whereas edges come from living ones
    /// alone.
    /// </summary>
    public override void OnPassTime(float deltaTime)
    {
        base.OnPassTime(deltaTime);
        foreach (var brick in bricks)
            if (brick.Exists())
                brick.OnPassTime(deltaTime);
    }

    /// <summary>
    /// EndStep follows the base class's own end work, outside the brick loop, so it runs once per
    /// call however many bricks there are.
    /// </summary>
    public override void OnEndOfPassTime()
    {
        base.OnEndOfPassTime();
        EndStep();
    }
}
