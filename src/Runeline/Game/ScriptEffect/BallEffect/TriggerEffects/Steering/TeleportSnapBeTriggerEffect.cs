using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves the trigger ball to its effect's snapped point in the next step, passing through the enemy's bricks: a recall.</summary>
public class TeleportSnapBeTriggerEffect : BallEffectTriggerEffectBase
{
    public const string SHADOW_STEP_ACHIEVEMENT_KEY = "ach_shadowstep_name";

    /// <summary>A fresh copy goes on the ball after the move.</summary>
    public BallEffectBase? afterTeleportEffect;
    public PositionFx? teleportOriPosFx;
    public PositionFx? teleportTarPosFx;
    public MoveFx? teleportMoveFx;

    /// <summary>The ball leaves along the snapped velocity.</summary>
    public bool resetSpeed;

    /// <summary>A recall to above 5 world units counts towards its achievement.</summary>
    [AchievementSwitch("ach_shadowstep_name")]
    public bool shadowStepAchievement;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        var snap = triggerProperty.snapTransform;
        // Without a snapped point there is nowhere to go back to.
        if (ball == null || ball.HasDestroy || snap == null)
            return;
        var from = ball.Position;
        var target = snap.Position;
        teleportOriPosFx?.NewFx(from);
        teleportTarPosFx?.NewFx(target);
        teleportMoveFx?.NewFx(from, target);
        var achievement = shadowStepAchievement;
        var reset = resetSpeed;
        MainGameUpdater.Instance.RegisterDelayAction(
            0f,
            () =>
            {
                if (ball.Exists())
                {
                    ball.Position = target;
                    if (reset && snap.Exists())
                        ball.Mover?.SetDirection(snap.Speed);
                    ball.IgnoreAllBricks();
                }
                if (achievement && target.Y > 5f)
                    GameManager.Instance?.AchievementManager?.UpdateAchievementValue(SHADOW_STEP_ACHIEVEMENT_KEY, 1f);
            }
        );
        if (afterTeleportEffect != null)
            ball.DelayAddBallEffect(0f, afterTeleportEffect.New(), false);
    }
}
