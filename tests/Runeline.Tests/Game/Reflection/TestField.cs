/*
 * Sets up a small battle field for movement and collision tests and gives them balls, walls and an
 * enemy to work with. Start comes first: it resets and starts the game, places the border walls
 * and runs one frame so that the line manager knows them. Ball and Enemy then add what a test
 * needs, Step moves a ball, and the test reads the results from the mover, from the recording
 * walls found through WallAt, or from the enemy.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tools;

namespace Runeline.Tests.Game.Reflection;

/// <summary>The battle field in code: walls at x = ±4.32 and y = 7.2, the near line at -3 and balls with their movers.</summary>
static class TestField
{
    public const float Side = 4.32f;
    public const float Top = 7.2f;
    public const float Exit = -8f;
    public const float Radius = 0.1f;

    /// <summary>A wall that records what the contacts tell it.</summary>
    public sealed class RecordingWall : FreeReflectionLine
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Written by OnBallCollision, while point and near are written by AfterBallCollision. Each
        /// holds the latest contact only; calls keeps the whole sequence.
        /// </summary>
        public Vector2 normal;
        public Vector2 point;
        public bool near;
        public Action<ReflectionBall>? onContact;

        public override void OnBallCollision(ReflectionBall ball, Vector2 normal)
        {
            calls.Add("on");
            this.normal = normal;
            // Runs last, so the callback already finds the entry in calls and the normal of this
            // contact.
            onContact?.Invoke(ball);
        }

        public override void AfterBallCollision(ReflectionBall ball, Vector2 normal, Vector2 collisionPoint, bool isNearCollision)
        {
            calls.Add("after");
            point = collisionPoint;
            near = isNearCollision;
        }
    }

    /// <summary>Starts the game with its managers and the field's walls; <paramref name="closed"/> adds a floor at the exit line.</summary>
    public static GameManager Start(bool closed = false)
    {
        TestGame.Reset();
        var game = TestGame.Start(g =>
        {
            // The outer area reaches beyond the walls and the exit line, while the strict one lies
            // inside them: 4 against 4.32 at the sides and -7.8 against -8 at the bottom.
            g.areaManager.gameArea = new SceneObject("game area").AddComponent<Area>();
            g.areaManager.gameArea.XRange = new Vector2(-5, 5);
            g.areaManager.gameArea.YRange = new Vector2(-9, 9);
            g.areaManager.strictGameArea = new SceneObject("strict area").AddComponent<Area>();
            g.areaManager.strictGameArea.XRange = new Vector2(-4, 4);
            g.areaManager.strictGameArea.YRange = new Vector2(-7.8f, 7);
            g.areaManager.nearY = -3;
            g.areaManager.exitEdgeStart = new Vector2(-5, Exit);
            g.areaManager.exitEdgeEnd = new Vector2(5, Exit);
        });
        // The normals point into the field. Left, right, top and, when closed, the floor are
        // spawned in this order.
        Wall<RecordingWall>(new Vector2(-Side, Exit), new Vector2(-Side, Top), Vector2.UnitX);
        Wall<RecordingWall>(new Vector2(Side, Exit), new Vector2(Side, Top), -Vector2.UnitX);
        Wall<RecordingWall>(new Vector2(-Side, Top), new Vector2(Side, Top), -Vector2.UnitY);
        if (closed)
            Wall<RecordingWall>(new Vector2(-Side, Exit), new Vector2(Side, Exit), Vector2.UnitY);
        // Walls register at their first frame, so without this one the line manager would not have
        // them when the test begins.
        EngineHost.RunFrame(0.001f);
        return game;
    }

    /// <summary>A border wall, registered with the line manager at its first frame.</summary>
    public static T Wall<T>(Vector2 end1, Vector2 end2, Vector2 normal)
        where T : FreeReflectionLine, new()
    {
        // The end points, normal and border flag are set before Spawn, so they are in place when
        // the wall registers.
        var obj = new SceneObject("wall");
        var wall = obj.AddComponent<T>();
        wall.endPoint1 = end1;
        wall.endPoint2 = end2;
        wall.reflectionNormal = normal;
        wall.isBorderEdge = true;
        obj.Spawn();
        return wall;
    }

    /// <summary>
    /// Needs a started game, and throws if the border line at that index is not a RecordingWall.
    /// </summary>
    public static RecordingWall WallAt(int index) => (RecordingWall)GameManager.Instance!.LineManager.BorderLines[index];

    /// <summary>
    /// Ball and mover are linked both ways before the spawn; position and speed follow it, so
    /// nothing done while spawning can overwrite them. The mover is returned, and the ball is
    /// reached through its ball field.
    /// </summary>
    public static T Ball<T>(Vector2 position, Vector2 speed, float radius = Radius)
        where T : DirectBallMover, new()
    {
        var obj = new SceneObject("ball");
        var ball = obj.AddComponent<MainReflectionBall>();
        var mover = obj.AddComponent<T>();
        mover.ballRadius = radius;
        mover.ball = ball;
        ball.mover = mover;
        obj.Spawn();
        ball.Position = position;
        mover.Speed = speed;
        return mover;
    }

    public static DirectBallMover Ball(Vector2 position, Vector2 speed) => Ball<DirectBallMover>(position, speed);

    /// <summary>One game step of the ball, as the ball starts it.</summary>
    public static void Step(BallMoverBase mover, float deltaTime)
    {
        // The count belongs to one step, so it is reset before each move; otherwise collisions of
        // earlier steps would count against this one.
        mover.ResetCollisionCount();
        mover.Move(deltaTime);
    }

    /// <summary>An enemy whose bricks offer their collider's edges, each with the given veto and hit callback.</summary>
    public sealed class BrickEnemy : FieldEnemy
    {
        public readonly List<ReflectionBrick> brickList = new();
        /// <summary>
        /// Reused for each query, so a returned list is only valid until the next call.
        /// </summary>
        readonly List<SimpleEdge> result = new();

        /// <summary>The largest reach asked for.</summary>
        public float askedRadius;
        public Func<ReflectionBall, bool>? veto;
        public Action<ReflectionBall>? hit;

        public override List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting)
        {
            // Only grows and is not reset here, so it covers all queries since the enemy was made.
            askedRadius = MathF.Max(askedRadius, radius);
            result.Clear();
            foreach (var brick in brickList)
            {
                // Bricks the mover's settings rule out offer no edges at all, so neither veto nor
                // hit is asked for them.
                if (!setting.CheckBrick(brick))
                    continue;
                foreach (var edge in brick.brickCollider!.GeneratePossibleEdges(center, radius, brick, direction))
                {
                    // The edge handed back by the setter is the one that gets the hit callback and
                    // goes into the list.
                    var e = edge.SetBeforeReflection(veto);
                    e.onHit = hit;
                    result.Add(e);
                }
            }
            return result;
        }

        public override bool IsTouch(Vector2 center, float radius) => false;

        /// <summary>
        /// The collider is assigned before the brick joins the list, because the edge query uses it
        /// without a null check.
        /// </summary>
        public ReflectionBrick AddBrick(Vector2 position, Vector2 size)
        {
            var obj = new SceneObject("brick");
            obj.Transform.Position = new Vector3(position.X, position.Y, 0);
            var brick = obj.AddComponent<ReflectionBrick>();
            var collider = obj.AddComponent<RectBrickCollider>();
            collider.size = size;
            brick.brickCollider = collider;
            brick.tempHp = 10;
            brickList.Add(brick);
            return brick;
        }
    }

    /// <summary>
    /// Makes the new enemy the current one, so a second call replaces the first as the manager's
    /// enemy.
    /// </summary>
    public static BrickEnemy Enemy(GameManager game)
    {
        var enemy = new SceneObject("enemy").AddComponent<BrickEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        return enemy;
    }
}
