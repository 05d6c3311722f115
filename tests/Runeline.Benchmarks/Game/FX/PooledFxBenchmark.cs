/*
 * Measures one engine frame while a Crowd component keeps 200 sparks, 150 auras and 150 flights
 * going. Setup builds the managers, three effect templates and five balls, then runs frames until
 * the pools have filled; Frame advances that same world by one step per call, so state carries
 * over between measurements.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Runeline.Benchmarks.Game.FX;

/// <summary>
/// One frame of a busy battle's effects: 500 live sparks, auras and flights, each replaced from its pool
/// as soon as it ends. The frame must stay within 0.5 ms and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PooledFxBenchmark
{
    sealed class Crowd : Component
    {
        public PositionFx spark = null!;
        public AttachFx aura = null!;
        public MoveFx flight = null!;
        public readonly List<Transform> balls = new();
        /// <summary>
        /// Handles, not the effects themselves: IsAlive tells when a slot's effect has ended and
        /// the slot needs a new one.
        /// </summary>
        readonly FxRef<PositionFx>[] sparks = new FxRef<PositionFx>[200];
        readonly FxRef<AttachFx>[] auras = new FxRef<AttachFx>[150];
        readonly FxRef<MoveFx>[] flights = new FxRef<MoveFx>[150];
        int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < sparks.Length; i++)
                if (!sparks[i].IsAlive)
                    sparks[i] = spark.NewFx(new Vector2(i * 0.01f, 1)).SetSpeed(new Vector2(0, 1));
            // An aura has to be detached to end. Adding the frame number staggers this: a slot's
            // turn comes once in 40 frames, so 3 or 4 of the 150 are due in any frame.
            for (var i = 0; i < auras.Length; i++)
            {
                if (!auras[i].IsAlive)
                    auras[i] = aura.NewAttach(balls[i % balls.Count]);
                else if ((i + frame) % 40 == 0)
                    auras[i].Fx!.Unattach();
            }
            for (var i = 0; i < flights.Length; i++)
                if (!flights[i].IsAlive)
                    flights[i] = flight.NewFx(Vector2.Zero, balls[i % balls.Count]);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        RunelineRuntime.ResetAll();
        var root = new SceneObject("Game");
        var game = GameManager.AddWithFreshManagers(root);
        var fxRoot = new SceneObject("Fx");
        fxRoot.Transform.SetParent(root.Transform, false);
        var preload = new SceneObject("Preload");
        preload.SetActive(false);
        preload.Transform.SetParent(root.Transform, false);
        game.rootManager.fxRoot = fxRoot.Transform;
        game.rootManager.preloadRoot = preload.Transform;
        root.Spawn();

        var crowdObj = new SceneObject("Crowd");
        var crowd = crowdObj.AddComponent<Crowd>();
        crowd.spark = new SceneObject("Spark").AddComponent<PositionFx>();
        // Short lives force constant reuse: 0.1 s at 0.016 s a frame is about 7 frames.
        crowd.spark.lifeTime = 0.1f;
        crowd.aura = new SceneObject("Aura").AddComponent<AttachFx>();
        crowd.aura.destoryDelay = 0.05f;
        crowd.flight = new SceneObject("Flight").AddComponent<MoveFx>();
        crowd.flight.defaultMoveTime = 0.1f;
        crowd.flight.destroyDelay = 0.05f;
        for (var i = 0; i < 5; i++)
        {
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(i, 2, 0);
            ball.Spawn();
            crowd.balls.Add(ball.Transform);
        }
        // Spawned last, since Update needs the templates and at least one ball; i % balls.Count
        // would throw on an empty list.
        crowdObj.Spawn();
        // About 4.8 s of game time, many effect lifetimes, so first-time creation stays out of the
        // measurement.
        for (var i = 0; i < 300; i++)
            EngineHost.RunFrame(0.016f);
    }

    [Benchmark]
    public void Frame() => EngineHost.RunFrame(0.016f);
}
