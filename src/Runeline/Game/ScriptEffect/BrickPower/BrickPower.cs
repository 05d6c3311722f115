using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>A power of an enemy brick, which charges over time and fires its nodes.</summary>
/// <remarks>
/// The brick drives every power through the same hooks; this base turns them into calls of the kind's
/// operations, gated by the state condition (an enemy-wide condition, optionally inverted) and the hit
/// condition.
/// </remarks>
public abstract class BrickPower : Component
{
    /// <summary>Inverts the power condition's answer; without a condition the gate stays open.</summary>
    public bool inverseCondition;

    /// <summary>The state gate; none keeps the power open.</summary>
    public PowerConditionBase? powerCondition;

    /// <summary>The hit gate; none lets every hit and destruction through.</summary>
    public TriggerConditionBase? triggerCondition;

    /// <summary>Plays while the state gate is open.</summary>
    public ParticleSystem? conditionParticle;

    /// <summary>Plays once when the state gate closes.</summary>
    public ParticleSystem? conditionEndParticle;

    /// <summary>Shown once when the state gate closes, at the brick's centre plus <see cref="positionFxOffset"/>.</summary>
    public PositionFx? conditionEndPositionFx;

    /// <summary>Offset of <see cref="conditionEndPositionFx"/>, in world units.</summary>
    public Vector2 positionFxOffset;

    public SoundEffectObj? conditionParticleStartSound;

    public SoundEffectObj? conditionParticleEndSound;

    /// <summary>A clear of the field interrupts the power.</summary>
    public bool interruptByClear = true;

    /// <summary>Fired when the power is interrupted.</summary>
    public BrickPowerTriggerEffectBase? triggerOnInterrupt;

    /// <summary>Fades the power's icon in.</summary>
    public Fader? iconFader;

    /// <summary>The power's own record in the brick's info window.</summary>
    public BrickInfoData infoData;

    public List<BrickInfoData> additionDatas = new();

    [NonSerialized]
    List<BrickInfoData>? infoDatas;

    [NonSerialized]
    protected ReflectionBrick? ownerBrick;

    [NonSerialized]
    bool disable;

    /// <summary>The gate state the condition effects last showed.</summary>
    [NonSerialized]
    bool lastCondition;

    /// <summary>The gate state the step last saw.</summary>
    [NonSerialized]
    protected bool isPassCondition;

    [NonSerialized]
    TriggerProperty tempProperty;

    [NonSerialized]
    TriggerProperty interruptProperty;

    public bool IsActive => !disable;

    public ReflectionBrick? OwnerBrick => ownerBrick;

    public Enemy? OwnerEnemy => ownerBrick?.OwnerEnemy;

    public PowerConditionBase? PowerCondition => powerCondition;

    /// <summary>The icon shown on the brick, if the power has one.</summary>
    public virtual Texture? Icon => null;

    /// <summary>The info records shown for the power when its brick is tapped; built once.</summary>
    public virtual List<BrickInfoData> InfoDatas
    {
        get
        {
            if (infoDatas == null)
            {
                infoDatas = new List<BrickInfoData> { infoData };
                infoDatas.AddRange(additionDatas);
                AddAdditionalBrickInfoDatas(infoDatas);
            }
            return infoDatas;
        }
    }

    /// <summary>The charge progress shown on the brick, from 0 to 1.</summary>
    public abstract float ProgressValue { get; }

    /// <summary>Binds the power to the brick that carries it.</summary>
    public virtual void Init(ReflectionBrick ownerBrick) => this.ownerBrick = ownerBrick;

    /// <summary>The enemy is ready: the gate is read once, without telling the kind.</summary>
    public virtual void OnReady() => isPassCondition = CheckStateCondition();

    public virtual void OnPassTime(float deltaTime)
    {
        if (disable)
            return;
        var pass = CheckStateCondition();
        if (pass != isPassCondition)
        {
            isPassCondition = pass;
            OnPowerConditionChange();
        }
        OnUpdateCondition(isPassCondition);
        if (isPassCondition)
            OnActivePassTime(deltaTime);
    }

    public bool CheckStateCondition() => powerCondition == null || (powerCondition.CheckCondition(this) ^ inverseCondition);

