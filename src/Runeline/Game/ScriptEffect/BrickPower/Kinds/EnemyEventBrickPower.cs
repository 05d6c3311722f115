using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A power that answers one enemy event, such as its shell breaking, whatever its gates say.</summary>
public sealed class EnemyEventBrickPower : BrickPower
{
    /// <summary>Fired once when the enemy becomes ready.</summary>
    public List<BrickPowerTriggerEffectBase> readyEffect = new();
    public EnemyEvent requestEvent;
    public List<BrickPowerTriggerEffectBase> onEventEffects = new();
    public Texture? icon;

    public override Texture? Icon => icon;

    public override float ProgressValue => 0f;

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        PowerNodes.Init(readyEffect);
        PowerNodes.Init(onEventEffects);
    }

    public override void OnReady()
    {
        isPassCondition = CheckStateCondition();
        if (readyEffect.Count > 0)
            PowerNodes.Fire(readyEffect, GeneralTriggerProperty());
    }

    public override void OnEnemyEvent(EnemyEvent enemyEvent)
    {
        if (enemyEvent == requestEvent)
            PowerNodes.Fire(onEventEffects, GeneralTriggerProperty());
    }
}
