using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A power of an enemy brick, which charges over time and fires its nodes.</summary>
public abstract class BrickPower : Component
{
    /// <summary>The icon shown on the brick, if the power has one.</summary>
    public virtual Texture? Icon => null;

    /// <summary>The info records shown for the power when its brick is tapped.</summary>
    public abstract List<BrickInfoData> InfoDatas { get; }

    /// <summary>The charge progress shown on the brick, from 0 to 1.</summary>
    public abstract float ProgressValue { get; }

    /// <summary>Binds the power to the brick that carries it.</summary>
    public abstract void Init(ReflectionBrick ownerBrick);

    public abstract void OnPassTime(float deltaTime);

    public abstract void OnReady();

    public abstract void BeDamaged(float damage, TriggerConditionProperty condition);

    public abstract void BeDestroyed(TriggerConditionProperty condition);

    public abstract void Enable();

    public abstract void Disable();

    public abstract void Interrupt();

    /// <summary>The field is being cleared.</summary>
    public abstract void OnClear();

    public abstract void FadeInIcon();

    public virtual void OnEnemyEvent(EnemyEvent enemyEvent) { }

    /// <summary>Adds to or takes from the charge timer, in seconds.</summary>
    public virtual void ChangePowerTinmer(float delta) { }

    public virtual void ClearPowerCharge() { }
}
