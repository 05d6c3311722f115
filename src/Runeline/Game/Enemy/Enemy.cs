using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An enemy on the field: a formation of bricks around one or more cores, single or in phases.</summary>
public abstract class Enemy : Component
{
    /// <summary>The species this enemy was rolled from.</summary>
    public EnemySpecies? sourceSpecies;

    /// <summary>The enemy's hit points.</summary>
    public abstract float CurrentHp { get; }

    /// <summary>The base maximum times the enemy's hit-point scale.</summary>
    public abstract float MaxHp { get; }

    /// <summary>True while the enemy slides to a new position; its bricks then take nothing and offer no edges.</summary>
    public abstract bool IsMoving { get; }

    /// <summary>The core hit or destroyed last; rewards start from its centre.</summary>
    public abstract CoreReflectionBrick? LastDamagedCore { get; set; }

    /// <summary>The field is being cleared: the enemy's special bricks clear what they hold.</summary>
    public abstract void OnClear();

    /// <summary>Adds to the damage of the current step, which the enemy applies at the step's end.</summary>
    public abstract void BeDamaged(float damage);

    /// <summary>Raises the enemy's hit points, capped at its maximum.</summary>
    public abstract void Heal(float amount);

    /// <summary>Credits damage dealt to a core towards the run's magic points.</summary>
    public abstract void GainMagicPointCoreDamage(float damage);

    /// <summary>Awards the run's magic points for a destroyed brick.</summary>
    public abstract void OnBrickDestroyed(ReflectionBrick brick);

    /// <summary>
    /// Told when a core falls. True when no core of the enemy stands any more, in which case the enemy
    /// has taken its whole maximum as damage.
    /// </summary>
    public abstract bool OnCoreDestroyed(CoreReflectionBrick core);

    /// <summary>The bricks in the grid cells around <paramref name="center"/>, then those outside the grid; a reused list.</summary>
    public abstract List<ReflectionBrick> FindPossibleBricksByGrid(Vector2 center, float width);
}
