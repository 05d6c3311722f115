/*
 * Gathers collider edges from the bricks an enemy holds, for tests in which balls must really
 * strike them.
 */
using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>An enemy whose standing bricks reflect balls off their colliders.</summary>
sealed class EdgeEnemy : FieldEnemy
{
    /// <summary>
    /// Reused by each call, which clears and refills it, so a returned list holds only until the
    /// next one.
    /// </summary>
    readonly List<SimpleEdge> edges = new();

    public override List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting)
    {
        edges.Clear();
        foreach (var brick in bricks)
            edges.AddRange(brick.brickCollider!.GeneratePossibleEdges(center, radius, brick, direction));
        return edges;
    }
}
