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

    public EnemySpecies? SourceSpecies
    {
        get => sourceSpecies;
        set => sourceSpecies = value;
    }

    [NonSerialized]
    float hpScale = 1f;

    /// <summary>The multiplier of every brick's maximum hit points; kinds with bricks pass it on to them.</summary>
    public virtual float HpScale
    {
        get => hpScale;
        set => hpScale = value;
    }
    /// <summary>The enemy's bricks (of its current phase); balls that must pass through the enemy ignore them.</summary>
    public abstract List<ReflectionBrick> Bricks { get; }

    /// <summary>A single enemy is no boss; an enemy of several phases is.</summary>
    public virtual bool IsBoss => false;


    /// <summary>Whether a circle touches one of the enemy's bricks, or its centre lies in one of the enemy's extra ignore areas.</summary>
    public abstract bool IsTouch(Vector2 center, float radius);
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

    /// <summary>One game step of the enemy and its bricks, in game seconds; nothing for an enemy without bricks.</summary>
    public virtual void OnPassTime(float deltaTime) { }

    /// <summary>The end of the step: the bricks commit their hit points and the step's damage reaches the enemy.</summary>
    public virtual void OnEndOfPassTime() { }

    /// <summary>Gives the enemy the magic points its defeat, cores and special bricks hand out.</summary>
    public virtual void AssignMagicPoints(int magicPoints) { }

    /// <summary>Makes a copy of this template among the scene's loose objects, with its hit points scaled.</summary>
    public virtual Enemy New(float hpMultipy)
    {
        var parent = GameManager.Instance?.RootManager.EtcRoot;
        var copy = SceneObject.Instantiate(this, parent);
        copy.HpScale = hpMultipy;
        return copy;
    }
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
    /// <summary>
    /// The reflecting edges of the bricks near a ball at <paramref name="center"/> within
    /// <paramref name="radius"/> that <paramref name="setting"/> admits, for a move along
    /// <paramref name="direction"/>; none while the enemy moves. The list is reused by the next call.
    /// </summary>
    public abstract List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting);

}
