using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball in straight lines between contacts.</summary>
public class DirectBallMover : BallMoverBase
{
    /// <summary>The stored velocity, in speed units (0.24 world units per second each).</summary>
    public Vector2 speed;

    [NonSerialized]
    public readonly List<CollisionLinePair> reflectionCollisionsList = new();

    [NonSerialized]
    public readonly List<Vector2> predictMoves = new();

    /// <summary>The stored velocity; writing it also turns the ball to face it.</summary>
    public Vector2 Speed
    {
        get => speed;
        set
        {
            speed = value;
            if (ball != null)
                ball.Rotation = MathTools.DirectionToRotation(value);
        }
    }

    public override Vector2 GetCurrentSpeed() => speed;

    public override Vector2 GetMoveDirection(float deltaTime) => MathTools.SafeNormalize(speed);

    public override float GetMoveDistance(float deltaTime) => speed.Length() * deltaTime;

    // Only the direction changes; the stored magnitude stays.
    public override void SetDirection(Vector2 toDirection) => speed = MathTools.SafeNormalize(toDirection) * speed.Length();

    public override void SetSpeed(Vector2 speed) => Speed = speed;

    public override void Rota(float angle) => Speed = MathTools.Rotation(speed, angle);

    public override void LaunchSet(Vector2 dir, float velcity) => Speed = dir * velcity;

    public override void AccRotation(Vector2 dirTo) => Speed = MathTools.SafeNormalize(dirTo + speed) * speed.Length();

    public override void CloneTo(BallMoverBase mover)
    {
        if (mover is DirectBallMover direct)
            direct.Speed = speed;
    }
}
