/*
 * Builds a count group from the configured key and request count and stores it on the firing's
 * ball.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Opens a fresh achievement count on the trigger ball.</summary>
public class OpenBallAchievementCountEffectTrigger : BallEffectTriggerBase
{
    [ReportsAchievement]
    public string achievementString = "";
    public int requestCount;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        // A firing without a ball opens no group yet counts as a success.
        if (ball == null)
            return true;
        var group = new AchievementCountGroup();
        group.OpenGroup(achievementString, requestCount);
        // Replaces whatever group the ball held before.
        ball.achievementCountGroup = group;
        return true;
    }
}
