using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// Figures of a busy field: balls that bounce off the walls, twenty drawn lines and 300 bricks that never
/// break, stepped as the battle steps them. Ten times the balls should cost at most twelve times as much.
/// </summary>
static class BallFigures
{
    const int BRICKS = 300;
    const int LINES = 20;
    const int BALLS = 200;
    const int MANY_BALLS = 2000;

    /// <summary>Three shipped effects of the kinds a spell brings: a core rune's, an echo rune's and a support rune's.</summary>
    static readonly string[] effectTemplates = ["effects/kindling", "effects/smoulder-aura", "effects/runes/ember-heart"];

    public static void Add(List<Figure> figures)
    {
        Field(figures, PlainBalls);
        Field(figures, EnchantedBalls);
    }

    static void Field(List<Figure> figures, Action<List<Figure>, GameManager, List<ReflectionBrick>> measure)
    {
        GameFigures.OnOwnFolder(
            "balls",
            () =>
            {
                // The walls stand at the field's borders from the start.
                var game = GameFigures.StartGame(g =>
                {
                    g.areaManager.gameArea = NewArea("Game", 5, 9);
                    g.areaManager.strictGameArea = NewArea("Strict", 4, 8);
                    g.areaManager.exitEdgeStart = new Vector2(-4.32f, -8);
                    g.areaManager.exitEdgeEnd = new Vector2(4.32f, -8);
                    g.ballManager.limitCountMax = MANY_BALLS + 10;
                });
                Wall(new Vector2(1, 0), new Vector2(-4.32f, -8), new Vector2(-4.32f, 7.2f));
                Wall(new Vector2(-1, 0), new Vector2(4.32f, -8), new Vector2(4.32f, 7.2f));
                Wall(new Vector2(0, -1), new Vector2(-4.32f, 7.2f), new Vector2(4.32f, 7.2f));
                var bricks = Bricks(game);
                measure(figures, game, bricks);
            }
        );
    }

    static void Step() => MainGameUpdater.Instance.GameFlowUpdate(0.02f);

    static void PlainBalls(List<Figure> figures, GameManager game, List<ReflectionBrick> bricks)
    {
        Lines();
        var random = new Random(5);
        var template = BallTemplate();
        var balls = new List<ReflectionBall>();
        Launch(template, balls, BALLS, random);
        // The passes walk the balls of the frame, so a frame ends before the steps are timed.
        EngineHost.RunFrame(0.02f);
        for (var i = 0; i < 50; i++)
            Step();
        // The steps so far met every method of the field; the compiler optimises them while the field stands still.
        Measure.LetCompilerSettle();
        var few = Measure.MedianSeconds(Step, batch: 20);
        var problem = Lost(balls);
        figures.Add(new Figure($"a step of {BALLS} balls among {BRICKS} bricks and {LINES} lines", few * 1e3, 0.3, "ms (median)", problem));

        // The bricks' lost health counts the hits, as each hit deals the ball's damage.
        var before = Health(bricks);
        var bytes = Measure.BytesPerCall(Step, 500) * 500;
        var hits = (before - Health(bricks)) / template.baseDamage;
        figures.Add(
            new Figure(
                "  that step allocates, per brick hit",
                hits > 0 ? bytes / hits : bytes,
                HIT_RECORD_BYTES,
                "bytes",
                hits > 0 ? null : "no ball hit a brick"
            )
        );

        Launch(template, balls, MANY_BALLS - BALLS, random);
        EngineHost.RunFrame(0.02f);
        for (var i = 0; i < 20; i++)
            Step();
        Measure.LetCompilerSettle();
        var many = Measure.MedianSeconds(Step, batch: 5);
        figures.Add(new Figure($"  {MANY_BALLS:N0} balls, times the cost of {BALLS}", many / few, 12, "times", Lost(balls)));
    }

