using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.Reflection;

/// <summary>An enemy reduced to what its bricks talk to: step damage applied at the step's end, and its cores.</summary>
public class FieldEnemy : Enemy
{
    public readonly List<ReflectionBrick> bricks = new();

    /// <summary>Brick groups by index, as an enemy's content names them.</summary>
    public readonly List<BrickGroup> groups = new();

    public override BrickGroup? GetGroup(int index) => index >= 0 && index < groups.Count ? groups[index] : null;

    /// <summary>Whether a ball's circle counts as touching the enemy.</summary>
    public bool touching;
    public float hp = 1000f;
    public float maxHp = 1000f;
    public bool moving;
    public float stepDamage;
    public float magicPointDamage;
    public float healed;
    public int brickDestroyedCalls;
    public int coreDestroyedCalls;

    public override float CurrentHp => hp;
    public override float MaxHp => maxHp;
    public override bool IsMoving => moving;
    public override CoreReflectionBrick? LastDamagedCore { get; set; }

    public override List<ReflectionBrick> Bricks => bricks;

    public override bool IsTouch(Vector2 center, float radius) => touching;

    readonly List<SimpleEdge> noEdges = new();

    /// <summary>Offers no edges; fixtures that reflect balls off bricks override this.</summary>
    public override List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting) => noEdges;

    public override void OnClear() { }

    public override void BeDamaged(float damage) => stepDamage += damage;

    public override void Heal(float amount) => healed += amount;

    public override void GainMagicPointCoreDamage(float damage) => magicPointDamage += damage;

    public override void OnBrickDestroyed(ReflectionBrick brick) => brickDestroyedCalls++;

    public override bool OnCoreDestroyed(CoreReflectionBrick core)
    {
        coreDestroyedCalls++;
        foreach (var b in bricks)
            if (b.IsCore && b.IsAlive)
                return false;
        stepDamage += maxHp;
        return true;
    }

    public override List<ReflectionBrick> FindPossibleBricksByGrid(Vector2 center, float width) => bricks;

    /// <summary>The enemy's end of a game step: every brick's hook and commit, then the step's damage.</summary>
    public void EndStep()
    {
        foreach (var b in bricks.ToArray())
        {
            b.OnEndOfPassTime();
            b.CheckDestroy(false);
        }
        hp -= stepDamage;
        stepDamage = 0;
    }
}
