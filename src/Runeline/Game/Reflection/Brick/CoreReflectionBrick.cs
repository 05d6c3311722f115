using System.Collections;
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

    /// <summary>Fades the core's outline; entry 1 plays as the core falls, entry 0 on revival.</summary>
    public SpriteAlphaFx? outlineObjFx;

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
    public new readonly Dictionary<(EnchantSpellSourceType, Color), FxRef<DamageTextFx>> dotDamageDict = new();

    [NonSerialized]
    readonly List<(EnchantSpellSourceType, Color)> directKeys = new();

    public List<ReflectionBrick> SubBricks => subBricks;

    public bool CoreDestroyed => coreDestroyed;

    public override bool IsCore => true;

    /// <summary>A core is its own owner core.</summary>
    public override CoreReflectionBrick? OwnerCore
    {
        get => this;
        set => ownerCore = value;
    }

    /// <summary>The brick's own start, then the reward pool, the ownership of every sub-brick and the core-damage power.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        magicPointHp = CurrentHp;
        for (var i = 0; i < subBricks.Count; i++)
            subBricks[i].OwnerCore = this;
        if (coreDamageBrickPower != null)
        {
            coreDamageBrickPower.Init(this);
            AddInfoDatas(coreDamageBrickPower.InfoDatas);
        }
    }

    // The core-damage power steps after the rest of the core's step, and only while the core is switched on.
    protected override void OtherPowersPassTime(float deltaTime) => coreDamageBrickPower?.OnPassTime(deltaTime);

    /// <summary>
    /// Every real hit on this core's group arrives here: it goes to the enemy's damage of the step, hits on
    /// the core itself earn magic points up to the core's starting hit points, and the core-damage power
    /// hears of it.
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
        coreDamageBrickPower?.BeDamaged(damage, condition);
        if (DamageTextOn)
        {
            if (property.damageType == DamageTriggerType.Dot)
                AddDotDamage(dotDamageDict, GameManager.Instance!.GeneralResourceManager.CoreDotDamage, damage, property);
            else
            {
                var key = (property.enchantSource, property.damageColor);
                directDamageDict[key] = directDamageDict.GetValueOrDefault(key) + damage;
            }
        }
        UpdateHpMaterial();
        // The magic being cast gathers the damage it does to cores and reports the total when it ends.
        var game = GameManager.Instance;
        if (game?.MagicManager?.CurrentCastingMagic is { ThousandStrikeAchievement: true })
            game.AchievementManager?.IncTempAchievement(Magic.ThousandStrikeKey, false, damage);
    }

    /// <summary>Everything that struck the core directly in this step shows as one number per source and tint.</summary>
    public override void OnEndOfPassTime()
    {
        base.OnEndOfPassTime();
        if (!DamageTextOn)
            return;
        var template = GameManager.Instance!.GeneralResourceManager.CoreDirectDamage;
        directKeys.Clear();
        foreach (var key in directDamageDict.Keys)
            directKeys.Add(key);
        for (var i = 0; i < directKeys.Count; i++)
        {
            var key = directKeys[i];
            var damage = directDamageDict[key];
            if (!(damage > 0))
                continue;
            template?.NewDamageText(damage, Center).SetColor(key.Item2);
            directDamageDict[key] = 0;
        }
    }

    /// <summary>A core that falls tells its enemy once, so that the last core standing ends the enemy rather than leaving it with nothing to hit.</summary>
    public override void DestroyBrick()
    {
        if (hasDestroyed)
            return;
        MarkDestroyed();
        ownerEnemy?.OnCoreDestroyed(this);
    }

    /// <summary>
    /// The core's fall: after a delay its bricks fall with it. In battle the delay counts game time and a
    /// revival in the meantime calls it off; elsewhere it counts scaled seconds and cannot be stopped.
    /// </summary>
    public override void CompleteDestroy(bool forceDestroy)
    {
        readyDestroyFx?.NewFx(Center);
        if (GameStateMechineSystem.Exists && GameStateMechineSystem.Instance.CurrentGameState is MainGameFlowState)
        {
            MainGameUpdater.Instance.RegisterDelayAction(
                new DelayAction
                {
                    delay = DESTROY_DELAY,
                    excuteTime = MainGameUpdater.Instance.GameTime + DESTROY_DELAY,
                    action = CoreCompleteDestroy,
                    isInterrupt = () => tempHp > 0,
                    resetAfterInterrupt = true,
                    onResetAction = () =>
                    {
                        if (tempHp <= 0)
                            readyDestroyFx?.NewFx(Center);
                    },
                }
            );
            for (var i = 0; i < subBricks.Count; i++)
                subBricks[i].DisablePowerAndEffect();
        }
        else
            StartRoutine(DelayedCompleteDestroy());
    }

    IEnumerator DelayedCompleteDestroy()
    {
        yield return Wait.Seconds(DESTROY_DELAY);
        CoreCompleteDestroy();
    }

    /// <summary>The core is gone: its bricks are destroyed by force, then the core itself, and the backdrop may move on a stage.</summary>
    public void CoreCompleteDestroy()
    {
        coreDestroyed = true;
        if (ownerEnemy != null)
            ownerEnemy.LastDamagedCore = this;
        outlineObjFx?.PlayFx(OUTLINE_EXIT_FX_INDEX);
        for (var i = 0; i < subBricks.Count; i++)
            subBricks[i].ForceDestroyBrick();
        base.CompleteDestroy(false);
        if (changeBackgroundStageAfterDestroy >= 0)
            GameManager.Instance?.GeneralUiManager?.bgController?.SetBackgroundAnimStage(changeBackgroundStageAfterDestroy);
    }

    /// <summary>The brick's revival, then every sub-brick's, and the outline shown again.</summary>
    public override void ReviveBrick()
    {
        base.ReviveBrick();
        for (var i = 0; i < subBricks.Count; i++)
            subBricks[i].ReviveBrick();
        if (outlineObjFx != null)
        {
            outlineObjFx.PlayFx(0);
            outlineObjFx.ApplyT(1f);
        }
    }

    /// <summary>Rebuilds <see cref="subBricks"/> from the bricks found under the two roots, depth first, in child order.</summary>
    public virtual void FindSubBricks()
    {
        subBricks = new List<ReflectionBrick>();
        CollectSubBricks(subBricksRoot);
        CollectSubBricks(indenpendSpecialBricksRoot);
    }

    void CollectSubBricks(Transform? root)
    {
        if (root == null)
            return;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            var brick = child.SceneObject.GetComponent<ReflectionBrick>();
            if (brick != null && brick != this)
                subBricks.Add(brick);
            CollectSubBricks(child);
        }
    }
}
