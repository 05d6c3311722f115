using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Reflection;

/// <summary>A game with a play field (x within ±5, y within ±9) and ball templates made in code; steps run by hand.</summary>
sealed class BallField
{
    public readonly GameManager game;

    public BallField(int limitCountMax = 10, int limitPhantomCount = 10, Action<GameManager>? configure = null)
    {
        TestGame.Reset();
        game = TestGame.Start(g =>
        {
            g.areaManager.gameArea = NewArea("Game", 5, 9);
            g.areaManager.strictGameArea = NewArea("Strict", 4, 8);
            g.ballManager.limitCountMax = limitCountMax;
            g.ballManager.limitPhantomCount = limitPhantomCount;
            configure?.Invoke(g);
        });
        EngineHost.RunFrame(0.02f);
    }

    static Area NewArea(string name, float halfWidth, float halfHeight)
    {
        var obj = new SceneObject(name);
        var area = obj.AddComponent<Area>();
        area.XRange = new Vector2(-halfWidth, halfWidth);
        area.YRange = new Vector2(-halfHeight, halfHeight);
        obj.Spawn();
        return area;
    }

    public BallManager Balls => game.ballManager;

    /// <summary>A template that is never put into play itself: a ball of kind <typeparamref name="T"/> with a straight mover.</summary>
    public static T Template<T>(string name = "ball")
        where T : ReflectionBall, new()
    {
        var obj = new SceneObject(name);
        var ball = obj.AddComponent<T>();
        var mover = obj.AddComponent<DirectBallMover>();
        mover.ballRadius = 0.1f;
        ball.mover = mover;
        if (ball is SimpleReflectionBall simple)
        {
            var status = obj.AddComponent<BaseValueStatus>();
            status.Red = 1;
            status.Blue = 2;
            status.Green = 3;
            simple.status = status;
        }
        return ball;
    }

    public static T Spawn<T>(Vector2 at, Action<T>? configure = null)
        where T : ReflectionBall, new()
    {
        var template = Template<T>();
        configure?.Invoke(template);
        return (T)template.New(at)!;
    }

    /// <summary>One game step of <paramref name="dt"/> within the current rendered frame.</summary>
    public static void Step(float dt = 0.02f) => MainGameUpdater.Instance.GameFlowUpdate(dt);

    /// <summary>Ends the rendered frame: destruction takes effect and the unscaled clock moves on.</summary>
    public static void EndFrame() => EngineHost.RunFrame(0.02f);

    public static float GameTime => MainGameUpdater.Instance.GameTime;
}

/// <summary>An effect that writes each hook it receives into a shared log.</summary>
class LogEffect : BallEffectBase
{
    [NonSerialized]
    public List<string>? log;

    [NonSerialized]
    public float lastDelta;

    public float addDamage;
    public bool protect;

    public override bool SpellBlockProtection => protect;

    public override void BeforeMove(float deltaTime)
    {
        lastDelta = deltaTime;
        log?.Add($"{Name}.BeforeMove");
    }

    public override void OnSpellBlock(SpellLine line, Vector2 collisionPosition) => log?.Add($"{Name}.OnSpellBlock");

    public override void OnEdgeReflection(Vector2 collisionPosition) => log?.Add($"{Name}.OnEdgeReflection");

    public override void OnExit() => log?.Add($"{Name}.OnExit");

    public override void ProcessHitProperty(ref BallHitProperty hitProperty)
    {
        hitProperty.addDamage += addDamage;
        log?.Add($"{Name}.ProcessHitProperty");
    }
}
