/*
 * Checks how a reflection ball bounces, falls, leaves the field, deals damage, follows another
 * ball and shows its effects. Nearly all tests construct a BallField first, then spawn balls and
 * advance them through its static Spawn, Step and EndFrame; the exception is the pure sample-count
 * theory at the end. Control reaches the ball either through those steps or by calling its hooks,
 * such as OnReflection and OnExit, directly. Small effect subclasses at the bottom feed values
 * into the ball or note which pooled copies were handed out. Those notes live in static lists
 * shared by the tests, so they are read back by template.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline.Tests.Game.Reflection;

public class ReflectionBallTests
{
    /// <summary>
    /// Builds a new edge on each read, so an owner or flag set on one edge cannot leak into the
    /// next use.
    /// </summary>
    static SimpleEdge Wall => new SimpleEdge(new Vector2(-1, 0), new Vector2(1, 0)).SetIsBorderEdge(true);

    /// <summary>
    /// The same segment as Wall but without the border flag, so a test that treats the two
    /// differently can only be reacting to that flag or to an owner set afterwards.
    /// </summary>
    static SimpleEdge Plain => new(new Vector2(-1, 0), new Vector2(1, 0));

    /// <summary>
    /// A destroyedAt of -1 stands for never: the check on destroyedAt &gt; 0 keeps the expectation
    /// false although every i is above -1. With a limit of 3 the expected flags are false, false,
    /// true, true, true.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, -1)]
    public void A_bounce_limit_marks_the_ball_at_its_last_reflection_and_no_limit_never_does(int limit, int destroyedAt)
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        ball.AddBounceLimit(limit);
        // Runs past the largest limit, so the flag must also stay set after the bounce that raised
        // it.
        for (var i = 1; i <= 5; i++)
        {
            ball.OnReflection(Plain, Vector2.Zero);
            Assert.Equal(i >= destroyedAt && destroyedAt > 0, ball.HasDestroy);
        }
    }

    [Fact]
    public void A_ball_falls_only_after_its_delay_without_reflections_off_anything_but_walls()
    {
        new BallField();
        // The control ball: it gets no freeFallDelay and must still fly level at the end.
        var never = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.freeFallDelay = 0.5f);
        ProjectileFunc.Launch(never, Vector2.Zero, Vector2.UnitX, 10f, (SceneObject?)null);
        ball.mover!.Launch(Vector2.UnitX, 10f);
        never.mover!.Launch(Vector2.UnitX, 10f);
        BallField.EndFrame();

        // Twenty steps of 0.02 s make 0.4 s, short of the 0.5 s delay. Odd steps touch a plain
        // edge, the last of them at the very end, so the wait starts over from there.
        for (var i = 0; i < 20; i++)
        {
            BallField.Step(0.02f);
            ball.OnReflection(i % 2 == 0 ? Wall : Plain, Vector2.Zero);
        }
        Assert.Equal(new Vector2(10, 0), ((DirectBallMover)ball.mover).speed);

        // Only walls are touched for another 0.6 s, which is longer than the delay. If a wall
        // contact restarted the wait, the ball would never begin to fall here.
        for (var i = 0; i < 30; i++)
        {
            BallField.Step(0.02f);
            ball.OnReflection(Wall, Vector2.Zero);
        }
        var speed = ((DirectBallMover)ball.mover).speed;
        Assert.True(speed.Y < 0, $"{speed}");
        // Falling bends the flight but keeps its pace: the length is still the launch speed of 10.
        Assert.Equal(10f, speed.Length(), 3);
        Assert.True(ball.hasShowFallFx);
        Assert.Equal(new Vector2(10, 0), ((DirectBallMover)never.mover).speed);
    }

    [Fact]
    public void Leaving_the_field_is_handled_once_until_the_ball_is_back_inside()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var effect = new SceneObject("watch").AddComponent<LogEffect>();
        var log = effect.log = new List<string>();
        ball.AddBallEffect(effect, false);
        BallField.Step();
        // Drops whatever adding the effect and stepping have logged, so the counts below come from
        // OnExit alone.
        log.Clear();

        // The second call must add no entry; only ResetExitFlag lets a later exit be reported
        // again, which brings the count to 2.
        ball.OnExit();
        ball.OnExit();
        Assert.Single(log);
        ball.ResetExitFlag();
        ball.OnExit();
        Assert.Equal(2, log.Count);
        Assert.True(ball.HasDestroy);
    }

    [Fact]
    public void A_rebounding_ball_is_sent_back_up_and_stays()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, -9.5f), b => b.rebound = true);
        // A 3-4-5 triangle: the direction already has length 5, so the launch speed is exactly (3,
        // -4) and the rebound only flips Y, giving (3, 4).
        ball.mover!.Launch(new Vector2(3, -4), 5f);
        ball.OnExit();
        // Called after the exit because a ball that was wrongly marked would end here; a
        // rebounding one has to survive it.
        ball.CheckDestroy();
        Assert.Equal(new Vector2(3, 4), ((DirectBallMover)ball.mover).speed);
        Assert.False(ball.completeDestroy);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_delayed_exit_ends_the_ball_only_if_it_is_still_outside_when_the_delay_is_over(bool backInside, bool destroyed)
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, -9.5f), b => b.delayExitTime = 0.1f);
        ball.OnExit();
        ball.CheckDestroy();
        Assert.False(ball.completeDestroy);
        // The origin lies inside the field. In the other case the ball stays at y = -9.5 and is
        // still outside when the delay ends.
        if (backInside)
            ball.Position = Vector2.Zero;
        // Covers 0.2 s, twice the delay, and asks CheckDestroy after each step, so the outcome is
        // settled in both cases by the end.
        for (var i = 0; i < 10; i++)
        {
            BallField.Step(0.02f);
            ball.CheckDestroy();
        }
        Assert.Equal(destroyed, ball.completeDestroy);
    }

    [Fact]
    public void An_exit_effect_asking_for_a_delay_holds_the_ball_for_a_tenth_of_a_second()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, -9.5f));
        var effect = new SceneObject("slow").AddComponent<LogEffect>();
        // The ball's own delayExitTime is left alone, so the delay can only come from this effect.
        effect.delayExit = true;
        ball.AddBallEffect(effect, false);
        BallField.Step();
        ball.OnExit();
        Assert.False(ball.HasDestroy);
        // delayDestroyTime is a moment on the game clock and not a duration: the current time plus
        // 0.1.
        Assert.Equal(BallField.GameTime + 0.1f, ball.delayDestroyTime, 5);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_spell_line_blocks_a_ball_that_it_should_unless_an_effect_protects_it(bool protect, bool blocked)
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.blockBySpell = true);
        var effect = new SceneObject("guard").AddComponent<LogEffect>();
        effect.protect = protect;
        var log = effect.log = new List<string>();
        ball.AddBallEffect(effect, false);
        BallField.Step();

        // The owner is what makes this edge a spell line; blockBySpell on the ball and an owned
        // edge are both needed for a block.
        var edge = Plain.SetOwnerSpellLine(new SpellLine(new Spell()));
        ball.OnReflection(edge, Vector2.Zero);

        Assert.Equal(blocked, ball.IsBlocked);
        Assert.Equal(blocked, ball.HasDestroy);
        // Log entries read as object name, dot, method, so this shows that the effect is told of a
        // block only when one really happens.
        Assert.Equal(blocked, log.Contains("guard.OnSpellBlock"));
    }

    [Fact]
    public void Effects_shape_a_hit_in_order_and_only_splashes_take_the_splash_share()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(
            Vector2.Zero,
            b =>
            {
                b.baseDamage = 10;
                b.hitSplashRatio = 0.5f;
                b.hitForce = 2;
                b.hitColor = new Color(1, 0, 0, 1);
            }
        );
        // The direction is deliberately not of unit length. The expected force of (0, 2) is
        // hitForce times the unit flight direction, so neither the 5 nor the speed of 3 may show
        // up in it.
        ball.mover!.Launch(new Vector2(0, 5), 3f);
        var log = new List<string>();
        foreach (var name in new[] { "first", "second" })
        {
            var effect = new SceneObject(name).AddComponent<LogEffect>();
            effect.addDamage = 5;
            effect.log = log;
            ball.AddBallEffect(effect, false);
        }
        BallField.Step();
        log.Clear();

        var hit = ball.GenerateHitProperty();
        Assert.Equal(new[] { "first.ProcessHitProperty", "second.ProcessHitProperty" }, log);
        // Base damage 10 plus 5 from each of the two effects gives 20; the splash call below takes
        // half of that, 10. The same hit serves both calls, so computing one must not alter the
        // other.
        Assert.Equal(20f, ball.HitDamage(hit, false, out var record));
        Assert.Equal(10f, ball.HitDamage(hit, true, out _));
        Assert.Equal(DamageTriggerType.Direct, record.damageType);
        Assert.Equal(new Vector2(0, 2), record.damageForce);
        Assert.Equal(new Color(1, 0, 0, 1), record.damageColor);
        // Compares by reference: the record has to carry the ball's own status object, not an
        // equal one.
        Assert.Same(ball.FinalStatus, record.status);
    }

    [Fact]
    public void A_ball_made_inside_the_enemy_passes_through_its_bricks_until_it_is_clear_of_them()
    {
        var field = new BallField();
        var enemyObject = new SceneObject("enemy");
        var enemy = enemyObject.AddComponent<FieldEnemy>();
        var brick = new SceneObject("brick").AddComponent<ReflectionBrick>();
        enemy.bricks.Add(brick);
        enemyObject.Spawn();
        field.game.EnemyManager.currentEnemy = enemy;
        // Must be set before the ball is spawned, together with currentEnemy, because the ball is
        // already expected to be ignoring bricks right after Spawn.
        enemy.touching = true;

        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        Assert.True(ball.IsIgnoring);
        var edges = new List<SimpleEdge> { Plain.SetOwnerBrick(brick), Wall };
        // Edits the list in place: the brick's edge is taken out and the wall stays.
        ball.OnProcessReflectionEdges(edges);
        Assert.Single(edges);

        // Ignoring lasts as long as the enemy reports contact; the first check must keep it and
        // the one after touching turns false must end it.
        ball.CheckIgnoreList();
        Assert.True(ball.IsIgnoring);
        enemy.touching = false;
        ball.CheckIgnoreList();
        Assert.False(ball.IsIgnoring);

        // Without a current enemy there are no bricks to ignore, so the call has to leave the ball
        // as it was.
        field.game.EnemyManager.currentEnemy = null;
        ball.IgnoreAllBricks();
        Assert.False(ball.IsIgnoring);

        var ghost = new SceneObject("ghost").AddComponent<PassWalls>();
        ghost.ignoreBorderLine = true;
        ball.AddBallEffect(ghost, false);
        // A fresh list, since the first was trimmed. This time the wall goes and the brick's edge
        // remains, which the flag check on the survivor confirms.
        edges = new List<SimpleEdge> { Plain.SetOwnerBrick(brick), Wall };
        ball.OnProcessReflectionEdges(edges);
        Assert.Single(edges);
        Assert.False(edges[0].isBorderEdge);
    }

    [Fact]
    public void A_carried_ball_slides_onto_its_carriers_trail_and_flies_free_once_the_carrier_is_gone()
    {
        new BallField();
        var carrier = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.recordFollowTrail = true);
        carrier.mover!.Launch(Vector2.UnitX, 10f);
        // Starts one unit off the carrier's path and flies across it, so ending on the trail
        // cannot be a coincidence of the setup.
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, 1));
        ball.mover!.Launch(Vector2.UnitY, 10f);

        ball.TakeBy(carrier, null, null);
        for (var i = 0; i < 5; i++)
        {
            // The carrier's own mover is the movers' business; here it is moved by hand.
            carrier.Move(0.02f);
            carrier.Position += new Vector2(0.1f, 0);
            ball.Move(0.02f);
        }
        var trailStart = carrier.GetFollowData().position;
        Assert.True(Vector2.Distance(new Vector2(trailStart.X, trailStart.Y), ball.Position) < 1e-5f, $"{ball.Position}");
        // The ball was launched upwards at 10; a horizontal speed of 10 means it has taken on the
        // carrier's direction while being carried.
        Assert.Equal(10f, ((DirectBallMover)ball.mover).speed.X, 4);
        Assert.True(carrier.followBallInfos!.Count <= ReflectionBall.FollowRecordNumber);

        carrier.DestroyInstance();
        BallField.EndFrame();
        // The carried ball lets go during its own next Move, so the check comes after that call
        // and not straight after the carrier's end.
        ball.Move(0.02f);
        Assert.Null(ball.currentTakeBall);
    }

    [Fact]
    public void A_time_scale_effect_stretches_the_ball_s_own_time()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var watch = new SceneObject("watch").AddComponent<LogEffect>();
        ball.AddBallEffect(watch, false);
        var slow = new SceneObject("slow").AddComponent<SlowTime>();
        slow.timeScale = 0.5f;
        // Added after the watching effect, which must get the scaled time all the same. A step of
        // 0.02 becomes 0.01 for the ball, and TimerOffset holds the difference, 0.01 - 0.02 =
        // -0.01.
        ball.AddBallEffect(slow, false);
        BallField.Step(0.02f);

        Assert.Equal(0.01f, watch.lastDelta, 6);
        Assert.Equal(-0.01f, ball.TimerOffset, 6);
    }

    [Fact]
    public void A_ball_shows_its_entrance_on_its_first_frame_and_its_end_whether_destroyed_or_cleared()
    {
        new BallField();
        var enter = new SceneObject("enter").AddComponent<SeenFx>();
        var end = new SceneObject("end").AddComponent<SeenFx>();
        var clear = new SceneObject("clear").AddComponent<SeenFx>();
        void Looks(SimpleReflectionBall b)
        {
            b.enterFx = enter;
            b.destroyFx = end;
            b.clearFx = clear;
        }
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(1, 2), Looks);
        ball.mover!.Launch(new Vector2(0, -1), 5f);
        // Nothing may appear at spawn. Waiting for the first frame lets the entrance use the
        // direction that was launched after spawning.
        Assert.Empty(Shown(enter));
        BallField.EndFrame();
        var entrance = Assert.Single(Shown(enter));
        Assert.Equal(new Vector2(1, 2), entrance.Transform.Position.AsVector2());
        Assert.Equal(MathTools.DirectionToRotation(new Vector2(0, -5)), entrance.Transform.Rotation);

        ball.DestroyInstance();
        Assert.Equal(new Vector2(1, 2), Assert.Single(Shown(end)).Transform.Position.AsVector2());
        Assert.Empty(Shown(clear));

        var cleared = BallField.Spawn<SimpleReflectionBall>(new Vector2(-1, 0), Looks);
        // This ball is never launched, so the sweep's rotation can only come from the argument.
        // Clearing shows both looks, which is why the end effect counts 2 afterwards.
        cleared.DestroyByClear(Vector2.UnitX);
        var sweep = Assert.Single(Shown(clear));
        Assert.Equal(new Vector2(-1, 0), sweep.Transform.Position.AsVector2());
        Assert.Equal(MathTools.DirectionToRotation(Vector2.UnitX), sweep.Transform.Rotation);
        Assert.Equal(2, Shown(end).Count);
    }

    [Fact]
    public void Hit_looks_appear_at_the_centre_of_the_brick_s_outline()
    {
        new BallField();
        var enemyObject = new SceneObject("enemy");
        var enemy = enemyObject.AddComponent<FieldEnemy>();
        enemyObject.Spawn();
        var brick = Bricks.Make(enemy, 10f, new Vector2(1, 0));
        ((RectBrickCollider)brick.brickCollider!).offset = new Vector2(0.5f, 0.25f);
        var spark = new SceneObject("spark").AddComponent<SeenFx>();
        var ring = new SceneObject("ring").AddComponent<SeenFx>();
        // With damage off, the hit leaves the brick's health out of the test and only the looks
        // matter.
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.damageOnHit = false);
        var look = new SceneObject("look").AddComponent<HitLook>();
        look.fx = spark;
        look.extra = ring;
        ball.AddBallEffect(look, false);
        BallField.Step();

        ball.OnHit(brick);
        var shown = Assert.Single(Shown(spark));
        // Brick position (1, 0) plus collider offset (0.5, 0.25). The ball sits at the origin, so
        // a look placed at the ball or at the brick's pivot would fail.
        Assert.Equal(new Vector2(1.5f, 0.25f), shown.Transform.Position.AsVector2());
        Assert.Equal(0.12f, shown.Transform.LocalScale.X, 5);
        Assert.Equal(new Vector2(1.5f, 0.25f), Assert.Single(Shown(ring)).Transform.Position.AsVector2());
    }

    [Fact]
    public void A_rebound_turns_the_flight_the_ball_really_has_drift_included()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(new Vector2(0, -9.5f), b => b.rebound = true);
        var drift = new SceneObject("drift").AddComponent<Drift>();
        drift.push = new Vector2(4, 0);
        ball.AddBallEffect(drift, false);
        ball.mover!.Launch(new Vector2(0, -1), 4f);
        BallField.Step();

        ball.OnExit();
        // Falling at (4, -4) with the drift, the ball goes back up along (1, 1) at its own speed.
        var speed = ((DirectBallMover)ball.mover).speed;
        // About 2.83 on each axis, which has length 4. Merely flipping the combined flight would
        // give (4, 4), with length 5.66.
        Assert.Equal(4f * MathF.Sqrt(0.5f), speed.X, 4);
        Assert.Equal(4f * MathF.Sqrt(0.5f), speed.Y, 4);
    }

    [Fact]
    public void The_fall_look_is_let_go_two_seconds_of_frame_time_after_the_fall_starts_even_while_the_world_stands_still()
    {
        new BallField();
        var look = new SceneObject("falling").AddComponent<SeenAttach>();
        var ball = BallField.Spawn<SimpleReflectionBall>(
            Vector2.Zero,
            b =>
            {
                b.freeFallDelay = 0;
                b.startFallFx = look;
            }
        );
        ball.mover!.Launch(Vector2.UnitX, 1f);
        BallField.Step();
        BallField.Step();
        var fall = Assert.Single(Attached(look));

        // Only frames pass, no game steps. At 0.02 s a frame this is 1.9 s, just under the two
        // seconds; the ten frames below bring it to 2.1 s.
        for (var i = 0; i < 95; i++)
            BallField.EndFrame();
        Assert.False(fall.HasUnattach);
        for (var i = 0; i < 10; i++)
            BallField.EndFrame();
        Assert.True(fall.HasUnattach);
    }

    [Fact]
    public void The_ball_s_own_look_runs_at_the_ball_s_pace()
    {
        new BallField();
        var halo = new SceneObject("halo").AddComponent<SeenAttach>();
        // Put on the template before any ball uses it, so that the copy shown has a particle
        // system whose speed can be read.
        halo.timeScaleParticles.Add(halo.SceneObject.AddComponent<ParticleSystem>());
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.defaultAttachFx = halo);
        BallField.EndFrame();
        var slow = new SceneObject("slow").AddComponent<SlowTime>();
        slow.timeScale = 0.5f;
        ball.AddBallEffect(slow, false);
        BallField.Step(0.02f);

        var shown = Assert.Single(Attached(halo));
        Assert.Equal(0.5f, shown.timeScaleParticles[0].simulationSpeed);
    }

    [Fact]
    public void After_each_move_the_ball_faces_its_flight_even_without_gravity()
    {
        new BallField();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        ball.mover!.Launch(Vector2.UnitX, 5f);
        // A contact turns the stored velocity without turning the ball.
        ((DirectBallMover)ball.mover).Direction = new Vector2(0, -1);
        Assert.Equal(MathTools.DirectionToRotation(Vector2.UnitX), ball.Rotation);
        // Rotation follows the stored velocity only at this point; setting Direction kept the
        // speed of 5 and left the rotation untouched.
        ball.OnEndOfMove(0.02f);
        Assert.Equal(MathTools.DirectionToRotation(new Vector2(0, -5)), ball.Rotation);
    }

    /// <summary>
    /// The last row looks like 0.1 / 0.025 = 4, but in single precision the interval lies a hair
    /// above 0.025, so only 3 whole steps fit. Changing the order or precision of the arithmetic
    /// can shift these results.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 5)]
    [InlineData(1f / 60f, 6)]
    [InlineData(1f / 60f * 1.2f, 4)] // a whole number of steps only: 4.9999995 steps are 4
    [InlineData(1f / 60f * 1.5f, 3)]
    public void A_trail_keeps_as_many_samples_as_whole_steps_fit_into_its_tenth_of_a_second(float interval, int samples) =>
        Assert.Equal(samples, ReflectionBall.FollowRecordNumberFor(interval));

    static List<AttachFx> Attached(AttachFx template) => InUse(SeenAttach.taken, template);

    static List<PositionFx> Shown(PositionFx template) => InUse(SeenFx.taken, template);

    /// <summary>The copies of an effect template handed out and not yet back in their pool.</summary>
    static List<T> InUse<T>(List<T> taken, T template)
        where T : PooledFx => taken.FindAll(fx => fx.InUse && fx.OriginTemplate == template);

    /// <summary>An effect whose copies are noted as they are handed out.</summary>
    sealed class SeenFx : PositionFx
    {
        /// <summary>
        /// Static because the pool, not the test, creates the copies. Nothing empties it, so
        /// entries from other tests remain and must be filtered by template.
        /// </summary>
        public static readonly List<PositionFx> taken = new();

        protected override void OnGetObj()
        {
            base.OnGetObj();
            taken.Add(this);
        }
    }

    sealed class SeenAttach : AttachFx
    {
        public static readonly List<AttachFx> taken = new();

        protected override void OnGetObj()
        {
            base.OnGetObj();
            taken.Add(this);
        }
    }

    sealed class SlowTime : TimeScaleBallEffect { }

    sealed class HitLook : BallEffectBase
    {
        public PositionFx? fx;
        public PositionFx? extra;

        /// <summary>
        /// Writes through the ref parameter, so the caller's hit carries both looks. Set extra
        /// before the hit, as it is passed on without a null check.
        /// </summary>
        public override void ProcessHitProperty(ref BallHitProperty hitProperty)
        {
            hitProperty.hitFx = fx;
            hitProperty.AddHitFx(extra!);
        }
    }

    sealed class Drift : BallEffectBase
    {
        /// <summary>
        /// A velocity, not a distance per step: it is added to the flight as it stands, so (4, 0)
        /// turns (0, -4) into (4, -4).
        /// </summary>
        public Vector2 push;

        public override Vector2 GetAdditionalMovement() => push;
    }

    sealed class PassWalls : IgnoreEdgeBallEffect { }
}
