using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Switches an operator that keeps a global effect going on or off.</summary>
public sealed class ContinueGlobalEffectPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public ContinueGlobalEffectOperator? continueGlobalEffectOperator;

    /// <summary>On switches the operator on; off (the default) switches it off.</summary>
    public bool setActive;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (setActive)
            continueGlobalEffectOperator?.StartApply();
        else
            continueGlobalEffectOperator?.StopApply();
    }

    public override void Interrupt() => continueGlobalEffectOperator?.StopApply();
}
