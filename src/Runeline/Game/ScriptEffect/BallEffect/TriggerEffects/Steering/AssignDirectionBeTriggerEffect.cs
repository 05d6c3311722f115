/*
 * Passes a private copy of the record down with its velocity replaced, so the caller keeps its own
 * velocity; without a generator nothing runs.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Gives the record the first direction of a generator, for the node under it.</summary>
public class AssignDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    public DirectionsGeneratorBase? direction;
    public BallEffectTriggerEffectBase? subEffects;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (direction == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        var directions = direction.GetDirections();
        // A generator that gives no directions leaves the received velocity in place, and the node
        // still runs with it.
        if (directions.Count > 0)
            tempProperty.SetTriggerSpeed(directions[0]);
        subEffects?.OnTrigger(tempProperty);
    }
}
