using System.Numerics;
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Enemies;

/// <summary>A flow state for tests: game time passes, and every flow event is written down.</summary>
sealed class BattleProbeState : GameFlowState
{
    public readonly List<GameFlowEvent> events = new();

    /// <summary>Off for the shows that follow a defeat, where game time stands.</summary>
    public bool passTime = true;

    public override bool GameFlowUpdate => passTime;

    public override void StateEnter() { }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) => events.Add(gameFlowEvent);

    public int Count(GameFlowEvent e) => events.Count(x => x == e);
}

/// <summary>
/// A game with the probe state in force and formations built in code: cores of their own hit points,
/// with square bricks one grid unit wide around them.
/// </summary>
sealed class EnemyField : IDisposable
{
    public readonly GameManager game;
    public readonly BattleProbeState flow = new();

    public EnemyField(Action<GameManager>? configure = null)
    {
        TestGame.Reset();
        game = TestGame.Start(configure);
        GameStateMechineSystem.Instance.SwitchState(flow);
    }

    public MagicPointManager MagicPoints => game.MagicPointManager;

    /// <summary>An enemy root at <paramref name="at"/>, put in play by <see cref="Ready"/>; bricks and cores go on with <see cref="Core"/> and <see cref="Brick"/>.</summary>
    public IndividualEnemy Enemy(float maxHp, Vector2 at = default, bool current = true)
    {
        var root = new SceneObject("Enemy");
        root.Transform.Position = new Vector3(at.X, at.Y, 0);
        var enemy = root.AddComponent<IndividualEnemy>();
        enemy.maxHp = maxHp;
        if (current)
            game.EnemyManager.currentEnemy = enemy;
        return enemy;
    }

    public T Brick<T>(IndividualEnemy enemy, float hp, Vector2 localAt, bool special = false)
        where T : ReflectionBrick, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.SetParent(enemy.Transform, false);
        obj.Transform.LocalPosition = new Vector3(localAt.X, localAt.Y, 0);
        var brick = obj.AddComponent<T>();
        var collider = obj.AddComponent<RectBrickCollider>();
        collider.size = Vector2.One;
        brick.brickCollider = collider;
        brick.maxHp = hp;
        brick.hpScale = enemy.HpScale;
        enemy.bricks.Add(brick);
        if (brick is CoreReflectionBrick core)
            enemy.coreBricks.Add(core);
        if (special)
            enemy.specialBricks.Add(brick);
        return brick;
    }

    public IndenpendentCoreBrick Core(IndividualEnemy enemy, float hp, Vector2 localAt) => Brick<IndenpendentCoreBrick>(enemy, hp, localAt);

    public ReflectionBrick Brick(IndividualEnemy enemy, float hp, Vector2 localAt, CoreReflectionBrick? core = null, bool special = false)
    {
        var brick = Brick<ReflectionBrick>(enemy, hp, localAt, special);
        core?.subBricks.Add(brick);
        return brick;
    }

    /// <summary>Puts the enemy in play and lets its first-frame hooks run, without a game step.</summary>
    public void Spawn(IndividualEnemy enemy)
    {
        enemy.SceneObject.Spawn();
        var passing = flow.passTime;
        flow.passTime = false;
        EngineHost.RunFrame(0.02f);
        flow.passTime = passing;
    }

    /// <summary>Puts the enemy in play and makes it ready as the end of its entrance would.</summary>
    public void Ready(IndividualEnemy enemy)
    {
        Spawn(enemy);
        enemy.ReadyForFlight();
    }

    /// <summary>One game step, as the battle runs it: managers' step, additional updates, the step's end.</summary>
    public static void Step(float dt = 0.02f) => MainGameUpdater.Instance.GameFlowUpdate(dt);

    /// <summary>A hit of <paramref name="damage"/> on a core, as the damage pipeline hands it on.</summary>
    public static void HitCore(CoreReflectionBrick core, float damage) => core.CoreDamage(damage, true, core.GenerateConditionProperty(), default);

    /// <summary>Frames of scaled time, for the shows that run on the frame clock.</summary>
    public static void Frames(float seconds, float dt = 0.02f) => TestGame.Run(seconds, dt);

    /// <summary>
    /// The shipped enemy at <paramref name="address"/> in play and ready, with game time passing;
    /// <paramref name="magicPointBase"/>, where given, is the magic point pool its cores are made from.
    /// </summary>
    public IndividualEnemy Shipped(string address, int? magicPointBase = null)
    {
        var enemy = Arrived<IndividualEnemy>(address, magicPointBase);
        Step();
        return enemy;
    }

    /// <summary>
    /// The shipped enemy at <paramref name="address"/> made and through its entrance, which takes no game
    /// time, a face of its own ready to fight; game time passes again, though no step has yet run.
    /// </summary>
    public T Arrived<T>(string address, int? magicPointBase = null)
        where T : Enemy
    {
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        Content.Root = ShippedGame.ContentFolder;
        var manager = game.EnemyManager;
        manager.AssignNextEnemy(Content.Load<Enemy>(address), 0);
        if (magicPointBase is { } pool)
            manager.currentMagicPointBase = pool;
        manager.CreateNewEnemy();
        var enemy = (T)manager.currentEnemy!;
        flow.passTime = false;
        Frames(3f);
        flow.passTime = true;
        Assert.True(enemy is not IndividualEnemy face || face.IsReady);
        return enemy;
    }

    /// <summary>The first brick of the enemy whose name starts so.</summary>
    public static ReflectionBrick Named(IndividualEnemy enemy, string name) =>
        enemy.bricks.First(b => b.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>The main scene's field, so that shots fly where the player stands before they leave it.</summary>
    public static void MainSceneArea(GameManager g)
    {
        var area = new SceneObject("Game area").AddComponent<Area>();
        area.XRange = new Vector2(-5.2f, 5.2f);
        area.YRange = new Vector2(-9f, 8.2f);
        g.areaManager.gameArea = g.areaManager.strictGameArea = area;
    }

    public void Dispose() => TestGame.Reset();
}
