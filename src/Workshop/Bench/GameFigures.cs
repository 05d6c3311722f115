using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tools;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// Figures the game itself relies on: the swept-circle test at the heart of ball movement, a warm object pool,
/// and a frame of the game with nothing happening, which must not feed the collector.
/// </summary>
static class GameFigures
{
    static float sink;

    public static void Add(List<Figure> figures)
    {
        figures.Add(new Figure("a swept-circle test (slowest case)", SweptCircleNanoseconds(), 50, "ns"));
        figures.Add(new Figure("  one test allocates", Measure.BytesPerCall(static () => Sweep(2), 10_000), 0, "bytes"));

        OnOwnFolder("game", () => AddPoolAndIdle(figures));
    }

    /// <summary>
    /// Runs <paramref name="measure"/> on a freshly reset game with the shipped content in English. The game
    /// writes its saves as it starts; they go to a folder of the benchmark's own, named after
    /// <paramref name="name"/>, never the player's, and the folder goes when the game is let go after.
    /// </summary>
    internal static void OnOwnFolder(string name, Action measure)
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        var data = Path.Combine(Path.GetTempPath(), $"runeline-bench-{name}-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        Application.PersistentDataPath = data;
        if (DesktopProgram.Root() is { } root)
            Application.ContentPath = Path.Combine(root, "content");
        Application.SystemLanguage = "en";
        try
        {
            measure();
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Directory.Delete(data, true);
        }
    }

    static void AddPoolAndIdle(List<Figure> figures)
    {
        // The battle below needs a field for its ball to fly in.
        var game = StartGame(g =>
        {
            g.areaManager.gameArea = BallFigures.NewArea("Game", 5, 9);
            g.areaManager.strictGameArea = BallFigures.NewArea("Strict", 4, 8);
        });
        var pools = game.ObjPoolManager;
        var spark = new Spark();
        var held = new IPoolableObject[4];
        figures.Add(
            new Figure(
                "four gets and returns at a warm pool allocate",
                Measure.BytesPerCall(
                    () =>
                    {
                        for (var i = 0; i < held.Length; i++)
                            held[i] = pools.GetPoolObject(spark);
                        for (var i = 0; i < held.Length; i++)
                            pools.ReturnPool(held[i]);
                    },
                    1000
                ),
                0,
                "bytes"
            )
        );
        figures.Add(new Figure("an idle game frame allocates", Measure.BytesPerCall(static () => EngineHost.RunFrame(0.02f), 200), 0, "bytes"));
        EnterBattle(game);
        var inBattle =
            GameStateMechineSystem.Instance.CurrentGameState is not MainGameFlowState ? "the battle was not reached"
            : !game.EnemyManager.CurrentEnemy.Exists() ? "the battle has no enemy"
            : null;
        figures.Add(
            new Figure(
                "an idle battle frame with world steps allocates",
                Measure.BytesPerCall(static () => EngineHost.RunFrame(0.02f), 200),
                0,
                "bytes",
                inBattle
            )
        );
        AddLiveEffects(figures);
    }

    /// <summary>500 sparks and 100 damage numbers of the shipped templates alive at once, as in a busy battle.</summary>
    static void AddLiveEffects(List<Figure> figures)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        var spark = Content.Load<SceneObject>("effects/hit-spark").GetComponent<PositionFx>()!;
        var number = Content.Load<SceneObject>("effects/damage-number").GetComponent<DamageTextFx>()!;
        spark.lifeTime = float.PositiveInfinity;
        number.duration = float.PositiveInfinity;
        var made = new List<PooledFx>();
        for (var i = 0; i < 500; i++)
            made.Add(spark.NewFx(new Vector2(i % 25 * 0.3f - 3.6f, i / 25 * 0.3f - 3f)));
        for (var i = 0; i < 100; i++)
            made.Add(number.NewDamageText(10 + i, new Vector2(i % 10 * 0.6f - 3f, i / 10 * 0.6f)));
        for (var i = 0; i < 30; i++)
            EngineHost.RunFrame(0.02f);
        var frame = Measure.BestSeconds(static () => EngineHost.RunFrame(0.02f), batch: 20, warmMilliseconds: 200);
        var live = 0;
        foreach (var fx in made)
            if (fx.InUse && fx.SceneObject.ActiveInHierarchy)
                live++;
        // Effects that ended early would make the frame look cheap, so the count is part of the figure.
        var problem = live == made.Count ? null : $"only {live} of {made.Count} effects were alive";
        figures.Add(new Figure("500 live effects and 100 damage numbers update", frame * 1e3, 0.5, "ms a frame", problem));
        figures.Add(new Figure("  that frame allocates", Measure.BytesPerCall(static () => EngineHost.RunFrame(0.02f), 200), 0, "bytes"));
    }

    static readonly (Vector2 from, Vector2 to)[] moves =
    [
        (new Vector2(0.1f, 2), new Vector2(0.3f, -2)), // across the side of the segment
        (new Vector2(1.4f, 2), new Vector2(1.3f, -2)), // onto its rounded end
        (new Vector2(0, 2), new Vector2(0.5f, 1)), // short of it
    ];

    static void Sweep(int which)
    {
        var (from, to) = moves[which];
        sink += MathTools.CalReflectionCollision(from, to, new Vector2(-1, 0), new Vector2(1, 0.2f), 0.25f).t;
    }

    /// <summary>The slowest of the three kinds of contact, in nanoseconds a test.</summary>
    static double SweptCircleNanoseconds()
    {
        var worst = 0.0;
        for (var which = 0; which < moves.Length; which++)
        {
            var w = which;
            worst = Math.Max(
                worst,
                Measure.BestSeconds(
                    () =>
                    {
                        for (var i = 0; i < 1000; i++)
                            Sweep(w);
                    },
                    batch: 200,
                    warmMilliseconds: 300
                )
                    / 1000
                    * 1e9
            );
        }
        return worst;
    }

    /// <summary>The tutorial's plain enemy, whose bricks do nothing of themselves: fresh managers have no place to roll one from.</summary>
    const string BattleEnemy = "enemies/student-lens";

    /// <summary>From the menu to the running battle by the events that the controls and the enemy would send.</summary>
    static void EnterBattle(GameManager game)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        game.EnemyManager.forceEncounterEnemy = Content.Load<SceneObject>(BattleEnemy).GetComponent<Enemy>();
        game.SendEvent(GameFlowEvent.GameStart);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        for (var i = 0; i < 120; i++)
            EngineHost.RunFrame(0.02f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(0.02f);
    }

    /// <summary>The main scene as the game builds it: a game manager with each of its managers on a child object.</summary>
    internal static GameManager StartGame(Action<GameManager>? configure = null)
    {
        var root = new SceneObject("Game");
        // Without the language manager, which reads the text tables that the benchmark does not need.
        var game = GameManager.AddWithFreshManagers(root);
        configure?.Invoke(game);
        root.Spawn();
        for (var i = 0; i < 10; i++)
            EngineHost.RunFrame(0.02f);
        return game;
    }

    /// <summary>A pooled thing that is only counted, so the pool's own cost is what shows.</summary>
    sealed class Spark : IPoolableObject
    {
        public Spark() => OriginTemplate = this;

        public IPoolableObject OriginTemplate { get; set; }

        public IPoolableObject NewObject() => new Spark { OriginTemplate = this };

        public void OnGetObj() { }

        public void OnReturnPool() { }

        public void DestroyInstance() { }

        public void ToDefaultRoot() { }

        public void ToPreloadRoot() { }
    }
}
