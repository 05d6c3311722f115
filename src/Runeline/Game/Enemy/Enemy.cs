using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An enemy on the field: a formation of bricks around one or more cores, single or in phases.</summary>
public abstract class Enemy : Component
{
    /// <summary>The species this enemy was rolled from.</summary>
    public EnemySpecies? sourceSpecies;

    /// <summary>The enemy's bricks (of its current phase); balls that must pass through the enemy ignore them.</summary>
    public abstract List<ReflectionBrick> Bricks { get; }

    /// <summary>Whether a circle touches one of the enemy's bricks, or its centre lies in one of the enemy's extra ignore areas.</summary>
    public abstract bool IsTouch(Vector2 center, float radius);

    /// <summary>The field is being cleared: the enemy's special bricks clear what they hold.</summary>
    public abstract void OnClear();
}
