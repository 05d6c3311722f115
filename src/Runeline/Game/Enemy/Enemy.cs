using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>An enemy on the field: a formation of bricks around one or more cores, single or in phases.</summary>
public abstract class Enemy : Component
{
    /// <summary>The species this enemy was rolled from.</summary>
    public EnemySpecies? sourceSpecies;

    /// <summary>The field is being cleared: the enemy's special bricks clear what they hold.</summary>
    public abstract void OnClear();

    /// <summary>
    /// The reflecting edges of the bricks near a ball at <paramref name="center"/> within
    /// <paramref name="radius"/> that <paramref name="setting"/> admits, for a move along
    /// <paramref name="direction"/>; none while the enemy moves. The list is reused by the next call.
    /// </summary>
    public abstract List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting);

    /// <summary>Whether a circle touches one of the bricks, or its centre lies in one of the enemy's extra ignore areas.</summary>
    public abstract bool IsTouch(Vector2 center, float radius);
}
