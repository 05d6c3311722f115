/*
 * Covers effects that change how a ball moves, bounces, hits or shows a hint. Each test attaches
 * the effect to a ball, runs steps where the change needs them, and reads the result from the
 * ball, the effect or a hit made from the ball. Where several effects compete for the ball's
 * motion, priority decides, and the ball's own mover takes part only when motion is handed back.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;
using static Runeline.Tests.Game.ScriptEffect.BallEffect.EffectBench;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class ModifierTests
{
    [Fact]
    public void A_brittle_ball_breaks_at_its_second_bounce()
    {
        TestField.Start();
        // Into the top-left corner: the side wall first, then the top.
        var ball = TestField.Ball(new Vector2(-TestField.Side + 0.5f, TestField.Top - 0.5f), new Vector2(-5, 5)).ball!;
        var brittle = Make(
            Template<ReflectionDestroyBallEffect>("brittle", e => e.reflectionTimes = new StatusValueFunction(new ConstValue { value = 2 }))
        );
        ball.AddBallEffect(brittle, false);
        // Contacts are counted on the walls themselves, apart from the effect's own counter, so
        // the two can be compared at the end.
        var bounces = 0;
        TestField.WallAt(0).onContact = _ => bounces++;
        TestField.WallAt(2).onContact = _ => bounces++;
        // The cap of 100 steps ends the loop even if the ball never breaks; the assertion below
        // then fails instead of the test hanging.
        for (var i = 0; i < 100 && !ball.willDestroy; i++)
            BallField.Step();

        Assert.True(ball.willDestroy);
        Assert.Equal(2, bounces);
        Assert.Equal(0, brittle.remainingReflection);
    }

    [Fact]
    public void A_wall_bounce_shakes_the_camera_from_the_wall_towards_the_ball()
    {
        var ball = Ball();
        ball.Position = new Vector2(-4f, 0);
        var shake = Make(Template<ShakeBallEffect>("shake", e => e.force = 0.3f));
        shake.shakeRequest.shakeDuration = 0.2f;
        ball.AddBallEffect(shake, false);
        MoveStep();

        // The contact lies 0.32 to the left of the ball, so the shake points right. Its length is
        // the force of 0.3, not the distance.
        ball.OnEdgeReflection(new Vector2(-4.32f, 0));

        Assert.Equal(0.3f, shake.shakeRequest.shakeDirection.X, 4);
        Assert.Equal(0f, shake.shakeRequest.shakeDirection.Y, 4);
    }

    [Fact]
    public void The_highest_mover_effect_moves_the_ball_and_on_leaving_hands_its_direction_to_the_balls_own_mover()
    {
        var ball = Ball();
        // Taken before any effect is attached, because ball.Mover will refer to the effects'
        // movers later on.
        var own = ball.OriginMover!;
        ((DirectBallMover)own).Speed = new Vector2(3, 0);
        MoverBallEffect Mover(int priority)
        {
            var template = Template<MoverBallEffect>("mover", e => e.replacePriority = priority);
            // The mover sits on the template's own scene object, so that making the effect copies
            // it too and each effect gets a separate one.
            template.replacedMover = template.SceneObject.AddComponent<DirectBallMover>();
            var effect = Make(template);
            return effect;
        }
        // Both have priority 2, and the one attached later takes over the ball.
        var a = Mover(2);
        var b = Mover(2);
        ball.AddBallEffect(a, false);
        ball.AddBallEffect(b, false);
        MoveStep();
        Assert.Same(b.replacedMover, ball.Mover);
        var c = Mover(3);
        ball.AddBallEffect(c, false);
        MoveStep();
        Assert.Same(c.replacedMover, ball.Mover);

        // One without a mover of its own never takes the ball's motion, whatever its priority.
        var empty = Make(Template<MoverBallEffect>("empty", e => e.replacePriority = 9));
        ball.AddBallEffect(empty, false);
        MoveStep();
        Assert.Same(c.replacedMover, ball.Mover);

        // Turns the winning mover downwards just before it leaves, so the handover has a direction
        // to pass on that differs from the original one.
        c.replacedMover!.SetDirection(new Vector2(0, -1));
        c.UnattachImmed();
        Assert.Same(b.replacedMover, ball.Mover);
        // The ball's own mover takes the direction but keeps its speed: (3, 0) becomes (0, -3). It
        // does so even though the next effect in rank is now the one moving the ball.
        Assert.Equal(new Vector2(0, -3), own.GetCurrentSpeed());
        // The template's mover must stay without a ball; only the copies may be bound to one.
        Assert.Null(a.OriginPrefab.GetComponent<MoverBallEffect>()!.replacedMover!.Ball);
    }

    [Fact]
    public void A_ball_that_ignores_player_lines_still_bounces_off_enemy_lines_bricks_and_walls()
    {
        var ball = Ball();
        var phase = Make(
            Template<IgnoreEdgeBallEffect>(
                "phase",
                e =>
                {
                    e.duration = 5;
                    e.ignoreWitchLine = true;
                }
            )
        );
        ball.AddBallEffect(phase, false);
        MainLine Line(ReflectionFaction faction)
        {
            var line = new SceneObject("line").AddComponent<ContinueDrawingMainLine>();
            line.lineFaction = faction;
            return line;
        }
        var witch = new SimpleEdge(Vector2.Zero, Vector2.One).SetMainLine(Line(ReflectionFaction.Witch));
        var enemy = new SimpleEdge(Vector2.Zero, Vector2.One).SetMainLine(Line(ReflectionFaction.Enemy));
        var wall = new SimpleEdge(Vector2.Zero, Vector2.One).SetIsBorderEdge(true);

        // True means the edge is ignored. Only the witch's line is; the enemy's line and the
        // border, which has no line set on it, still stop the ball.
        Assert.True(phase.CheckEdge(witch));
        Assert.False(phase.CheckEdge(enemy));
        Assert.False(phase.CheckEdge(wall));
    }

    [Fact]
    public void A_rush_hint_fills_until_its_delay_and_one_without_a_delay_ends_at_the_first_step()
    {
        new BallField();
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        // A null delay leaves the field at whatever a new effect has, which is the case without a
        // delay.
        SuddenRushHintBallEffect Hint(float? delay) =>
            Make(
                Template<SuddenRushHintBallEffect>(
                    "rush",
                    e =>
                    {
                        e.duration = 5;
                        e.suddenRushHintFx = new SceneObject("hint").AddComponent<TimelineFx>();
                        if (delay is { } d)
                            e.suddenRushDelay = d;
                    }
                )
            );
        var timed = Hint(1f);
        var undelayed = Hint(null);
        ball.AddBallEffect(timed, false);
        ball.AddBallEffect(undelayed, false);
        Assert.NotNull(timed.currentTimelineFx);
        Assert.NotNull(undelayed.currentTimelineFx);

        MoveStep();
        Assert.Null(undelayed.currentTimelineFx);
        // Together with the step above this makes 25 steps, at which the delay of 1 is still
        // running. The 27 below bring it to 52, by which time the hint must be gone. The two
        // checks bracket the end and do not fix its exact step.
        for (var i = 0; i < 24; i++)
            MoveStep();
        Assert.NotNull(timed.currentTimelineFx);
        for (var i = 0; i < 27; i++)
            MoveStep();
        Assert.Null(timed.currentTimelineFx);
    }

    [Fact]
    public void A_moon_phase_effect_scales_the_balls_hit_damage_by_the_moons_factor()
    {
        var ball = Ball();
        ball.AddBallEffect(Make(Template<MoonPhaseHitDamageEffect>("moon", e => e.duration = 5)), false);
        var enemies = GameManager.Instance!.EnemyManager;
        // The list is cleared before it is filled, so the moon phase of 2 picks the third entry,
        // 2.25, whatever was there before.
        enemies.hpScaleByDifficulty.Clear();
        enemies.hpScaleByDifficulty.AddRange(new[] { 1f, 1.5f, 2.25f });
        enemies.currentMoonPhase = 2;
        MoveStep();

        var hit = ball.GenerateHitProperty();

        Assert.Equal(2.25f, hit.damageMulti, 4);
    }
}
