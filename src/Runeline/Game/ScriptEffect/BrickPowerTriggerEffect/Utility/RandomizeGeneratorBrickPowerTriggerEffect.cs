using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Draws new values for generators, so the nodes after it aim and place afresh.</summary>
public sealed class RandomizeGeneratorBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<RandomGeneratorBase> generators = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < generators.Count; i++)
            generators[i]?.Randomize();
    }

    public override void Interrupt() { }
}
