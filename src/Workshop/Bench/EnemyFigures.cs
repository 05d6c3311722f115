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
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        var data = Path.Combine(Path.GetTempPath(), "runeline-bench-enemy-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        Application.PersistentDataPath = data;
        if (DesktopProgram.Root() is { } root)
            Application.ContentPath = Path.Combine(root, "content");
        Application.SystemLanguage = "en";
        try
        {
            var game = GameFigures.StartGame();
            Build(game);
            static void Step() => MainGameUpdater.Instance.GameFlowUpdate(0.02f);
            figures.Add(new Figure($"a step of {BRICKS} bricks under three brick effects", Measure.BestSeconds(Step, batch: 50) * 1e3, 0.3, "ms"));
            figures.Add(new Figure("  that step allocates", Measure.BytesPerCall(Step, 100), BRICKS * FRESH_STATUS_BYTES, "bytes"));
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Directory.Delete(data, true);
        }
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
