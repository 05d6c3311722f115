/*
 * Sorts the target bricks into two lists first and only then fires trueEffect, followed by
 * falseEffect, each with a copy of the record narrowed to its own bricks. Of three targets where
 * two hold the effect, trueEffect gets two and falseEffect one.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Splits the target bricks by whether they hold a stack of <see cref="checkBeTriggerEffect"/>.</summary>
public sealed class BrickEffectCheckBrickTriggerEffect : BrickTriggerEffect
{
    public BrickEffectHandlerBase? checkBeTriggerEffect;
    public BrickTriggerEffect? trueEffect;
    public BrickTriggerEffect? falseEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    [NonSerialized]
    readonly List<ReflectionBrick> trueBricks = new();

    [NonSerialized]
    readonly List<ReflectionBrick> falseBricks = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        trueBricks.Clear();
        falseBricks.Clear();
        var bricks = triggerProperty.targetBricks;
        // With no checkBeTriggerEffect set, every brick counts as not holding it and goes to
        // falseBricks.
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                (checkBeTriggerEffect != null && bricks[i].HasBrickEffect(checkBeTriggerEffect) ? trueBricks : falseBricks).Add(bricks[i]);
        if (trueEffect != null && trueBricks.Count > 0)
        {
            temp.CopyFrom(triggerProperty);
            trueEffect.Trigger(temp.SetTargetBricks(trueBricks));
        }
        // Uses the list filled before trueEffect ran, so a brick that gained or lost the effect
        // there is not sorted again.
        if (falseEffect != null && falseBricks.Count > 0)
        {
            temp.CopyFrom(triggerProperty);
            falseEffect.Trigger(temp.SetTargetBricks(falseBricks));
        }
    }
}
