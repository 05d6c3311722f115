using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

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

    /// <summary>Whether a circle touches one of the enemy's bricks, or its centre lies in one of the enemy's extra ignore areas.</summary>
    public abstract bool IsTouch(Vector2 center, float radius);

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
}
