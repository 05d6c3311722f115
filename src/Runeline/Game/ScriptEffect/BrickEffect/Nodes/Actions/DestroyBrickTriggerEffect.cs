using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Destroys every target brick outright at the end of the step; an unbreakable one stays.</summary>
public sealed class DestroyBrickTriggerEffect : BrickTriggerEffect
{
    public bool disableDestroyFx;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].DirectDestroy(disableDestroyFx);
    }
}