    public bool CheckTriggerCondition(ReflectionBrick? triggerBrick, DamageTriggerType damageType) =>
        triggerCondition == null || triggerCondition.CanTrigger(triggerBrick, damageType);

    /// <summary>The brick took damage, already divided by the enemy's fatigue defence.</summary>
    public virtual void BeDamaged(float damage, TriggerConditionProperty condition)
    {
        if (!disable && CheckStateCondition() && CheckTriggerCondition(condition.triggerBrick, condition.damageType))
            OnActiveBeDamaged(damage);
    }

    /// <summary>The brick is finally destroyed; the power is reset even when it is switched off.</summary>
    public virtual void BeDestroyed(TriggerConditionProperty condition)
    {
        DestroyReset();
        if (!disable && CheckStateCondition() && CheckTriggerCondition(condition.triggerBrick, condition.damageType))
            OnActiveBeDestroyed();
    }

    public virtual void Enable() => disable = false;

    public virtual void Disable()
    {
        disable = true;
        conditionParticle?.Stop();
    }

    /// <summary>Stops the power and fires its interrupt node.</summary>
    public virtual void Interrupt()
    {
        interruptProperty = interruptProperty.Clear().SetTriggerObj(SceneObject).SetTriggerBrick(ownerBrick);
        triggerOnInterrupt?.OnTrigger(interruptProperty);
    }

    /// <summary>The field is being cleared.</summary>
    public virtual void OnClear()
    {
        if (interruptByClear)
            Interrupt();
    }

    public virtual void FadeInIcon() => iconFader?.FadeTo(1f);

    public void UpdateIcon() => ownerBrick?.UpdatePowerIcon();

    /// <summary>Tells the state condition that this power has completed its action.</summary>
    public void OnConditionDone() => powerCondition?.OnConditionDone(this);

    public virtual void OnPowerConditionChange() { }

    public virtual void OnEnemyEvent(EnemyEvent enemyEvent) { }

    protected virtual void OnActivePassTime(float deltaTime) { }

    // A switch lets its current power act on the switch's own gates, so it calls these past the power's.
    internal void ActivePassTime(float deltaTime) => OnActivePassTime(deltaTime);

    internal void ActiveBeDamaged(float damage) => OnActiveBeDamaged(damage);

    internal void ActiveBeDestroyed() => OnActiveBeDestroyed();

    protected virtual void OnActiveBeDamaged(float damage) { }

    protected virtual void OnActiveBeDestroyed() { }

    /// <summary>A switch power chose this power.</summary>
    public virtual void OnSelected() { }

    /// <summary>Adds to or takes from the charge timer, in seconds.</summary>
    public virtual void ChangePowerTinmer(float delta) { }

    public virtual void ResetPower() { }

    protected virtual void AddAdditionalBrickInfoDatas(List<BrickInfoData> datas) { }

    public virtual void ClearPowerCharge() { }

    /// <summary>The brick is destroyed: the gate shows closed.</summary>
    public virtual void DestroyReset() => OnUpdateCondition(false);

    /// <summary>Plays the condition effects on the edges of the gate.</summary>
    public virtual void OnUpdateCondition(bool pass)
    {
        if (!lastCondition && pass)
        {
            conditionParticle?.Play();
            conditionParticleStartSound?.PlaySoundEffect();
        }
        else if (lastCondition && !pass)
        {
            conditionEndParticle?.Play();
            if (conditionEndPositionFx != null && ownerBrick != null)
                conditionEndPositionFx.NewFx(ownerBrick.Center + positionFxOffset);
            conditionParticle?.Stop();
            conditionParticleEndSound?.PlaySoundEffect();
        }
        lastCondition = pass;
    }

    /// <summary>The record each node of one firing gets a copy of: this power, its object and its brick.</summary>
    public virtual TriggerProperty GeneralTriggerProperty()
    {
        tempProperty = tempProperty.Clear().SetTriggerObj(SceneObject).SetTriggerBrick(ownerBrick).SetSourceBrickPower(this);
        if (ownerBrick != null)
            tempProperty = tempProperty.SetTriggerCenter(ownerBrick.Center);
        return tempProperty;
    }
}
