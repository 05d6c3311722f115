using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Hands the record on with a chance.</summary>
public sealed class ChanceBpTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>From 0 to 1; 1 always hands it on.</summary>
    public float chance;
    public BrickPowerTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (EngineRandom.value <= chance)
            subEffect?.OnTrigger(triggerProperty);
    }

    public override void Interrupt() { }
}
