using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// The motion model of one ball: it owns the ball's velocity and moves it through each game step,
/// reflecting at the earliest contact and going on with the time that is left.
/// </summary>
public abstract class BallMoverBase : Component
{
    /// <summary>One contact found in a step: when and where it happens, and a full copy of the edge touched.</summary>
    public struct CollisionLinePair
    {
        public ReflectionCollision collision;
        public SimpleEdge edge;

        public CollisionLinePair(ReflectionCollision collision, SimpleEdge edge)
        {
            this.collision = collision;
            this.edge = edge;
        }
    }

    /// <summary>Contacts handled per ball per step before the rest of the step ignores every edge.</summary>
    public const int MAX_FRAME_COLLISION_COUNT = 100;

    /// <summary>Radius of the ball in world units.</summary>
    public float ballRadius;
    public ReflectionSetting reflectionSetting = new();

    /// <summary>Shown at a wall contact and at any contact whose own effect is unset; without it no contact shows anything.</summary>
    public PositionFx? defaultOnCollision;

    /// <summary>Shown at a contact with a brick that is not a core.</summary>
    public PositionFx? onBrickCollision;
    public PositionFx? onCoreCollision;

    /// <summary>Shown at a contact with any other edge: spell lines and effect-made lines.</summary>
    public PositionFx? onLineCollision;

    /// <summary>Edges are gathered and tested whatever the direction of motion.</summary>
    public bool ignoreDirectionCheck;

    /// <summary>Multiplier of the stored speed, set by the ball every step.</summary>
    [NonSerialized]
    public float speedScale = 1f;

    [NonSerialized]
    public ReflectionBall? ball;

    /// <summary>The object the ball was launched from; the centre of a satellite orbit.</summary>
    [NonSerialized]
    public SceneObject? launchObj;

    /// <summary>The final velocity the ball had when it reached its last contact.</summary>
    [NonSerialized]
    public Vector2 lastSpeed;

    [NonSerialized]
    public int frameCollisionCount;

    /// <summary>Set by an effect to end this step's movement after the contact being handled.</summary>
    [NonSerialized]
    public bool interruptMove;

    /// <summary>The ball's position on the field.</summary>
    public Vector2 Position => ball!.Position;

    public Quaternion Rotation
    {
        get => ball!.Rotation;
        set => ball!.Rotation = value;
    }

    public float Radius
    {
        get => ballRadius;
        set => ballRadius = value;
    }

    public ReflectionBall? Ball
    {
        get => ball;
        set => ball = value;
    }

    public SceneObject? LaunchObj
    {
        get => launchObj;
        set => launchObj = value;
    }

    public float SpeedScale
    {
        get => speedScale;
        set => speedScale = value;
    }

    public ReflectionSetting ReflectionSetting => reflectionSetting;

    public PositionFx? OnBrickCollision => onBrickCollision ?? defaultOnCollision;

    public PositionFx? OnCoreCollision => onCoreCollision ?? defaultOnCollision;

    public PositionFx? OnLineCollision => onLineCollision ?? defaultOnCollision;

    public bool RemainCollisionCount => frameCollisionCount < MAX_FRAME_COLLISION_COUNT;

    public Vector2 GetLastSpeed() => lastSpeed;

    /// <summary>Called by the ball before each step's move.</summary>
    public void ResetCollisionCount() => frameCollisionCount = 0;

    /// <summary>Called by effects during a contact to end the step's movement after it.</summary>
    public void InterruptMove() => interruptMove = true;

    /// <summary>The direction edges are gathered by; none when the direction is not checked.</summary>
    public Vector2 GetDirectionCheck(float deltaTime) => ignoreDirectionCheck ? Vector2.Zero : GetMoveDirection(deltaTime);

    /// <summary>The velocity including the speed scale, in speed units.</summary>
    public virtual Vector2 GetCurrentFinalSpeed() => GetCurrentSpeed() * speedScale;

    public abstract void SetDirection(Vector2 toDirection);

    public abstract void SetSpeed(Vector2 speed);

    /// <summary>Turns the motion counter-clockwise by <paramref name="angle"/> radians.</summary>
    public abstract void Rota(float angle);

    /// <summary>The velocity without the speed scale, in speed units.</summary>
    public abstract Vector2 GetCurrentSpeed();

    public abstract Vector2 GetMoveDirection(float deltaTime);

    public abstract float GetMoveDistance(float deltaTime);

    /// <summary>Moves the ball for <paramref name="deltaTime"/> game seconds; every kind starts by clearing the interruption.</summary>
    public virtual void Move(float deltaTime)
    {
        interruptMove = false;
    }

    /// <summary>Sends the ball off with <paramref name="speed"/>, split into direction and magnitude, and runs its launch hook.</summary>
    public void Launch(Vector2 speed)
    {
        LaunchSet(MathTools.SafeNormalize(speed), speed.Length());
        ball?.OnLaunch();
    }

    /// <summary>Sends the ball off along <paramref name="dir"/> at <paramref name="velcity"/> speed units and runs its launch hook.</summary>
    public void Launch(Vector2 dir, float velcity)
    {
        LaunchSet(MathTools.SafeNormalize(dir), velcity);
        ball?.OnLaunch();
    }

    /// <summary>Whether the ball overlaps a brick of the current enemy or one of its ignore areas.</summary>
    public bool IsTouchBrick()
    {
        var enemy = GameManager.Instance?.EnemyManager.currentEnemy;
        return enemy.Exists() && ball != null && enemy.IsTouch(ball.Position, ballRadius);
    }

    /// <summary>Sets the motion a launch starts with: a direction and a speed in speed units.</summary>
    public abstract void LaunchSet(Vector2 dir, float velcity);

    /// <summary>Pulls the motion towards <paramref name="dirTo"/>, as knocks and gravity do.</summary>
    public abstract void AccRotation(Vector2 dirTo);

    /// <summary>Gives a clone's mover this mover's motion.</summary>
    public abstract void CloneTo(BallMoverBase mover);
}
