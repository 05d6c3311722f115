using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball in straight lines between contacts.</summary>
public class DirectBallMover : BallMoverBase
{
    /// <summary>Points a path prediction may hold, the start included.</summary>
    const int MaxPredictPoints = 50;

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

    /// <summary>The velocity the ball moves with, in speed units per second.</summary>
    public Vector2 FinalSpeed => speedScale * speed + (ball?.AdditionMovement ?? Vector2.Zero);

    /// <summary>The velocity the ball moves with, in world units per second.</summary>
    public virtual Vector2 RealSpeed => FinalSpeed * ReflectionBrick.SIZE_UNIT;

    /// <summary>The direction of the final velocity; writing it keeps the stored speed's length.</summary>
    public Vector2 Direction
    {
        get => MathTools.SafeNormalize(FinalSpeed);
        set => speed = MathTools.SafeNormalize(value) * speed.Length();
    }

    public override Vector2 GetCurrentSpeed() => speed;

    public override Vector2 GetMoveDirection(float deltaTime) => MathTools.SafeNormalize(speed);

    public override float GetMoveDistance(float deltaTime) => speed.Length() * deltaTime;

    public override float GetTravelDistance(float deltaTime) => RealSpeed.Length() * deltaTime;

    public override void SetDirection(Vector2 toDirection) => Direction = toDirection;

    public override void SetSpeed(Vector2 speed) => Speed = speed;

    public override void Rota(float angle) => Speed = MathTools.Rotation(speed, angle);

    public override void LaunchSet(Vector2 dir, float velcity) => Speed = dir * velcity;

    public override void AccRotation(Vector2 dirTo) => Speed = MathTools.SafeNormalize(dirTo + speed) * speed.Length();

    public override void CloneTo(BallMoverBase mover)
    {
        if (mover is DirectBallMover direct)
            direct.Speed = speed;
    }

    public override void SimpleMove(float t) => Position += RealSpeed * t;

    // The final velocity is mirrored, so the speed scale and drift take part in the new direction.
    public override void OnCollisionChangeDir(Vector2 reflectionNormal)
    {
        var d = Direction;
        Direction = d - 2 * Vector2.Dot(d, reflectionNormal) * reflectionNormal;
    }

    public override void Move(float deltaTime)
    {
        base.Move(deltaTime);
        if (deltaTime == 0)
            return;
        var edges = GameManager.Instance!.FindAllPossibleEdges(this, deltaTime, reflectionSetting);
        ball?.OnProcessReflectionEdges(edges);
        var from = Position;
        var to = from + RealSpeed * deltaTime;
        CollectCollisions(from, to, edges, reflectionCollisionsList);
        if (reflectionCollisionsList.Count == 0)
        {
            Position = to;
            return;
        }
        OnCollision(Earliest(reflectionCollisionsList), deltaTime);
    }

    /// <summary>
    /// The path over <paramref name="time"/> seconds, bounce by bounce, up to 50 points. It runs no hooks,
    /// ignores whether edges are enabled and reflects about the contact normal everywhere.
    /// </summary>
    public override List<Vector2> PredictMoves(float time, bool includeExitEdge)
    {
        predictMoves.Clear();
        var p = Position;
        var v = RealSpeed;
        predictMoves.Add(p);
        while (time > 0 && predictMoves.Count < MaxPredictPoints)
        {
            PredictSlice(ref p, ref v, ref time, includeExitEdge);
            predictMoves.Add(p);
        }
        return predictMoves;
    }

    // One straight piece of the path: to the earliest contact, mirrored about the contact normal there.
    // A contact with the exit edge ends the path, since balls leave the field there.
    void PredictSlice(ref Vector2 p, ref Vector2 v, ref float time, bool includeExitEdge)
    {
        var game = GameManager.Instance!;
        var reach = MathF.Max(GetMoveDistance(time), v.Length() * time) + ballRadius;
        var dir = ignoreDirectionCheck ? Vector2.Zero : MathTools.SafeNormalize(v);
        var edges = game.FindAllPossibleEdges(p, dir, reach, reflectionSetting);
        if (includeExitEdge)
            edges.Add(game.AreaManager.GeneralExitEdge());
        var to = p + v * time;
        var earliest = ReflectionCollision.None;
        var earliestIndex = -1;
        for (var i = 0; i < edges.Count; i++)
        {
            var collision = FindCollision(p, to, edges[i]);
            if (collision.HasCollision && (earliestIndex < 0 || collision.T < earliest.T))
            {
                earliest = collision;
                earliestIndex = i;
            }
        }
        if (earliestIndex < 0)
        {
            p = to;
            time = 0;
            return;
        }
        var at = p + v * time * earliest.T;
        var n = MathTools.SafeNormalize(at - earliest.collisionPoint);
        v -= 2 * Vector2.Dot(v, n) * n;
        time *= 1 - earliest.T;
        p = at;
        if (includeExitEdge && earliestIndex == edges.Count - 1)
            time = 0;
    }
}
