using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the target balls that are falling low on the field back upward.</summary>
public sealed class SaveBallMagicTriggerEffect : MagicTriggerEffect
{
    /// <summary>World units; only balls strictly below this height are turned.</summary>
    public const float SAVE_BALL_Y_THREASHOLD = -6f;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var mover = ball.Mover;
            if (mover == null || !(ball.Position.Y < SAVE_BALL_Y_THREASHOLD) || !(ball.Speed.Y < 0))
                continue;
            var speed = mover.GetCurrentSpeed();
            var dir = speed.Length() > 0.00001f ? Vector2.Normalize(speed) : Vector2.Zero;
            mover.SetDirection(new Vector2(dir.X, -dir.Y));
        }
    }
}
