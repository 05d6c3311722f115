/*
 * Checks that a steady stream of effects allocates nothing once the pools are warm. Each test
 * fills a crowd component with templates, spawns its object, runs warm-up frames and then measures
 * another round. The crowd's Update holds its copies through FxRef handles and starts a
 * replacement wherever a handle has gone dead, so the measured round covers both taking from and
 * returning to the pools. Templates and targets must be set before the first frame, because Update
 * uses them unchecked.
 */
using System.Numerics;
using Engine;
using Testing;

namespace Runeline.Tests.Game.FX;

public class FxAllocationTests
{
    readonly FxScene scene = new();

    /// <summary>Keeps a crowd of effects alive: each one that has gone back to its pool is replaced at once.</summary>
    sealed class Crowd : Component
    {
        public PositionFx sparkTemplate = null!;
        public AttachFx auraTemplate = null!;
        public MoveFx flightTemplate = null!;
        /// <summary>
        /// Needs at least one entry before the first update, since Update picks a target by index
        /// modulo Count and a count of zero would throw.
        /// </summary>
        public readonly List<Transform> balls = new();
        readonly FxRef<PositionFx>[] sparks = new FxRef<PositionFx>[200];
        readonly FxRef<AttachFx>[] auras = new FxRef<AttachFx>[150];
        readonly FxRef<MoveFx>[] flights = new FxRef<MoveFx>[150];
        int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < sparks.Length; i++)
                if (!sparks[i].IsAlive)
                    sparks[i] = sparkTemplate.NewFx(new Vector2(i * 0.01f, 1)).SetSpeed(new Vector2(0, 1));
            for (var i = 0; i < auras.Length; i++)
            {
                // Auras are ended by the crowd itself, staggered by index: frame 1 detaches 39, 79
                // and 119, frame 2 detaches 38, 78 and 118. This spreads the returns over the
                // frames instead of bunching them.
                if (!auras[i].IsAlive)
                    auras[i] = auraTemplate.NewAttach(balls[i % balls.Count]).SetFxScale(1.2f);
                else if ((i + frame) % 40 == 0)
                    auras[i].Fx!.Unattach();
            }
            for (var i = 0; i < flights.Length; i++)
                if (!flights[i].IsAlive)
                    flights[i] = flightTemplate.NewFx(Vector2.Zero, balls[i % balls.Count]);
        }
    }

    [Fact]
    public void Five_hundred_live_effects_allocate_nothing_once_their_pools_are_warm()
    {
        var crowdObj = new SceneObject("Crowd");
        var crowd = crowdObj.AddComponent<Crowd>();
        crowd.sparkTemplate = FxScene.Template<PositionFx>("Spark");
        crowd.sparkTemplate.lifeTime = 0.1f;
        crowd.sparkTemplate.moveRoot = FxScene.Child<CountObjController>(crowd.sparkTemplate, "Drift").Transform;
        crowd.auraTemplate = FxScene.Template<AttachFx>("Aura");
        crowd.auraTemplate.destoryDelay = 0.05f;
        crowd.flightTemplate = FxScene.Template<MoveFx>("Flight");
        crowd.flightTemplate.defaultMoveTime = 0.1f;
        crowd.flightTemplate.destroyDelay = 0.05f;
        for (var i = 0; i < 5; i++)
            crowd.balls.Add(FxScene.Target(new Vector3(i, 2, 0)));
        crowdObj.Spawn();
        // 300 frames of 0.02 s make 6 s, sixty spark lifetimes of 0.1 s, so the pools reach their
        // working size before anything is measured.
        FxScene.Frames(300);

        Assert.Equal(0, Allocations.OfRound(() => FxScene.Frames(100)));
        // Copies returned in the last frame wait for the crowd's next update to go out again.
        Assert.InRange(scene.fxRoot.ChildCount, 400, 500);
    }

    /// <summary>Keeps a hundred damage numbers rising; a tenth of them take a tick each frame.</summary>
    sealed class NumberCrowd : Component
    {
        public DamageTextFx template = null!;
        readonly FxRef<DamageTextFx>[] numbers = new FxRef<DamageTextFx>[100];
        int frame;

        protected override void Update()
        {
            frame++;
            for (var i = 0; i < numbers.Length; i++)
            {
                // A live number in its turn gets a tick of zero, so AddDamage is part of the
                // measured work; at frame 1 the turns fall on 9, 19 and so on up to 99.
                if (!numbers[i].TryGet(out var number))
                    numbers[i] = template.NewDamageText(12, new Vector2(i * 0.05f, 0)).SetColor(Color.white);
                else if ((i + frame) % 10 == 0)
                    number.AddDamage(0);
            }
        }
    }

    [Fact]
    public void A_hundred_rising_damage_numbers_allocate_nothing_once_their_pool_is_warm()
    {
        var crowdObj = new SceneObject("Numbers");
        var crowd = crowdObj.AddComponent<NumberCrowd>();
        var t = crowd.template = FxScene.Template<DamageTextFx>("Number");
        t.text = FxScene.Child<FieldText>(t, "Text");
        t.trail = FxScene.Child<Runeline.Tools.Trails.BezierTrail>(t, "Trail");
        var launch = FxScene.Child<Runeline.Tools.Generators.RandomInCirclePointGenerator>(t, "Launch");
        t.launchTarget = launch;
        // Ten frames of 0.02 s, so numbers expire and are replaced several times in both the
        // warm-up and the measured 60 frames.
        t.duration = 0.2f;
        crowdObj.Spawn();
        FxScene.Frames(60);

        Assert.Equal(0, Allocations.OfRound(() => FxScene.Frames(60)));
    }
}
