using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets a switch power pick one of its powers at random.</summary>
public sealed class RandomPowerBpTriggerEffect : BrickPowerTriggerEffectBase
{
    public SwitchBrickPower? switchBrickPower;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (switchBrickPower != null)
            switchBrickPower.PowerIndex = EngineRandom.Range(0, switchBrickPower.PowerCount);
    }

    public override void Interrupt() { }
}
