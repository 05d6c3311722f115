using Engine;

namespace Runeline.Game.Reflection;

/// <summary>
/// The heart of an enemy formation: every hit on its bricks reaches the enemy through it, and when it
/// falls it takes its bricks with it after a short delay.
/// </summary>
public class CoreReflectionBrick : ReflectionBrick
{
    public const string SHADER_CORE_VALUE = "_HpRatio";
    public const int OUTLINE_EXIT_FX_INDEX = 1;

    /// <summary>Seconds between the core's fall and the fall of its bricks.</summary>
    public const float DESTROY_DELAY = 1.2f;

    /// <summary>Root under which the core's bricks lie.</summary>
    public Transform? subBricksRoot;
    public List<ReflectionBrick> subBricks = new();

    /// <summary>Shown at the core's centre when its destruction starts.</summary>
    public PositionFx? readyDestroyFx;

    /// <summary>A power fed with every damage that reaches the core.</summary>
    public BrickPower? coreDamageBrickPower;

    /// <summary>A second root searched for the core's bricks.</summary>
    public Transform? indenpendSpecialBricksRoot;

    /// <summary>Backdrop stage set when the core is destroyed; negative means none.</summary>
    public int changeBackgroundStageAfterDestroy = -1;

    /// <summary>The core's destruction has completed.</summary>
    [NonSerialized]
    public bool coreDestroyed;

    /// <summary>Core damage still creditable towards magic points; starts at the core's hit points.</summary>
    [NonSerialized]
    public float magicPointHp;

    /// <summary>Direct damage gathered this step, by source and tint.</summary>
    [NonSerialized]
    public readonly Dictionary<(EnchantSpellSourceType, Color), float> directDamageDict = new();

    /// <summary>The core's own running damage-over-time numbers, apart from those of the brick.</summary>
    [NonSerialized]
    public new readonly Dictionary<(EnchantSpellSourceType, Color), DamageTextFx> dotDamageDict = new();

    public List<ReflectionBrick> SubBricks => subBricks;

    public bool CoreDestroyed => coreDestroyed;

    public override bool IsCore => true;

    /// <summary>A core is its own owner core.</summary>
    public override CoreReflectionBrick? OwnerCore
    {
        get => this;
        set => ownerCore = value;
    }

    /// <summary>The brick's own start, then the reward pool and the ownership of every sub-brick.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        magicPointHp = CurrentHp;
        for (var i = 0; i < subBricks.Count; i++)
            subBricks[i].OwnerCore = this;
    }

    /// <summary>
    /// Every real hit on this core's group arrives here: it goes to the enemy's damage of the step, and hits
    /// on the core itself earn magic points up to the core's starting hit points.
    /// </summary>
    public virtual void CoreDamage(float damage, bool isCoreDamage, TriggerConditionProperty condition, DamageProperty property)
    {
        var enemy = ownerEnemy;
        if (enemy != null)
        {
            enemy.LastDamagedCore = this;
            enemy.BeDamaged(damage);
        }
        if (isCoreDamage && magicPointHp > 0)
        {
            var credited = damage < magicPointHp ? damage : magicPointHp;
            magicPointHp = damage < magicPointHp ? magicPointHp - damage : 0f;
            enemy?.GainMagicPointCoreDamage(credited);
        }
        UpdateHpMaterial();
    }

    /// <summary>A core that falls tells its enemy once, so that the last core standing ends the enemy.</summary>
    public override void DestroyBrick()
    {
        if (hasDestroyed)
            return;
        MarkDestroyed();
        ownerEnemy?.OnCoreDestroyed(this);
    }

    /// <summary>The core's fall: after a delay of scaled seconds its bricks fall with it.</summary>
    public override void CompleteDestroy(bool forceDestroy) => StartRoutine(DelayedCompleteDestroy());

    System.Collections.IEnumerator DelayedCompleteDestroy()
    {
        yield return Wait.Seconds(DESTROY_DELAY);
        CoreCompleteDestroy();
    }

    /// <summary>The core is gone: its bricks are destroyed by force, then the core itself.</summary>
    public void CoreCompleteDestroy()
    {
        coreDestroyed = true;
        if (ownerEnemy != null)
            ownerEnemy.LastDamagedCore = this;
        for (var i = 0; i < subBricks.Count; i++)
            subBricks[i].ForceDestroyBrick();
        base.CompleteDestroy(false);
    }
}
