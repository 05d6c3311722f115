using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball in an orbit around the object it was launched from, then hands it to a follow-up mover.</summary>
public class SatelliterBallMover : BallMoverBase
{
    public bool clockwise = true;

    /// <summary>Orbit radius over normalised time.</summary>
    public Curve? radiusCurve;

    /// <summary>World units that a curve value of 1 stands for.</summary>
    public float radiusRef;

    /// <summary>Seconds that a curve time of 1 stands for.</summary>
    public float timeRef;

    /// <summary>Hand over to <see cref="nextMover"/> once the orbit has run longer than <see cref="timeRef"/>.</summary>
    public bool launchOnTimeMax;

    /// <summary>The mover on the same object that takes over after the orbit.</summary>
    public BallMoverBase? nextMover;

    [NonSerialized]
    public readonly List<CollisionLinePair> reflectionCollisionsList = new();

    /// <summary>Game time at launch.</summary>
    [NonSerialized]
    public float startTime;

    /// <summary>Orbit radius of the previous step, in world units.</summary>
    [NonSerialized]
    public float lastRadius;

    /// <summary>Orbit angle in radians, 0 along the positive x axis.</summary>
    [NonSerialized]
    public float angle;

    [NonSerialized]
    public Vector2 lastPos;

    /// <summary>Orbit speed in speed units.</summary>
    [NonSerialized]
    public float velcity;

    [NonSerialized]
    public Vector2 lastCenter;

    /// <summary>This step's velocity in world units per second.</summary>
    [NonSerialized]
    public Vector2 tempSpeed;

    /// <summary>This step's velocity; writing it also turns the ball to face it.</summary>
    public Vector2 TempSpeed
    {
        get => tempSpeed;
        set
        {
            tempSpeed = value;
            if (ball != null)
                ball.Rotation = MathTools.DirectionToRotation(value);
        }
    }

    public float FinalVelcity => velcity * speedScale;

    /// <summary>Orbit speed in world units per second.</summary>
    public float RealVelcity => FinalVelcity * 0.24f;

    public override Vector2 GetCurrentSpeed() => tempSpeed / speedScale;

    public override Vector2 GetCurrentFinalSpeed() => tempSpeed;

    public override Vector2 GetMoveDirection(float deltaTime) => MathTools.SafeNormalize(tempSpeed);

    // The orbit's step already holds its whole reach, so the time does not multiply it.
    public override float GetMoveDistance(float deltaTime) => tempSpeed.Length();

    // An orbit follows its curve, so outside pushes and turns leave it alone.
    public override void SetDirection(Vector2 toDirection) { }

    public override void SetSpeed(Vector2 speed) { }

    public override void Rota(float angle) { }

    public override void AccRotation(Vector2 dirTo) { }

    public override void LaunchSet(Vector2 dir, float velcity)
    {
        this.velcity = velcity;
        angle = MathF.Atan2(dir.Y, dir.X);
        startTime = MainGameUpdater.Instance.GameTime;
    }

    // A clone of an orbiting ball keeps the motion its own template gives it.
    public override void CloneTo(BallMoverBase mover) { }
}
