using System.Globalization;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Keeps each target brick by its own chance and runs its node with the bricks kept, even none.</summary>
public class BrickChanceBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Probability per brick, 0 to 1; shown in percent in descriptions.</summary>
    public float chance;

    [NonSerialized]
    readonly List<ReflectionBrick> selectedBricks = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        selectedBricks.Clear();
        var bricks = tempProperty.targetBricks!;
        for (var i = 0; i < bricks.Count; i++)
            if (EngineRandom.value < chance)
                selectedBricks.Add(bricks[i]);
        tempProperty.SetTargetBricks(selectedBricks);
        subEffect?.OnTrigger(tempProperty);
    }

    // Seven significant digits, the precision a float holds: the shortest round-trip text would show 0.15 as 15.000001%.
    public override string GetProcessedString() => (chance * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
}
