/*
 * Destroys the ball in the firing's record and, when the switch is on, reports an achievement
 * value of 1.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Destroys the trigger ball.</summary>
public class DestroyBallEffectTrigger : BallEffectTriggerBase
{
    public const string TACHIUO_ACHIEVEMENT_KEY = "ach_duds_name";

    [AchievementSwitch("ach_duds_name")]
    public bool tachiuoAchievement;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        // Without a ball the firing fails before anything is destroyed or reported.
        if (ball == null)
            return false;
        ball.DestroySelf();
        if (tachiuoAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(TACHIUO_ACHIEVEMENT_KEY, 1f);
        return true;
    }
}
