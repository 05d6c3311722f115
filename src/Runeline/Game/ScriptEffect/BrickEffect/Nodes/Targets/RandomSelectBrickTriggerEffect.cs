/*
 * Runs the sub node once per stack, each time with that stack alone and a new random pick from the
 * same candidates. The full record is saved first and restored after each run.
 */
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Gives each stack its own random pick of targets from the same candidates.</summary>
public sealed class RandomSelectBrickTriggerEffect : BrickTriggerEffect
{
    /// <summary>Bricks picked per stack, rounded by chance.</summary>
    public StatusValueFunction? maxTarget;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    readonly List<ReflectionBrick> allBricks = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        // Kept apart because the record's targets are replaced on each pass.
        allBricks.Copy(triggerProperty.targetBricks);
        // Read from the saved copy, since the record itself is narrowed to one stack inside the
        // loop.
        var stacks = tempProperty.attributes!;
        for (var i = 0; i < stacks.Count; i++)
        {
            var n = MathTools.ChanceToInt(ForStack(maxTarget, tempProperty, stacks[i]));
            triggerProperty.SetTargetBricks(allBricks.RandomSelect(n));
            triggerProperty.SetAttribute(stacks[i]);
            subEffect?.Trigger(triggerProperty);
            triggerProperty.CopyFrom(tempProperty);
        }
    }
}
