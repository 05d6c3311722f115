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
    public Vector2 Position
    {
        get => ball!.Position;
        set
        {
            var b = ball!;
            b.Position = value;
            // Leaving the game area is noticed on every write, also in the middle of a contact.
            var areas = GameManager.Instance?.AreaManager;
            if (areas == null || areas.IsInGameArea(value))
                b.ResetExitFlag();
            else
                b.OnExit();
        }
    }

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

    /// <summary>
    /// How far from the ball bricks are offered: the stated move distance or the distance really
    /// travelled, whichever is larger, plus the radius. The stated distance alone leaves out the speed
    /// scale, so a fast ball would travel past the bricks offered and enter the rest unhit.
    /// </summary>
    public float GetCollisionReach(float deltaTime) => MathF.Max(GetMoveDistance(deltaTime), GetTravelDistance(deltaTime)) + ballRadius;

    /// <summary>
    /// The earliest contact of a move from <paramref name="from"/> to <paramref name="to"/> with
    /// <paramref name="edge"/>. The swept test lets a ball that overlaps an edge pass, so that it can
    /// always leave; but when two contacts fall in the same instant, as in a corner, the first leaves the
    /// ball a hair inside the other edge. A ball that overlaps an edge by less than the tolerance and
    /// moves towards it therefore meets it at once.
    /// </summary>
    public ReflectionCollision FindCollision(Vector2 from, Vector2 to, in SimpleEdge edge)
    {
        var collision = MathTools.CalReflectionCollision(from, to, edge.end1, edge.end2, ballRadius);
        if (collision.HasCollision)
            return collision;
        var closest = ClosestPointOnSegment(from, edge.end1, edge.end2);
        var gap = Vector2.Distance(from, closest);
        if (gap < ballRadius && gap > ballRadius - MathTools.MINI_ADJUSTMENT && Vector2.Dot(to - from, closest - from) > 0)
        {
            collision.T = 0;
            collision.collisionPoint = closest;
        }
        return collision;
    }

    static Vector2 ClosestPointOnSegment(Vector2 point, Vector2 end1, Vector2 end2)
    {
        var d = end2 - end1;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared == 0)
            return end1;
        var k = Math.Clamp(Vector2.Dot(point - end1, d) / lengthSquared, 0f, 1f);
        return end1 + d * k;
    }

    /// <summary>Finds the earliest contact in <paramref name="collisions"/>: a later pair wins only with a strictly smaller time.</summary>
    protected static CollisionLinePair Earliest(List<CollisionLinePair> collisions)
    {
        var best = collisions[0];
        for (var i = 1; i < collisions.Count; i++)
            if (collisions[i].collision.T < best.collision.T)
                best = collisions[i];
        return best;
    }

    /// <summary>Collects the contacts of a move with each edge, in the edges' order; nothing once the step's contacts are used up.</summary>
    protected void CollectCollisions(Vector2 from, Vector2 to, List<SimpleEdge> edges, List<CollisionLinePair> collisions)
    {
        collisions.Clear();
        if (!RemainCollisionCount)
            return;
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            var collision = FindCollision(from, to, edge);
            if (collision.HasCollision)
                collisions.Add(new CollisionLinePair(collision, edge));
        }
    }

    /// <summary>
    /// Handles one contact, in a fixed order: the edge's veto, the reflection callbacks, the brick's hit
    /// callback, the turn and the after-reflection callback; then the ball's current mover goes on with
    /// the rest of the slice unless the ball is going or an effect stopped the move.
    /// </summary>
    public virtual void OnCollision(CollisionLinePair collisionEdgePair, float deltaTime)
    {
        frameCollisionCount++;
        var edge = collisionEdgePair.edge;
        var t = collisionEdgePair.collision.T;
        var contact = collisionEdgePair.collision.collisionPoint;
        var game = GameManager.Instance!;
        var isNear = game.AreaManager.IsNear(contact);
        var ball = this.ball!;

        SimpleMove(t * deltaTime);
        lastSpeed = GetCurrentFinalSpeed();
        if (edge.beforeReflection != null && edge.beforeReflection(ball))
            edge.ForceDisable();
        if (edge.IsEnable)
            ball.BeforeReflection(ref edge, contact);

        // A vetoed edge, or one whose brick or line is gone (perhaps through the hook above), lets the ball
        // go straight on from the contact.
        if (edge.IsEnable)
        {
            var normal = ReflectionNormal(edge, contact);
            ball.OnReflection(edge, contact);
            // An effect-made line reacts where it was struck; walls and the rest take the normal.
            edge.onReflection?.Invoke(ball, edge.ownerMainLine != null ? contact : normal);
            if (edge.IsBrickEdge)
            {
                var brick = edge.ownerBrick!;
                ball.OnHit(brick);
                ball.OnBrickReflection(brick);
                edge.onHit?.Invoke(ball);
            }
            OnCollisionChangeDir(normal);
            ball.AfterReflection();
            edge.afterReflection?.Invoke(ball, normal, contact, isNear);
            ShowCollisionFx(contact, edge);
        }

        if (ball.willDestroy || interruptMove)
            return;
        var next = ball.Mover ?? this;
        // A mover put in place during the contact goes on with this step's contacts counted so far (not with
        // a count of its own from an earlier step): the limit is the ball's, and a fresh count with each new
        // mover would let contacts recurse without end.
        if (next != this)
            next.frameCollisionCount = frameCollisionCount;
        next.Move((1 - t) * deltaTime);
    }

    /// <summary>
    /// The normal a contact turns the ball about: the edge's own normal where it has one, unless mirroring
    /// about it would send the ball on into the point it touched, as at the rounded end of a segment met
    /// steeply; then, as everywhere else, the way from the contact to the ball's centre. Otherwise the ball
    /// would meet that end again at once, and again, for the rest of the step, every step after it.
    /// </summary>
    Vector2 ReflectionNormal(in SimpleEdge edge, Vector2 contact)
    {
        var away = MathTools.SafeNormalize(Position - contact);
        if (!edge.overrideNormal)
            return away;
        var velocity = GetCurrentFinalSpeed();
        var mirrored = velocity - 2 * Vector2.Dot(velocity, edge.normal) * edge.normal;
        return Vector2.Dot(mirrored, away) < 0 ? away : edge.normal;
    }

    /// <summary>
    /// The contact effect at <paramref name="pos"/>: the core, brick, wall or line effect for the edge,
    /// turned to the velocity after the reflection; none at all without a default effect.
    /// </summary>
    public void ShowCollisionFx(Vector2 pos, SimpleEdge edge)
    {
        if (defaultOnCollision == null)
            return;
        PositionFx? template;
        if (edge.IsBrickEdge)
            template = edge.ownerBrick!.IsCore ? OnCoreCollision : OnBrickCollision;
        else if (edge.isBorderEdge)
            template = defaultOnCollision;
        else
            template = OnLineCollision;
        template?.NewFx(pos).SetDirection(GetCurrentSpeed());
    }

    /// <summary>Turns the motion as a reflection about <paramref name="reflectionNormal"/> does.</summary>
    public abstract void OnCollisionChangeDir(Vector2 reflectionNormal);

    /// <summary>Moves the ball straight on for <paramref name="t"/> seconds, without any contact test.</summary>
    public abstract void SimpleMove(float t);

    /// <summary>The path the ball would take over <paramref name="time"/> seconds, for aiming hints; the list is reused.</summary>
    public abstract List<Vector2> PredictMoves(float time, bool includeExitEdge);

    /// <summary>World units the ball really travels in <paramref name="deltaTime"/> seconds.</summary>
    public abstract float GetTravelDistance(float deltaTime);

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
