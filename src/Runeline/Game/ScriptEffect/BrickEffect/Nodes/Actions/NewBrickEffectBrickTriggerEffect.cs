/*
 * Registers one zero-delay action per target brick, which attaches newEffectHandler with the
 * record's main status and damage record and then updates that brick's effect list.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Applies another brick effect to each target, just after the firing handler's hook has returned.</summary>
public sealed class NewBrickEffectBrickTriggerEffect : BrickTriggerEffect
{
    public BrickEffectHandlerBase? newEffectHandler;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (newEffectHandler == null || bricks == null)
            return;
        // Read into locals now because the actions run later, when the caller may have refilled
        // the same record.
        var status = triggerProperty.mainStatus;
        var record = triggerProperty.damageProperty;
        var template = newEffectHandler;
        for (var i = 0; i < bricks.Count; i++)
        {
            // Declared inside the loop so that each action captures its own brick and not the
            // changing index.
            var brick = bricks[i];
            MainGameUpdater.Instance.RegisterDelayAction(
                0f,
                () =>
                {
                    template.NewAttach(brick, status, record, 0f);
                    brick.UpdateAllBrickEffectList();
                }
            );
        }
    }
}
