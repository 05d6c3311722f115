using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports 1 when the ball already carries a mark left by an effect of the same spell side; the first trigger only leaves the mark.</summary>
public class SameEffectAchievementBallEffectTriggerEffect : AchievementBallEffectTriggerEffect
{
    public override bool CheckCondition(TriggerProperty triggerProperty)
    {
        var source = triggerProperty.sourceBallEffect;
        if (source == null)
            return false;
        var ball = triggerProperty.triggerBall;
        if (ball != null)
        {
            var effects = ball.BallEffects;
            for (var i = 0; i < effects.Count; i++)
                if (effects[i].EnchantSource == source.EnchantSource && effects[i].CheckAchievementKey(achievementString))
                    return true;
        }
        source.AddAchievementKey(achievementString);
        return false;
    }

    public override float AchievementValue(TriggerProperty triggerProperty) => 1f;
}
