using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves a switch power on to its next power, round again after the last.</summary>
public sealed class SequencePowerBpTriggerEffect : BrickPowerTriggerEffectBase
{
    public SwitchBrickPower? switchBrickPower;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (switchBrickPower != null)
            switchBrickPower.PowerIndex = switchBrickPower.PowerIndex + 1;
    }

    public override void Interrupt() { }
}
