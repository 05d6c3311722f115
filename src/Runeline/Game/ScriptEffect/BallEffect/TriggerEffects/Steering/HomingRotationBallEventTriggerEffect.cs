/*
 * Picks a living core, sets the sign of the record's time factor by the side that core lies on,
 * and leaves the turning itself to the base class. The sign has to be set before the base call,
 * which receives the same record.
 */
using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the owner ball towards the enemy core its flight points at most closely, at the rotation rate.</summary>
public class HomingRotationBallEventTriggerEffect : RotationBeTriggerEffect
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.sourceBallEffect?.OwnerBall;
        var cores = Game?.EnemyManager?.CurrentEnemy?.CoreBricks;
        if (ball != null && cores != null)
        {
            var p = ball.Position;
            var v = ball.Speed;
            var bestScore = float.NegativeInfinity;
            var best = Vector2.Zero;
            var found = false;
            for (var i = 0; i < cores.Count; i++)
            {
                if (!cores[i].IsAlive)
                    continue;
                var d = cores[i].Center - p;
                // This is the speed times the cosine of the angle to the core, so distance does
                // not count. A core exactly at the ball gives NaN, which fails the comparison and
                // is passed over.
                var score = Vector2.Dot(d, v) / d.Length();
                if (score > bestScore)
                {
                    bestScore = score;
                    best = d;
                    found = true;
                }
            }
            // A negative cross product puts the core clockwise of the flight, with y up: v (1, 0)
            // and best (0, -1) give -1, so the factor is negated.
            if (found && v.X * best.Y - v.Y * best.X < 0)
                triggerProperty.timeFactor = -triggerProperty.timeFactor;
        }
        base.OnTrigger(triggerProperty);
    }
}
