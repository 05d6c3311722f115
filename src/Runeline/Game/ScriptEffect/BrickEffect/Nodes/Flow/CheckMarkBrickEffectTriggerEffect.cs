using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Narrows the targets to the player's marked brick when the record reaches it, or hands the record to <see cref="falseEffect"/>.</summary>
public sealed class CheckMarkBrickEffectTriggerEffect : BrickTriggerEffect
{
    public BrickTriggerEffect? subEffect;
    public BrickTriggerEffect? falseEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var marked = GameManager.Instance?.GeneralFuncManager.GetMarkedBrick();
        if (marked == null)
            return;
        if (triggerProperty.targetBricks != null && triggerProperty.targetBricks.Contains(marked))
        {
            if (subEffect == null)
                return;
            temp.CopyFrom(triggerProperty);
            subEffect.Trigger(temp.SetTargetBrick(marked));
        }
        else
            falseEffect?.Trigger(triggerProperty);
    }
}