    /// <summary>Player's balls that each carry three shipped effects, launched among the same bricks.</summary>
    static void EnchantedBalls(List<Figure> figures, GameManager game, List<ReflectionBrick> bricks)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        var templates = new List<BallEffectBase>();
        foreach (var address in effectTemplates)
            templates.Add(Content.Load<SceneObject>(address).GetComponent<BallEffectBase>()!);
        var random = new Random(9);
        var balls = new List<ReflectionBall>();
        for (var i = 0; i < BALLS; i++)
        {
            var obj = new SceneObject("ball");
            var ball = obj.AddComponent<MainReflectionBall>();
            var mover = obj.AddComponent<DirectBallMover>();
            mover.ballRadius = 0.1f;
            mover.ball = ball;
            ball.mover = mover;
            ball.rebound = true;
            obj.Spawn();
            ball.Position = new Vector2((float)(random.NextDouble() * 8 - 4), (float)(random.NextDouble() * 7 - 7.5));
            var angle = random.NextDouble() * Math.PI * 2;
            mover.Launch(new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)), 25f);
            for (var t = 0; t < templates.Count; t++)
            {
                var effect = templates[t].New();
                // One spell's effect from each side, and one that no spell replaces.
                effect.enchantSource = t switch
                {
                    0 => EnchantSpellSourceType.Left,
                    1 => EnchantSpellSourceType.Right,
                    _ => EnchantSpellSourceType.Unique,
                };
                ball.AddBallEffect(effect, false);
                effect.OnEnchant();
                // The timing runs for many seconds of game time; the spell lasts through it.
                if (effect is DurationBallEffect lasting)
                    lasting.SetRemainDuration(float.PositiveInfinity);
            }
            balls.Add(ball);
        }
        EngineHost.RunFrame(0.02f);
        for (var i = 0; i < 50; i++)
            Step();
        // Hundreds of the effects' methods wait for the runtime's optimising compiler, which works through
        // them in the background; half a second measures that queue, not the step a battle runs.
        var step = Measure.MedianSeconds(Step, batch: 10, warmMilliseconds: 3000);
        var carrying = 0;
        foreach (var b in balls)
            if (b.Exists() && b.ballEffects.Count >= templates.Count)
                carrying++;
        // Effects that ran out early would make the step look cheap, so they must still be on the balls.
        var problem = Lost(balls) ?? (carrying == balls.Count ? null : $"only {carrying} of {balls.Count} balls still carry three effects");
        figures.Add(new Figure($"a step of {BALLS} balls with three effects each among {BRICKS} bricks", step * 1e3, 1, "ms (median)", problem));
    }

    /// <summary>
    /// What one hit may allocate: the damage record's two lists of touched bricks and their shares, at
    /// their first growth.
    /// </summary>
    const double HIT_RECORD_BYTES = 256;

    static string? Lost(List<ReflectionBall> balls)
    {
        var gone = 0;
        foreach (var b in balls)
            if (!b.Exists() || b.HasDestroy)
                gone++;
        return gone == 0 ? null : $"{gone} of {balls.Count} balls left the field";
    }

    internal static Area NewArea(string name, float halfWidth, float halfHeight)
    {
        var obj = new SceneObject(name);
        var area = obj.AddComponent<Area>();
        area.XRange = new Vector2(-halfWidth, halfWidth);
        area.YRange = new Vector2(-halfHeight, halfHeight);
        obj.Spawn();
        return area;
    }

    /// <summary>An enemy of a core and 299 bricks in rows high on the field, none of which can break.</summary>
    static List<ReflectionBrick> Bricks(GameManager game)
    {
        var root = new SceneObject("Enemy");
        root.Transform.Position = new Vector3(0, 1.5f, 0);
        var enemy = root.AddComponent<IndividualEnemy>();
        enemy.maxHp = float.PositiveInfinity;
        var core = Brick<IndenpendentCoreBrick>(enemy, new Vector2(-9.5f, 0));
        enemy.coreBricks.Add(core);
        for (var i = 1; i < BRICKS; i++)
            core.subBricks.Add(Brick<ReflectionBrick>(enemy, new Vector2(i % 20 - 9.5f, i / 20)));
        game.EnemyManager.currentEnemy = enemy;
        root.Spawn();
        EngineHost.RunFrame(0.02f);
        enemy.ReadyForFlight();
        return enemy.bricks;
    }

    static T Brick<T>(IndividualEnemy enemy, Vector2 cell)
        where T : ReflectionBrick, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.SetParent(enemy.Transform, false);
        // Cells of 0.4 leave gaps that balls pass through, so the rows are met from inside too.
        obj.Transform.LocalPosition = new Vector3(cell * 0.4f, 0);
        obj.Transform.LocalScale = new Vector3(0.24f, 0.24f, 1);
        var collider = obj.AddComponent<RectBrickCollider>();
        collider.size = Vector2.One;
        var brick = obj.AddComponent<T>();
        brick.brickCollider = collider;
        // Enough to outlast the bench, small enough that a float still shows each hit.
        brick.maxHp = 1e6f;
        enemy.bricks.Add(brick);
        return brick;
    }

    /// <summary>Twenty short tilted lines across the lower field that last for ever.</summary>
    static void Lines()
    {
        var template = new SceneObject("drawn line").AddComponent<ContinueDrawingMainLine>();
        template.lineFaction = ReflectionFaction.Witch;
        template.duration = float.PositiveInfinity;
        for (var i = 0; i < LINES; i++)
        {
            var line = (ContinueDrawingMainLine)template.NewMainLine();
            var x = -4f + i % 10 * 0.85f;
            var y = i < 10 ? -5f : -2f;
            var tilt = i % 2 == 0 ? 0.2f : -0.2f;
            line.NewLineEnd(new Vector2(x - 0.35f, y - tilt));
            line.NewLineEnd(new Vector2(x + 0.35f, y + tilt));
        }
    }

    /// <summary>A wall of the field, as the main scene stands them at its borders.</summary>
    static void Wall(Vector2 normal, Vector2 from, Vector2 to)
    {
        var obj = new SceneObject("Wall");
        var wall = obj.AddComponent<FreeReflectionLine>();
        wall.isBorderEdge = true;
        wall.reflectionNormal = normal;
        wall.endPoint1 = from;
        wall.endPoint2 = to;
        obj.Spawn();
    }

    static SimpleReflectionBall BallTemplate()
    {
        var obj = new SceneObject("ball");
        var ball = obj.AddComponent<SimpleReflectionBall>();
        var mover = obj.AddComponent<DirectBallMover>();
        mover.ballRadius = 0.1f;
        ball.mover = mover;
        var status = obj.AddComponent<BaseValueStatus>();
        status.red = status.blue = status.green = 1;
        ball.status = status;
        // At the foot of the field a ball comes back up instead of leaving, so the count holds.
        ball.rebound = true;
        return ball;
    }

    static void Launch(SimpleReflectionBall template, List<ReflectionBall> balls, int count, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 8 - 4), (float)(random.NextDouble() * 7 - 7.5));
            var ball = template.New(at)!;
            var angle = random.NextDouble() * Math.PI * 2;
            // The launcher's speed, in cells a second.
            ball.mover!.Launch(new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)), 25f);
            balls.Add(ball);
        }
    }

    static double Health(List<ReflectionBrick> bricks)
    {
        double sum = 0;
        foreach (var b in bricks)
            sum += b.currentHp;
        return sum;
    }
}
