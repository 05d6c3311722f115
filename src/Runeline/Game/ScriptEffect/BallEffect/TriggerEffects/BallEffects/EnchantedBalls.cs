using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>The balls a ball-effect node reaches from a record: the trigger ball, the target balls, the owner ball, or main balls.</summary>
public static class EnchantedBalls
{
    /// <summary>Fills <paramref name="into"/>; a record without a trigger ball reaches none, whatever the kind.</summary>
    public static void Collect(EnchantTarget target, in TriggerProperty triggerProperty, List<ReflectionBall> into)
    {
        into.Clear();
        var trigger = triggerProperty.triggerBall;
        if (trigger == null)
            return;
        switch (target)
        {
            case EnchantTarget.Trigger:
                into.Add(trigger);
                break;
            case EnchantTarget.Target:
                if (triggerProperty.targetBalls != null)
                    into.AddRange(triggerProperty.targetBalls);
                break;
            case EnchantTarget.Owner:
                if (triggerProperty.sourceBallEffect?.OwnerBall is { } owner)
                    into.Add(owner);
                break;
            default:
                into.AddRange(EnchantTargetFunc.GetTargetBalls(target));
                break;
        }
    }
}
