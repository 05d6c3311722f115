using Engine;

namespace Runeline;

/// <summary>An enemy on the field: a formation of bricks around one or more cores, single or in phases.</summary>
public abstract class Enemy : Component
{
    /// <summary>The species this enemy was rolled from.</summary>
    public EnemySpecies? sourceSpecies;

    /// <summary>The field is being cleared: the enemy's special bricks clear what they hold.</summary>
    public abstract void OnClear();
}
