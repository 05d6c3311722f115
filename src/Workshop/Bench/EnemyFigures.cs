using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// Figures of a battle's step on the enemy's side: 300 bricks each under a poison that ticks every step, an
/// armour and a quickening. Each tick's record brings a fresh status of its own, which is all it allocates.
/// </summary>
static class EnemyFigures
{
    const int BRICKS = 300;

    /// <summary>Bytes of the fresh zero status each firing record carries.</summary>
    const int FRESH_STATUS_BYTES = 32;

    public static void Add(List<Figure> figures)
    {
        GameFigures.OnOwnFolder(
            "enemy",
            () =>
            {
                var game = GameFigures.StartGame();
                Build(game);
                static void Step() => MainGameUpdater.Instance.GameFlowUpdate(0.02f);
                figures.Add(
                    new Figure($"a step of {BRICKS} bricks under three brick effects", Measure.BestSeconds(Step, batch: 50) * 1e3, 0.3, "ms")
                );
                figures.Add(new Figure("  that step allocates", Measure.BytesPerCall(Step, 100), BRICKS * FRESH_STATUS_BYTES, "bytes"));
                AddSpawn(figures, game);
            }
        );
    }

    /// <summary>The largest shipped enemy, whose drawing makes every brick when it is copied into play.</summary>
    const string LARGE_ENEMY = "enemies/great-astrolabe";

    /// <summary>Copies the largest shipped enemy into play again and again; each copy builds its formation and is then removed.</summary>
    static void AddSpawn(List<Figure> figures, GameManager game)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        var template = Content.Load<SceneObject>(LARGE_ENEMY).GetComponent<Enemy>()!;
        var times = new List<double>();
        var bricks = 0;
        for (var i = 0; i < 25; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var enemy = template.New(1);
            var took = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The first copies warm the runtime up.
            if (i >= 5)
                times.Add(took);
            bricks = enemy.Bricks.Count;
            SceneObject.Destroy(enemy.SceneObject);
            EngineHost.RunFrame(0.02f);
        }
        times.Sort();
        // A copy's cost grows with its bricks, so a smaller enemy's figure is scaled up to 150 of them.
        var scale = bricks >= 150 ? 1 : 150.0 / Math.Max(bricks, 1);
        var name = bricks >= 150 ? $"spawning an enemy of {bricks} bricks" : $"spawning an enemy of {bricks} bricks, scaled to 150";
        figures.Add(new Figure(name, times[times.Count / 2] * scale, 5, "ms (median)"));
    }

    static void Build(GameManager game)
    {
        var root = new SceneObject("Enemy");
        var enemy = root.AddComponent<IndividualEnemy>();
        enemy.maxHp = float.PositiveInfinity;
        var core = Brick<IndenpendentCoreBrick>(enemy, Vector2.Zero);
        enemy.coreBricks.Add(core);
        for (var i = 1; i < BRICKS; i++)
            core.subBricks.Add(Brick<ReflectionBrick>(enemy, new Vector2(i % 20, i / 20)));
        game.EnemyManager.currentEnemy = enemy;
        root.Spawn();
        EngineHost.RunFrame(0.02f);
        enemy.ReadyForFlight();

        var poison = Handler<EventTriggerBrickEffectHandler>(h =>
        {
            var tick = h.SceneObject.AddComponent<DamageBrickTriggerEffect>();
            tick.damage = StatusValueFunction.Parse("1");
            tick.useTimeFactor = true;
            h.triggerOverTime = tick;
        });
        var armour = Handler<NormalDefenceBrickEffectHandler>(h => h.defenceRate = 0.5f);
        var quick = Handler<AccelerateBrickEffectHandler>(h => h.accelerateRate = 1.1f);
        for (var i = 0; i < enemy.bricks.Count; i++)
        {
            poison.NewAttach(enemy.bricks[i]);
            armour.NewAttach(enemy.bricks[i]);
            quick.NewAttach(enemy.bricks[i]);
        }
    }

    static T Brick<T>(IndividualEnemy enemy, Vector2 at)
        where T : ReflectionBrick, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.SetParent(enemy.Transform, false);
        obj.Transform.LocalPosition = new Vector3(at * 0.24f, 0);
        var collider = obj.AddComponent<RectBrickCollider>();
        collider.size = Vector2.One;
        var brick = obj.AddComponent<T>();
        brick.brickCollider = collider;
        brick.maxHp = 1e12f;
        enemy.bricks.Add(brick);
        return brick;
    }

    static T Handler<T>(Action<T> setup)
        where T : BrickEffectHandlerBase, new()
    {
        var handler = new SceneObject(typeof(T).Name).AddComponent<T>();
        handler.durationBase = float.PositiveInfinity;
        setup(handler);
        return handler;
    }
}
