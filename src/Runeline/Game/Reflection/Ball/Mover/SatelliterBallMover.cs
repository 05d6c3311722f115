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

    /// <summary>The orbit has handed the ball over; it does so once only.</summary>
    [NonSerialized]
    public bool handedOver;

    [NonSerialized]
    readonly List<Vector2> noPrediction = new();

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

    public override float GetTravelDistance(float deltaTime) => tempSpeed.Length() * deltaTime;

    public override void SimpleMove(float t) => Position += tempSpeed * t;

    // An orbit cannot be foretold by straight bounces.
    public override List<Vector2> PredictMoves(float time, bool includeExitEdge)
    {
        noPrediction.Clear();
        return noPrediction;
    }

    // The first contact ends the orbit: the mirrored velocity goes to the follow-up mover.
    public override void OnCollisionChangeDir(Vector2 reflectionNormal)
    {
        var v = tempSpeed;
        TempSpeed = v - 2 * Vector2.Dot(v, reflectionNormal) * reflectionNormal;
        ChangeToNextMover(tempSpeed);
    }

    public override void Move(float deltaTime)
    {
        base.Move(deltaTime);
        // A slice without length has no velocity to divide out.
        if (deltaTime == 0 || handedOver)
            return;
        lastPos = Position;
        var elapsed = MainGameUpdater.Instance.GameTime - startTime;
        var radius = (radiusCurve?.Evaluate(elapsed / timeRef) ?? 0f) * radiusRef;
        var meanRadius = (radius + lastRadius) / 2;
        if (meanRadius == 0)
            return;

        // The angle an arc of this step's length covers at the mean radius.
        var w = velcity * speedScale * ReflectionBrick.SIZE_UNIT * deltaTime / meanRadius;
        angle += clockwise ? -w : w;
        var center = lastCenter;
        if (launchObj.Exists())
        {
            var p = launchObj.Transform.Position;
            center = new Vector2(p.X, p.Y);
        }
        lastCenter = center;
        var (sin, cos) = MathF.SinCos(angle);
        var next = center + radius * new Vector2(cos, sin);
        TempSpeed = (next - lastPos) / deltaTime;
        lastRadius = radius;

        var edges = GameManager.Instance!.FindAllPossibleEdges(this, deltaTime, reflectionSetting);
        ball?.OnProcessReflectionEdges(edges);
        CollectCollisions(lastPos, next, edges, reflectionCollisionsList);
        if (reflectionCollisionsList.Count == 0)
            Position = next;
        else
            OnCollision(Earliest(reflectionCollisionsList), deltaTime);

        if (launchOnTimeMax && elapsed > timeRef)
            ChangeToNextMover(tempSpeed);
    }

    /// <summary>
    /// Hands the ball to <see cref="nextMover"/>, launched along <paramref name="speed"/> at the orbit's
    /// speed, and takes this mover off the ball; without a follow-up mover the ball is destroyed. A contact in the step in which the orbit also times out
    /// would ask twice; only the first counts.
    /// </summary>
    public void ChangeToNextMover(Vector2 speed)
    {
        if (handedOver)
            return;
        handedOver = true;
        var ball = this.ball!;
        // An orbit with nothing to follow it ends with the ball.
        if (nextMover == null)
        {
            ball.DestroyInstance();
            return;
        }
        nextMover.ballRadius = ballRadius;
        nextMover.launchObj = launchObj;
        nextMover.ball = ball;
        ball.mover = nextMover;
        nextMover.Launch(MathTools.SafeNormalize(speed), velcity);
        Engine.SceneObject.Destroy(this);
    }
}
