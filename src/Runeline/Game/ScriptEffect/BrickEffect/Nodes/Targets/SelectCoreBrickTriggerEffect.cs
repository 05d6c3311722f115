using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the tree on the owner core of the effect's brick, or on the player's marked brick when asked and there is one.</summary>
public sealed class SelectCoreBrickTriggerEffect : BrickTriggerEffect
{
    public const string BEACON_ACHIEVEMENT_KEY = "ach_beacon_name";

    public bool selectMarkIfHave;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var marked = selectMarkIfHave ? GameManager.Instance?.GeneralFuncManager.GetMarkedBrick() : null;
        if (marked != null)
        {
            tempProperty.SetTargetBrick(marked);
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(BEACON_ACHIEVEMENT_KEY, 1f);
        }
        else
        {
            // A brick with no core of its own leaves the tree without a target.
            var core = triggerProperty.sourceBrickEffect?.OwnerBrick?.OwnerCore;
            tempProperty.ClearTargetBricks();
            if (core != null)
                tempProperty.AddTargetBrick(core);
        }
        subEffect?.Trigger(tempProperty);
    }
}
