using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A power that follows its state gate: one node list fires as the gate opens, another as it closes, a third every step while open.</summary>
public sealed class PassiveBrickPower : BrickPower
{
    public List<BrickPowerTriggerEffectBase> activeEffects = new();
    public List<BrickPowerTriggerEffectBase> deactiveEffects = new();

    /// <summary>Fired every open step with the step length as the record's time factor.</summary>
    public List<BrickPowerTriggerEffectBase> continueEffects = new();

    /// <summary>The closing list also fires when the brick is destroyed.</summary>
    public bool deactiveOnDestroy;
    public Texture? icon;

    public override Texture? Icon => icon;

    public override float ProgressValue => powerCondition?.GetProgress() ?? 0f;

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        PowerNodes.Init(activeEffects);
        PowerNodes.Init(deactiveEffects);
    }

    public override void OnReady()
    {
        isPassCondition = CheckStateCondition();
        OnUpdateCondition(isPassCondition);
        OnPowerConditionChange();
    }

    public override void OnPowerConditionChange()
    {
        PowerNodes.Fire(isPassCondition ? activeEffects : deactiveEffects, GeneralTriggerProperty());
        OnConditionDone();
    }

    protected override void OnActivePassTime(float deltaTime)
    {
        if (continueEffects.Count > 0)
            PowerNodes.Fire(continueEffects, GeneralTriggerProperty().SetTimeFactor(deltaTime));
    }

    protected override void OnActiveBeDestroyed()
    {
        if (deactiveOnDestroy)
            PowerNodes.Fire(deactiveEffects, GeneralTriggerProperty());
    }
}
