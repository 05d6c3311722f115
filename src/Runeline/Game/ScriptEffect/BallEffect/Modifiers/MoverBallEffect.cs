using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Puts another way of moving in place of its ball's own while it lasts; on leaving, the ball flies on the way it was going.</summary>
public class MoverBallEffect : BallEffectBase
{
    public const string ENCON_ACHIEVEMENT_KEY = "ach_encon_name";

    /// <summary>The mover put in force, a node of the effect's own template.</summary>
    public BallMoverBase? replacedMover;

    /// <summary>Among several mover effects the highest priority wins, the later on a tie.</summary>
    public int replacePriority;

    [AchievementSwitch("ach_encon_name")]
    public bool eneqAchievement;

    /// <summary>The effect no longer competes for the ball's motion.</summary>
    [NonSerialized]
    public bool hasUnattach;

    public BallMoverBase? ReplacedMover => replacedMover;

    public int ReplacePriority => replacePriority;

    public bool HasUnattached => hasUnattach;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        hasUnattach = false;
        var own = ball.Exists() ? ball.OriginMover : null;
        if (replacedMover == null || !ball.Exists())
            return;
        replacedMover.ball = ball;
        if (own == null)
            return;
        replacedMover.ballRadius = own.ballRadius;
        replacedMover.launchObj = own.launchObj;
        replacedMover.SetSpeed(own.GetCurrentSpeed());
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        var own = OwnerBall?.OriginMover;
        if (own != null && replacedMover != null && own != replacedMover)
            own.SetDirection(replacedMover.GetCurrentSpeed());
        hasUnattach = true;
    }

    public override void OnActiveEdgeReflection(Vector2 collisionPosition)
    {
        base.OnActiveEdgeReflection(collisionPosition);
        var ball = OwnerBall;
        if (collisionPosition.Y > 6.9f && eneqAchievement && ball.Exists())
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(ENCON_ACHIEVEMENT_KEY, ball.Speed.Length());
    }
}
